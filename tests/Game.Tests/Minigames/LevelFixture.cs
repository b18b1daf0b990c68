using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Data;
using LastStanding.Game.Tests.Core;
using LastStanding.Services.Common;

namespace LastStanding.Game.Tests.Minigames;

/// <summary>
/// A headless game with the real level scenes (built mini-games, placeholders for the rest), fresh player data
/// and scripted ads. <see cref="EnterLevel"/> walks from the hall into a level and waits on its home panel.
/// </summary>
sealed class LevelFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedAds Ads = new();
    public readonly RecordingTracking Tracking = new();
    public readonly MemoryPrefsBackend Prefs = new();

    public LevelFixture()
    {
        ShellRun.Reset();
        PrefData.Backend = Prefs;
        DataController.LoadCaches();
        GameHooks.Ads = Ads;
        GameHooks.Tracking = Tracking;
        Host = new HeadlessHost();
        GameServices.Scheduler = World.GetService<WorldScheduler>();
        GameScenes.RegisterAll(World);
        GameManager.LevelResult += OnResult;
    }

    public World World => Host.World;
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game controller");
    public BaseLevelManager Level => GameManager.Instance?.GetCurLevelManager() ?? throw new InvalidOperationException("no level loaded");
    public BaseUIManager UI => BaseUIManager.Instance ?? throw new InvalidOperationException("no level interface");
    public LevelAutoplay Autoplay => LevelAutoplay.For(World);

    /// <summary>Results the game controller recorded, in order.</summary>
    public List<(int Level, string Scene, GamePlayState Result)> Results { get; } = new();

    /// <summary>From the hall into level <paramref name="levelIndex"/> of <paramref name="round"/>, waiting on its home panel.</summary>
    public void EnterLevel(int levelIndex = 0, int round = 0)
    {
        PrefData.UserLevel = levelIndex;
        PrefData.UserRound = round;
        World.Scenes.LoadScene(GameScenes.MainBuildIndex);
        Host.Step(3);
        if (GameHooks.Hall is null) throw new InvalidOperationException("the hall did not load");
        Game.CallShowLevel();
        string scene = new LevelId(levelIndex).SceneName;
        if (!Host.RunUntil(() => World.Scenes.ActiveScene.Name == scene && GameManager.Instance?.GetCurLevelManager() is { IsAlive: true }
                                  && BaseUIManager.Instance is not null, 5f))
            throw new InvalidOperationException($"{scene} did not load");
        Host.Step();
    }

    void OnResult(int level, string scene, GamePlayState result) => Results.Add((level, scene, result));

    /// <summary>
    /// Ends the run by destroying every object, kept ones included, so the single instances a level publishes
    /// (pools, the audio service, level controllers) do not outlive this world into the next test.
    /// </summary>
    public void Dispose()
    {
        GameManager.LevelResult -= OnResult;
        Autoplay.Stop();
        foreach (var scene in new[] { World.Scenes.ActiveScene, World.Scenes.KeepScene })
            foreach (var root in scene.GetRootObjects()) GameObject.Destroy(root);
        Host.Step();
        GameHooks.Reset();
        GameServices.Reset();
    }
}
