namespace LastStanding.Services.Mediation;

/// <summary>What a watched rewarded ad grants.</summary>
public sealed record AdReward(string Label, int Amount);
