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
            Assert.Equal("""{"kind":"analytics","name":"win_level_007","params":{"level":"007","placement":"home","coins":3}}""", lines[0]);
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("attribution", second.RootElement.GetProperty("kind").GetString());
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
            Assert.Equal("{\"kind\":\"consent\",\"name\":\"" + line + "\"}", lines[1]);
            Assert.Equal(granted, sink.HasUserConsent);
        }
        finally { Directory.Delete(folder, true); }
    }
}
