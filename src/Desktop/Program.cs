/*
 * Runs one presentation scene in a window and turns the outcome into the process exit code.
 * Arguments are parsed first, then a picture check may answer alone; otherwise a world is built,
 * its scene registered and loaded, and the host runs it. Bad arguments and unknown scene names
 * both give 2.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Raylib.Hosting;
using LastStanding.Engine.Timing;
using LastStanding.Game.Showcase;

namespace LastStanding.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DisplayOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"LastStanding: {error}");
            Console.Error.WriteLine(DisplayOptions.Usage);
            return 2;
        }
        // Comes before the world and host are created, so checking a picture starts neither; the
        // check's result is the exit code.
        if (options.CheckNotBlankPath is { } png) return FrameImageCheck.Run(png, Console.Out);

        Log.AddSink(new ConsoleLogSink());
        var world = new World(new SystemClock());
        SceneShowcase.Register(world.Scenes, 0);
        string scene = options.Showcase ?? SceneShowcase.SceneName;
        // Must follow Register, which fills the list that this test and the message read.
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"LastStanding: no scene called '{scene}'. Scenes: {string.Join(", ", world.Scenes.RegisteredNames)}");
            return 2;
        }
        world.Scenes.LoadScene(scene);

        var host = new RaylibHost(world, new HostOptions { ScreenshotPath = options.ScreenshotPath, Frames = options.Frames, Bench = options.Bench });
        int rc = host.Run();
        // The statistics are read only after Run has returned, and a report path has an effect
        // only together with the bench option.
        if (options.Bench)
        {
            Console.WriteLine($"LastStanding bench: {host.Stats}");
            if (options.ReportPath is { } report) BenchReport.WriteFrames(report, host.Stats);
        }
        return rc;
    }
}
