/*
 * Pins down the text that EventSink appends to its file, one JSON object per line, and how that
 * file is kept from growing without limit. Each test writes through a sink into its own temporary
 * folder, reads the file back and deletes the folder even when an assertion fails.
 */
using System.Text.Json;
using LastStanding.Services.Analytics;
using Xunit;

namespace LastStanding.Services.Tests.Analytics;

public sealed class EventSinkTests
{
    [Fact]
    public void EachEventIsOneJsonLineWithItsParametersInTheOrderGiven()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ls-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sink = new EventSink(folder);
            sink.LogEvent("win_level_007", ("level", "007"), ("placement", "home"), ("coins", 3));
            sink.LogAttribution("completed_level_7");

            var lines = File.ReadAllLines(sink.FilePath);
            Assert.Equal(2, lines.Length);
            // Comparing the raw text fixes the order of the parameters and their types: "007"
            // stays a string with its zeros, and 3 is written as a number.
            Assert.Equal("""{"kind":"analytics","name":"win_level_007","params":{"level":"007","placement":"home","coins":3}}""", lines[0]);
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("attribution", second.RootElement.GetProperty("kind").GetString());
            // An event logged without parameters still carries an empty params object, unlike a
            // bare event, which has no params at all.
            Assert.Empty(second.RootElement.GetProperty("params").EnumerateObject());
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(true, "granted")]
    [InlineData(false, "refused")]
    public void ABareEventHasNoParameterListAndTheConsentAnswerIsRecordedAsGiven(bool granted, string line)
    {
        string folder = Path.Combine(Path.GetTempPath(), "ls-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sink = new EventSink(folder);
            sink.LogBareEvent("app_open");
            sink.SetConsent(granted);

            var lines = File.ReadAllLines(sink.FilePath);
            Assert.Equal("""{"kind":"analytics","name":"app_open"}""", lines[0]);
            // The answer itself becomes the event name, so a refusal is recorded just as a consent
            // is.
            Assert.Equal("{\"kind\":\"consent\",\"name\":\"" + line + "\"}", lines[1]);
            Assert.Equal(granted, sink.HasUserConsent);
        }
        finally { Directory.Delete(folder, true); }
    }
    [Fact]
    public void PastItsSizeTheFileRollsOverKeepingTheNewestEventsAndOnlyOneOlderFile()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ls-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A line here is about 50 bytes, so 100 events come to about 5,000 and pass this limit
            // several times. That is what shows older files being replaced instead of piling up.
            const long max = 1_000;
            var sink = new EventSink(folder, max);
            for (int i = 0; i < 100; i++) sink.LogEvent("e", ("n", i));

            var current = File.ReadAllLines(sink.FilePath);
            var previous = File.ReadAllLines(Path.Combine(folder, EventSink.PreviousFileName));
            Assert.Equal("""{"kind":"analytics","name":"e","params":{"n":99}}""", current[^1]);
            // The extra 100 bytes allow for one line crossing the limit.
            Assert.True(new FileInfo(sink.FilePath).Length <= max + 100);
            Assert.Equal(2, Directory.GetFiles(folder).Length);
            // the two files hold an unbroken run of the newest events
            var numbers = previous.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetProperty("n").GetInt32()).ToList();
            // If the two files hold 35 events, they must be 65 to 99 in that order; a gap or a
            // repeat would mean a rollover lost or doubled a line.
            Assert.Equal(Enumerable.Range(100 - numbers.Count, numbers.Count), numbers);

            // a new run continues the size count of the file it finds
            var again = new EventSink(folder, max);
            // Thirty more lines are about 1,530 bytes, so the limit is passed again whatever size
            // the file had when this sink opened it.
            for (int i = 100; i < 130; i++) again.LogEvent("e", ("n", i));
            Assert.True(new FileInfo(again.FilePath).Length <= max + 100);
        }
        finally { Directory.Delete(folder, true); }
    }
}
