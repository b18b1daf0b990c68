namespace LastStanding.Services.Consent;

/// <summary>The player's answer as given. "Obtained" status says only that an answer exists; this says which.</summary>
public enum ConsentDecision
{
    None,
    Accepted,
    Refused,
}
