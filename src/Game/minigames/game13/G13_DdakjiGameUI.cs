using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The tile station's controls: an aim marker that sweeps left and right (green inside the centre window) and a power
/// needle that sweeps up and down a bar past a window placed anew each attempt. A press — Space, gamepad A, a tap on
/// the scene or a click on the button — stops the one that is sweeping.
/// </summary>
public sealed class G13_DdakjiGameUI : Behaviour
{
    /// <summary>Half the marker's sweep, in interface units.</summary>
    public const float TargetRange = 200f;
    /// <summary>The aim counts strictly inside ± this.</summary>
    public const float TargetWindow = 100f;
    /// <summary>Seconds of one sweep of the marker, and of the needle.</summary>
    public const float TargetSweepSeconds = 1f;
    public const float FillSweepSeconds = 2f;
    /// <summary>The power window's centre is drawn in [−WindowRange, WindowRange).</summary>
    public const int WindowRange = 200;
    /// <summary>
    /// Half the power window's height, in the bar's own units: the needle must be strictly inside what the player sees.
    /// The window is drawn twice this high.
    /// </summary>
    public const float WindowHalfHeight = 50f;
    public static readonly Vector2 TargetStart = new(-TargetRange, 0f);
    static readonly Color Inside = new(0f, 1f, 0f, 1f);
    static readonly Color Outside = new(1f, 1f, 1f, 1f);

    public Image? target;
    public Image? fill;
    public Image? pick;
    public Image? range;
    public Button? btnTarget;
    public Button? btnFill;
    public GameObject? bg;
    public Vector3 pickInitPosition = new(0f, 250f, 0f);
    public Tween? targetTween;
    public Tween? fillTween;
    public G13_DdakjiGame? game;

    RectTransform? TargetRect => target?.GetComponent<RectTransform>();
    RectTransform? PickRect => pick?.GetComponent<RectTransform>();
    RectTransform? RangeRect => range?.GetComponent<RectTransform>();

    /// <summary>The marker's x in interface units.</summary>
    public float TargetX => TargetRect?.AnchoredPosition.X ?? 0f;
    /// <summary>The needle's and the window's heights on the bar.</summary>
    public float NeedleY => PickRect?.AnchoredPosition.Y ?? 0f;
    public float WindowY => RangeRect?.AnchoredPosition.Y ?? 0f;
    public bool Aiming => btnTarget is { GameObject.ActiveSelf: true };
    public bool Powering => btnFill is { GameObject.ActiveSelf: true };

    protected override void Awake()
    {
        btnTarget?.OnClick.AddListener(OnTarget);
        btnFill?.OnClick.AddListener(OnFill);
    }

    /// <summary>A fresh attempt: the marker back at the left, a new power window, the bar empty.</summary>
    public void SetInit()
    {
        bg?.SetActive(false);
        if (target is not null) target.GameObject.SetActive(true);
        if (TargetRect is { } t) t.AnchoredPosition = TargetStart;
        if (RangeRect is { } r) r.AnchoredPosition = new Vector2(0f, Random.Range(-WindowRange, WindowRange));
        if (fill is not null) fill.FillAmount = 0f;
        btnTarget?.GameObject.SetActive(true);
        btnFill?.GameObject.SetActive(false);
        Target();
    }

    /// <summary>The marker sweeps between the ends of its track.</summary>
    public void Target()
    {
        if (TargetRect is not { } t) return;
        targetTween?.Kill();
        Tweens.Kill(t);
        targetTween = Tweens.To(() => t.AnchoredPosition.X, x => t.AnchoredPosition = new Vector2(x, t.AnchoredPosition.Y), TargetRange, TargetSweepSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
    }

    protected override void Update()
    {
        if (target is not null) target.Color = MathF.Abs(TargetX) < TargetWindow ? Inside : Outside;
        if (game is not { AcceptsInput: true } || !LevelControls.TapDown(Input)) return;
        if (Aiming) OnTarget();
        else if (Powering) OnFill();
    }

    /// <summary>The aim press: places the tile, checks the window and starts the power sweep.</summary>
    public void OnTarget()
    {
        if (game is not { AcceptsInput: true } || !Aiming) return;
        float x = TargetX;
        game.SetPosPaper(x);
        if (MathF.Abs(x) < TargetWindow) game.targetTrue = true;
        btnFill?.GameObject.SetActive(true);
        btnTarget?.GameObject.SetActive(false);
        targetTween?.Kill();
        target?.GameObject.SetActive(false);
        bg?.SetActive(true);
        Fill();
    }

    /// <summary>The needle sweeps the bar with the fill.</summary>
    public void Fill()
    {
        if (fill is null) return;
        fillTween?.Kill();
        var f = fill;
        fillTween = Tweens.To(() => f.FillAmount, v => f.FillAmount = v, 1f, FillSweepSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(f)
            .OnUpdate(() => { if (PickRect is { } p) p.AnchoredPosition = new Vector2(0f, (2f * f.FillAmount - 1f) * pickInitPosition.Y); });
    }

    /// <summary>The power press: inside the window (as drawn on the bar) or not, the tile drops.</summary>
    public void OnFill()
    {
        if (game is not { AcceptsInput: true } || !Powering) return;
        if (InPowerWindow(NeedleY, WindowY)) game.forceTrue = true;
        fillTween?.Kill();
        bg?.SetActive(false);
        btnFill?.GameObject.SetActive(false);
        game.Throw();
    }

    /// <summary>The needle is strictly inside the window, both read on the bar.</summary>
    public static bool InPowerWindow(float needleY, float windowY) => MathF.Abs(needleY - windowY) < WindowHalfHeight;

    /// <summary>Stops both sweeps (the station is left or the level ended).</summary>
    public void StopAll()
    {
        targetTween?.Kill();
        fillTween?.Kill();
    }

    protected override void OnDisable() => StopAll();
}
