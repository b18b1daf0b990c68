namespace LastStanding.Services.Consent;

/// <summary>Which dialog the game draws: the first-launch consent request or the privacy options from the settings.</summary>
public enum ConsentFormKind
{
    Consent,
    PrivacyOptions,
}
