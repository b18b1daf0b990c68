/*
 * Collects log entries in a list guarded by a lock on that list, so writing, clearing and reading
 * can happen on different threads.
 */
namespace LastStanding.Engine.Logging;

/// <summary>Keeps entries in memory; tests and the exit report read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<(LogLevel Level, string Message, Exception? Exception)> _entries = new();

    /// <summary>
    /// Returns a copy, so a caller can loop over it while new entries arrive.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message, Exception? Exception)> Entries { get { lock (_entries) return _entries.ToArray(); } }

    public void Write(LogLevel level, string message, Exception? exception) { lock (_entries) _entries.Add((level, message, exception)); }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Clear() { lock (_entries) _entries.Clear(); }
}
