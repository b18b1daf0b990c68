namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Frame times (ms) and draw calls recorded in benchmark mode.</summary>
public sealed class FrameStats
{
    readonly List<double> _frameMs = new();
    readonly List<double> _updateMs = new();
    readonly List<double> _drawMs = new();
    long _drawCalls;
    long _triangles;

    public int Frames => _frameMs.Count;
    public double MinimumMs => _frameMs.Count == 0 ? 0 : _frameMs.Min();
    public double MedianMs => Percentile(0.5);
    public double P95Ms => Percentile(0.95);
    /// <summary>Average draw calls per recorded frame.</summary>
    public double DrawCallsPerFrame => _frameMs.Count == 0 ? 0 : (double)_drawCalls / _frameMs.Count;
    /// <summary>Average triangles submitted per recorded frame, shadow pass included.</summary>
    public double TrianglesPerFrame => _frameMs.Count == 0 ? 0 : (double)_triangles / _frameMs.Count;

    /// <summary>Processor time of the whole process (the driver's threads included) over the recorded frames.</summary>
    public double ProcessorMs { get; set; }
    /// <summary>
    /// Processor time per recorded frame: steadier than the wall clock on a shared machine, and it shows work a
    /// software rasteriser spreads over its threads.
    /// </summary>
    public double ProcessorMsPerFrame => _frameMs.Count == 0 ? 0 : ProcessorMs / _frameMs.Count;

    /// <summary>Median of the world update alone.</summary>
    public double MedianUpdateMs => Median(_updateMs);
    /// <summary>Median of drawing and presenting the frame.</summary>
    public double MedianDrawMs => Median(_drawMs);

    public void Record(double ms, int drawCalls, double updateMs = 0, double drawMs = 0, long triangles = 0)
    {
        _frameMs.Add(ms); _updateMs.Add(updateMs); _drawMs.Add(drawMs);
        _drawCalls += drawCalls;
        _triangles += triangles;
    }

    static double Median(List<double> xs) => xs.Count == 0 ? 0 : xs.OrderBy(x => x).ElementAt(xs.Count / 2);

    /// <summary>The value below which <paramref name="q"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double q)
    {
        if (_frameMs.Count == 0) return 0;
        var sorted = _frameMs.OrderBy(x => x).ToArray();
        int i = Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public override string ToString() =>
        $"frames {Frames}: min {MinimumMs:F2} ms, median {MedianMs:F2} ms, p95 {P95Ms:F2} ms, draw calls {DrawCallsPerFrame:F0}/frame, triangles {TrianglesPerFrame:F0}/frame, processor {ProcessorMsPerFrame:F1} ms/frame (update {MedianUpdateMs:F2} ms, draw {MedianDrawMs:F2} ms)";
}
