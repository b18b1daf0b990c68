/*
 * Turns command-line arguments into a DisplayOptions object, whose setters are private so that
 * values come from Parse. Parse walks the arguments once, letting options consume the argument
 * after them, and stops at the first error. Window sizes go through TryParseSize, which can also
 * be called alone.
 */
using System.Globalization;

namespace LastStanding.Desktop;

/// <summary>Command-line options about the window and looking at frames (game options live elsewhere).</summary>
public sealed class DisplayOptions
{
    public const string Usage = """
        usage: LastStanding [options]
          --showcase [name]        open a presentation scene (default: Showcase)
          --screenshot PATH        save the last frame as a PNG at exit
          --frames N               run N frames, then exit
          --bench                  no frame cap; print frame times and draw calls at exit
          --report PATH            write the benchmark figures into PATH's "frames"
          --check-not-blank PATH   exit 0 when PATH is a PNG with a real picture, 1 when it is blank
          --window-size WxH        open the window at this size (e.g. 1280x720) instead of fitting the monitor
        """;

    public string? Showcase { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Null when no count was given; Parse accepts nothing below 1.
    /// </summary>
    public int? Frames { get; private set; }
    public bool Bench { get; private set; }
    public string? ReportPath { get; private set; }
    public string? CheckNotBlankPath { get; private set; }
    /// <summary>Window size asked for, or null to fit the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on a bad or unknown option returns null with the reason.</summary>
    public static DisplayOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DisplayOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // An argument starting with two dashes counts as the next option, not as a value.
            bool HasValue() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            // Moves the loop's own index past the value it returns, so the loop does not read that
            // value as an option. When the value is missing, the index stays put and err is set.
            string? Value(out string? err)
            {
                err = HasValue() ? null : $"{a} needs a value";
                return err is null ? args[++i] : null;
            }
            switch (a)
            {
                // The name is optional: in "--showcase --bench" the default is used and --bench is
                // left for the next turn.
                case "--showcase": o.Showcase = HasValue() ? args[++i] : "Showcase"; break;
                case "--screenshot": o.ScreenshotPath = Value(out error); break;
                case "--report": o.ReportPath = Value(out error); break;
                case "--check-not-blank": o.CheckNotBlankPath = Value(out error); break;
                case "--bench": o.Bench = true; break;
                case "--frames":
                    string? n = Value(out error);
                    if (n is not null)
                    {
                        // NumberStyles.None admits digits alone, so "+5", "-5" and " 5" fail to
                        // parse, and 0 is turned away by the second test.
                        if (int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0) o.Frames = f;
                        else error = $"--frames needs a positive whole number, not '{n}'";
                    }
                    break;
                case "--window-size":
                    string? size = Value(out error);
                    if (size is not null)
                    {
                        if (TryParseSize(size, out var wh)) o.WindowSize = wh;
                        else error = $"--window-size needs WIDTHxHEIGHT, not '{size}'";
                    }
                    break;
                default: error = $"unknown option '{a}'"; break;
            }
            // Checked after each option, before a later successful Value call could reset error to
            // null.
            if (error is not null) return null;
        }
        return o;
    }

    /// <summary>Reads "1280x720" (each side 100 to 8192 pixels).</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // Either case of x separates the sides. "1280x720x2" gives three parts and is rejected, as
        // is a lone "1280".
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        // Both limits are inclusive. An empty side, as in "x720", fails to parse.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || w is < 100 or > 8192) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h is < 100 or > 8192) return false;
        size = (w, h);
        return true;
    }
}
