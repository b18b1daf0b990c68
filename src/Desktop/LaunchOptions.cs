/*
 * Turns the command line into one object that callers can only read, since its setters are
 * private. Parse walks the arguments once from left to right: a flag sets a bool, while an option
 * with a value takes the next argument too. Numbers are read with the invariant culture, so "2.5"
 * means the same under any regional setting. The first bad argument ends the walk, with Fail
 * wording the message and null returned in place of the options. A nullable property that stays
 * null means its option was not given, and picking a default is left to the caller.
 */
using System.Globalization;

namespace LastStanding.Desktop;

/// <summary>The game's command line.</summary>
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
          --rounds N              stop once N rounds have ended (every level of a round played to its result), exit 0
          --autoplay              each level's scripted player plays (without --data-dir, in a throwaway data folder)
          --report PATH           write a JSON report at exit
          --showcase [NAME]       open a presentation scene instead of the game (no name: the first; "list" lists them)
          --screenshot PATH       save the last frame as a PNG at exit
          --screenshot-every S    with --screenshot, also a PNG every S seconds (PATH-SSS.png)
          --frames N              run N frames in the window, then exit
          --size WxH              open the window at this size (default: portrait 9:16 fitting the monitor)
          --bench                 no vsync or frame cap; print frame times and draw calls at exit
          --check-not-blank PATH  exit 0 when PATH is a PNG with a real picture, 1 when it is blank
          --audio-dump DIR        write every generated sound as DIR/<name>.wav and exit
          --gallery DIR           play every level by autoplay in the window, save DIR/levelNN.png of each, exit
          --help                  print this text
        """;

    public string? DataDir { get; private set; }
    public string? RemoteConfig { get; private set; }
    public bool Offline { get; private set; }
    /// <summary>
    /// Null is the only sign of "not given", because zero and negative seeds are accepted values.
    /// </summary>
    public int? Seed { get; private set; }
    public int? Level { get; private set; }
    public bool Headless { get; private set; }
    public float? Seconds { get; private set; }
    public bool Autoplay { get; private set; }
    /// <summary>Rounds to play before the run ends by itself; in a headless run it lifts the default length.</summary>
    public int? Rounds { get; private set; }
    public string? ReportPath { get; private set; }
    /// <summary>
    /// Kept apart from ShowcaseName because the name is optional: true with a null name means the
    /// option came bare.
    /// </summary>
    public bool Showcase { get; private set; }
    public string? ShowcaseName { get; private set; }
    public string? Screenshot { get; private set; }
    public float? ScreenshotEvery { get; private set; }
    public int? Frames { get; private set; }
    public bool Bench { get; private set; }
    /// <summary>
    /// Set together with Height by --size, so either both are null or both lie between 64 and
    /// 16384.
    /// </summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }
    public string? CheckNotBlank { get; private set; }
    public string? AudioDump { get; private set; }
    /// <summary>Folder of the gallery run's pictures; the run plays by autoplay.</summary>
    public string? Gallery { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The options, or null with <paramref name="error"/> set (print <see cref="Usage"/>, exit 2).</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        // The index also moves inside the body when an option takes its value, so that value is
        // not read again as an option. A repeated option overwrites the earlier one: "--level 3
        // --level 5" gives 5.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                // A following argument that starts with two dashes counts as a missing value, so
                // "--data-dir --offline" fails instead of naming a folder "--offline". One dash is
                // let through, which is what makes "--seed -5" work. The index stays put when null
                // is returned.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); if (o.DataDir is null) return Fail(a, "needs a folder", out error); break;
                case "--remote-config": o.RemoteConfig = Value(); if (o.RemoteConfig is null) return Fail(a, "needs a file", out error); break;
                case "--offline": o.Offline = true; break;
                // The lowest int as minimum switches the range check off, leaving only the test
                // for a whole number.
                case "--seed": if (!TryInt(Value(), int.MinValue, out int seed)) return Fail(a, "needs a whole number", out error); o.Seed = seed; break;
                case "--level":
                    // TryInt has only a lower bound, so the upper one is tested here: 24 passes,
                    // 25 fails. A missing value reaches TryInt as null and fails there.
                    if (!TryInt(Value(), 1, out int level) || level > 24) return Fail(a, "needs a level from 1 to 24", out error);
                    o.Level = level; break;
                case "--headless": o.Headless = true; break;
                case "--seconds":
                    string? s = Value();
                    // Written as !(sec >= 0) because NaN fails every comparison: sec < 0 would let
                    // it pass. Zero is accepted, infinity is not.
                    if (s is null || !float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float sec) || !(sec >= 0) || float.IsInfinity(sec))
                        return Fail(a, "needs a number of seconds", out error);
                    o.Seconds = sec; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--rounds":
                    if (!TryInt(Value(), 1, out int rounds)) return Fail(a, "needs a positive number of rounds", out error);
                    o.Rounds = rounds; break;
                case "--gallery":
                    o.Gallery = Value(); if (o.Gallery is null) return Fail(a, "needs a folder", out error);
                    // Nothing sets Autoplay back to false, so a gallery run has it wherever the
                    // option stands in the list.
                    o.Autoplay = true; break;
                case "--report":
                    o.ReportPath = Value(); if (o.ReportPath is null) return Fail(a, "needs a file", out error);
                    break;
                case "--check-not-blank":
                    o.CheckNotBlank = Value(); if (o.CheckNotBlank is null) return Fail(a, "needs a file", out error);
                    break;
                case "--audio-dump":
                    o.AudioDump = Value(); if (o.AudioDump is null) return Fail(a, "needs a folder", out error);
                    break;
                case "--showcase":
                    o.Showcase = true;
                    // Looks ahead itself instead of calling Value, because a missing name is no
                    // error here.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.ShowcaseName = args[++i];
                    break;
                case "--screenshot":
                    o.Screenshot = Value(); if (o.Screenshot is null) return Fail(a, "needs a file", out error);
                    break;
                case "--screenshot-every":
                    string? every = Value();
                    // Same NaN-proof form as for --seconds, but zero is refused too, since this is
                    // an interval.
                    if (every is null || !float.TryParse(every, NumberStyles.Float, CultureInfo.InvariantCulture, out float e) || !(e > 0) || float.IsInfinity(e))
                        return Fail(a, "needs a positive number of seconds", out error);
                    o.ScreenshotEvery = e; break;
                case "--frames":
                    if (!TryInt(Value(), 1, out int frames)) return Fail(a, "needs a positive number of frames", out error);
                    o.Frames = frames; break;
                case "--bench": o.Bench = true; break;
                case "--size":
                    if (!TrySize(Value(), out int w, out int h)) return Fail(a, "needs a size such as 1280x720", out error);
                    o.Width = w; o.Height = h; break;
                // Does not end the walk, so a bad argument after --help still makes Parse return
                // null with an error.
                case "--help" or "-h": o.Help = true; break;
                default: error = $"Unknown option '{a}'."; return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Null, empty text, fractions and numbers beyond the int range make TryParse return false.
    /// When only the minimum fails, value still holds the parsed number, so callers must go by the
    /// result.
    /// </summary>
    static bool TryInt(string? s, int min, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min;

    /// <summary>
    /// Reads "1280x720" as 1280 and 720, with a small or capital x. Width and height can hold
    /// rejected numbers when the result is false.
    /// </summary>
    static bool TrySize(string? s, out int width, out int height)
    {
        // Both outputs need a value up front, because the && chain below can stop before TryInt
        // assigns them.
        width = height = 0;
        var parts = s?.Split('x', 'X');
        // Exactly two parts are required: "1280" gives one and "1x2x3" three, and null text has
        // none. "1280x" does give two, but its empty second part fails in TryInt.
        return parts is { Length: 2 } && TryInt(parts[0], 64, out width) && TryInt(parts[1], 64, out height)
            && width <= MaxWindowSide && height <= MaxWindowSide;
    }

    /// <summary>
    /// Largest accepted width or height in pixels, itself included.
    /// </summary>
    const int MaxWindowSide = 16384;

    /// <summary>
    /// Returns null each time, so a case can set the error and leave Parse in one statement. For
    /// "--level 30" the text becomes "--level needs a level from 1 to 24."
    /// </summary>
    static LaunchOptions? Fail(string option, string what, out string? error)
    {
        error = $"{option} {what}.";
        return null;
    }
}
