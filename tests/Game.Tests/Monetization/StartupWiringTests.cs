using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Monetization;
using LastStanding.Services.Common;
using LastStanding.Services.Mediation;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>The real start-up sequence with the ads installed as the launcher installs them.</summary>
public sealed class StartupWiringTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "ls-startup-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost _host = new();
    readonly FixedClock _clock = new(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));
    MonetizationServices? _services;

    void Launch(int level, int previousOpens, bool firstOpenSwitch)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "ads-settings.json"),
            """{ "ads": { "autoCloseAfterSeconds": 0.5 }, "consent": { "autoAnswer": true } }""");
        var world = _host.World;
        world.MakeCurrent();
        PrefData.Backend = new MemoryPrefsBackend();
        PrefData.count_open_app = previousOpens;
        DataController.UserLevel = level - 1;
        GameHooks.Reset();
        InitGame.ResetForNewRun();
        // A controller kept by an earlier test's world would make this run's controller step aside.
        InitGame.Instance = null;
        var scheduler = world.GetService<WorldScheduler>();
        GameServices.Reset();
        GameServices.Scheduler = scheduler;
        GameServices.Dependencies = new DependencyCheck(scheduler);
        string config = Path.Combine(_folder, "remote_config.json");
        File.WriteAllText(config, DefaultRemoteConfig.Json.Replace("\"show_open_ads_first_open\": false", $"\"show_open_ads_first_open\": {(firstOpenSwitch ? "true" : "false")}"));
        GameServices.RemoteConfig = new RemoteConfigService(scheduler, config);
        GameScenes.RegisterAll(world);
        _services = MonetizationInstaller.Install(world, _folder, scheduler, _clock);
        world.Scenes.LoadScene(GameScenes.StartupBuildIndex);
    }

    bool AppOpenDuringLoading()
    {
        bool seen = false;
        _host.RunUntil(() =>
        {
            seen |= _services!.Mediation.Presentation is { IsShowing: true, Format: AdFormat.AppOpen };
            return InitGame.LoadComplete;
        }, 20f);
        return seen;
    }

    [Theory]
    [InlineData(4, 1, false, true)]  // second launch: the switch for first opens does not matter
    [InlineData(4, 0, false, false)] // first launch needs the first-open switch
    [InlineData(4, 0, true, true)]
    [InlineData(1, 3, true, false)]  // level 1 never gets one
    public void TheLoadingScreenShowsAnAppOpenAdOnlyWhenStartUpAllowsIt(int level, int previousOpens, bool firstOpenSwitch, bool expected)
    {
        Launch(level, previousOpens, firstOpenSwitch);
        Assert.Equal(expected, AppOpenDuringLoading());
        Assert.True(InitGame.LoadComplete);
    }

    [Fact]
    public void AfterTheLoadingScreenTheBannerShowsAndLevelEventsGoThroughTheTracker()
    {
        Launch(level: 2, previousOpens: 1, firstOpenSwitch: false);
        Assert.True(_host.RunUntil(() => _services!.Mediation.Banner.Visible != null, 25f));
        Assert.IsType<GameAdsBridge>(GameHooks.Ads);
        Assert.IsType<GameConsentBridge>(GameHooks.Consent);
        Assert.IsType<GameTrackingBridge>(GameHooks.Tracking);
        Assert.True(GameHooks.Ads.HasMediationAdapter);
    }

    public void Dispose()
    {
        // The start-up controller keeps itself across runs; end it with this world so the next test gets its own.
        if (InitGame.Instance is { } init)
        {
            Engine.Core.GameObject.Destroy(init.GameObject);
            _host.Step();
        }
        MonetizationRoot.ResetForNewRun();
        GameHooks.Reset();
        GameServices.Reset();
        InitGame.ResetForNewRun();
        AdsSeams.Services = null;
        AdsSeams.Switches = new AdsSwitches();
        AdsSeams.Shell = new StandaloneShell();
        PrefData.Backend = new MemoryPrefsBackend();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
