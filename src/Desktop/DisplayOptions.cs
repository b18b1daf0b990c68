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
        """;

    public string? Showcase { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int? Frames { get; private set; }
    public bool Bench { get; private set; }
    public string? ReportPath { get; private set; }
    public string? CheckNotBlankPath { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on a bad or unknown option returns null with the reason.</summary>
    public static DisplayOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DisplayOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            bool HasValue() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            string? Value(out string? err)
            {
                err = HasValue() ? null : $"{a} needs a value";
                return err is null ? args[++i] : null;
            }
            switch (a)
            {
                case "--showcase": o.Showcase = HasValue() ? args[++i] : "Showcase"; break;
                case "--screenshot": o.ScreenshotPath = Value(out error); break;
                case "--report": o.ReportPath = Value(out error); break;
                case "--check-not-blank": o.CheckNotBlankPath = Value(out error); break;
                case "--bench": o.Bench = true; break;
                case "--frames":
                    string? n = Value(out error);
                    if (n is not null)
                    {
                        if (int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0) o.Frames = f;
                        else error = $"--frames needs a positive whole number, not '{n}'";
                    }
                    break;
                default: error = $"unknown option '{a}'"; break;
            }
            if (error is not null) return null;
        }
        return o;
    }
}
