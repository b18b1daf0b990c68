using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Showcase;

/// <summary>Drives the showcase's live parts: the radial timer, the needle, the joystick readout and the layout for the window's shape.</summary>
public sealed class UiShowcaseAnimator : Behaviour
{
    /// <summary>Seconds for the ring to fill once.</summary>
    const float RingSeconds = 4f;
    const float NeedleSwing = 50f;
    static readonly System.Numerics.Vector2 PortraitReference = new(720, 1280);
    static readonly System.Numerics.Vector2 LandscapeReference = new(1360, 720);

    public Image? Ring { get; set; }
    public Image? PowerBar { get; set; }
    public Text? RingLabel { get; set; }
    public RectTransform? Needle { get; set; }
    public Text? JoystickLabel { get; set; }
    public FloatingJoystick? Joystick { get; set; }
    public RectTransform? PanelA { get; set; }
    public RectTransform? PanelB { get; set; }
    public CanvasScaler? Scaler { get; set; }
    /// <summary>Fill shown at time zero (so a still picture shows a part-filled ring).</summary>
    public float RingPhase { get; set; } = 0.68f;

    /// <summary>Longest frame the animation advances by, so a slow start-up does not skip the ring ahead.</summary>
    const float MaxStep = 0.1f;

    float _t;

    protected override void Update()
    {
        _t += MathF.Min(Time.UnscaledDeltaTime, MaxStep);
        float t = _t;
        if (Ring is not null)
        {
            Ring.FillAmount = (RingPhase + t / RingSeconds) % 1f;
            if (RingLabel is not null) RingLabel.Content = $"{(int)(Ring.FillAmount * 100)}%";
            if (PowerBar is not null) PowerBar.FillAmount = 1f - Ring.FillAmount * 0.8f;
        }
        if (Needle is not null) Needle.Transform.LocalRotation = Rot.Euler(0, 0, MathF.Sin(t * 2f) * NeedleSwing);
        if (JoystickLabel is not null && Joystick is not null)
            JoystickLabel.Content = Joystick.IsTouching
                ? $"Joystick  x {Joystick.Horizontal:0.00}   y {Joystick.Vertical:0.00}"
                : "Touch an empty spot or use WASD";
    }

    protected override void LateUpdate() => Arrange();

    /// <summary>Stacks the two panels on a portrait window and sets them side by side on a landscape one.</summary>
    public void Arrange()
    {
        bool landscape = World.Screen.Width > World.Screen.Height;
        if (Scaler is not null)
        {
            // Fit the whole layout: match the height when the window is wider than the layout, else the width.
            var reference = landscape ? LandscapeReference : PortraitReference;
            Scaler.ReferenceResolution = reference;
            Scaler.MatchWidthOrHeight = World.Screen.Aspect >= reference.X / reference.Y ? 1f : 0f;
        }
        if (PanelA is null || PanelB is null) return;
        const float m = 12f;
        if (landscape)
        {
            PanelA.AnchorMin = new(0, 0); PanelA.AnchorMax = new(0.5f, 1);
            PanelB.AnchorMin = new(0.5f, 0); PanelB.AnchorMax = new(1, 1);
        }
        else
        {
            PanelA.AnchorMin = new(0, 0.5f); PanelA.AnchorMax = new(1, 1);
            PanelB.AnchorMin = new(0, 0); PanelB.AnchorMax = new(1, 0.5f);
        }
        foreach (var p in new[] { PanelA, PanelB })
        {
            p.Pivot = new(0.5f, 0.5f);
            p.SizeDelta = new(-2 * m, -2 * m);
            p.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }
}
