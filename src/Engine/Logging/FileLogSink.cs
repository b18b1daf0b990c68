using System.Globalization;
using System.Text;

namespace LastStanding.Engine.Logging;

/// <summary>
/// Appends entries to <c>log.txt</c> in the data folder, one line each ("[real seconds] LEVEL message"), with the
/// stack of an exception below it. A log grown past <see cref="MaxBytesBeforeRoll"/> is renamed to
/// <c>log.old.txt</c> when the sink opens. Each entry is flushed, so the last lines survive a crash.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "log.txt";
    /// <summary>Size at which an old log is set aside instead of appended to.</summary>
    public const long MaxBytesBeforeRoll = 2 * 1024 * 1024;

    readonly object _gate = new();
    readonly StreamWriter _writer;
    readonly Func<double> _realSeconds;
    bool _closed;

    /// <summary>Opens the log in <paramref name="folder"/>; <paramref name="realSeconds"/> gives the stamp (real seconds since start).</summary>
    public FileLogSink(string folder, Func<double> realSeconds)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        _realSeconds = realSeconds;
        var info = new FileInfo(FilePath);
        if (info.Exists && info.Length > MaxBytesBeforeRoll)
            File.Move(FilePath, Path.Combine(folder, "log.old.txt"), overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false };
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_gate)
        {
            if (_closed) return;
            _writer.Write('[');
            _writer.Write(_realSeconds().ToString("0.000", CultureInfo.InvariantCulture));
            _writer.Write("] ");
            _writer.Write(LevelName(level));
            _writer.Write(' ');
            _writer.WriteLine(message);
            if (exception is not null) _writer.WriteLine(exception.ToString());
            _writer.Flush();
        }
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed) return;
            _closed = true;
            _writer.Dispose();
        }
    }
}
