using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.UI;

/// <summary>Tweens of interface values (popup fades, ring and bar fills, sliding panels); each targets its component so it can be killed by it.</summary>
public static class UiTweens
{
    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween FadeTo(this CanvasGroup g, float alpha, float duration) =>
        Tweens.Tweens.To(() => g.Alpha, v => g.Alpha = v, alpha, duration).SetTarget(g);

    /// <summary>Runs an image's fill amount (clamped to 0..1 on the way).</summary>
    public static Tween FillTo(this Image img, float amount, float duration) =>
        Tweens.Tweens.To(() => img.FillAmount, v => img.FillAmount = v, Math.Clamp(amount, 0f, 1f), duration).SetTarget(img);

    /// <summary>Tints a graphic.</summary>
    public static Tween ColorTo(this Graphic g, Color color, float duration) =>
        Tweens.Tweens.To(() => g.Color, v => g.Color = v, color, duration).SetTarget(g);

    /// <summary>Fades a graphic's own alpha.</summary>
    public static Tween AlphaTo(this Graphic g, float alpha, float duration) =>
        Tweens.Tweens.To(() => g.Color.A, v => g.Color = g.Color with { A = v }, alpha, duration).SetTarget(g);

    /// <summary>Slides a rect transform's anchored position.</summary>
    public static Tween AnchorPosTo(this RectTransform rt, Vector2 position, float duration) =>
        Tweens.Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, position, duration).SetTarget(rt);

    /// <summary>Resizes a rect transform.</summary>
    public static Tween SizeTo(this RectTransform rt, Vector2 size, float duration) =>
        Tweens.Tweens.To(() => rt.SizeDelta, v => rt.SizeDelta = v, size, duration).SetTarget(rt);

    /// <summary>Moves a slider's value (raising its change event on the way).</summary>
    public static Tween ValueTo(this Slider s, float value, float duration) =>
        Tweens.Tweens.To(() => s.Value, v => s.Value = v, value, duration).SetTarget(s);
}
