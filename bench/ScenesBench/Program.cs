using System.Globalization;
using System.Text.Json;
using LastStanding.Desktop;

namespace LastStanding.Bench.Scenes;

/// <summary>
/// Opens one window without a frame cap and plays the start-up and every built level by autoplay, then holds a
/// result screen, the hall and the shop (the gallery tour), and prints one table: each scene's frame median and 95th
/// percentile (also without each visit's load and first frames), draw calls and triangles per frame, against the
/// 16.7 ms budget.
/// Usage: ScenesBench [WxH, default 720x1280]
/// </summary>
public static class Program
{
    /// <summary>A frame must be drawn within this to hold 60 frames a second.</summary>
    const double BudgetMs = 16.7;

    public static int Main(string[] args)
    {
        string size = args.Length > 0 ? args[0] : "720x1280";
        string work = Directory.CreateTempSubdirectory("laststanding-scenes-").FullName;
        string report = Path.Combine(work, "report.json");
        var launch = new List<string> { "--data-dir", Path.Combine(work, "data"), "--gallery", Path.Combine(work, "pictures"), "--bench", "--size", size, "--report", report };
        int code = GameLauncher.Start(launch.ToArray());
        if (code != 0 || !File.Exists(report))
        {
            Console.Error.WriteLine($"the run ended with {code} and no report");
            return 1;
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Console.WriteLine($"{"scene",-12} {"frames",7} {"median ms",10} {"p95 ms",8} {"settled p95",12} {"draw calls",11} {"triangles",10}");
        int over = 0;
        foreach (var scene in root.GetProperty("frames").GetProperty("byScene").EnumerateObject())
        {
            var s = scene.Value;
            double p95 = s.GetProperty("p95Ms").GetDouble();
            if (p95 > BudgetMs) over++;
            string draws = s.TryGetProperty("drawCalls", out var d) ? d.GetDouble().ToString("0", CultureInfo.InvariantCulture) : "-";
            string tris = s.TryGetProperty("triangles", out var t) ? t.GetDouble().ToString("0", CultureInfo.InvariantCulture) : "-";
            // without each visit's load and first frames
            string settled = s.TryGetProperty("settledP95Ms", out var sp) ? sp.GetDouble().ToString("0.00", CultureInfo.InvariantCulture) : "-";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene.Name,-12} {s.GetProperty("count").GetInt32(),7} {s.GetProperty("medianMs").GetDouble(),10:0.00} {p95,8:0.00} {settled,12} {draws,11} {tris,10}{(p95 > BudgetMs ? "  over" : "")}"));
        }
        int exceptions = root.GetProperty("exceptions").GetArrayLength();
        Console.WriteLine($"{over} scene(s) over {BudgetMs} ms at p95; {exceptions} exception(s) logged");
        Console.WriteLine($"pictures of the levels: {Path.Combine(work, "pictures")}");
        return 0;
    }
}
