using System.Diagnostics;
using System.Globalization;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Data;
using LastStanding.Services.Common;

namespace LastStanding.Bench.Levels;

/// <summary>
/// Plays one level headless through the real shell with its winning script, from the play button to the hand-over
/// of the result, and prints how many times faster than real time that ran.
/// Usage: LevelsBench [level index 0-23, default 0] [runs, default 5]
/// </summary>
public static class Program
{
    /// <summary>Required speed: game seconds played per wall-clock second.</summary>
    const double TargetSpeed = 500;
    /// <summary>Game seconds a level may take before the run counts as stuck.</summary>
    const float PlayLimit = 300f;

    public static int Main(string[] args)
    {
        int level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        if (MiniGameRegistry.ForLevel(level) is null)
        {
            Console.Error.WriteLine($"No mini-game is built for level index {level}.");
            return 2;
        }
        var speeds = new List<double>();
        for (int run = 0; run <= runs; run++)
        {
            var (speed, gameSeconds, frames, result) = PlayOnce(level, seed: run);
            if (result != GamePlayState.Win)
            {
                Console.Error.WriteLine($"run {run}: the winning script ended with {result}");
                return 1;
            }
            if (run == 0) continue; // warm-up: code paths compile on first use
            speeds.Add(speed);
            Console.WriteLine($"run {run}: {gameSeconds:0.0} game s in {frames} frames, {speed:0} x real time");
        }
        speeds.Sort();
        double median = speeds[speeds.Count / 2];
        Console.WriteLine($"{MiniGameRegistry.SceneName(level)}: median {median:0} x real time from play to hand-over (target {TargetSpeed:0} x)");
        return median >= TargetSpeed ? 0 : 1;
    }

    static (double Speed, double GameSeconds, int Frames, GamePlayState Result) PlayOnce(int level, int seed)
    {
        ShellRun.Reset();
        PrefData.Backend = new MemoryPrefsBackend();
        DataController.LoadCaches();
        var host = new HeadlessHost(new LastStanding.Engine.Core.World(new LastStanding.Engine.Timing.ManualClock(), seed));
        GameServices.Scheduler = host.World.GetService<WorldScheduler>();
        GameScenes.RegisterAll(host.World);
        GamePlayState? result = null;
        void OnResult(int lv, string scene, GamePlayState r) => result = r;
        GameManager.LevelResult += OnResult;
        try
        {
            PrefData.UserLevel = level;
            host.World.Scenes.LoadScene(GameScenes.MainBuildIndex);
            host.Step(3);
            GameManager.Instance!.CallShowLevel();
            var autoplay = LevelAutoplay.For(host.World);
            autoplay.Play(AutoplayGoal.Win);
            if (!host.RunUntil(() => GameManager.Instance.GetCurLevelManager() is { GamePlayState: GamePlayState.Playing }, 30f))
                throw new InvalidOperationException("the level never started");

            double startGame = host.World.Time.GameTime;
            int frames = 0;
            var watch = Stopwatch.StartNew();
            while (result is null && host.World.Time.GameTime - startGame < PlayLimit)
            {
                host.Step();
                frames++;
            }
            watch.Stop();
            double played = host.World.Time.GameTime - startGame;
            return (played / watch.Elapsed.TotalSeconds, played, frames, result ?? GamePlayState.Playing);
        }
        finally
        {
            GameManager.LevelResult -= OnResult;
            LevelAutoplay.For(host.World).Stop();
        }
    }
}
