using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>How a canvas scaler sizes its canvas.</summary>
public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Scales a screen-space canvas so a layout made for the reference resolution fits any window. The scale is worked out
/// from the current screen every time it is read, so a resized window is followed at once.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>Portrait phone layout the screens are designed for.</summary>
    public static readonly Vector2 DefaultReference = new(720, 1280);

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    /// <summary>Size the layout was designed at.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;
    /// <summary>0 fits the width, 1 the height, values between blend the two in log space.</summary>
    public float MatchWidthOrHeight { get; set; }
    /// <summary>
    /// Keeps the whole reference layout on screen: the smaller of the width and height scales wins, so a landscape
    /// window fits the height and a narrow one the width (<see cref="MatchWidthOrHeight"/> is then ignored).
    /// </summary>
    public bool Expand { get; set; }
    /// <summary>Scale used in constant-pixel mode.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ConstantScale;
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        if (Expand) return MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        float logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }
}
