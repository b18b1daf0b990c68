using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Physics;

/// <summary>
/// A solid or trigger volume attached to an object. Without a <see cref="Rigidbody"/> above it, a solid collider is
/// static level geometry (it may still be moved through its transform); triggers fire between any two colliders,
/// bodies or not (two triggers report to each other too). Disabling a collider or its object while it is inside a
/// trigger sends no exit event; enabling it again there sends a fresh enter. A collider whose own size is zero is
/// refused with an error; one that is merely scaled to zero (popping in or out through a scale tween) stays registered
/// but touches, blocks and reports nothing until it has a size again.
/// </summary>
public abstract class Collider : Behaviour
{
    internal int Id = -1;
    internal WorldShape Shape;
    internal int ShapeVersion = int.MinValue;
    /// <summary>Changes whenever the world shape (or whether it is degenerate) really changes; pair tests between
    /// two colliders whose stamps are unchanged can reuse their last answer.</summary>
    internal int ShapeStamp;
    /// <summary>The stamp the contact step last saw.</summary>
    internal int ContactStamp = -1;
    internal int StaticVersion = int.MinValue;
    internal WorldShape StaticShape;
    internal bool Registered;
    /// <summary>The world shape has no volume (the object is scaled to zero); it takes part in nothing.</summary>
    internal bool Degenerate;
    internal Rigidbody? Body;
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal Jitter2.Collision.Shapes.RigidBodyShape? JitterShape;

    /// <summary>Local offset of the shape's centre.</summary>
    public Vector3 Center { get; set { field = value; Invalidate(); } }

    /// <summary>A trigger reports overlaps and never blocks movement. Switching it while touching something is like
    /// disabling and enabling the collider: no exit of the old kind, a fresh enter of the new one.</summary>
    public bool IsTrigger { get; set { field = value; Owner?.OnColliderChanged(this); } }

    /// <summary>The body this collider moves with, if any (on its own object or a parent).</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World-space bounds (minimum corner).</summary>
    public Vector3 BoundsMin { get { Refresh(); return Shape.Min; } }

    /// <summary>World-space bounds (maximum corner).</summary>
    public Vector3 BoundsMax { get { Refresh(); return Shape.Max; } }

    internal PhysicsWorld? Owner;
    /// <summary>Pair-key number given by <see cref="SerialWorld"/>, kept across unregistering (−1: none yet).</summary>
    internal int Serial = -1;
    internal PhysicsWorld? SerialWorld;

    /// <summary>The point of this collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) { Refresh(); return Geometry.ClosestPoint(Shape, point); }

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        Refresh();
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        if (!Geometry.Raycast(Shape, origin, dir, maxDistance, 0, out float t, out var n)) return false;
        hit = new RaycastHit(this, origin + dir * t, n, t);
        return true;
    }

    /// <summary>Builds the world-space shape; false when the shape is degenerate.</summary>
    internal abstract bool Build(out WorldShape shape);

    /// <summary>Describes a degenerate shape for the error message.</summary>
    internal abstract string SizeDescription { get; }

    internal void Refresh()
    {
        if (!IsAttached) return;
        int v = Transform.Version;
        if (v == ShapeVersion) return;
        ShapeVersion = v;
        var before = Shape;
        bool wasDegenerate = Degenerate;
        Degenerate = !Build(out Shape);
        if (wasDegenerate != Degenerate || !WorldShape.Same(before, Shape)) ShapeStamp++;
        // The body's simulated shapes were made at the old size (or without this one, while it was scaled to
        // nothing): a new size, not a new pose, means they are remade.
        if (Body is not null && (wasDegenerate != Degenerate || !PhysicsWorld.SameSize(before, Shape))) Body.ShapesDirty = true;
    }

    /// <summary>Marks the shape as changed in size or offset, so every cached copy is rebuilt.</summary>
    internal void Invalidate()
    {
        ShapeVersion = int.MinValue;
        StaticVersion = int.MinValue;
        if (Body is not null) Body.ShapesDirty = true;
    }

    protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected override void OnEnable()
    {
        ShapeVersion = int.MinValue;
        Degenerate = !Build(out Shape);
        ShapeStamp++;
        if (Degenerate && !IsScaledToZero(Transform))
        {
            Log.Error($"{GetType().Name} on '{GameObject.Name}' has zero size ({SizeDescription}); it is disabled.");
            Enabled = false;
            return;
        }
        ShapeVersion = Transform.Version;
        World.GetService<PhysicsWorld>().Register(this);
    }

    protected override void OnDisable() => Owner?.Unregister(this);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Serial = -1; SerialWorld = null;
        Id = -1; Registered = false; Body = null; StaticBody = null; JitterShape = null; Owner = null; ShapeVersion = int.MinValue;
    }

    internal static Vector3 AbsScale(Transform t) => Vector3.Abs(t.LossyScale);

    static bool IsScaledToZero(Transform t)
    {
        var s = AbsScale(t);
        return s.X == 0f || s.Y == 0f || s.Z == 0f;
    }
}
