using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// The tightrope interface: the balance dial with its needle, the two tap buttons (the one that corrects the lean
/// is lit) and the danger warning. Left/Right, A/D, the pad's shoulders, d-pad or a flick of the stick tap too.
/// </summary>
public sealed class G9_UIManager : BaseUIManager<G9_LevelManager>
{
    /// <summary>Scale a tapped button pops to, and the seconds of each half of the pop.</summary>
    public const float PopScale = 1.2f, PopSeconds = 0.1f;
    /// <summary>How far the stick must be pushed sideways to count as a tap.</summary>
    public const float StickTap = 0.6f;
    /// <summary>Tint of the lit button and of the other one, over the buttons' own colour.</summary>
    public static readonly Color Lit = new(1f, 1f, 1f, 1f), Dim = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>The buttons' own colour.</summary>
    public Color buttonColor = Ui.Sky;

    /// <summary>The needle of the balance dial; turns with the lean.</summary>
    [Wire] public RectTransform? pointerRoot;
    [Wire] public ButtonEffectLogic? btnTapLeft, btnTapRight;
    [Wire] public Image? imgTapLeft, imgTapRight;
    /// <summary>The danger warning.</summary>
    [Wire] public G9_Warning? warning;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;

    int _stickSide;

    protected override void Awake()
    {
        base.Awake();
        btnTapRight!.onDown.AddListener(OnButtonTapRight);
        btnTapLeft!.onDown.AddListener(OnButtonTapLeft);
    }

    protected override void StartLevel()
    {
        base.StartLevel();
        ToggleInGameReward(!level!.IsBuffed);
    }

    protected override void Update()
    {
        base.Update();
        if (level is null || level.GamePlayState != GamePlayState.Playing) return;
        int side = SideTap();
        if (side < 0) OnButtonTapLeft();
        else if (side > 0) OnButtonTapRight();
    }

    /// <summary>−1, +1 or 0: the control map's side taps plus the pad's shoulders and a sideways flick of the stick.</summary>
    int SideTap()
    {
        // the stick alone (not the d-pad, which the map already counts) taps once each time it is pushed to a side
        float x = Input.GamepadLeftStick.X;
        int now = x <= -StickTap ? -1 : x >= StickTap ? 1 : 0;
        int flick = now != _stickSide ? now : 0;
        _stickSide = now;
        int side = LevelControls.SideTap(Input, World.Screen.Width);
        if (side != 0) return side;
        if (Input.GetButtonDown(GamepadButton.LeftShoulder)) return -1;
        if (Input.GetButtonDown(GamepadButton.RightShoulder)) return 1;
        return flick;
    }

    public void OnButtonTapRight()
    {
        PopAnim(btnTapRight!.Transform);
        level!.OnPlayerLean(true);
    }

    public void OnButtonTapLeft()
    {
        PopAnim(btnTapLeft!.Transform);
        level!.OnPlayerLean(false);
    }

    /// <summary>A quick grow and settle of a tapped button.</summary>
    public void PopAnim(Transform target)
    {
        Tweens.Kill(target);
        target.LocalScale = Vector3.One;
        target.ScaleTo(PopScale, PopSeconds).OnComplete(() => target.ScaleTo(1f, PopSeconds).SetEase(Ease.InQuint));
    }

    /// <summary>The needle shows the lean; <paramref name="right"/> lights the right button, else the left.</summary>
    public void UpdateBalance(float leanValue, bool right)
    {
        pointerRoot!.Transform.LocalRotation = Rot.Euler(0f, 0f, leanValue);
        imgTapRight!.Color = buttonColor * (right ? Lit : Dim);
        imgTapLeft!.Color = buttonColor * (right ? Dim : Lit);
    }

    public void AnimWarning(bool isDangerous) => warning!.Show(isDangerous);

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        ToggleInGameReward(false);
    }
}
