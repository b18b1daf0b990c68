using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Tweens;

/// <summary>Colour and fade tweens of a mesh renderer (through its colour override and alpha, so no material is copied).</summary>
public static class RendererTweens
{
    /// <summary>Tints towards <paramref name="color"/>; an unset override starts from white.</summary>
    public static Tween ColorTo(this MeshRenderer r, Color color, float duration) =>
        new ValueTween<Color, ColorOps>(Tweens.RunnerOf(r), () => r.ColorOverride ?? Color.White, v => r.ColorOverride = v, color, duration).SetTarget(r);

    /// <summary>Fades the renderer's alpha to <paramref name="alpha"/>.</summary>
    public static Tween AlphaTo(this MeshRenderer r, float alpha, float duration) =>
        new ValueTween<float, FloatOps>(Tweens.RunnerOf(r), () => r.Alpha, v => r.Alpha = v, alpha, duration).SetTarget(r);
}
