using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The stone station's controls: the arrow swinging to and fro and the throw — Space, gamepad A, a tap on the scene
/// or a click on the button — that sends the stone the way it points.
/// </summary>
public sealed class G13_StoneGameUI : Behaviour
{
    /// <summary>The arrow swings between ± this many degrees, taking this long each way.</summary>
    public const float SwingDegrees = 32f;
    public const float SwingSeconds = 1.1f;

    public RectTransform? arrow;
    public GameObject? arrowTutorial;
    public Button? btnThrow;
    public G13_StoneGame? game;
    public Tween? swing;

    /// <summary>The arrow's turn about the screen axis, in degrees (−180..180).</summary>
    public float ArrowDegrees
    {
        get
        {
            if (arrow is null) return 0f;
            float z = arrow.Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
    }

    protected override void Awake() => btnThrow?.OnClick.AddListener(Throw);

    protected override void OnEnable()
    {
        if (DataController.UserRound == 0) arrowTutorial?.SetActive(true);
        StartSwing();
    }

    public void ShowArrow(bool show) => arrow?.GameObject.SetActive(show);

    void StartSwing()
    {
        if (arrow is null || swing is { IsActive: true }) return;
        var t = arrow.Transform;
        t.LocalRotation = Rot.Euler(0f, 0f, -SwingDegrees);
        float angle = -SwingDegrees;
        swing = Tweens.To(() => angle, v => { angle = v; t.LocalRotation = Rot.Euler(0f, 0f, v); }, SwingDegrees, SwingSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
    }

    /// <summary>The stone hit: the arrow stops where it is.</summary>
    public void StopArrow()
    {
        swing?.Kill();
        swing = null;
    }

    protected override void Update()
    {
        if (game is { AcceptsInput: true } && LevelControls.TapDown(Input)) Throw();
    }

    public void Throw()
    {
        if (game is not { AcceptsInput: true }) return;
        arrowTutorial?.SetActive(false);
        game.Throw(ArrowDegrees);
    }

    protected override void OnDisable() => StopArrow();
}
