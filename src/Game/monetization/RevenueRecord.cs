namespace LastStanding.Game.Monetization;

/// <summary>Ad revenue as the attribution service receives it: a record rather than an event, extras in their order.</summary>
public sealed record RevenueRecord(
    string MonetizationNetwork,
    string MediationNetwork,
    string Currency,
    double Amount,
    IReadOnlyList<KeyValuePair<string, string>> Additional);
