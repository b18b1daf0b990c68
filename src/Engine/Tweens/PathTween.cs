/*
 * Moves a transform along waypoints at a pace set by distance travelled. Begin fixes the nodes and
 * samples the curve into a table of running lengths; Render eases the position, and At looks the
 * eased fraction up in that table and asks Raw for the point. Begin must therefore run before
 * Render or MeasureDistance.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Tweens;

/// <summary>Moves along waypoints at an even pace (the curve is measured by its length, not by its segments).</summary>
internal sealed class PathTween : Tween
{
    const int SamplesPerSegment = 16;

    readonly Transform _transform;
    /// <summary>
    /// Held by reference, so the caller must not alter the array before Begin reads it.
    /// </summary>
    readonly Vector3[] _points;
    readonly PathType _type;
    readonly float _lookAhead;
    readonly bool _local;
    Vector3[] _nodes = Array.Empty<Vector3>();
    float[] _lengths = Array.Empty<float>();
    float _total;

    public PathTween(TweenRunner runner, Transform transform, Vector3[] points, float duration, PathType type, float lookAhead, bool local)
        : base(runner, duration)
    {
        _transform = transform;
        _points = points;
        _type = type;
        _lookAhead = lookAhead;
        _local = local;
    }

    Vector3 Current { get => _local ? _transform.LocalPosition : _transform.Position; set { if (_local) _transform.LocalPosition = value; else _transform.Position = value; } }

    private protected override void Begin()
    {
        var start = Current;
        // The transform's position at this moment becomes node 0, so n points give n segments.
        // Relative points are offsets from that start, not from the point before.
        _nodes = new Vector3[_points.Length + 1];
        _nodes[0] = start;
        for (int i = 0; i < _points.Length; i++) _nodes[i + 1] = IsRelative ? start + _points[i] : _points[i];
        int segments = _nodes.Length - 1;
        // Entry i holds the length travelled up to sample i; three segments give 49 entries, the
        // first being 0.
        _lengths = new float[segments * SamplesPerSegment + 1];
        var prev = _nodes[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = Raw((float)i / (_lengths.Length - 1));
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        _total = _lengths[^1];
    }

    private protected override float MeasureDistance() => _total;

    /// <summary>Point at <paramref name="u"/> (0..1) spread evenly over the segments.</summary>
    Vector3 Raw(float u)
    {
        int segments = _nodes.Length - 1;
        float s = Math.Clamp(u, 0f, 1f) * segments;
        // At u = 1 the index would fall one past the last segment; the cap keeps it there with f =
        // 1, which lands on the final node.
        int i = Math.Min((int)s, segments - 1);
        float f = s - i;
        var p1 = _nodes[i];
        var p2 = _nodes[i + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, f);
        // The curve needs a neighbour on each side, so at the path's ends one is made by extending
        // the end segment straight outwards.
        var p0 = i > 0 ? _nodes[i - 1] : p1 + (p1 - p2);
        var p3 = i + 2 < _nodes.Length ? _nodes[i + 2] : p2 + (p2 - p1);
        return Vec.CatmullRom(p0, p1, p2, p3, f);
    }

    /// <summary>Point at fraction <paramref name="t"/> of the path's length.</summary>
    Vector3 At(float t)
    {
        // A path with no length has nothing to divide by, so it sits on its last node.
        if (_total <= 0f) return _nodes[^1];
        float d = Math.Clamp(t, 0f, 1f) * _total;
        int lo = 0, hi = _lengths.Length - 1;
        // Halves the range until lo and hi are adjacent samples around distance d.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] < d) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span > 0f ? (d - _lengths[lo]) / span : 0f;
        float n = _lengths.Length - 1;
        // Turns the sample index plus the fraction between samples back into Raw's even spread,
        // e.g. lo = 8, f = 0.5, n = 48 gives u of about 0.177.
        return Raw((lo + f) / n);
    }

    private protected override void Render(float position, int loop)
    {
        float t = EaseValue(position);
        var p = At(t);
        Current = p;
        if (_lookAhead <= 0f) return;
        float ahead = Math.Min(1f, t + _lookAhead);
        var q = At(ahead);
        var dir = q - p;
        // At the path's end the point ahead coincides with the current one, so the facing comes
        // from the point behind instead.
        if (ahead >= 1f && dir.LengthSquared() < 1e-8f) dir = p - At(Math.Max(0f, t - _lookAhead));
        // Too short to give a direction, so the rotation stays as it was.
        if (dir.LengthSquared() < 1e-8f) return;
        // Local points give a direction in the parent's space, which has to be converted before it
        // sets Rotation.
        if (_local && _transform.Parent is not null) dir = _transform.Parent.TransformDirection(dir);
        _transform.Rotation = Rot.LookRotation(dir);
    }
}
