using System.Diagnostics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Preferences;
using LastStanding.Engine.Raylib.Hosting;
using LastStanding.Engine.Raylib.UI;
using LastStanding.Engine.Timing;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Services.Analytics;
using LastStanding.Services.Common;
using LastStanding.Services.Network;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Desktop;

/// <summary>Builds the game's world from the options, runs it headless or in the window, and writes the report.</summary>
public static class GameLauncher
{
    /// <summary>Game seconds a headless run lasts when no length is given.</summary>
    public const float DefaultHeadlessSeconds = 60f;
    const int DefaultSeed = 12345;

    /// <summary>Parses <paramref name="args"/> and runs; 2 with the usage on a bad command line.</summary>
    public static int Start(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.AudioDump is { } dumpFolder) return DumpAudio(dumpFolder);
        if (options.IsDisplayRun) return ShowcaseRun.Run(options.DisplayArgs);
        return Run(options);
    }

    /// <summary>Writes every generated clip as a WAV file named after it, so the sounds can be listened to.</summary>
    static int DumpAudio(string folder)
    {
        try
        {
            var files = LastStanding.Engine.Audio.AudioDump.WriteAll(folder);
            Console.WriteLine($"Wrote {files.Count} sounds to {Path.GetFullPath(folder)}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sounds could not be written to {folder}: {e.Message}");
            return 1;
        }
    }

    public static int Run(LaunchOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir);
        using var fileLog = new FileLogSink(folder, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        Log.AddSink(fileLog);
        var console = new ConsoleLogSink();
        Log.AddSink(console);

        IClock clock = options.Headless ? new ManualClock() : new SystemClock();
        var world = new World(clock, options.Seed ?? DefaultSeed);
        world.MakeCurrent();
        using var report = new GameReport(world);
        var store = new PreferencesStore(folder);
        world.SetService(store);
        try
        {
            Configure(world, options, folder, store);
            world.Scenes.LoadScene(GameScenes.StartupBuildIndex);
            int code = options.Headless ? RunHeadless(world, options, report) : RunWindow(world, options, report);
            return code;
        }
        finally
        {
            store.Save();
            if (options.ReportPath is { } path) WriteReport(path, report);
            Log.RemoveSink(console);
            Log.RemoveSink(fileLog);
        }
    }

    static void Configure(World world, LaunchOptions options, string folder, PreferencesStore store)
    {
        PrefData.Backend = new StorePrefsBackend(store);
        if (options.Level is { } level) PrefData.UserLevel = level - 1;
        // the start-up sequence reads the level number in its first frame, before the main scene exists
        DataController.LoadCaches();
        ShellRun.Reset();
        GameHooks.Tracking = new SinkTracking();
        var scheduler = world.GetService<WorldScheduler>();
        GameServices.Scheduler = scheduler;
        GameServices.Network = new NetworkReachability(options.Offline);
        GameServices.Dependencies = new DependencyCheck(scheduler);
        GameServices.RemoteConfig = new RemoteConfigService(scheduler, RemoteConfigService.ResolvePath(options.RemoteConfig, folder));
        GameServices.Events = new EventSink(folder);
        GameServices.Autoplay = options.Autoplay;
        GameScenes.RegisterAll(world);
    }

    static int RunHeadless(World world, LaunchOptions options, GameReport report)
    {
        var host = new HeadlessHost(world);
        float seconds = options.Seconds ?? DefaultHeadlessSeconds;
        // game time stops while the time scale is 0, so real time bounds the run as well
        double realLimit = Math.Max(seconds * 4, seconds + 60);
        while (world.Time.GameTime < seconds && host.Elapsed < realLimit)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            report.RecordFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return 0;
    }

    static int RunWindow(World world, LaunchOptions options, GameReport report)
    {
        int? frames = options.Frames;
        if (options.Seconds is { } s) frames = Math.Max(1, (int)Math.Ceiling(s * world.Time.TargetFrameRate));
        var host = new RaylibHost(world, new HostOptions
        {
            ScreenshotPath = options.Screenshot, Frames = frames, Bench = options.Bench,
            Width = options.WindowSize?.Width, Height = options.WindowSize?.Height,
        });
        UiWindowSetup.Attach(host);
        world.AddPhase(WorldPhase.EndOfFrame, int.MaxValue, () => report.RecordFrame(world.Time.UnscaledDeltaTime * 1000.0));
        int code = host.Run();
        if (options.Bench) Console.WriteLine($"LastStanding bench: {host.Stats}");
        return code;
    }

    static void WriteReport(string path, GameReport report)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            File.WriteAllText(path, report.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The report could not be written to {path}: {e.Message}");
        }
    }
}
