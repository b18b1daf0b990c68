using LastStanding.Services.Common;

namespace LastStanding.Services.Review;

/// <summary>Tuning of the review stand-in, read from the "review" section of the settings file.</summary>
public sealed class ReviewSettings
{
    public const string Section = "review";

    /// <summary>The project's page; only an absolute http or https address is ever opened.</summary>
    public string StorePageUrl { get; set; } = "";

    public bool FailRequest { get; set; }
    public bool FailLaunch { get; set; }
    public float DelaySeconds { get; set; } = 0.2f;

    public static ReviewSettings Load(string dataFolder) => SettingsFile.LoadSection<ReviewSettings>(dataFolder, Section);
}
