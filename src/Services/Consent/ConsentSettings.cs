using LastStanding.Services.Common;

namespace LastStanding.Services.Consent;

/// <summary>Tuning of the consent stand-in, read from the "consent" section of the settings file.</summary>
public sealed class ConsentSettings
{
    public const string Section = "consent";

    /// <summary>Forces the status an update reports; null means "required until answered, then obtained".</summary>
    public ConsentStatus? Status { get; set; }

    public PrivacyOptionsRequirement PrivacyOptions { get; set; } = PrivacyOptionsRequirement.Required;

    public bool FailUpdate { get; set; }
    public bool FailFormLoad { get; set; }
    public float DelaySeconds { get; set; } = 0.2f;

    /// <summary>When set, a shown form answers itself with this value (headless runs, autoplay).</summary>
    public bool? AutoAnswer { get; set; }

    public static ConsentSettings Load(string dataFolder) => SettingsFile.LoadSection<ConsentSettings>(dataFolder, Section);
}
