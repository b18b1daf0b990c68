namespace LastStanding.Engine.Logging;

/// <summary>
/// The engine's log. Entries go to every registered sink; with no sink they are dropped. Logging never throws:
/// a failing sink is skipped.
/// </summary>
public static class Log
{
    static ILogSink[] _sinks = Array.Empty<ILogSink>();
    static readonly object Gate = new();

    /// <summary>Lowest level that is passed on to sinks.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink) { lock (Gate) _sinks = [.. _sinks, sink]; }
    public static void RemoveSink(ILogSink sink) { lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray(); }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"Exception in {where}: {e.Message}", e);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < MinimumLevel) return;
        foreach (var s in _sinks)
        {
            try { s.Write(level, message, exception); }
            catch { /* a broken sink must not take the game down */ }
        }
    }
}
