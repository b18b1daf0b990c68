using System.Globalization;
using LastStanding.Engine.Logging;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Every analytics and attribution record of the game goes through here. Events are dropped while the analytics
/// service is not ready or the attribution service is stopped, and no failure of either ever reaches the caller.
/// </summary>
public static class TrackingEvent
{
    /// <summary>Last level number that still sends start and win events.</summary>
    public const int MaxTrackedLevel = 100;

    /// <summary>The services the records go to.</summary>
    public static ITrackingSink Sink { get; set; } = new TrackingLog();

    /// <summary>Level as at least three digits with leading zeros (7 → "007").</summary>
    public static string Lv000(int level) => level.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>Level as plain decimal (7 → "7").</summary>
    public static string LvPlain(int level) => level.ToString(CultureInfo.InvariantCulture);

    public static void LogFirebase(string eventName, IReadOnlyList<TrackingParameter>? listKeyAndValue = null)
    {
        try
        {
            if (!Sink.AnalyticsInitialized) return;
            Sink.LogEvent(eventName, listKeyAndValue);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    public static void LogAppFlyer(string eventName, IReadOnlyDictionary<string, string>? listKeyAndValue = null)
    {
        try
        {
            if (Sink.AttributionStopped) return;
            Sink.LogAttribution(eventName, listKeyAndValue ?? new Dictionary<string, string>());
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    /// <summary>Revenue for the attribution service; sent whether or not analytics is ready.</summary>
    public static void LogRevenue(RevenueRecord record)
    {
        try
        {
            if (Sink.AttributionStopped) return;
            Sink.LogRevenue(record);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    /// <summary>Passes the player's consent answer on as given.</summary>
    public static void SetConsent(bool granted)
    {
        try { Sink.SetConsent(granted); }
        catch (Exception e) { Log.Error(e.ToString()); }
    }

    public static void LogStartLv() => LogStartLv(AdsSeams.Level);

    public static void LogStartLv(int level)
    {
        if (level > MaxTrackedLevel) return;
        string lv = Lv000(level);
        LogFirebase("start_level_" + lv, [TrackingParameter.Text("level", lv)]);
    }

    /// <summary>An event whose only parameter is the level in "000" form (the rewarded-ad completions, win and lose).</summary>
    public static void LogLevelEvent(string eventName, int level)
        => LogFirebase(eventName, [TrackingParameter.Text("level", Lv000(level))]);

    /// <summary>"win_level_" + level, up to level 100.</summary>
    public static void LogWinLv(int level)
    {
        if (level <= MaxTrackedLevel) LogLevelEvent("win_level_" + Lv000(level), level);
    }

    /// <summary>"lose_level_" + level, for every loss at any level.</summary>
    public static void LogLoseLv(int level) => LogLevelEvent("lose_level_" + Lv000(level), level);

    /// <summary>"revive_level_" + level with an integer parameter.</summary>
    public static void LogReviveLv(int level)
        => LogFirebase("revive_level_" + LvPlain(level), [TrackingParameter.Integer("level", level)]);

    /// <summary>"completed_level_" + level for the attribution service, a bare event.</summary>
    public static void LogCompletedLv(int level) => LogAppFlyer("completed_level_" + LvPlain(level));
}
