using LastStanding.Engine.Logging;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Services.Common;
using LastStanding.Services.RemoteConfig;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class RemoteSwitchTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), "ls-switch-" + Guid.NewGuid().ToString("N") + ".json");
    readonly MemoryLogSink _log = new();

    public RemoteSwitchTests()
    {
        PrefData.Backend = new MemoryPrefsBackend();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        GameServices.Reset();
        File.Delete(_file);
    }

    /// <summary>
    /// Order matters: the file must exist before the fetch, the fetch ends only once the manual
    /// clock has advanced by its delay, and CheckConfig reads whatever service GameServices holds.
    /// </summary>
    void Apply(string json)
    {
        File.WriteAllText(_file, json);
        var scheduler = new ManualScheduler();
        var rc = new RemoteConfigService(scheduler, _file);
        rc.FetchAsync(_ => { });
        scheduler.Advance(RemoteConfigService.DefaultFetchDelay);
        rc.Activate();
        GameServices.RemoteConfig = rc;
        InitGame.CheckConfig();
    }

    [Theory]
    [InlineData("ads_interval", "3000000000", InitGame.MaxSeconds)]   // a bare cast wraps this negative
    [InlineData("ads_interval", "-5", 0)]                             // negative would switch the pacing off
    [InlineData("time_reload_collap_ad", "-30", 0)]
    [InlineData("collaps_interval", "9999999999", InitGame.MaxSeconds)]
    [InlineData("show_collap_type", "4294967297", InitGame.MaxCollapType)]   // would wrap to 1, a real form
    public void ANumericSwitchOutOfRangeIsClampedWithOneWarning(string key, string value, int stored)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay as JSON
        // and the value goes in unquoted, as a number.
        Apply($$"""{ "{{key}}": {{value}} }""");
        int read = key switch
        {
            "ads_interval" => PrefData.ads_interval,
            "time_reload_collap_ad" => PrefData.time_reload_collap_ad,
            "collaps_interval" => PrefData.collaps_interval,
            _ => PrefData.show_collap_type,
        };
        Assert.Equal(stored, read);
        // Matching on the key ties the warning to the switch that was clamped, and Single rejects
        // repeats.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key));
    }

    [Fact]
    public void SwitchesInRangeAreStoredAsGivenWithoutAWarning()
    {
        // Each value differs from its neighbours, so a switch stored under the wrong key would
        // show.
        Apply("""{ "ads_interval": 40, "time_reload_collap_ad": 30, "collaps_interval": 1, "show_collap_type": 2 }""");
        Assert.Equal((40, 30, 1, 2), (PrefData.ads_interval, PrefData.time_reload_collap_ad, PrefData.collaps_interval, PrefData.show_collap_type));
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Warning);
    }
}
