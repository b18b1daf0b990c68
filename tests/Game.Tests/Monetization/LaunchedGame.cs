using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Monetization;
using LastStanding.Services.Common;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>
/// The real game started headless the way the launcher starts it: start-up scene, remote switches from a file,
/// the ads, consent and reminders installed over the data folder's settings file. Records what was tracked and
/// every notice shown.
/// </summary>
sealed class LaunchedGame : IDisposable
{
    public const string FastSettings = """{ "ads": { "autoCloseAfterSeconds": 0.5 }, "consent": { "autoAnswer": true } }""";

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "ls-game-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost Host = new();
    public readonly FixedClock Clock = new(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));
    public readonly TrackingLog Tracking = new();
    public readonly List<string> Notices = new();
    public MonetizationServices Services { get; private set; } = null!;

    /// <summary>Starts the game; <paramref name="realLevels"/> keeps the registered mini-games instead of the quick stand-in levels.</summary>
    public void Launch(int level, int previousOpens, bool firstOpenSwitch = false, string settings = FastSettings, bool autoplay = false, bool realLevels = false, Func<string, string>? remoteConfig = null)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "ads-settings.json"), settings);
        var world = Host.World;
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
        GameServices.Autoplay = autoplay;
        string config = Path.Combine(Folder, "remote_config.json");
        File.WriteAllText(config, (remoteConfig ?? (j => j))(DefaultRemoteConfig.Json).Replace("\"show_open_ads_first_open\": false", $"\"show_open_ads_first_open\": {(firstOpenSwitch ? "true" : "false")}"));
        GameServices.RemoteConfig = new RemoteConfigService(scheduler, config);
        // These runs are about the ads around the levels, so every level is the quick stand-in level whose
        // scripted player loses once, takes the revive offer and then wins.
        for (int i = 0; !realLevels && i < GameManager.maxRoundLevel; i++)
            world.Scenes.Register(new LevelId(i).SceneName, new LevelId(i).BuildIndex, PlaceholderLevelScene.Builder(i + 1));
        GameScenes.RegisterAll(world);
        Services = MonetizationInstaller.Install(world, Folder, scheduler, Clock, autoplay);
        TrackingEvent.Sink = Tracking;
        world.Scenes.LoadScene(GameScenes.StartupBuildIndex);
        Host.BeforeFrame += _ => WatchToasts();
    }

    void WatchToasts()
    {
        if (InitGame.Instance is not { } init) return;
        for (int i = 0; i < init.notifies.Length; i++)
        {
            string text = init.txtNotifies[i].Content;
            if (init.notifies[i].ActiveSelf && (Notices.Count == 0 || Notices[^1] != text)) Notices.Add(text);
        }
    }

    public IEnumerable<string> EventNames => Tracking.Events.Select(e => e.Name);

    public bool RunUntilEvent(string name, float seconds) => Host.RunUntil(() => EventNames.Contains(name), seconds);

    public ApplicationState App => Host.World.GetService<ApplicationState>();

    public void Dispose()
    {
        // Everything this run kept across loads (start-up controller, game controller, pools, ads) ends with its
        // world, so no single instance of it makes the next test's own step aside.
        foreach (var go in Host.World.Objects.ToList())
            if (go.Transform.Parent is null) Engine.Core.GameObject.Destroy(go);
        Host.Step();
        MonetizationRoot.ResetForNewRun();
        GameHooks.Reset();
        GameServices.Reset();
        InitGame.ResetForNewRun();
        AdsSeams.Services = null;
        AdsSeams.Switches = new AdsSwitches();
        AdsSeams.Shell = new StandaloneShell();
        TrackingEvent.Sink = new TrackingLog();
        PrefData.Backend = new MemoryPrefsBackend();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
