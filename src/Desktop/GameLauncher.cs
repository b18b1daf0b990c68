using System.Diagnostics;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Preferences;
using LastStanding.Engine.Raylib.Audio;
using LastStanding.Engine.Raylib.Hosting;
using LastStanding.Engine.Raylib.UI;
using LastStanding.Engine.Timing;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Monetization;
using LastStanding.Game.Showcase;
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
        if (options.Help) { Console.WriteLine(LaunchOptions.Usage); return 0; }
        if (options.CheckNotBlank is { } check) return FrameImageCheck.Run(check, Console.Out);
        if (options.AudioDump is { } dump) return DumpAudio(dump);
        if (options.Showcase && options.ShowcaseName is "list") { Console.WriteLine(Showcases.Describe()); return 0; }
        if (options.Showcase && options.ShowcaseName is { } name && Showcases.Find(name) is null)
        {
            Console.Error.WriteLine($"There is no showcase named '{name}'.");
            Console.Error.WriteLine(Showcases.Describe());
            return 2;
        }
        return Run(options);
    }

    static int DumpAudio(string directory)
    {
        try
        {
            LastStanding.Game.Core.GameClipBooks.EnsureRegistered();
            var written = AudioDump.WriteAll(directory);
            Console.WriteLine($"{written.Count} sounds written to {Path.GetFullPath(directory)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sounds could not be written to {directory}: {e.Message}");
            return 1;
        }
    }

    /// <summary>Runs the game (or the chosen showcase) with options already checked; returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        // a scripted run answers the consent dialog and plays for the user: without a folder of its own it gets a
        // throwaway one, so none of that lands in the user's real data
        string? scratch = options.Autoplay && options.DataDir is null ? Directory.CreateTempSubdirectory(ScratchPrefix).FullName : null;
        try { return Run(options, scratch ?? DataFolder.Resolve(options.DataDir)); }
        finally { if (scratch is not null) DeleteScratch(scratch); }
    }

    /// <summary>Name start of the throwaway data folder of an autoplay run without <c>--data-dir</c>.</summary>
    public const string ScratchPrefix = "laststanding-autoplay-";

    static void DeleteScratch(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"The scratch folder {folder} could not be removed: {e.Message}"); }
    }

    static int Run(LaunchOptions options, string folder)
    {
        using var fileLog = new FileLogSink(folder, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        Log.AddSink(fileLog);
        var console = new ConsoleLogSink();
        Log.AddSink(console);

        IClock clock = options.Headless ? new ManualClock() : new SystemClock();
        var world = new World(clock, options.Seed ?? DefaultSeed);
        world.MakeCurrent();
        world.GetService<LastStanding.Engine.Hosting.ScreenshotRequests>().Folder = folder;
        long launched = Stopwatch.GetTimestamp();
        using var report = new GameReport(world) { WallSeconds = () => Stopwatch.GetElapsedTime(launched).TotalSeconds };
        var store = new PreferencesStore(folder);
        world.SetService(store);
        FrameStats? benchStats = null;
        try
        {
            Configure(world, options, folder, store);
            if (options.Showcase)
            {
                var showcase = options.ShowcaseName is { } name ? Showcases.Find(name)! : Showcases.Default;
                Showcases.RegisterAll(world.Scenes);
                world.Scenes.LoadScene(showcase.SceneName);
            }
            else world.Scenes.LoadScene(GameScenes.StartupBuildIndex);
            return options.Headless ? RunHeadless(world, options, report, store) : RunWindow(world, options, report, store, out benchStats);
        }
        finally
        {
            world.GetService<ApplicationState>().Quit();
            store.Save();
            if (options.ReportPath is { } path) WriteReport(path, report);
            // the benchmark's fuller frame figures (minimum, draw calls) replace the report's own
            if (options.ReportPath is { } benchPath && benchStats is not null) BenchReport.WriteFrames(benchPath, benchStats);
            Log.RemoveSink(console);
            Log.RemoveSink(fileLog);
        }
    }

    static void Configure(World world, LaunchOptions options, string folder, PreferencesStore store)
    {
        PrefData.Backend = new StorePrefsBackend(store);
        // the start-up sequence reads the level number in its first frame, before the main scene exists
        DataController.LoadCaches();
        ShellRun.Reset();
        // a run started at a level looks at it without rewriting the player's progress
        if (options.Level is { } level) DataController.StartAtLevel(LevelId.FromNumber(level).Index);
        var scheduler = world.GetService<WorldScheduler>();
        GameServices.Scheduler = scheduler;
        GameServices.Network = new NetworkReachability(options.Offline);
        GameServices.Dependencies = new DependencyCheck(scheduler);
        GameServices.RemoteConfig = new RemoteConfigService(scheduler, RemoteConfigService.ResolvePath(options.RemoteConfig, folder));
        GameServices.Events = new EventSink(folder);
        MonetizationInstaller.Install(world, folder, scheduler, TimeProvider.System, options.Autoplay);
        GameServices.Autoplay = options.Autoplay;
        GameScenes.RegisterAll(world);
        if (options.Gallery is { } gallery)
        {
            var tour = world.GetService<LastStanding.Game.Core.MiniGames.GalleryTour>();
            tour.Folder = gallery;
            tour.Start();
        }
        if (options.Rounds is { } rounds) EndAfterRounds(world, rounds);
    }

    /// <summary>Asks the host to end the run once <paramref name="rounds"/> rounds have ended after its start.</summary>
    static void EndAfterRounds(World world, int rounds)
    {
        int ended = 0;
        void OnResult(int level, string scene, GamePlayState result)
        {
            // the last level of a round closes it, won or lost
            if (level % GameManager.maxRoundLevel != 0 || ++ended < rounds) return;
            world.GetService<ApplicationState>().RequestExit();
        }
        GameManager.LevelResult += OnResult;
        world.GetService<ApplicationState>().Quitting += () => GameManager.LevelResult -= OnResult;
    }

    static int RunHeadless(World world, LaunchOptions options, GameReport report, PreferencesStore store)
    {
        var host = new HeadlessHost(world);
        // no window: the figures that only make the picture need no pose
        world.GetService<LastStanding.Engine.Animation.AnimationSystem>().NothingDraws = true;
        // the world's clock runs hundreds of times faster than the wall: the settings file still waits wall seconds
        store.FlushClock = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        // a run told how many rounds to play lasts until they are played, unless a length is given as well
        float seconds = options.Seconds ?? (options.Rounds is null ? DefaultHeadlessSeconds : float.MaxValue);
        // game time stops while the time scale is 0, so real time bounds the run as well
        double realLimit = Math.Max(seconds * 4d, seconds + 60d);
        var app = world.GetService<ApplicationState>();
        // every frame's time is kept for the report's figures, so only a run that writes one keeps them
        bool keepFrames = options.ReportPath is not null;
        while (world.Time.GameTime < seconds && host.Elapsed < realLimit && !app.ExitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (keepFrames) report.RecordFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return 0;
    }

    static int RunWindow(World world, LaunchOptions options, GameReport report, PreferencesStore store, out FrameStats? benchStats)
    {
        // the sounds are made on worker threads while the loading screen shows
        LastStanding.Game.Core.GameClipBooks.EnsureRegistered();
        _ = AudioClips.WarmUpInBackground();
        int? frames = options.Frames;
        if (options.Seconds is { } s) frames = Math.Max(1, (int)Math.Ceiling(s * world.Time.TargetFrameRate));
        var host = new RaylibHost(world, new HostOptions
        {
            ScreenshotPath = options.Screenshot, ScreenshotEverySeconds = options.ScreenshotEvery, Frames = frames, Bench = options.Bench, Width = options.Width, Height = options.Height,
        });
        UiWindowSetup.Attach(host);
        RaylibAudioBackend? audio = null;
        host.Opened += () => audio = OpenAudio(world);
        host.Closing += () =>
        {
            store.Save();
            audio?.Dispose();
        };
        // every frame's time is kept for the report's figures, so only a run that writes one keeps them
        if (options.ReportPath is not null)
            world.AddPhase(WorldPhase.EndOfFrame, int.MaxValue, () =>
            {
                report.RecordFrame(world.Time.UnscaledDeltaTime * 1000.0);
                report.RecordDraw(host.LastDrawCalls, host.LastTriangles);
            });
        int code = host.Run();
        benchStats = options.Bench ? host.Stats : null;
        if (benchStats is not null) Console.WriteLine($"LastStanding bench: {benchStats}");
        return code;
    }

    /// <summary>Plays through the sound device when there is one; without one the game stays silent and says so once.</summary>
    static RaylibAudioBackend? OpenAudio(World world)
    {
        try
        {
            var backend = new RaylibAudioBackend();
            if (backend.IsAvailable) world.GetService<AudioSystem>().UseBackend(backend);
            return backend;
        }
        catch (Exception e)
        {
            Log.Warning($"Sound is off: {e.Message}");
            return null;
        }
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
