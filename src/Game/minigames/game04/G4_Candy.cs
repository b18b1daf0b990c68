using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// A thin candy with a shape stamped into it: the needle that travels the shape's outline while the touch is held,
/// the strain that cracks the candy when a hold lasts too long, its outline and body pieces, the close-up camera
/// and the win animation of the freed shape. One template per shape lives in the scene; a copy is made per play.
/// </summary>
public sealed partial class G4_Candy : Behaviour
{
    /// <summary>Units per second the needle travels along the outline.</summary>
    public const float NeedleSpeed = 0.05f;
    /// <summary>Where the candy sits in its box.</summary>
    public static readonly Vector3 BoxOffset = new(0f, 0.03f, 0f);
    /// <summary>The warning shows this far below the strain limit.</summary>
    public const float WarningMargin = 0.1f;
    /// <summary>Held seconds between two crack sounds.</summary>
    public const float CrackSoundEvery = 0.3f;
    /// <summary>Real seconds between a failed peel and the loss.</summary>
    public const float LoseDelay = 1f;
    /// <summary>Seconds the close-up camera takes to its win pose.</summary>
    public const float WinCamSeconds = 0.7f;
    /// <summary>Seconds of the freed shape's win animation before the level is won.</summary>
    public const float WinSeconds = 3f;
    /// <summary>Seconds the close-up camera takes to fly in from the level camera when the box opens.</summary>
    public const float CloseUpFlyInSeconds = 1.2f;
    /// <summary>Height of the guide line's points.</summary>
    public const float GuideLineHeight = 1f;
    /// <summary>The guide line hides once the tip is this close to its target (on x and y).</summary>
    public const float GuideReachDistance = 0.012f;
    /// <summary>Needle animator speed while moving and under strain.</summary>
    public const float MoveAnimSpeed = 1f, StrainAnimSpeed = 2f;

    public Animator? aniNeedle;
    public GameObject? needle;
    public Collider? needleBoxCollider;
    public GameObject? needleParticle;
    public GameObject? tutorialNeedle, tutorialTouchNeedle;
    public float startSpeed = 0.1f;
    public float speedIncrement = 0.1f;
    public float maxSpeed = 0.15f;
    /// <summary>Local waypoints along the outline, in order.</summary>
    public List<Vector3> path = new();
    public float _currentSpeed;
    public float _warningSpeed;
    public float _audioEffect;
    public bool _canMoveNeedle, _isEffectMove, _isTutorial;
    public Vector3 _curNeedlePos;
    public Tween? _needleTween;
    public bool needlePath = true;
    public LineRenderer? lineRenderer;
    public Transform? targetTutorial;
    public GameObject? candyCamera;
    public GameObject? paint;
    public G4_Fragments[] listFragment = Array.Empty<G4_Fragments>();
    public Animator? candyWin;
    public Transform? camWin;
    public int maxPoint;
    public int _currentPointIndex;
    /// <summary>Name of the shape, for the interface and logs.</summary>
    public string shapeName = "";

    Routine? _pendingLoss;
    Routine? _pendingWin;
    Tween? _camTween;

    /// <summary>A failed peel is waiting out its second before the loss.</summary>
    public bool LossPending => _pendingLoss is { IsRunning: true };
    /// <summary>Every outline piece is chipped; the win animation runs.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The close-up camera has settled over the candy and fills the screen: nothing else of the scene shows.</summary>
    public bool CloseUpCoversScene => candyCamera is { ActiveInHierarchy: true } && _camTween is not { IsActive: true } && !IsComplete;

    /// <summary>Places the candy in a box and readies the needle's path, still locked.</summary>
    public void InitCandy(Transform pos)
    {
        if (candyWin is not null) candyWin.Enabled = false;
        Transform.SetParent(pos, false);
        Transform.LocalPosition = BoxOffset;
        GameObject.SetActive(true);
        foreach (var f in listFragment) { f.candy = this; f.TakeCollider(); }
        _canMoveNeedle = false;
        _warningSpeed = maxSpeed - WarningMargin;
        tutorialNeedle?.SetActive(true);
        _isTutorial = true;
        if (lineRenderer is not null)
        {
            if (needlePath) lineRenderer.GameObject.SetActive(false);
            else if (lineRenderer.GameObject.ActiveSelf) RefreshGuideLine();
        }
        if (needle is not null)
        {
            _needleTween = needle.Transform.PathTo(path, NeedleSpeed, PathType.CatmullRom, local: true)
                .SetSpeedBased().SetEase(Ease.Linear).Pause();
        }
        FlyInCloseUp();
    }

    /// <summary>The close-up camera starts at the level camera and settles on the candy while the lid opens.</summary>
    void FlyInCloseUp()
    {
        if (candyCamera is null || Camera.Main is not { } main || main.GameObject == candyCamera) return;
        var t = candyCamera.Transform;
        var (pos, rot) = (t.Position, t.Rotation);
        t.SetPositionAndRotation(main.Transform.Position, main.Transform.Rotation);
        _camTween = Tweens.Sequence()
            .Join(t.MoveTo(pos, CloseUpFlyInSeconds).SetEase(Ease.InOutCubic))
            .Join(t.RotateQuaternionTo(rot, CloseUpFlyInSeconds).SetEase(Ease.InOutCubic))
            .SetTarget(t);
    }

    /// <summary>Peeling begins: the outline pieces become cuttable and the strain starts low.</summary>
    public void StartPeelCandy()
    {
        if (needle is not null) _curNeedlePos = needle.Transform.Position;
        foreach (var f in listFragment)
            if (!f.isInSideCandy && f._collider is not null) f._collider.Enabled = true;
        _currentSpeed = startSpeed;
        needle?.SetActive(true);
        _currentPointIndex = 0;
    }

    /// <summary>Locks (false) or unlocks the needle; its cutting collider and the painting effect follow.</summary>
    public void ToggleMove(bool isActive)
    {
        _canMoveNeedle = isActive;
        if (needleBoxCollider is not null) needleBoxCollider.Enabled = isActive;
        paint?.SetActive(isActive);
        if (!isActive) ToggleEffectMove(false);
    }

    /// <summary>The tip effect and the needle's wobble run while it moves.</summary>
    public void ToggleEffectMove(bool isEffect)
    {
        _isEffectMove = isEffect;
        if (needleParticle is not null)
        {
            needleParticle.SetActive(isEffect);
            if (isEffect) foreach (var p in needleParticle.GetComponentsInChildren<ParticleSystem>()) p.Play();
        }
        if (aniNeedle is not null) aniNeedle.Speed = isEffect ? MoveAnimSpeed : 0f;
    }

    /// <summary>Plays or pauses the path motion; only while the needle is unlocked.</summary>
    public void MoveNeedlePath(bool isPlay)
    {
        if (!_canMoveNeedle || _needleTween is null) return;
        if (isPlay) _needleTween.Play(); else _needleTween.Pause();
    }

    public void TogglePaint3D(bool isActive) => paint?.SetActive(isActive && !needlePath);

    public void ToggleCandyCam(bool isActive) => candyCamera?.SetActive(isActive);

    /// <summary>World position of the needle's tip.</summary>
    public Vector3 TipPosition => needleParticle?.Transform.Position ?? needle?.Transform.Position ?? Transform.Position;

    void RefreshGuideLine()
    {
        if (lineRenderer is null || targetTutorial is null) return;
        var a = TipPosition;
        var b = targetTutorial.Position;
        lineRenderer.SetPositions(new Vector3(a.X, GuideLineHeight, a.Z), new Vector3(b.X, GuideLineHeight, b.Z));
    }

    protected override void OnDisable()
    {
        _camTween?.Kill();
        if (candyCamera is not null) Tweens.Kill(candyCamera.Transform);
        if (needle is not null) Tweens.Kill(needle.Transform);
        _needleTween?.Kill();
    }
}
