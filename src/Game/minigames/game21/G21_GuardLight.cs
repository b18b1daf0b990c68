using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// A searchlight's pool of light sweeping the yard along its route. Whoever stands in it is put in danger; while
/// somebody is caught the light turns red and its route slows almost to a stop, and about a second after the pool
/// is empty again it turns back and sweeps on.
/// </summary>
public sealed class G21_GuardLight : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit
{
    /// <summary>Route speed while somebody is caught.</summary>
    public const float CaughtTimeScale = 0.01f;
    /// <summary>Seconds of an empty pool before a red light returns to normal.</summary>
    public const float ReleaseAfter = 1f;
    /// <summary>Danger per second a beam stands for.</summary>
    public const float BeamDps = 1f;

    /// <summary>The beam's trigger volume.</summary>
    public Collider? this_col;
    /// <summary>The spot lamp that lights the pool.</summary>
    public Light? spot;
    /// <summary>Parts of the beam that show its colour.</summary>
    public List<MeshRenderer> beamParts = new();
    public Color normalColor = Color.FromHex("#FFF4C8");
    public Color caughtColor = Color.FromHex("#FF3030");

    public bool is_active;
    public readonly List<G21_IPrisoner> list_current_see = new();
    public Tween? _pathTween;
    public float _timer;
    public bool _trigger;

    /// <summary>The light is red and nearly still.</summary>
    public bool IsRed { get; private set; }

    public void Init()
    {
        list_current_see.Clear();
        _trigger = false;
        _timer = 0f;
        DoRedOut(true);
    }

    public void OnStartLevel() => is_active = true;

    public void SetDoPath(Tween path) => _pathTween = path;

    public void OnTriggerEnter(Collider other) => See(other);

    // A character already standing in the pool when it came back to life (a revive in place) sends no new entry:
    // the light keeps looking and takes in anyone living it does not hold yet.
    public void OnTriggerStay(Collider other) => See(other);

    public void OnTriggerExit(Collider other)
    {
        if (!is_active || other.GameObject.GetComponent<G21_IPrisoner>() is not { } prisoner) return;
        if (!list_current_see.Remove(prisoner)) return;
        prisoner.ExitDangerousRange();
        // only the last one out clears the catch: the others are still in the light
        _trigger = list_current_see.Count > 0;
    }

    void See(Collider other)
    {
        if (!is_active || other.GameObject.GetComponent<G21_IPrisoner>() is not { } prisoner) return;
        if (prisoner.IsDead || list_current_see.Contains(prisoner)) return;
        _trigger = true;
        prisoner.EnterDangerousRange(BeamDps);
        list_current_see.Add(prisoner);
        DoRedIn();
    }

    protected override void Update()
    {
        if (_trigger) return;
        _timer += Time.DeltaTime;
        if (_timer <= ReleaseAfter) return;
        _timer = 0f;
        DoRedOut(false);
    }

    public void DoRedIn()
    {
        IsRed = true;
        _pathTween?.SetTimeScale(CaughtTimeScale);
        Paint(caughtColor);
    }

    /// <summary>Back to normal colour and speed; <paramref name="immediately"/> also when it already looks normal.</summary>
    public void DoRedOut(bool immediately)
    {
        if (!IsRed && !immediately) return;
        IsRed = false;
        _pathTween?.SetTimeScale(1f);
        Paint(normalColor);
    }

    /// <summary>A caught character died: the light lets go of it at once.</summary>
    public void CheckPrisonDie(G21_IPrisoner prison)
    {
        if (!list_current_see.Remove(prison)) return;
        _trigger = list_current_see.Count > 0;
        if (!_trigger) DoRedOut(false);
    }

    void Paint(Color color)
    {
        if (spot is not null) spot.Color = color;
        // each part keeps its own see-through strength, only the hue changes
        foreach (var part in beamParts) part.ColorOverride = new Color(color.R, color.G, color.B, part.SharedMaterial.Color.A);
    }

    protected override void OnDisable()
    {
        _pathTween?.Kill();
        Tweens.Kill(Transform);
    }
}
