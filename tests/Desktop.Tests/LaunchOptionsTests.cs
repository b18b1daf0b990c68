/*
 * Pins down how the command line is read, by splitting a line at spaces and handing the words to
 * the parser. Good lines are judged by the options that come back, bad ones by a null result with
 * an error text and by the launcher's exit code.
 */
namespace LastStanding.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// The last case shows that a word starting with dashes is the next option, not the showcase's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--showcase", null)]
    [InlineData("--showcase ui", "ui")]
    [InlineData("--showcase --headless", null)]
    public void AShowcaseMayBeNamedOrLeftToTheDefault(string line, string? name)
    {
        var o = LaunchOptions.Parse(line.Split(' '), out _)!;
        Assert.True(o.Showcase);
        Assert.Equal(name, o.ShowcaseName);
    }

    /// <summary>
    /// The separator may be either case of x.
    /// </summary>
    [Theory]
    [InlineData("--size 1280x720", 1280, 720)]
    [InlineData("--size 720X1280", 720, 1280)]
    public void TheWindowSizeIsWidthByHeight(string line, int width, int height)
    {
        var o = LaunchOptions.Parse(line.Split(' '), out _)!;
        Assert.Equal(width, o.Width);
        Assert.Equal(height, o.Height);
    }

    [Theory]
    [InlineData("--size 1280")]
    [InlineData("--size 0x720")]
    [InlineData("--size wide")]
    [InlineData("--audio-dump")]
    [InlineData("--gallery")]
    [InlineData("--check-not-blank")]
    [InlineData("--frames 0")]
    [InlineData("--rounds 0")]
    [InlineData("--bogus")]
    public void ABadCommandLineExitsWithTwo(string line)
    {
        // The same words go to the parser and then to the launcher, so a rejected line must also
        // end the process with 2.
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out string? error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal(2, GameLauncher.Start(line.Split(' ')));
    }

    [Fact]
    public void TheGalleryPlaysByAutoplay()
    {
        var o = LaunchOptions.Parse(["--gallery", "pictures"], out _)!;
        Assert.Equal("pictures", o.Gallery);
        Assert.True(o.Autoplay);
    }
}
