/*
 * Turns linear progress into eased progress for one named curve. Evaluate settles both ends first,
 * then computes the chosen curve from a closed formula, with Pow supplying whole powers and Bounce
 * the piecewise arcs of the bounce family. Nothing is stored between calls, so the result depends
 * only on the curve and t.
 */
namespace LastStanding.Engine.Tweens;

/// <summary>Evaluates the named ease curves: 0 maps to 0 and 1 to 1 (Back and Elastic overshoot in between).</summary>
public static class Easing
{
    /// <summary>
    /// Scales the pull past the ends: with this value InBack dips to about -0.1 near t = 0.42
    /// before rising to 1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Read by OutElastic only; InElastic and InOutElastic carry their wave lengths inside their
    /// own formulas.
    /// </summary>
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Equals 2.75 squared, matching d in Bounce; change one without the other and the arcs no
    /// longer meet at 1.
    /// </summary>
    const float BounceStrength = 7.5625f;

    /// <summary>The eased value of <paramref name="t"/> (0..1) on curve <paramref name="ease"/>.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Out-of-range input is held at the ends, and the exact 0 and 1 matter to curves that only
        // come close, such as InExpo, whose formula gives about 0.001 near t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            // The second half mirrors the first: -2t + 2 falls from 1 to 0, so both sides give 0.5
            // at t = 0.5.
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) * 0.5f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) * 0.5f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) * 0.5f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) * 0.5f;
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f; }
            case Ease.InOutBack:
            {
                const float s = BackOvershoot * 1.525f;
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((s + 1f) * 2f * t - s) * 0.5f
                    : (Pow(2f * t - 2f, 2) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) * 0.5f;
            }
            case Ease.InElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
            case Ease.InOutElastic:
            {
                const float c = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) * 0.5f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) * 0.5f + 1f;
            }
            // In is Out flipped in both time and value, so all three bounce curves share one
            // helper.
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) * 0.5f : (1f + Bounce(2f * t - 1f)) * 0.5f;
            // A value outside the enum eases linearly instead of throwing.
            default: return t;
        }
    }

    /// <summary>
    /// Multiplies v by itself n - 1 times, so n must be at least 1; a smaller n returns v
    /// unchanged.
    /// </summary>
    static float Pow(float v, int n)
    {
        float r = v;
        for (int i = 1; i < n; i++) r *= v;
        return r;
    }

    /// <summary>
    /// Four parabolas of equal steepness, each shifted to its own low point. At t = 0.5 the second
    /// applies: t becomes about -0.045, giving 0.0156 + 0.75 = 0.766.
    /// </summary>
    static float Bounce(float t)
    {
        const float d = 2.75f;
        if (t < 1f / d) return BounceStrength * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return BounceStrength * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return BounceStrength * t * t + 0.9375f; }
        t -= 2.625f / d;
        return BounceStrength * t * t + 0.984375f;
    }
}
