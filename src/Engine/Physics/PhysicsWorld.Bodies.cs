using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static LastStanding.Engine.Physics.JitterConvert;
using JWorld = Jitter2.World;

namespace LastStanding.Engine.Physics;

public sealed partial class PhysicsWorld
{
    JWorld? _jitter;
    readonly List<Rigidbody> _bodies = new();
    readonly List<Joint> _joints = new();
    readonly Dictionary<RigidBodyShape, Collider> _shapeOwners = new();

    internal JWorld Jitter
    {
        get
        {
            if (_jitter is not null) return _jitter;
            _jitter = new JWorld { Gravity = ToJ(_gravity) };
            _jitter.BroadPhaseFilter = new LayerFilter(this);
            ShrinkPairTable(_jitter);
            return _jitter;
        }
    }

    /// <summary>Bodies currently simulated.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            if (owner._ghostShapes.Contains(a) || owner._ghostShapes.Contains(b)) return false;
            if (!owner._shapeOwners.TryGetValue(a, out var ca) || !owner._shapeOwners.TryGetValue(b, out var cb)) return true;
            return owner.CanInteract(ca, cb);
        }
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Handle is not null) return;
        var h = Jitter.CreateRigidBody();
        h.Tag = body;
        h.Position = ToJ(body.Transform.Position);
        h.Orientation = ToJ(body.Transform.Rotation);
        h.Damping = (0f, 0f);
        h.AffectedByGravity = body.UseGravity;
        h.Friction = body.Friction;
        h.Restitution = body.Bounciness;
        body.Handle = h;
        body.PreviousPosition = body.CurrentPosition = body.Transform.Position;
        body.PreviousRotation = body.CurrentRotation = body.Transform.Rotation;
        body.WrittenVersion = body.Transform.Version;
        body.ShapesDirty = true;
        body.ApplyMotionType();
        _bodies.Add(body);
        // Colliders already registered below this body now move with it.
        foreach (var c in _colliders.ToArray())
            if (c.GameObject.Transform.IsChildOf(body.Transform)) { DetachFromBody(c); AttachToBody(c); }
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.Handle is null) return;
        foreach (var j in _joints) if (j.Uses(body)) j.Release();
        foreach (var s in body.Handle.Shapes) _shapeOwners.Remove(s);
        Jitter.Remove(body.Handle);
        body.Handle = null;
        _bodies.Remove(body);
        foreach (var c in _colliders.ToArray())
            if (c.Body == body) { c.Body = null; c.JitterShape = null; AttachToBody(c); }
    }

    void AttachToBody(Collider c)
    {
        var body = c.GetComponentInParent<Rigidbody>();
        if (body is not null && body.Handle is not null && c is not MeshCollider && c is not CharacterController)
        {
            c.Body = body;
            body.ShapesDirty = true;
            return;
        }
        c.Body = null;
        if (c.IsTrigger) return;
        var stat = Jitter.CreateRigidBody();
        stat.MotionType = MotionType.Static;
        stat.Tag = c;
        c.StaticBody = stat;
        c.Refresh();
        BuildStatic(c);
    }

    void DetachFromBody(Collider c)
    {
        if (c.StaticBody is not null)
        {
            foreach (var s in c.StaticBody.Shapes) _shapeOwners.Remove(s);
            Jitter.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        if (c.Body is not null) { c.Body.ShapesDirty = true; c.Body = null; }
        c.JitterShape = null;
    }

    void BuildStatic(Collider c)
    {
        var stat = c.StaticBody!;
        ref readonly var now = ref c.Shape;
        if (now.Kind != ShapeKind.Mesh && stat.Shapes.Count == 1 && SameSize(now, c.StaticShape))
        {
            // Only the pose changed (a tweened door, a walking character): move the body, keep its shape.
            var (_, p, r) = Pose(now);
            stat.Position = ToJ(p);
            stat.Orientation = ToJ(r);
            c.StaticShape = now;
            c.StaticVersion = c.Transform.Version;
            return;
        }
        c.StaticShape = now;
        foreach (var s in stat.Shapes) _shapeOwners.Remove(s);
        stat.ClearShapes();
        ref readonly var w = ref c.Shape;
        if (w.Kind == ShapeKind.Mesh)
        {
            var tris = new JTriangle[w.Triangles!.Length / 3];
            for (int i = 0; i < tris.Length; i++)
                tris[i] = new JTriangle(ToJ(w.Triangles[3 * i]), ToJ(w.Triangles[3 * i + 1]), ToJ(w.Triangles[3 * i + 2]));
            var mesh = new TriangleMesh(tris);
            var shapes = TriangleShape.CreateAllShapes(mesh).Cast<RigidBodyShape>().ToList();
            stat.Position = JVector.Zero;
            stat.Orientation = JQuaternion.Identity;
            foreach (var s in shapes) _shapeOwners[s] = c;
            stat.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            c.StaticVersion = c.Transform.Version;
            return;
        }
        var (shape, pos, rot) = MakeShape(w);
        stat.Position = ToJ(pos);
        stat.Orientation = ToJ(rot);
        _shapeOwners[shape] = c;
        stat.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.StaticVersion = c.Transform.Version;
    }

    internal static bool SameSize(in WorldShape a, in WorldShape b) =>
        a.Kind == b.Kind && MathF.Abs(a.Radius - b.Radius) < 1e-5f && Vector3.DistanceSquared(a.HalfExtents, b.HalfExtents) < 1e-10f
        && MathF.Abs(Vector3.Distance(a.A, a.B) - Vector3.Distance(b.A, b.B)) < 1e-5f;

    static (bool, Vector3 position, Quaternion rotation) Pose(in WorldShape w) => w.Kind switch
    {
        ShapeKind.Sphere => (true, w.A, Quaternion.Identity),
        ShapeKind.Capsule => (true, w.Center, Engine.Mathematics.Rot.FromToRotation(Vector3.UnitY, Vector3.Normalize(w.B - w.A))),
        _ => (true, w.Center, w.Rotation),
    };

    /// <summary>A library shape for a convex world shape, with the world pose it should sit at.</summary>
    /// <summary>Smallest extent handed to the library; a zero-sized shape would poison its mass and contact maths.</summary>
    const float MinShapeExtent = 1e-3f;

    static (RigidBodyShape shape, Vector3 position, Quaternion rotation) MakeShape(in WorldShape w)
    {
        switch (w.Kind)
        {
            case ShapeKind.Sphere: return (new SphereShape(MathF.Max(w.Radius, MinShapeExtent)), w.A, Quaternion.Identity);
            case ShapeKind.Capsule:
            {
                var axis = w.B - w.A;
                float len = axis.Length();
                var rot = Engine.Mathematics.Rot.FromToRotation(Vector3.UnitY, axis / len);
                return (new CapsuleShape(MathF.Max(w.Radius, MinShapeExtent), len), w.Center, rot);
            }
            default: return (new BoxShape(ToJ(Vector3.Max(w.HalfExtents * 2f, new Vector3(MinShapeExtent)))), w.Center, w.Rotation);
        }
    }

    void RebuildBodyShapes(Rigidbody body)
    {
        var h = body.Handle!;
        foreach (var s in h.Shapes) _shapeOwners.Remove(s);
        h.ClearShapes(MassInertiaUpdateMode.Preserve);
        var bodyPos = body.Transform.Position;
        var inv = Quaternion.Conjugate(body.Transform.Rotation);
        var shapes = new List<RigidBodyShape>();
        foreach (var c in _colliders)
        {
            if (c.Body != body || c.IsTrigger) continue;
            c.Refresh();
            if (c.Degenerate) continue;
            var (shape, pos, rot) = MakeShape(c.Shape);
            var localPos = Vector3.Transform(pos - bodyPos, inv);
            var localRot = inv * rot;
            RigidBodyShape placed = shape;
            if (localPos.LengthSquared() > 1e-10f || MathF.Abs(localRot.W) < 0.99999f)
                placed = new TransformedShape(shape, ToJ(localPos), JMatrix.CreateFromQuaternion(ToJ(localRot)));
            _shapeOwners[placed] = c;
            c.JitterShape = placed;
            shapes.Add(placed);
        }
        if (shapes.Count == 0)
        {
            // A body without solid shapes still falls; a small sphere gives the library a mass to work with.
            var probe = new SphereShape(0.05f);
            shapes.Add(probe);
            h.AddShapes(shapes, MassInertiaUpdateMode.Update);
            h.SetMassInertia(body.Mass);
            _ghostShapes.Add(probe);
        }
        else
        {
            h.AddShapes(shapes, MassInertiaUpdateMode.Update);
            h.SetMassInertia(body.Mass);
        }
        body.ApplyConstraints();
        body.ShapesDirty = false;
    }

    // Shapes with no collider behind them never collide with anything.
    readonly HashSet<RigidBodyShape> _ghostShapes = new();

    void SimulateBodies(float dt)
    {
        // Static geometry only matters to bodies; without any, the simulation has nothing to do.
        if (_bodies.Count == 0) return;
        _movedStatics.Clear();
        foreach (var c in _colliders)
            if (c.StaticBody is not null && c.StaticVersion != c.Transform.Version) { c.Refresh(); BuildStatic(c); _movedStatics.Add(c); }
        if (_movedStatics.Count > 0) WakeBodiesTouching(_movedStatics);

        bool anyDynamic = false, anyWoken = false;
        foreach (var body in _bodies)
        {
            var h = body.Handle!;
            if (body.ShapesDirty) RebuildBodyShapes(body);
            anyDynamic |= !body.IsKinematic;
            if (body.IsKinematic)
            {
                var target = body.Transform.Position;
                var targetRot = body.Transform.Rotation;
                h.Velocity = ToJ((target - ToV(h.Position)) / dt);
                var dq = targetRot * Quaternion.Conjugate(ToQ(h.Orientation));
                if (dq.W < 0) dq = -dq;
                float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
                var axis = new Vector3(dq.X, dq.Y, dq.Z);
                h.AngularVelocity = axis.LengthSquared() > 1e-12f ? ToJ(Vector3.Normalize(axis) * (angle / dt)) : JVector.Zero;
                body.PreviousPosition = body.CurrentPosition = target;
                continue;
            }
            if (body.Transform.Version != body.WrittenVersion)
            {
                // Someone placed the body by hand: teleport the simulation there.
                h.Position = ToJ(body.Transform.Position);
                h.Orientation = ToJ(body.Transform.Rotation);
                body.PreviousPosition = body.CurrentPosition = body.Transform.Position;
                body.PreviousRotation = body.CurrentRotation = body.Transform.Rotation;
                h.SetActivationState(true);
                anyWoken = true;
            }
            var v = ToV(h.Velocity) + body.PendingVelocity;
            var w = ToV(h.AngularVelocity) + body.PendingAngular;
            bool woken = body.WakePending;
            if (woken) { h.SetActivationState(true); body.WakePending = false; anyWoken = true; }
            body.PendingVelocity = body.PendingAngular = Vector3.Zero;
            if (body.Drag > 0) v /= 1f + body.Drag * dt;
            if (body.AngularDrag > 0) w /= 1f + body.AngularDrag * dt;
            // A sleeping body keeps still; one just woken by a push takes the push even before it is active again.
            if (h.IsActive || woken) { h.Velocity = ToJ(v); h.AngularVelocity = ToJ(w); }
        }

        foreach (var j in _joints) j.Sync(this);
        // Kinematic bodies only follow their transforms (placed again below) and the contact pass is the engine's
        // own: with no dynamic body and no joint, the library's step would move nothing that is kept. Nor would it
        // while every dynamic body sleeps and no kinematic body moves up to one of them (balls come to rest on a
        // lane and stay there for the rest of the level).
        // (A wake asked for this step only shows in the library's state after its step.)
        if (_joints.Count > 0 || (anyDynamic && (anyWoken || AnyDynamicAwake() || KinematicMovingNearSleeper(dt))))
            Jitter.Step(dt, false);

        // Parents first, so a bone's pose is written after the bone it hangs from has moved it.
        _writeOrder.Clear();
        _writeOrder.AddRange(_bodies);
        _writeOrder.Sort(static (a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
        foreach (var body in _writeOrder)
        {
            var h = body.Handle!;
            if (body.IsKinematic)
            {
                h.Position = ToJ(body.Transform.Position);
                h.Orientation = ToJ(body.Transform.Rotation);
                continue;
            }
            body.PreviousPosition = body.CurrentPosition;
            body.PreviousRotation = body.CurrentRotation;
            body.CurrentPosition = ToV(h.Position);
            body.CurrentRotation = Quaternion.Normalize(ToQ(h.Orientation));
            body.Transform.SetPositionAndRotation(body.CurrentPosition, body.CurrentRotation);
        }
        foreach (var body in _bodies) body.WrittenVersion = body.Transform.Version;
    }

    bool AnyDynamicAwake()
    {
        foreach (var body in _bodies) if (!body.IsKinematic && body.Handle!.IsActive) return true;
        return false;
    }

    /// <summary>Whether a solid of a kinematic body that moves this step comes within reach of a sleeping dynamic body.</summary>
    bool KinematicMovingNearSleeper(float dt)
    {
        foreach (var k in _colliders)
        {
            if (k.Body is not { IsKinematic: true } kin || k.IsTrigger || k.Degenerate) continue;
            var h = kin.Handle!;
            float reach = (ToV(h.Velocity).Length() + ToV(h.AngularVelocity).Length() * 2f) * dt;
            if (reach <= 0f) continue;
            k.Refresh();
            foreach (var c in _colliders)
            {
                if (c.Body is not { IsKinematic: false, IsSleeping: true } || c.IsTrigger) continue;
                c.Refresh();
                if (k.Shape.BoundsOverlap(c.Shape, reach + WakeMargin)) return true;
            }
        }
        return false;
    }

    readonly List<Rigidbody> _writeOrder = new();
    readonly List<Collider> _movedStatics = new();

    /// <summary>How near a sleeping body must be to a moved static collider to be woken by it.</summary>
    const float WakeMargin = 0.1f;

    /// <summary>
    /// Wakes sleeping bodies next to static colliders that were just moved through their transforms: the library
    /// leaves a sleeping body where it is, so a lift or a door would otherwise pass straight through it.
    /// </summary>
    void WakeBodiesTouching(List<Collider> moved)
    {
        foreach (var c in _colliders)
        {
            if (c.Body is not { IsKinematic: false, IsSleeping: true } body) continue;
            c.Refresh();
            foreach (var s in moved)
                if (c.Shape.BoundsOverlap(s.Shape, WakeMargin)) { body.WakeUp(); break; }
        }
    }

    static int Depth(Core.Transform t) { int d = 0; for (var p = t.Parent; p is not null; p = p.Parent) d++; return d; }

    internal void AddJoint(Joint j) { if (!_joints.Contains(j)) _joints.Add(j); }

    /// <summary>Whether a joint ties the two bodies together (jointed bodies never collide with each other).</summary>
    internal bool Jointed(Rigidbody a, Rigidbody b)
    {
        foreach (var j in _joints) if (j.IsConnected && j.Uses(a) && j.Uses(b)) return true;
        return false;
    }
    internal void RemoveJoint(Joint j) { j.Release(); _joints.Remove(j); }
}
