/*
 * Runs a presentation scene chosen by full or short name and returns an exit code for the caller.
 * The order matters: both scenes are registered before the name is looked up, the scene is loaded
 * before the host is built, and the window setup is attached before the host runs. The log sink
 * lives only as long as the run.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Raylib.Hosting;
using LastStanding.Engine.Raylib.UI;
using LastStanding.Engine.Timing;
using LastStanding.Game.Showcase;

namespace LastStanding.Desktop;

/// <summary>Opens a presentation scene (the 3D showcase or the interface kit) instead of the game, or checks a frame.</summary>
public static class ShowcaseRun
{
    /// <summary>Short names accepted for the presentation scenes.</summary>
    static readonly Dictionary<string, string> ShortNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ui"] = UiShowcaseScene.Name,
        ["scene"] = SceneShowcase.SceneName,
    };

    public static int Run(IReadOnlyList<string> args)
    {
        var options = DisplayOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"LastStanding: {error}");
            Console.Error.WriteLine(DisplayOptions.Usage);
            return 2;
        }
        // Returns before the sink is added, so there is nothing to remove on this path.
        if (options.CheckNotBlankPath is { } png) return FrameImageCheck.Run(png, Console.Out);

        var console = new ConsoleLogSink();
        // Added just before the try, whose finally removes this same instance on normal return, on
        // the unknown-scene return and on an exception.
        Log.AddSink(console);
        try
        {
            var world = new World(new SystemClock());
            SceneShowcase.Register(world.Scenes, 0);
            UiShowcaseScene.Register(world.Scenes, 1);
            string scene = options.Showcase ?? SceneShowcase.SceneName;
            // Case is ignored, so "UI" becomes UiShowcaseScene.Name. A name that is not in the
            // table passes unchanged, which lets full scene names work too.
            if (ShortNames.TryGetValue(scene, out var full)) scene = full;
            if (!world.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"LastStanding: no scene called '{scene}'. Scenes: {string.Join(", ", world.Scenes.RegisteredNames)}");
                return 2;
            }
            world.Scenes.LoadScene(scene);

            var host = new RaylibHost(world, new HostOptions
            {
                ScreenshotPath = options.ScreenshotPath, Frames = options.Frames, Bench = options.Bench,
                Width = options.WindowSize?.Width, Height = options.WindowSize?.Height,
            });
            // Needs the finished host, and has to come before Run, which returns only with the
            // exit code.
            UiWindowSetup.Attach(host);
            int rc = host.Run();
            // Run has ended by now, so the printed line and the optional report draw on the same
            // final statistics.
            if (options.Bench)
            {
                Console.WriteLine($"LastStanding bench: {host.Stats}");
                if (options.ReportPath is { } report) BenchReport.WriteFrames(report, host.Stats);
            }
            return rc;
        }
        finally { Log.RemoveSink(console); }
    }
}
