using Raylib_cs;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Tells a real frame from a blank one: enough distinct colours and enough contrast.</summary>
public static class FrameImageCheck
{
    /// <summary>Fewest distinct colours (on a coarse grid of samples) a real frame shows.</summary>
    public const int MinDistinctColors = 24;
    /// <summary>Smallest spread of brightness, in 0..255, a real frame shows.</summary>
    public const int MinLumaRange = 40;

    /// <summary>Checks the PNG at <paramref name="path"/>; 0 when it holds a picture, 1 when blank or unreadable.</summary>
    public static unsafe int Run(string path, TextWriter output)
    {
        if (!File.Exists(path)) { output.WriteLine($"blank check: {path} does not exist"); return 1; }
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib_cs.Raylib.LoadImage(path);
        if (image.Width == 0 || image.Height == 0) { output.WriteLine($"blank check: {path} is not a readable image"); return 1; }
        var colors = Raylib_cs.Raylib.LoadImageColors(image);
        var distinct = new HashSet<int>();
        int minL = 255, maxL = 0;
        const int Step = 7;
        for (int y = 0; y < image.Height; y += Step)
            for (int x = 0; x < image.Width; x += Step)
            {
                var c = colors[y * image.Width + x];
                distinct.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                int l = (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
                minL = Math.Min(minL, l); maxL = Math.Max(maxL, l);
            }
        Raylib_cs.Raylib.UnloadImageColors(colors);
        Raylib_cs.Raylib.UnloadImage(image);
        bool ok = distinct.Count >= MinDistinctColors && maxL - minL >= MinLumaRange;
        output.WriteLine($"blank check: {path}: {image.Width}x{image.Height}, {distinct.Count} colours, brightness {minL}..{maxL} → {(ok ? "picture" : "BLANK")}");
        return ok ? 0 : 1;
    }
}
