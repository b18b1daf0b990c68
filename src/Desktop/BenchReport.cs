/*
 * Merges a benchmark's frame statistics into a JSON report on disk, reading the existing object
 * first and then rewriting the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LastStanding.Engine.Raylib.Hosting;

namespace LastStanding.Desktop;

/// <summary>Puts benchmark figures under "frames" of a JSON report, keeping whatever else the report holds.</summary>
public static class BenchReport
{
    public static void WriteFrames(string path, FrameStats stats)
    {
        JsonObject root = new();
        if (File.Exists(path))
        {
            // Malformed JSON, or a root that is not an object, is replaced by an empty report;
            // read errors still reach the caller.
            try { root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? new JsonObject(); }
            catch (JsonException) { root = new JsonObject(); }
        }
        // the per-scene figures of the run's own report stay beside the benchmark's
        var byScene = (root["frames"] as JsonObject)?["byScene"]?.DeepClone();
        // Replaces the old object whole, so byScene was cloned first: a JsonNode can have just one
        // parent, and the original still belongs to the old object.
        root["frames"] = new JsonObject
        {
            ["count"] = stats.Frames,
            ["minimumMs"] = Math.Round(stats.MinimumMs, 3),
            ["medianMs"] = Math.Round(stats.MedianMs, 3),
            ["p95Ms"] = Math.Round(stats.P95Ms, 3),
            ["drawCalls"] = Math.Round(stats.DrawCallsPerFrame, 1),
            ["triangles"] = Math.Round(stats.TrianglesPerFrame),
            ["processorMsPerFrame"] = Math.Round(stats.ProcessorMsPerFrame, 3),
        };
        if (byScene is not null) root["frames"]!["byScene"] = byScene;
        // Resolving the full path first gives a bare file name a folder.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
