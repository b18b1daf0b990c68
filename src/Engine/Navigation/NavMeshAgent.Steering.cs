using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>Extra gap agents keep between their radii.</summary>
    const float SeparationMargin = 0.1f;
    /// <summary>How strongly overlapping agents push apart, as a fraction of top speed.</summary>
    const float SeparationStrength = 1.5f;
    /// <summary>
    /// How far inside the stopping distance an arriving agent lands: stopping exactly on it leaves float rounding to
    /// decide, and an agent a hair outside never counts as arrived.
    /// </summary>
    const float ArrivalSlack = 1e-3f;
    /// <summary>Below this speed the agent does not turn.</summary>
    const float TurnSpeedThreshold = 0.1f;

    /// <summary>Works out the velocity the agent wants this frame (path following plus separation).</summary>
    internal void Steer(NavMeshWorld world, float dt)
    {
        if (UpdatePosition) NextPosition = Transform.Position;
        _desired = Vector3.Zero;
        if (HasPath && world.Version != _plannedVersion) Replan(world);
        if (HasPath && !IsStopped)
        {
            var corners = _path.Corners;
            while (_corner < corners.Count - 1 && Vector3.Distance(Flat(NextPosition), Flat(corners[_corner])) < MathF.Max(0.05f, Speed * dt)) _corner++;
            float remaining = RemainingDistance;
            if (remaining <= StoppingDistance || remaining < 1e-4f) { Arrive(); }
            else
            {
                var to = Flat(corners[_corner] - NextPosition);
                float len = to.Length();
                float speed = Speed;
                if (AutoBraking && Acceleration > 0)
                    speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0, remaining - StoppingDistance)) + 0.05f);
                if (len > 1e-5f) _desired = to / len * speed;
            }
        }
        if (ObstacleAvoidance != ObstacleAvoidanceType.None) _desired += Separation(world);
    }

    Vector3 Separation(NavMeshWorld world)
    {
        var push = Vector3.Zero;
        var agents = world.Agents;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == this) continue;
            push += Repel(other.NextPosition, other.Radius);
        }
        var obstacles = world.Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!o.Carving && o.IsActiveAndEnabled) push += Repel(o.Transform.Position, o.AvoidRadius);
        }
        return push;
    }

    Vector3 Repel(Vector3 from, float otherRadius)
    {
        var d = Flat(NextPosition - from);
        float reach = Radius + otherRadius + SeparationMargin;
        float dist2 = d.LengthSquared();
        if (dist2 >= reach * reach) return Vector3.Zero;
        float dist = MathF.Sqrt(dist2);
        // Agents on the very same spot split along a direction fixed by their order of creation, so a seeded
        // replay splits them the same way every time (a hash code differs from run to run).
        var dir = dist > 1e-4f ? d / dist : new Vector3(MathF.Cos(_serial), 0, MathF.Sin(_serial));
        return dir * ((reach - dist) / reach * Speed * SeparationStrength);
    }

    /// <summary>Moves by the steered velocity, staying on walkable cells, and turns.</summary>
    internal void Advance(NavMeshWorld world, float dt)
    {
        _velocity = Vec.MoveTowards(_velocity, _desired, MathF.Max(Acceleration, 0.01f) * dt * (IsStopped ? 4f : 1f));
        if (IsStopped && _desired == Vector3.Zero) _velocity = Vector3.Zero;
        var step = _velocity * dt;
        if (step.LengthSquared() < 1e-12f) { _velocity = Vector3.Zero; return; }
        var pos = NextPosition;
        if (HasPath && !IsStopped && _corner == _path.Corners.Count - 1)
        {
            var last = _path.Corners[_corner];
            float left = Vector3.Distance(Flat(pos), Flat(last));
            if (step.Length() >= left - StoppingDistance && left <= Speed * dt + StoppingDistance)
            {
                // Close enough to land on the end this frame: stop just inside the stopping distance (or at the end).
                var dir = left > 1e-6f ? Flat(last - pos) / left : Vector3.Zero;
                step = dir * Math.Clamp(left - StoppingDistance + ArrivalSlack, 0f, left);
            }
        }
        var next = TryStep(world, pos, step);
        NextPosition = next;
        if (UpdatePosition) Transform.Position = next;
        if (UpdateRotation && Flat(_velocity).Length() > TurnSpeedThreshold)
            Transform.Rotation = Rot.RotateTowards(Transform.Rotation, Rot.LookRotation(Flat(_velocity)), AngularSpeed * dt);
        if (HasPath && !IsStopped && RemainingDistance <= MathF.Max(StoppingDistance, 1e-4f)) Arrive();
    }

    /// <summary>After the surface changed, a path whose remaining legs are all still walkable is kept as it is.</summary>
    bool PathStillClear(NavMeshWorld world)
    {
        if (_path.Status != NavMeshPathStatus.PathComplete) return false;
        var corners = _path.Corners;
        Vector2 lo = new(NextPosition.X, NextPosition.Z), hi = lo;
        for (int i = _corner; i < corners.Count; i++) { var c = new Vector2(corners[i].X, corners[i].Z); lo = Vector2.Min(lo, c); hi = Vector2.Max(hi, c); }
        if (!world.LastChangeTouches(_plannedVersion, lo - new Vector2(world.CellSize), hi + new Vector2(world.CellSize))) return true;
        var from = NextPosition;
        for (int i = _corner; i < corners.Count; i++)
        {
            if (!world.LineOfSight(from, corners[i])) return false;
            from = corners[i];
        }
        return true;
    }

    Vector3 TryStep(NavMeshWorld world, Vector3 pos, Vector3 step)
    {
        // Slide along the surface's edge: try the full step, then each axis alone. An agent an obstacle was
        // carved on top of may walk through the carved cells to get out.
        bool escaping = !world.IsOnSurface(pos);
        Span<Vector3> tries = [step, new Vector3(step.X, 0, 0), new Vector3(0, 0, step.Z)];
        foreach (var s in tries)
        {
            if (s.LengthSquared() < 1e-12f) continue;
            var p = pos + new Vector3(s.X, 0, s.Z);
            float h = world.FloorHeight(p, pos.Y, escaping);
            if (!float.IsNaN(h)) return p with { Y = h };
        }
        _velocity = Vector3.Zero;
        return pos;
    }

    void Arrive()
    {
        _arrived = true;
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
        _path.CornerList.Clear();
        _corner = 0;
    }

    void Replan(NavMeshWorld world)
    {
        if (PathStillClear(world)) { _plannedVersion = world.Version; return; }
        var goal = Destination;
        if (!world.CalculatePath(NextPosition, goal, _path)) { _corner = 0; return; }
        _plannedVersion = world.Version;
        _corner = _path.Corners.Count > 1 ? 1 : 0;
    }
}
