using LastStanding.Services.Common;

namespace LastStanding.Services.Mediation;

/// <summary>
/// Tuning of the ad stand-ins, read from the "ads" section of the settings file. The defaults fill every request
/// after a short delay, so the game's ad flows work with no file at all. Tests set the properties directly.
/// </summary>
public sealed class AdsSettings
{
    public const string Section = "ads";

    public float InitializeDelaySeconds { get; set; } = 0.2f;

    public FormatSettings Interstitial { get; set; } = new() { Revenue = 0.004 };
    public FormatSettings Rewarded { get; set; } = new() { Revenue = 0.012 };
    public FormatSettings Banner { get; set; } = new() { Revenue = 0.0004 };
    public FormatSettings MRec { get; set; } = new() { Revenue = 0.0008 };
    public FormatSettings AppOpen { get; set; } = new() { Revenue = 0.003 };
    public FormatSettings CollapsibleBanner { get; set; } = new() { Revenue = 0.0006 };
    public FormatSettings InScene { get; set; } = new() { Revenue = 0.0005 };

    /// <summary>Real seconds before a full-window ad can be closed, per format.</summary>
    public float InterstitialSeconds { get; set; } = 5f;
    public float RewardedSeconds { get; set; } = 15f;
    public float AppOpenSeconds { get; set; } = 3f;

    /// <summary>When set, full-window ads close by themselves this many seconds after they appear (headless runs, autoplay).</summary>
    public float? AutoCloseAfterSeconds { get; set; }

    /// <summary>A loaded app-open ad can no longer be shown after this many hours.</summary>
    public double AppOpenExpiryHours { get; set; } = 4;

    public string RewardLabel { get; set; } = "coins";
    public int RewardAmount { get; set; } = 1;

    public FormatSettings For(AdFormat format) => (format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        AdFormat.MRec => MRec,
        AdFormat.AppOpen => AppOpen,
        AdFormat.CollapsibleBanner => CollapsibleBanner,
        _ => InScene,
    }) ?? new FormatSettings(); // a "null" section in the file means the defaults

    public float ShowSecondsFor(AdFormat format) => FormatSettings.Delay(format switch
    {
        AdFormat.Rewarded => RewardedSeconds,
        AdFormat.AppOpen => AppOpenSeconds,
        _ => InterstitialSeconds,
    });

    /// <summary>The settings in the data folder's settings file, or the defaults when it is missing or broken.</summary>
    public static AdsSettings Load(string dataFolder) => SettingsFile.LoadSection<AdsSettings>(dataFolder, Section);
}
