/*
 * Checks how ad settings are read from ads-settings.json in a data folder. Each test loads from a
 * temporary folder, then looks at the resulting values and at the warnings captured from the log.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.Mediation;

public class AdsSettingsTests
{
    /// <summary>
    /// The texts fail at different stages: the first does not parse, the second has a word where a
    /// number belongs, and the third has an array as its root.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"ads\": { \"interstitial\": { \"fillRate\": \"lots\" } } }")]
    [InlineData("[1, 2, 3]")]
    public void AMalformedSettingsFileLogsOneLineAndGivesTheDefaults(string text)
    {
        using var folder = new TempDataFolder();
        folder.Write("ads-settings.json", text);

        var settings = AdsSettings.Load(folder.Path);

        Assert.Equal(1f, settings.Interstitial.FillRate);
        Assert.Equal(15f, settings.RewardedSeconds);
        Assert.Single(folder.Warnings);
    }

    [Fact]
    public void TheFileTunesEachFormatAndLeavesTheRestAtTheirDefaults()
    {
        using var folder = new TempDataFolder();
        // The comment, the trailing comma and the null banner are all accepted without a warning.
        // A null format keeps its defaults, so the banner fill rate stays 1.
        folder.Write("ads-settings.json", """
            {
              // no rewarded fill today
              "ads": { "rewarded": { "fillRate": 0, "loadDelaySeconds": 2 }, "interstitialSeconds": 3, "banner": null },
            }
            """);

        var settings = AdsSettings.Load(folder.Path);

        Assert.Equal(0f, settings.Rewarded.FillRate);
        Assert.Equal(2f, settings.Rewarded.LoadDelaySeconds);
        Assert.Equal(3f, settings.InterstitialSeconds);
        Assert.Equal(1f, settings.For(AdFormat.Banner).FillRate);
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsSilently()
    {
        using var folder = new TempDataFolder();
        Assert.Equal(1f, AdsSettings.Load(Path.Combine(folder.Path, "absent")).Interstitial.FillRate);
        Assert.Empty(folder.Warnings);
    }
}
