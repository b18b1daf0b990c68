/*
 * Resizes the assigned background from the reference resolution and the screen's shape, once in
 * Awake and again whenever Fit is called.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub;

/// <summary>Sizes a background image to cover the screen while keeping its aspect.</summary>
public sealed class SizeBgInit : Behaviour
{
    public RectTransform? bg;
    public CanvasScaler? canvasScaler;

    protected override void Awake() => Fit();

    public void Fit()
    {
        if (bg is null || canvasScaler is null) return;
        float W = World.Screen.Width, H = World.Screen.Height;
        if (W <= 0 || H <= 0) return;
        float X = canvasScaler.ReferenceResolution.X, Y = canvasScaler.ReferenceResolution.Y;
        var s = bg.SizeDelta;
        if (s.X <= 0 || s.Y <= 0) return;
        var size = H < W ? new Vector2(X, s.Y / (s.X / X)) : new Vector2(s.X / (s.Y / Y), Y);
        // Screens narrower than the reference need extra height: with a 720 by 1280 reference, a
        // 1080 by 2400 screen gives 720 * 2400 / (1280 * 1080) = 1.25, applied to both sides to
        // keep the aspect.
        if (H / W > Y / X) size *= X * H / (Y * W);
        bg.SizeDelta = size;
    }
}
