namespace LastStanding.Game.Monetization;

/// <summary>Where analytics and attribution records go; the game's analytics service implements it.</summary>
public interface ITrackingSink
{
    /// <summary>The analytics service is ready; events sent before are dropped.</summary>
    bool AnalyticsInitialized { get; }

    /// <summary>The attribution service is stopped; its events are dropped.</summary>
    bool AttributionStopped { get; }

    /// <summary>An analytics event; <paramref name="parameters"/> is null for a bare event.</summary>
    void LogEvent(string name, IReadOnlyList<TrackingParameter>? parameters);

    void LogAttribution(string name, IReadOnlyDictionary<string, string> parameters);

    void LogRevenue(RevenueRecord record);

    /// <summary>The player's consent answer, exactly as given.</summary>
    void SetConsent(bool granted);
}
