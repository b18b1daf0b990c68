/*
 * Gives a test a real folder to read and write, plus a view of the warnings logged meanwhile. Use
 * it in a using statement, since Dispose both detaches the log sink and deletes the folder.
 */
using LastStanding.Engine.Logging;

namespace LastStanding.Services.Tests.Mediation;

/// <summary>A fresh data folder per test, removed afterwards, with the log captured while it lives.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ls-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Log.AddSink(Logs);
    }

    public string Path { get; }
    public MemoryLogSink Logs { get; } = new();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text) => System.IO.File.WriteAllText(File(name), text);

    /// <summary>
    /// The query runs afresh each time it is enumerated, so it includes warnings logged after the
    /// property was read.
    /// </summary>
    public IEnumerable<string> Warnings => Logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        // A file still in use must not fail a test that has passed, so an IOException leaves the
        // folder behind.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
