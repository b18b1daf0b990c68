using LastStanding.Engine.Logging;

namespace LastStanding.Desktop;

/// <summary>Writes warnings and errors (with their exceptions) to the console.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < LogLevel.Warning) return;
        Console.Error.WriteLine($"[{level}] {message}");
        if (exception is not null) Console.Error.WriteLine(exception);
    }
}
