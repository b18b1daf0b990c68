using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable surface towards <see cref="Destination"/>: plans an A* path with smoothed
/// corners, accelerates up to <see cref="Speed"/>, brakes to arrive within <see cref="StoppingDistance"/>, turns
/// towards its motion and keeps apart from other agents. Paths are computed at once, so
/// <see cref="PathPending"/> is only true between a request and the next agent update when the surface is not baked yet.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    NavMeshPath _path = new();
    NavMeshWorld? _owner;
    int _corner;
    int _plannedVersion;
    Vector3 _velocity, _desired;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;
    /// <summary>Acceleration (and braking) in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    /// <summary>Distance from the destination at which the agent counts as arrived and stops.</summary>
    public float StoppingDistance { get; set; }
    /// <summary>Radius used for separation from other agents.</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Height of the agent (for information; the surface was baked for one agent size).</summary>
    public float Height { get; set; } = 2f;
    /// <summary>Whether the agent brakes before the destination.</summary>
    public bool AutoBraking { get; set; } = true;
    /// <summary>Whether the agent writes its position to the transform.</summary>
    public bool UpdatePosition { get; set; } = true;
    /// <summary>Whether the agent turns its transform towards its motion.</summary>
    public bool UpdateRotation { get; set; } = true;
    /// <summary>Local steering away from other agents and obstacles.</summary>
    public ObstacleAvoidanceType ObstacleAvoidance { get; set; } = ObstacleAvoidanceType.High;

    /// <summary>Where the agent is heading (its sampled point on the surface).</summary>
    public Vector3 Destination { get; private set; }
    /// <summary>True while a path request waits for the next update.</summary>
    public bool PathPending { get; private set; }
    /// <summary>Whether the agent has a path it is following.</summary>
    public bool HasPath => _path.Corners.Count > 0 && _corner < _path.Corners.Count;
    /// <summary>Status of the current (or last) path.</summary>
    public NavMeshPathStatus PathStatus => _path.Status;
    /// <summary>The current path.</summary>
    public NavMeshPath Path => _path;
    /// <summary>Whether movement along the path is held.</summary>
    public bool IsStopped { get; set { field = value; if (value) _velocity = Vector3.Zero; } }
    /// <summary>Current velocity.</summary>
    public Vector3 Velocity { get => _velocity; set => _velocity = value; }
    /// <summary>The velocity the agent would like to move at.</summary>
    public Vector3 DesiredVelocity => _desired;
    /// <summary>The simulated position (equal to the transform's when <see cref="UpdatePosition"/> is on).</summary>
    public Vector3 NextPosition { get; private set; }
    /// <summary>The next corner the agent walks to.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Corners[_corner] : NextPosition;

    /// <summary>Distance left along the path; without a path, the distance to the destination once arrived, else 0.</summary>
    public float RemainingDistance
    {
        get
        {
            if (HasPath)
            {
                float sum = Vector3.Distance(NextPosition, _path.Corners[_corner]);
                for (int i = _corner; i + 1 < _path.Corners.Count; i++) sum += Vector3.Distance(_path.Corners[i], _path.Corners[i + 1]);
                return sum;
            }
            if (PathPending) return float.PositiveInfinity;
            return _arrived ? Vector3.Distance(Flat(NextPosition), Flat(Destination)) : 0f;
        }
    }

    bool _arrived;
    int _serial = -1;

    /// <summary>Whether the agent stands on the walkable surface.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && _owner is not null && _owner.IsOnSurface(Transform.Position);

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Plans a path to the surface point nearest <paramref name="target"/>; false when the agent is off the surface or disabled.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || _owner is null)
        {
            Log.Warning($"NavMeshAgent on '{(IsAttached ? GameObject.Name : "?")}' cannot take a destination while disabled.");
            return false;
        }
        if (UpdatePosition) NextPosition = Transform.Position;
        if (TryNudgeDestination(target)) return true;
        Destination = target;
        _arrived = false;
        if (!_owner.CalculatePath(NextPosition, target, _path))
        {
            _corner = 0;
            return false;
        }
        _plannedVersion = _owner.Version;
        var corners = _path.Corners;
        Destination = corners[^1];
        _corner = corners.Count > 1 ? 1 : 0;
        PathPending = false;
        return true;
    }

    /// <summary>Chasers re-aim every frame: a goal that moved a little and is still in sight of the last corner only moves the path's end.</summary>
    bool TryNudgeDestination(Vector3 target)
    {
        const float NudgeDistance = 1f;
        if (!HasPath || _plannedVersion != _owner!.Version || Vector3.Distance(target, Destination) > NudgeDistance) return false;
        if (!_owner.SamplePosition(target, out var hit, NudgeDistance) || Vector3.Distance(hit.Position, target) > 0.05f + MathF.Abs(target.Y - hit.Position.Y)) return false;
        var corners = _path.CornerList;
        var anchor = _corner < corners.Count - 1 ? corners[^2] : NextPosition;
        if (!_owner.LineOfSight(anchor, hit.Position)) return false;
        corners[^1] = hit.Position;
        _path.Status = NavMeshPathStatus.PathComplete;
        Destination = hit.Position;
        _arrived = false;
        return true;
    }

    /// <summary>Follows a path computed elsewhere.</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (path.Status == NavMeshPathStatus.PathInvalid || path.Corners.Count == 0) return false;
        _path.CornerList.Clear();
        _path.CornerList.AddRange(path.Corners);
        _path.Status = path.Status;
        Destination = path.Corners[^1];
        _corner = Math.Min(1, path.Corners.Count - 1);
        _arrived = false;
        return true;
    }

    /// <summary>Drops the current path; the agent coasts to a halt.</summary>
    public void ResetPath() { _path.ClearCorners(); _corner = 0; }

    /// <summary>Holds movement (keeps the path).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Resumes movement along the path.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Places the agent at a point (snapped to the surface when one is near) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        bool onSurface = false;
        if (_owner is not null && _owner.SamplePosition(position, out var hit, 1f)) { position = hit.Position; onSurface = true; }
        Transform.Position = position;
        NextPosition = position;
        _velocity = Vector3.Zero;
        ResetPath();
        Destination = position;
        return onSurface;
    }

    protected override void OnEnable()
    {
        _owner = World.GetService<NavMeshWorld>();
        if (_serial < 0) _serial = _owner.NextAgentSerial();
        _owner.AddAgent(this);
        NextPosition = Transform.Position;
    }

    protected override void OnDisable()
    {
        _owner?.RemoveAgent(this);
        _velocity = Vector3.Zero;
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _owner = null; _serial = -1;
        // A copy made by instantiation plans its own paths: sharing the template's would let one steer the other.
        _path = new NavMeshPath();
        _corner = 0;
    }
}
