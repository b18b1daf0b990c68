namespace LastStanding.Engine.Logging;

/// <summary>Writes entries to the console (warnings and errors to standard error); the desktop host adds it in debug builds.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    readonly object _gate = new();

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_gate)
        {
            var w = level >= LogLevel.Warning ? Console.Error : Console.Out;
            w.WriteLine($"{FileLogSink.LevelName(level)} {message}");
            if (exception is not null) w.WriteLine(exception);
        }
    }
}
