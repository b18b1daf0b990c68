using LastStanding.Desktop;

namespace LastStanding.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryGameOptionIsReadWithItsValue()
    {
        var o = LaunchOptions.Parse(
            ["--data-dir", "d", "--remote-config", "c.json", "--offline", "--seed", "-7", "--level", "24", "--headless",
             "--seconds", "2.5", "--autoplay", "--report", "r.json", "--audio-dump", "wav"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("d", "c.json", true, -7, 24), (o.DataDir, o.RemoteConfig, o.Offline, o.Seed, o.Level));
        Assert.Equal((true, 2.5f, true, "r.json", "wav"), (o.Headless, o.Seconds, o.Autoplay, o.ReportPath, o.AudioDump));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level", "0")]
    [InlineData("--level", "25")]
    [InlineData("--level", "three")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--report", "--headless")]
    public void AnUnknownOptionOrABadValueExitsWithStatusTwo(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        var console = Console.Error;
        try
        {
            Console.SetError(TextWriter.Null);
            Assert.Equal(2, GameLauncher.Start(args));
        }
        finally { Console.SetError(console); }
    }
}
