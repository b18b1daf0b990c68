namespace LastStanding.Services.Mediation;

/// <summary>How the stand-in behaves for one ad format. Rates are chances in 0..1 and are clamped when used.</summary>
public sealed class FormatSettings
{
    /// <summary>Chance that a load request is filled.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Real seconds from a load request to its result.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>Chance that showing a ready ad fails.</summary>
    public float ShowFailureRate { get; set; }

    /// <summary>Rewarded only: chance that the viewer leaves before the reward is earned.</summary>
    public float EarlyCloseRate { get; set; }

    /// <summary>Revenue of one impression, in <see cref="Currency"/>; a negative value is passed on as is, so tests can script a bad record.</summary>
    public double Revenue { get; set; } = 0.001;

    public string Currency { get; set; } = "USD";
    public string Precision { get; set; } = "estimated";
    public string NetworkName { get; set; } = "HouseAds";

    /// <summary>Display ads only: chance that a loaded ad comes without response information.</summary>
    public float MissingResponseInfoRate { get; set; }

    internal static float Chance(float rate) => float.IsNaN(rate) ? 0f : Math.Clamp(rate, 0f, 1f);
    internal static float Delay(float seconds) => float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
}
