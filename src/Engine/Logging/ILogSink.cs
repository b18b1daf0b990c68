namespace LastStanding.Engine.Logging;

/// <summary>Somewhere log entries go (a file, the console, a test's list, the exit report).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}
