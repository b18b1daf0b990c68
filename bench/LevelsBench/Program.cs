using System.Diagnostics;
using System.Globalization;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Data;
using LastStanding.Services.Common;

namespace LastStanding.Bench.Levels;

/// <summary>
/// Plays levels headless through the real shell with their winning scripts, from the play button to the hand-over
/// of the result, and prints how many times faster than real time that ran. Each level is first played (at least 20,000 frames) until its
/// timings settle, so the numbers show the level's steady speed rather than the just-in-time compiler's early tiers.
/// Usage: LevelsBench [level index 0-23, default every built mini-game] [measured runs, default 5]
/// </summary>
public static class Program
{
    /// <summary>Required speed: game seconds played per wall-clock second.</summary>
    const double TargetSpeed = 1000;
    /// <summary>Game seconds a level may take before the run counts as stuck.</summary>
    const float PlayLimit = 300f;
    /// <summary>Warm-up plays always made before measuring; the compiler recompiles hot code after a few.</summary>
    const int MinWarmUps = 4;
    /// <summary>Warm-up plays at most, should the timings keep wandering.</summary>
    const int MaxWarmUps = 40;
    /// <summary>
    /// Frames the warm-up plays at least. The compiler recompiles hot code after a number of calls, not of plays, so
    /// a level won in a few seconds needs many plays before it runs its steady code.
    /// </summary>
    const int MinWarmUpFrames = 20_000;
    /// <summary>Two warm-ups in a row within this share of each other count as settled.</summary>
    const double SettledSpread = 0.1;

    /// <summary>
    /// The runtime waits until no new method has been compiled for a while before it recompiles hot code, and every
    /// level build compiles new code, so in a short benchmark most of the play would run in the first, unoptimised
    /// tier. Switching that wait off only makes the compiler reach its steady code sooner.
    /// </summary>
    const string PromptTieringVariable = "DOTNET_TC_CallCountingDelayMs";

    public static int Main(string[] args)
    {
        if (Environment.GetEnvironmentVariable(PromptTieringVariable) is null && Environment.ProcessPath is { } self)
        {
            var start = new ProcessStartInfo(self) { UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
            foreach (string a in args) start.ArgumentList.Add(a);
            start.Environment[PromptTieringVariable] = "0";
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var levels = args.Length > 0
            ? new List<int> { int.Parse(args[0], CultureInfo.InvariantCulture) }
            : MiniGameRegistry.All.Select(g => g.LevelIndex).Order().ToList();
        int code = 0;
        foreach (int level in levels)
        {
            int result = BenchLevel(level, runs);
            if (result > code) code = result;
        }
        return code;
    }

    static int BenchLevel(int level, int runs)
    {
        if (MiniGameRegistry.ForLevel(level) is null)
        {
            Console.Error.WriteLine($"No mini-game is built for level index {level}.");
            return 2;
        }
        string scene = new LevelId(level).SceneName;
        int seed = 0;
        double previous = 0;
        int warmUps = 0, warmUpFrames = 0;
        while (warmUps < MaxWarmUps)
        {
            if (!TryPlay(level, seed++, $"{scene} warm-up {warmUps + 1}", out double speed, out int frames)) return 1;
            warmUps++;
            warmUpFrames += frames;
            bool settled = previous > 0 && Math.Abs(speed - previous) <= SettledSpread * Math.Max(speed, previous);
            previous = speed;
            if (warmUps >= MinWarmUps && warmUpFrames >= MinWarmUpFrames && settled) break;
        }
        Console.WriteLine($"{scene}: {warmUps} warm-up plays ({warmUpFrames} frames), last {previous:0} x real time");

        var speeds = new List<double>();
        for (int run = 1; run <= runs; run++)
        {
            if (!TryPlay(level, seed++, $"{scene} run {run}", out double speed, out _, print: true)) return 1;
            speeds.Add(speed);
        }
        speeds.Sort();
        double median = speeds.Count % 2 == 1
            ? speeds[speeds.Count / 2]
            : (speeds[speeds.Count / 2 - 1] + speeds[speeds.Count / 2]) / 2;
        Console.WriteLine($"{scene}: median {median:0} x real time from play to hand-over over {runs} runs (target {TargetSpeed:0} x)");
        return median >= TargetSpeed ? 0 : 1;
    }

    static bool TryPlay(int level, int seed, string label, out double speed, out int frames, bool print = false)
    {
        var (s, gameSeconds, played, result) = PlayOnce(level, seed);
        speed = s;
        frames = played;
        if (result != GamePlayState.Win)
        {
            Console.Error.WriteLine($"{label}: the winning script ended with {result}");
            return false;
        }
        if (print) Console.WriteLine($"{label}: {gameSeconds:0.0} game s in {played} frames, {speed:0} x real time");
        return true;
    }

    static (double Speed, double GameSeconds, int Frames, GamePlayState Result) PlayOnce(int level, int seed)
    {
        ShellRun.Reset();
        PrefData.Backend = new MemoryPrefsBackend();
        DataController.LoadCaches();
        var host = new HeadlessHost(new LastStanding.Engine.Core.World(new LastStanding.Engine.Timing.ManualClock(), seed));
        // as in the game's own headless run: nothing draws, so figures skip their poses and effects their particles
        host.World.GetService<LastStanding.Engine.Animation.AnimationSystem>().NothingDraws = true;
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
