using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Services.Common;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Tests.Core;

/// <summary>Rewarded videos that complete, fail or never come, and an app-open ad that may be held.</summary>
sealed class ScriptedAds : IGameAds
{
    public enum Answer { Complete, Fail }
    public Answer Rewarded = Answer.Complete;
    public bool AppOpenHeld;
    public int AppOpenShown, BannerShown, BannerHidden;
    public List<string> Placements { get; } = new();

    public bool IsAdsOpenAvailable => AppOpenHeld;
    public bool HasMediationAdapter => true;
    public bool ShowingMRec => false;
    public void ShowAoa() => AppOpenShown++;
    public void InitializeBannerAds() { }
    public void ShowBanner() => BannerShown++;
    public void HideBanner() => BannerHidden++;
    public void ShowMRec() { }
    public void ShowRewardedVideo(int level, Action onComplete, Action onFail, string where)
    {
        Placements.Add(where);
        if (Rewarded == Answer.Complete) onComplete(); else onFail();
    }
}

/// <summary>Every event the shell sends, in order.</summary>
sealed class RecordingTracking : IGameTracking
{
    public List<string> Events { get; } = new();
    public List<(string Name, (string Name, object Value)[] Parameters)> WithParameters { get; } = new();
    public void LogStartLv() => Events.Add("start_level_" + Consts.LV);
    public void LogFirebase(string name, params (string Name, object Value)[] parameters) { Events.Add(name); WithParameters.Add((name, parameters)); }
    public void LogAppFlyer(string name) => Events.Add(name);
}

/// <summary>
/// A headless game with fresh player data and scripted stand-ins. <see cref="EnterLevel"/> starts from the main
/// scene (start-up skipped) and walks from the hall into a placeholder level.
/// </summary>
sealed class ShellFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedAds Ads = new();
    public readonly RecordingTracking Tracking = new();
    public readonly MemoryLogSink Log = new();
    public readonly MemoryPrefsBackend Prefs = new();

    public ShellFixture(int levelTime = 20)
    {
        ShellRun.Reset();
        PrefData.Backend = Prefs;
        DataController.LoadCaches();
        GameHooks.Ads = Ads;
        GameHooks.Tracking = Tracking;
        Engine.Logging.Log.AddSink(Log);
        Host = new HeadlessHost();
        GameServices.Scheduler = World.GetService<WorldScheduler>();
        for (int i = 0; i < GameManager.maxRoundLevel; i++)
            World.Scenes.Register(new LevelId(i).SceneName, new LevelId(i).BuildIndex, PlaceholderLevelScene.Builder(i + 1, levelTime));
        GameScenes.RegisterAll(World);
    }

    public World World => Host.World;
    public PlaceholderLevelManager Level => PlaceholderLevelManager.Instance ?? throw new InvalidOperationException("no level loaded");
    public PlaceholderLevelUI UI => (PlaceholderLevelUI)(BaseUIManager.Instance ?? throw new InvalidOperationException("no level interface"));
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game controller");

    /// <summary>Loads the main scene at this progress and waits in the hall.</summary>
    public void EnterMain(int levelIndex = 0, int round = 0)
    {
        PrefData.UserLevel = levelIndex;
        PrefData.UserRound = round;
        World.Scenes.LoadScene(GameScenes.MainBuildIndex);
        Host.Step(3);
        if (GameHooks.Hall is null) throw new InvalidOperationException("the hall did not load");
    }

    /// <summary>From the hall into the level of the current progress, waiting on its home panel.</summary>
    public void EnterLevel(int levelIndex = 0, int round = 0)
    {
        EnterMain(levelIndex, round);
        Game.CallShowLevel();
        if (!Host.RunUntil(() => PlaceholderLevelManager.Instance is { } l && l.IsAlive && BaseUIManager.Instance is not null, 5f))
            throw new InvalidOperationException("the level did not load");
        Host.Step();
    }

    /// <summary>Enters the level and presses play.</summary>
    public void Play(int levelIndex = 0, int round = 0)
    {
        EnterLevel(levelIndex, round);
        UI.btnPlay!.Click();
        Host.Step();
    }

    /// <summary>Results the game controller recorded, in order.</summary>
    public List<(int Level, GamePlayState Result)> Results { get; } = new();

    public void WatchResults() => GameManager.LevelResult += OnResult;
    void OnResult(int level, string scene, GamePlayState result) => Results.Add((level, result));

    public void Dispose()
    {
        GameManager.LevelResult -= OnResult;
        Engine.Logging.Log.RemoveSink(Log);
        GameHooks.Reset();
        GameServices.Reset();
    }
}
