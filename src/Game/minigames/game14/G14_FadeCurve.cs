namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// The easing every fade of the floor uses: the piece stays nearly solid for most of its time, flickers, then goes
/// quickly, so a character sees the warning and has a moment to step off.
/// </summary>
public static class G14_FadeCurve
{
    /// <summary>Share of the fade spent nearly solid.</summary>
    public const float HoldShare = 0.55f;
    /// <summary>How far the alpha sinks during the hold (a faint first warning).</summary>
    public const float HoldDip = 0.2f;
    /// <summary>Flickers during the hold.</summary>
    public const int Flickers = 3;

    /// <summary>Progress 0..1 of the tween for normalised time <paramref name="t"/>.</summary>
    public static float Default(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t < HoldShare)
        {
            float u = t / HoldShare;
            float flicker = 0.5f - 0.5f * MathF.Cos(u * Flickers * 2f * MathF.PI);
            return HoldDip * u * (0.5f + 0.5f * flicker);
        }
        float v = (t - HoldShare) / (1f - HoldShare);
        return HoldDip + (1f - HoldDip) * v * v;
    }

    /// <summary>The level's curve, or the default one outside a level.</summary>
    public static Func<float, float> Of(G14_LevelManager? level) => level?.curve ?? Default;
}
