using System.Globalization;

namespace LastStanding.Desktop;

/// <summary>The game's command line; the display options are accepted and passed through.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        Usage: LastStanding [options]
          --data-dir DIR          folder for preferences, logs and events (default: the user's application data)
          --remote-config PATH    remote configuration file (default: remote_config.json in the data folder)
          --offline               behave as if the network were unreachable
          --seed N                seed of the game's random numbers
          --level N               start at level N (1-24) of the round
          --headless              run without a window, as fast as possible
          --seconds S             stop after S seconds of game time and exit 0 (headless default: 60)
          --autoplay              each level's scripted player plays
          --report PATH           write a JSON report at exit
          --showcase [NAME]       display showcase
          --screenshot PATH       PNG of the last frame
          --frames N              frames to run
          --bench                 uncapped frame rate, frame times recorded
          --check-not-blank PATH  exit 0 when PATH is a PNG with a real picture, 1 when blank
          --window-size WxH       window size (e.g. 1280x720) instead of fitting the monitor
          --audio-dump DIR        write every generated sound as DIR/<name>.wav and exit
        """;

    public string? DataDir { get; private set; }
    public string? RemoteConfig { get; private set; }
    public bool Offline { get; private set; }
    public int? Seed { get; private set; }
    public int? Level { get; private set; }
    public bool Headless { get; private set; }
    public float? Seconds { get; private set; }
    public bool Autoplay { get; private set; }
    public string? ReportPath { get; private set; }
    public bool Showcase { get; private set; }
    public string? ShowcaseName { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Frames { get; private set; }
    public bool Bench { get; private set; }
    public string? CheckNotBlank { get; private set; }
    /// <summary>Folder to write the generated sounds into instead of running the game.</summary>
    public string? AudioDump { get; private set; }
    /// <summary>Window size asked for, or null to fit the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }
    /// <summary>True when the display code, not the game, should run (showcase or frame check).</summary>
    public bool IsDisplayRun => Showcase || CheckNotBlank is not null;
    /// <summary>The display options exactly as given, for the display code.</summary>
    public IReadOnlyList<string> DisplayArgs => _display;

    readonly List<string> _display = new();

    /// <summary>The options, or null with <paramref name="error"/> set (print <see cref="Usage"/>, exit 2).</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); if (o.DataDir is null) return Fail(a, "needs a folder", out error); break;
                case "--remote-config": o.RemoteConfig = Value(); if (o.RemoteConfig is null) return Fail(a, "needs a file", out error); break;
                case "--offline": o.Offline = true; break;
                case "--seed": if (!TryInt(Value(), int.MinValue, out int seed)) return Fail(a, "needs a whole number", out error); o.Seed = seed; break;
                case "--level":
                    if (!TryInt(Value(), 1, out int level) || level > 24) return Fail(a, "needs a level from 1 to 24", out error);
                    o.Level = level; break;
                case "--headless": o.Headless = true; break;
                case "--seconds":
                    string? s = Value();
                    if (s is null || !float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float sec) || !(sec >= 0) || float.IsInfinity(sec))
                        return Fail(a, "needs a number of seconds", out error);
                    o.Seconds = sec; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--report":
                    o.ReportPath = Value(); if (o.ReportPath is null) return Fail(a, "needs a file", out error);
                    o._display.Add(a); o._display.Add(o.ReportPath); break;
                case "--check-not-blank":
                    o.CheckNotBlank = Value(); if (o.CheckNotBlank is null) return Fail(a, "needs a file", out error);
                    o._display.Add(a); o._display.Add(o.CheckNotBlank); break;
                case "--showcase":
                    o.Showcase = true; o._display.Add(a);
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) { o.ShowcaseName = args[++i]; o._display.Add(o.ShowcaseName); }
                    break;
                case "--screenshot":
                    o.Screenshot = Value(); if (o.Screenshot is null) return Fail(a, "needs a file", out error);
                    o._display.Add(a); o._display.Add(o.Screenshot); break;
                case "--frames":
                    if (!TryInt(Value(), 1, out int frames)) return Fail(a, "needs a positive number of frames", out error);
                    o.Frames = frames; o._display.Add(a); o._display.Add(frames.ToString(CultureInfo.InvariantCulture)); break;
                case "--bench": o.Bench = true; o._display.Add(a); break;
                case "--window-size":
                    string? size = Value();
                    if (size is null || !DisplayOptions.TryParseSize(size, out var wh)) return Fail(a, "needs WIDTHxHEIGHT, e.g. 1280x720", out error);
                    o.WindowSize = wh; o._display.Add(a); o._display.Add(size); break;
                case "--audio-dump": o.AudioDump = Value(); if (o.AudioDump is null) return Fail(a, "needs a folder", out error); break;
                default: error = $"Unknown option '{a}'."; return null;
            }
        }
        return o;
    }

    static bool TryInt(string? s, int min, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;

    static LaunchOptions? Fail(string option, string what, out string? error)
    {
        error = $"{option} {what}.";
        return null;
    }
}
