namespace LastStanding.Services.Consent;

/// <summary>Whether the settings must offer the privacy-options form.</summary>
public enum PrivacyOptionsRequirement
{
    Unknown,
    Required,
    NotRequired,
}
