using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Navigation;

/// <summary>
/// Something agents must walk around. With <see cref="Carve"/> it cuts its footprint (grown by the agent radius)
/// out of the walkable surface, re-cut whenever it moves or turns past a threshold, and agents re-plan; without it,
/// agents only steer away from it locally.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    Vector3 _carvedPosition;
    Quaternion _carvedRotation;
    NavMeshWorld? _owner;

    /// <summary>Box or upright capsule footprint.</summary>
    public NavMeshObstacleShape Shape { get; set { field = value; _owner?.MarkCarveDirty(); } } = NavMeshObstacleShape.Box;
    /// <summary>Local centre of the shape.</summary>
    public Vector3 Center { get; set { field = value; _owner?.MarkCarveDirty(); } }
    /// <summary>Box size before scale.</summary>
    public Vector3 Size { get; set { field = value; _owner?.MarkCarveDirty(); } } = Vector3.One;
    /// <summary>Capsule radius before scale.</summary>
    public float Radius { get; set { field = value; _owner?.MarkCarveDirty(); } } = 0.5f;
    /// <summary>Capsule height before scale.</summary>
    public float Height { get; set { field = value; _owner?.MarkCarveDirty(); } } = 2f;
    /// <summary>Whether it cuts a hole in the walkable surface.</summary>
    public bool Carve { get; set { field = value; _owner?.MarkCarveDirty(); } }
    /// <summary>Distance it must move before the hole is re-cut.</summary>
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    internal bool Carving => Carve && IsActiveAndEnabled;

    protected override void OnEnable() { _owner = World.GetService<NavMeshWorld>(); _owner.AddObstacle(this); }
    protected override void OnDisable() => _owner?.RemoveObstacle(this);

    // The transform's change count when its pose was last compared: the surface asks before every query, and a
    // wall or a crate never moves, so an unchanged transform answers without working out its world pose again.
    int _comparedVersion = -1;

    internal bool HasMovedSinceCarve()
    {
        if (Transform.Version == _comparedVersion) return false;
        bool moved = Vector3.DistanceSquared(Transform.Position, _carvedPosition) > CarvingMoveThreshold * CarvingMoveThreshold
            || MathF.Abs(Quaternion.Dot(Transform.Rotation, _carvedRotation)) < 0.9995f;
        // a pose past the threshold is re-cut (and remembered) by the surface, so only a still answer is kept
        if (!moved) _comparedVersion = Transform.Version;
        return moved;
    }

    internal void RememberCarvePose(Vector2 min, Vector2 max)
    {
        _carvedPosition = Transform.Position; _carvedRotation = Transform.Rotation;
        _comparedVersion = -1;
        CarvedMin = min; CarvedMax = max;
        _cutVersion = Transform.Version;
    }

    // The transform's change count when the footprint was last cut (−1: never).
    int _cutVersion = -1;

    /// <summary>Whether the pose may differ from the one last cut, by however little.</summary>
    internal bool PoseChangedSinceCut => Transform.Version != _cutVersion;

    /// <summary>Ground-plane box of the footprint as last cut.</summary>
    internal Vector2 CarvedMin, CarvedMax;

    Vector3 WorldCenter => Transform.TransformPoint(Center);
    Vector3 HalfExtents => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
    float WorldRadius { get { var s = Vector3.Abs(Transform.LossyScale); return Radius * MathF.Max(s.X, s.Z); } }
    float WorldHalfHeight => MathF.Abs(Height * Transform.LossyScale.Y) * 0.5f;

    /// <summary>The world-space box the footprint (grown by <paramref name="grow"/>) fits in.</summary>
    internal void Footprint(float grow, out Vector3 min, out Vector3 max)
    {
        var c = WorldCenter;
        Vector3 ext;
        if (Shape == NavMeshObstacleShape.Box)
        {
            var h = HalfExtents; var r = Transform.Rotation;
            ext = Vector3.Abs(Vector3.Transform(Vector3.UnitX, r) * h.X) + Vector3.Abs(Vector3.Transform(Vector3.UnitY, r) * h.Y) + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, r) * h.Z);
        }
        else ext = new Vector3(WorldRadius, WorldHalfHeight, WorldRadius);
        ext += new Vector3(grow, 0, grow);
        min = c - ext; max = c + ext;
    }

    /// <summary>Whether an agent of the given size standing at <paramref name="floor"/> would overlap the obstacle.</summary>
    internal bool Blocks(Vector3 floor, float agentRadius, float agentHeight)
    {
        var c = WorldCenter;
        if (Shape == NavMeshObstacleShape.Capsule)
        {
            float hh = WorldHalfHeight;
            if (floor.Y > c.Y + hh || floor.Y + agentHeight < c.Y - hh) return false;
            float r = WorldRadius + agentRadius;
            return new Vector2(floor.X - c.X, floor.Z - c.Z).LengthSquared() <= r * r;
        }
        var local = Vector3.Transform(floor - c, Quaternion.Conjugate(Transform.Rotation));
        var h = HalfExtents;
        if (local.Y > h.Y || local.Y + agentHeight < -h.Y) return false;
        return MathF.Abs(local.X) <= h.X + agentRadius && MathF.Abs(local.Z) <= h.Z + agentRadius;
    }

    /// <summary>Radius of the circle used for local steering.</summary>
    internal float AvoidRadius => Shape == NavMeshObstacleShape.Capsule ? WorldRadius : MathF.Max(HalfExtents.X, HalfExtents.Z);

    internal override void ResetEngineState() { base.ResetEngineState(); _owner = null; _cutVersion = -1; }
}
