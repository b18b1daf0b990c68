namespace LastStanding.Game.Monetization;

/// <summary>
/// A sink that keeps every record in memory, in order. It stands in until the game's analytics service is attached
/// and lets tests read exactly what was sent.
/// </summary>
public sealed class TrackingLog : ITrackingSink
{
    public sealed record Event(string Name, IReadOnlyList<TrackingParameter>? Parameters);
    public sealed record Attribution(string Name, IReadOnlyDictionary<string, string> Parameters);

    public bool AnalyticsInitialized { get; set; } = true;
    public bool AttributionStopped { get; set; }
    public bool? Consent { get; private set; }

    public List<Event> Events { get; } = new();
    public List<Attribution> Attributions { get; } = new();
    public List<RevenueRecord> Revenues { get; } = new();

    public void LogEvent(string name, IReadOnlyList<TrackingParameter>? parameters) => Events.Add(new Event(name, parameters));
    public void LogAttribution(string name, IReadOnlyDictionary<string, string> parameters) => Attributions.Add(new Attribution(name, parameters));
    public void LogRevenue(RevenueRecord record) => Revenues.Add(record);
    public void SetConsent(bool granted) => Consent = granted;
}
