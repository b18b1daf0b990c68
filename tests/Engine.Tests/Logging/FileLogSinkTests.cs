/*
 * Writes one message and one exception through the global log into a file sink, then reads the
 * file back to check appending, stamps and stack text.
 */
using LastStanding.Engine.Logging;
using LastStanding.Engine.Tests.Preferences;

namespace LastStanding.Engine.Tests.Logging;

public class FileLogSinkTests
{
    [Fact]
    public void EntriesAreAppendedOneLineEachWithLevelStampAndStack()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(FileLogSink.FileName), "earlier run\n");
        // The sink calls the lambda for its stamps, so changing this local moves the logged time.
        double now = 12.5;
        using (var sink = new FileLogSink(dir.Path, () => now))
        {
            Log.AddSink(sink);
            try
            {
                Log.Info("hall loaded");
                now = 13.25;
                // Throwing for real gives the exception a stack trace, which the last assertion
                // searches for this method's name.
                try { throw new InvalidOperationException("boom"); }
                catch (Exception e) { Log.Exception(e, "round start"); }
            }
            finally { Log.RemoveSink(sink); }
        }

        var lines = File.ReadAllLines(dir.File(FileLogSink.FileName));
        Assert.Equal("earlier run", lines[0]);
        Assert.Equal("[12.500] INFO  hall loaded", lines[1]);
        Assert.Equal("[13.250] ERROR Exception in round start: boom", lines[2]);
        Assert.StartsWith("System.InvalidOperationException: boom", lines[3]);
        Assert.Contains(lines, l => l.Contains(nameof(EntriesAreAppendedOneLineEachWithLevelStampAndStack)));
    }
}
