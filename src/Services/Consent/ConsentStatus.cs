namespace LastStanding.Services.Consent;

/// <summary>Whether the player must still be asked for consent.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
