using System.Numerics;
using System.Runtime.InteropServices;

namespace LastStanding.Engine.Animation;

/// <summary>
/// Keyframed Vector3 values over time (seconds), interpolated smoothly (Catmull-Rom) or linearly. A looping curve
/// wraps from its last key back to its first, so a cycle needs no duplicate closing key.
/// </summary>
public sealed class Vector3Curve
{
    readonly List<float> _times = new();
    readonly List<Vector3> _values = new();

    /// <summary>Whether values ease through the keys (true) or move in straight lines between them.</summary>
    public bool Smooth { get => _smooth; set { _smooth = value; Owner?.Changed(); } }
    bool _smooth = true;

    /// <summary>The clip holding this curve, told of every change.</summary>
    internal AnimationClip? Owner { get; init; }

    /// <summary>Number of keys.</summary>
    public int Count => _times.Count;

    /// <summary>Time of the last key.</summary>
    public float LastTime => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>Adds a key; keys may be added in any order.</summary>
    public Vector3Curve Key(float time, Vector3 value)
    {
        Owner?.Changed();
        int i = _times.Count;
        while (i > 0 && _times[i - 1] > time) i--;
        if (i > 0 && _times[i - 1] == time) { _values[i - 1] = value; return this; }
        _times.Insert(i, time);
        _values.Insert(i, value);
        return this;
    }

    /// <summary>Adds a key from three numbers.</summary>
    public Vector3Curve Key(float time, float x, float y, float z) => Key(time, new Vector3(x, y, z));

    /// <summary>Value at <paramref name="time"/>; a looping curve of period <paramref name="length"/> wraps.</summary>
    public Vector3 Sample(float time, float length, bool loop) => SampleWrapped(Wraps(length, loop) ? WrapTime(time, length) : time, length, loop);

    /// <summary>Whether <see cref="Sample"/> wraps the time into one period.</summary>
    internal static bool Wraps(float length, bool loop) => loop && length > 0f;

    /// <summary>A time wrapped into 0..<paramref name="length"/>, as a looping curve sees it.</summary>
    internal static float WrapTime(float time, float length)
    {
        time %= length;
        if (time < 0f) time += length;
        return time;
    }

    /// <summary>
    /// <see cref="Sample"/> for a time already wrapped where <see cref="Wraps"/> says so; a clip wraps once for all
    /// its curves.
    /// </summary>
    internal Vector3 SampleWrapped(float time, float length, bool loop)
    {
        FindSegment(time, length, loop, out var segment);
        return Evaluate(segment);
    }

    /// <summary>Whether this curve's keys sit at exactly the same times as <paramref name="other"/>'s.</summary>
    internal bool SameTimes(Vector3Curve other) =>
        ReferenceEquals(this, other) ||
        MemoryMarshal.Cast<float, int>(CollectionsMarshal.AsSpan(_times)).SequenceEqual(MemoryMarshal.Cast<float, int>(CollectionsMarshal.AsSpan(other._times)));

    /// <summary>
    /// Where a time falls among the keys: everything of a sample that depends on the key times only, so curves
    /// keyed at the same times (every bone of a pose-by-pose clip) find it once.
    /// </summary>
    internal struct Segment
    {
        /// <summary>−1: interpolate; −2: no keys; otherwise the key whose value is the sample.</summary>
        public int Key;
        public int I0, I1, I2, I3;
        public float T0, T1, T2, T3, Span, U;
    }

    internal void FindSegment(float time, float length, bool loop, out Segment s)
    {
        s = default;
        // Sampled for every animated bone of every character each frame: read the keys as a span.
        ReadOnlySpan<float> times = CollectionsMarshal.AsSpan(_times);
        int n = times.Length;
        if (n == 0) { s.Key = -2; return; }
        if (n == 1) { s.Key = 0; return; }
        if (!Wraps(length, loop))
        {
            if (time <= times[0]) { s.Key = 0; return; }
            if (time >= times[n - 1]) { s.Key = n - 1; return; }
        }
        s.Key = -1;

        // Segment i .. i+1 (virtual indices may pass the ends when looping).
        int seg = n - 1;
        for (int k = 0; k < n; k++) if (times[k] > time) { seg = k - 1; break; }
        s.I1 = GetKey(times, seg, length, loop, out s.T1);
        s.I2 = GetKey(times, seg + 1, length, loop, out s.T2);
        s.Span = s.T2 - s.T1;
        s.U = s.Span > 1e-6f ? (time - s.T1) / s.Span : 0f;
        s.I0 = GetKey(times, seg - 1, length, loop, out s.T0);
        s.I3 = GetKey(times, seg + 2, length, loop, out s.T3);
    }

    internal Vector3 Evaluate(in Segment s)
    {
        ReadOnlySpan<Vector3> values = CollectionsMarshal.AsSpan(_values);
        if (s.Key == -2) return Vector3.Zero;
        if (s.Key >= 0) return values[s.Key];
        Vector3 p1 = values[s.I1], p2 = values[s.I2];
        float span = s.Span, u = s.U;
        if (!_smooth) return Vector3.Lerp(p1, p2, u);
        Vector3 p0 = values[s.I0], p3 = values[s.I3];
        float t0 = s.T0, t1 = s.T1, t2 = s.T2, t3 = s.T3;
        // Tangents scaled for uneven key spacing keep the motion from overshooting near close keys.
        Vector3 m1 = t2 - t0 > 1e-6f ? (p2 - p0) / (t2 - t0) * span : Vector3.Zero;
        Vector3 m2 = t3 - t1 > 1e-6f ? (p3 - p1) / (t3 - t1) * span : Vector3.Zero;
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p1 + (u3 - 2 * u2 + u) * m1 + (-2 * u3 + 3 * u2) * p2 + (u3 - u2) * m2;
    }

    /// <summary>Index and time of a key by virtual index (a looping curve repeats its keys every period).</summary>
    static int GetKey(ReadOnlySpan<float> times, int index, float length, bool loop, out float time)
    {
        int n = times.Length;
        if (!loop)
        {
            int c = Math.Clamp(index, 0, n - 1);
            time = times[c];
            if (index < 0) time -= 1f;
            else if (index > n - 1) time += 1f;
            return c;
        }
        int cycles = (int)MathF.Floor(index / (float)n);
        int i = index - cycles * n;
        time = times[i] + cycles * length;
        return i;
    }
}
