using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// One piece of a candy: an outline piece the needle chips away, or a piece of the body that must stay whole.
/// The needle's collider (tagged "Finish") entering the piece's own trigger, or its relay volume, breaks it.
/// </summary>
public sealed class G4_Fragments : Behaviour, ITriggerEnter
{
    /// <summary>Tag of the needle's cutting collider.</summary>
    public const string NeedleTag = "Finish";
    /// <summary>Relative shrink of a broken piece.</summary>
    public const float ShrinkBy = 0.2f;
    public const float ShrinkSeconds = 0.2f;
    public const float PushSeconds = 0.4f;
    public const float PushFactorMin = 0.15f;
    public const float PushFactorMax = 0.25f;

    /// <summary>True for pieces of the candy body that must stay whole.</summary>
    public bool isInSideCandy;
    public bool isRemoved;
    public Collider? _collider;
    public TriggerBox? _triggerBox;
    /// <summary>The candy this piece belongs to.</summary>
    public G4_Candy? candy;
    /// <summary>Crumbs that burst when the piece breaks off.</summary>
    public ParticleSystem? crumbs;
    /// <summary>Tint of a cracked body piece (a broken piece reads at a glance).</summary>
    public Color crackedTint = new(0.72f, 0.5f, 0.36f);

    public Vector3 _curLocalPos;
    public Vector3 _curScale;
    bool _recorded;

    protected override void Awake()
    {
        Record();
        if (_triggerBox is not null) _triggerBox.onTriggerEnter = OnRelayEnter;
    }

    /// <summary>Remembers where a body piece sits, so a revive can put it back.</summary>
    public void Record()
    {
        if (_recorded) return;
        _recorded = true;
        _curLocalPos = Transform.LocalPosition;
        _curScale = Transform.LocalScale;
    }

    /// <summary>Takes the piece's own trigger collider (done when the candy is placed).</summary>
    public void TakeCollider() => _collider ??= GetComponent<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (isRemoved || !other.CompareTag(NeedleTag)) return;
        Broken();
    }

    void OnRelayEnter(Collider other)
    {
        if (isRemoved || !other.CompareTag(NeedleTag)) return;
        isRemoved = true;
        RemoveFragment();
        candy?.FragmentRemoved(true);
    }

    /// <summary>The piece breaks off and tells the candy.</summary>
    public void Broken()
    {
        isRemoved = true;
        // a chipped outline piece never counts again, so its trigger can rest
        if (!isInSideCandy && _collider is not null) _collider.Enabled = false;
        RemoveFragment();
        candy?.FragmentRemoved(isInSideCandy);
    }

    /// <summary>Shrinks the piece a little and pushes it outwards from the candy's centre.</summary>
    public void RemoveFragment()
    {
        var t = Transform;
        t.ScaleTo(t.LocalScale * (1f - ShrinkBy), ShrinkSeconds);
        float factor = Random.Range(PushFactorMin, PushFactorMax);
        t.LocalMoveTo(t.LocalPosition + t.LocalPosition * factor, PushSeconds).SetEase(Ease.OutCubic);
        crumbs?.Play();
        if (isInSideCandy && GetComponent<MeshRenderer>() is { } r) r.ColorOverride = crackedTint;
    }

    /// <summary>A body piece goes back whole to where it was made.</summary>
    public void ResetTransform()
    {
        if (!isInSideCandy) return;
        Tweens.Kill(Transform);
        Transform.LocalPosition = _curLocalPos;
        Transform.LocalScale = _curScale;
        if (GetComponent<MeshRenderer>() is { } r) r.ColorOverride = null;
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}
