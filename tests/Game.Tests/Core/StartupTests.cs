/*
 * Runs the start-up scene to the end of its loading screen under different network, configuration,
 * ad and preference conditions. A test prepares preferences and files, calls Services to install
 * network, dependency and remote configuration services on the world's own scheduler, then calls
 * Launch, which loads the scene and reports the game time taken. Two outcomes recur: about 5 s
 * when an app-open ad is held and may be shown, and about 13 s otherwise in the timed cases.
 * Services must come before the scene loads, and the temporary folder keeps configuration and
 * preference files apart per test.
 */
using LastStanding.Engine.Logging;
using LastStanding.Engine.Preferences;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Services.Common;
using LastStanding.Services.Network;
using LastStanding.Services.RemoteConfig;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class StartupTests : IDisposable
{
    readonly ShellFixture _f = new();
    readonly string _folder = Path.Combine(Path.GetTempPath(), "ls-startup-" + Guid.NewGuid().ToString("N"));

    public StartupTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _f.Dispose();
        // A file still held open must not turn a passing test into a failure, so the folder may be
        // left behind.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    string ConfigFile => Path.Combine(_folder, RemoteConfigService.FileName);

    /// <summary>
    /// Sharing the world's scheduler makes fetch delays pass with the host's steps, so they count
    /// towards the time Launch measures.
    /// </summary>
    void Services(bool online = true)
    {
        var scheduler = _f.World.GetService<WorldScheduler>();
        GameServices.Network = new NetworkReachability(forceOffline: !online);
        GameServices.Dependencies = new DependencyCheck(scheduler);
        GameServices.RemoteConfig = new RemoteConfigService(scheduler, ConfigFile);
    }

    /// <summary>Starts the game at build index 0 and returns the game seconds until the loading screen is gone.</summary>
    double Launch()
    {
        // Tests write PrefData after the fixture has filled these caches, so without a reload the
        // game would start from old values.
        DataController.LoadCaches();
        _f.World.Scenes.LoadScene(GameScenes.StartupBuildIndex);
        // The 20 s limit leaves room for the 13 s path; a loading screen that never ends fails
        // here instead of hanging.
        Assert.True(_f.Host.RunUntil(() => InitGame.LoadComplete, 20f));
        return _f.World.Time.GameTime;
    }

    [Fact]
    public void AnEarlyConfigurationAndAHeldAppOpenAdRevealTheGameAfterFiveSeconds()
    {
        PrefData.UserLevel = 3;
        // One earlier launch is on record, so the first-open rule does not hold the ad back; this
        // launch raises the count to 2.
        PrefData.count_open_app = 1;
        _f.Ads.AppOpenHeld = true;
        Services();

        double seconds = Launch();

        Assert.InRange(seconds, 5.0, 5.1);
        Assert.Equal(1, _f.Ads.AppOpenShown);
        Assert.True(InitGame.config_loaded && InitGame.InitAds);
        Assert.Equal(2, PrefData.count_open_app);
        Assert.NotNull(GameManager.Instance);
        Assert.NotNull(GameHooks.Hall);
    }

    [Fact]
    public void OnTheFirstLaunchTheAppOpenAdNeedsItsFirstOpenSwitch()
    {
        PrefData.UserLevel = 3;
        // The ad is ready just as in the test above, but no earlier launch is recorded and the
        // first-open switch is off by default, so it stays unshown and the full 13 s pass.
        _f.Ads.AppOpenHeld = true;
        Services();
        Assert.InRange(Launch(), 13.0, 13.1);
        Assert.Equal(0, _f.Ads.AppOpenShown);
    }

    [Fact]
    public void OfflineTheLoadingScreenLastsThirteenSecondsAndThePreviousSwitchesStay()
    {
        // Both values differ from the defaults, so finding 40 afterwards proves the offline start
        // left the stored switch alone.
        PrefData.hien_qc = false;
        PrefData.ads_interval = 40;
        Services(online: false);

        Assert.InRange(Launch(), 13.0, 13.1);
        Assert.False(FireBaseRemote.initialized);
        Assert.False(InitGame.config_loaded);
        Assert.True(InitGame.InitAds);
        Assert.Equal(40, PrefData.ads_interval);
        // Single returns the one entry it found, so this checks both the count and the text.
        Assert.Equal(FireBaseRemote.OfflineNotice, Assert.Single(_f.Log.Entries, e => e.Level >= LogLevel.Warning).Message);
        bool online = false;
        // The lambda captures the variable, not its value, so setting online to true further down
        // is what the popup sees on its next check.
        LastStanding.Game.Hub.Popups.NoInternetPopup.IsReachable = () => online;
        _f.Host.RunFor(2.1f); // the no-internet popup holds the game until the network is back
        Assert.Equal(0f, _f.World.Time.TimeScale);
        Assert.Equal(0, _f.Ads.BannerHidden);
        online = true;
        _f.Host.RunFor(2.7f);
        Assert.Equal(1, _f.Ads.BannerHidden);
    }

    [Fact]
    public void AMalformedConfigurationIsAFailedFetchWithOneLogLineAndTheGameStartsNormally()
    {
        // Cut off in the middle of a value, so parsing fails and nothing of it may reach the
        // preferences.
        File.WriteAllText(ConfigFile, "{ \"hien_qc\": tru");
        PrefData.ads_interval = 40;
        Services();

        Assert.InRange(Launch(), 13.0, 13.1);
        Assert.False(InitGame.config_loaded);
        Assert.Equal(40, PrefData.ads_interval);
        Assert.Single(_f.Log.Entries, e => e.Message.Contains("Remote configuration", StringComparison.Ordinal));
        Assert.NotNull(GameHooks.Hall);
    }

    [Fact]
    public void MissingKeysStoreFalseZeroOrEmptyExceptTheImmersiveSwitchWhichKeepsItsValue()
    {
        File.WriteAllText(ConfigFile, """{ "ads_interval": 30, "device_id_test": "a;b" }""");
        // Set to true beforehand, because its default is false and a kept value could not be told
        // from a cleared one.
        PrefData.show_immersive_admob = true;
        Services();
        Launch();

        Assert.True(InitGame.config_loaded);
        Assert.Equal(30, PrefData.ads_interval);
        Assert.Equal("a;b", PrefData.device_id_test);
        Assert.False(PrefData.hien_qc);
        Assert.False(PrefData.resume_ads);
        // Zero and not the default of 30: a key missing from a loaded configuration overwrites the
        // stored value.
        Assert.Equal(0, PrefData.time_reload_collap_ad);
        Assert.True(PrefData.show_immersive_admob);
    }

    [Fact]
    public void EditingTheConfigurationWhileTheGameRunsDeliversTheNewSwitches()
    {
        File.WriteAllText(ConfigFile, """{ "hien_qc": true, "ads_interval": 25 }""");
        Services();
        Launch();
        Assert.True(PrefData.hien_qc);

        File.WriteAllText(ConfigFile, """{ "hien_qc": false, "ads_interval": 60, "extra": 1 }""");
        // Moves the write time ahead so this version differs from the first even if both were
        // written within one timestamp tick; the next edit uses 10 s to be later still.
        File.SetLastWriteTimeUtc(ConfigFile, DateTime.UtcNow.AddSeconds(5));
        _f.Host.RunFor(1f);
        Assert.False(PrefData.hien_qc);
        Assert.Equal(60, PrefData.ads_interval);

        File.WriteAllText(ConfigFile, "not json");
        File.SetLastWriteTimeUtc(ConfigFile, DateTime.UtcNow.AddSeconds(10));
        _f.Host.RunFor(1f);
        // The unreadable edit is logged and the last good value, 60, stays in force.
        Assert.Equal(60, PrefData.ads_interval);
        Assert.Contains(_f.Log.Entries, e => e.Message.StartsWith("Error occurred while listening: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ACorruptPreferencesFileStartsFromDefaultsWithOneLogLine()
    {
        File.WriteAllText(Path.Combine(_folder, PreferencesStore.FileName), "{ \"ints\": { \"user_money\": ");
        var store = new PreferencesStore(_folder);
        _f.World.SetService(store);
        // Replaces the fixture's memory backend, and must do so before Launch reloads the caches
        // from it.
        PrefData.Backend = new StorePrefsBackend(store);
        Services(online: false);

        Launch();
        Assert.Equal(0, DataController.UserMoney);
        Assert.True(DataController.GetStatusSkin(TypeSkin.Good, 0));
        Assert.Single(_f.Log.Entries, e => e.Message.StartsWith("Preferences file was unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void AToastArrivingWhileItsSlotIsStillShownIsDropped()
    {
        Services(online: false);
        _f.World.Scenes.LoadScene(GameScenes.StartupBuildIndex);
        _f.Host.Step(2);
        var init = InitGame.Instance!;
        // One message more than there are slots, so the last comes round to slot 0, which still
        // shows "message 0" and keeps it.
        foreach (var i in Enumerable.Range(0, StartupScene.ToastSlots + 1)) init.Notify("message " + i);
        Assert.All(init.notifies, n => Assert.True(n.ActiveSelf));
        Assert.Equal("message 0", init.txtNotifies[0].Content);
        _f.Host.RunFor(1.6f);
        Assert.All(init.notifies, n => Assert.False(n.ActiveSelf));
    }
}
