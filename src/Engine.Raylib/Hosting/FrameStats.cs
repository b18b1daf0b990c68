namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Frame times (ms) and draw calls recorded in benchmark mode.</summary>
public sealed class FrameStats
{
    readonly List<double> _frameMs = new();
    long _drawCalls;

    public int Frames => _frameMs.Count;
    public double MinimumMs => _frameMs.Count == 0 ? 0 : _frameMs.Min();
    public double MedianMs => Percentile(0.5);
    public double P95Ms => Percentile(0.95);
    /// <summary>Average draw calls per recorded frame.</summary>
    public double DrawCallsPerFrame => _frameMs.Count == 0 ? 0 : (double)_drawCalls / _frameMs.Count;

    public void Record(double ms, int drawCalls) { _frameMs.Add(ms); _drawCalls += drawCalls; }

    /// <summary>The value below which <paramref name="q"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double q)
    {
        if (_frameMs.Count == 0) return 0;
        var sorted = _frameMs.OrderBy(x => x).ToArray();
        int i = Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public override string ToString() =>
        $"frames {Frames}: min {MinimumMs:F2} ms, median {MedianMs:F2} ms, p95 {P95Ms:F2} ms, draw calls {DrawCallsPerFrame:F0}/frame";
}
