using System.Numerics;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The crowd's route: straight segments through the waypoints, travelled at a speed in units per second. The
/// motion only advances while it plays, and is stepped in the physics step. Travelled distance is kept, so the
/// route can be taken up again a little further back after a revive without starting over.
/// </summary>
public sealed class G6_RoutePath
{
    readonly Vector3[] _points;
    readonly float[] _lengths;

    public G6_RoutePath(IReadOnlyList<Vector3> waypoints)
    {
        if (waypoints.Count < 2) throw new ArgumentException("A route needs at least two waypoints.", nameof(waypoints));
        _points = waypoints.ToArray();
        _lengths = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    /// <summary>Length of the whole route.</summary>
    public float Length => _lengths[^1];
    /// <summary>Distance travelled from the first waypoint.</summary>
    public float Travelled { get; private set; }
    /// <summary>The motion advances.</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>The end of the route is reached.</summary>
    public bool IsComplete => Travelled >= Length;

    public void Play() => IsPlaying = true;
    public void Pause() => IsPlaying = false;

    /// <summary>Moves the motion to <paramref name="distance"/> along the route (clamped), paused.</summary>
    public void Seek(float distance)
    {
        Travelled = Math.Clamp(distance, 0f, Length);
        IsPlaying = false;
    }

    /// <summary>One step of <paramref name="dt"/> seconds at <paramref name="speed"/> units per second, while playing.</summary>
    public void Step(float dt, float speed)
    {
        if (!IsPlaying) return;
        Travelled = MathF.Min(Length, Travelled + speed * dt);
    }

    /// <summary>The point at the travelled distance.</summary>
    public Vector3 Position => PointAt(Travelled);

    /// <summary>The direction of the segment at the travelled distance.</summary>
    public Vector3 Direction
    {
        get
        {
            int i = Segment(Travelled);
            var d = _points[i + 1] - _points[i];
            return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitZ;
        }
    }

    public Vector3 PointAt(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int i = Segment(distance);
        float span = _lengths[i + 1] - _lengths[i];
        float t = span > 1e-6f ? (distance - _lengths[i]) / span : 0f;
        return Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    int Segment(float distance)
    {
        for (int i = 1; i < _lengths.Length; i++)
            if (distance <= _lengths[i]) return i - 1;
        return _lengths.Length - 2;
    }
}
