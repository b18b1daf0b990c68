/*
 * Translates the tracking calls of the ad code into records of the local EventSink. Without a sink
 * the writing calls do nothing and AttributionStopped is true, while consent is still remembered.
 */
using System.Globalization;
using LastStanding.Game.Core;
using LastStanding.Services.Analytics;

namespace LastStanding.Game.Monetization;

/// <summary>Analytics and attribution records written to the local event file; revenue goes there as an attribution record.</summary>
public sealed class EventSinkTracking : ITrackingSink
{
    public const string RevenueRecordName = "ad_revenue";

    readonly EventSink? _sink;

    public EventSinkTracking(EventSink? sink) { _sink = sink; }

    public bool AnalyticsInitialized => FireBaseRemote.initialized;
    public bool AttributionStopped => _sink == null;
    /// <summary>
    /// Null until SetConsent is first called, which keeps "not asked yet" apart from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }

    public void LogEvent(string name, IReadOnlyList<TrackingParameter>? parameters)
    {
        // Only null gives a bare event; an empty list still goes through LogEvent with no
        // parameters.
        if (parameters == null) _sink?.LogBareEvent(name);
        else _sink?.LogEvent(name, parameters.Select(p => (p.Name, p.Value)).ToArray());
    }

    public void LogAttribution(string name, IReadOnlyDictionary<string, string> parameters)
        => _sink?.LogAttribution(name, parameters.Select(p => (p.Key, (object)p.Value)).ToArray());

    public void LogRevenue(RevenueRecord record)
    {
        // The amount is written with the invariant culture, so 0.0125 keeps its decimal point on a
        // device whose language uses a comma.
        var fields = new List<(string, object)>
        {
            ("monetization_network", record.MonetizationNetwork),
            ("mediation_network", record.MediationNetwork),
            ("currency", record.Currency),
            ("revenue", record.Amount.ToString(CultureInfo.InvariantCulture)),
        };
        // Extra fields follow the four fixed ones and are not checked for repeated names.
        fields.AddRange(record.Additional.Select(p => (p.Key, (object)p.Value)));
        _sink?.LogAttribution(RevenueRecordName, fields.ToArray());
    }

    public void SetConsent(bool granted)
    {
        Consent = granted;
        _sink?.SetConsent(granted);
    }
}
