using System.Numerics;

namespace LastStanding.Engine.Physics;

public sealed partial class CharacterController
{
    /// <summary>Horizontal progress a step-up must beat the plain move by to be kept.</summary>
    const float StepGain = 0.001f;
    /// <summary>How far beyond the capsule's edge the step probe looks down.</summary>
    const float StepProbeAhead = 0.05f;
    /// <summary>Size of the point tested for the step probe starting inside solid.</summary>
    const float StartProbeRadius = 0.001f;

    /// <summary>A character found this far from where its last move left it was placed by hand and rides nothing.</summary>
    const float TeleportDistance = 0.01f;

    Core.Transform? _platform;
    Vector3 _platformLocal;
    Quaternion _platformRotation;
    Vector3 _leftAt;

    void MoveHorizontal(Vector3 move, ref CollisionFlags flags, ref Collider? ground, ref Vector3 groundNormal)
    {
        if (move.LengthSquared() < 1e-12f) return;
        var origin = Transform.Position;
        var plainFlags = CollisionFlags.None;
        Collider? plainGround = ground; var plainNormal = groundNormal;
        MoveAlong(move, ref plainFlags, ref plainGround, ref plainNormal);
        var plainEnd = Transform.Position;
        bool wasGrounded = IsGrounded || ground is not null;
        if ((plainFlags & CollisionFlags.Sides) != 0 && StepOffset > 0 && wasGrounded && FindStep(origin, move, out float rise, out var stepCollider))
        {
            // Something low blocks the way: stand on top of it, then try the move again from there.
            Transform.Position = origin + new Vector3(0, rise, 0);
            var stepFlags = CollisionFlags.None;
            Collider? stepGround = stepCollider; var stepNormal = Vector3.UnitY;
            MoveAlong(move, ref stepFlags, ref stepGround, ref stepNormal);
            var stepEnd = Transform.Position;
            if (Horizontal(stepEnd - origin) > Horizontal(plainEnd - origin) + StepGain)
            {
                flags |= stepFlags | CollisionFlags.Below;
                ground = stepGround; groundNormal = stepNormal;
                return;
            }
            Transform.Position = plainEnd;
        }
        flags |= plainFlags;
        ground = plainGround; groundNormal = plainNormal;
    }

    /// <summary>
    /// Looks just ahead of the capsule for a walkable top no higher than <see cref="StepOffset"/> above the feet;
    /// a probe that starts inside solid (a ledge taller than the step) finds nothing.
    /// </summary>
    bool FindStep(Vector3 origin, Vector3 move, out float rise, out Collider? top)
    {
        rise = 0; top = null;
        var dir = Vector3.Normalize(move);
        Build(out var me);
        float feet = MathF.Min(me.A.Y, me.B.Y) - me.Radius;
        var physics = World.GetService<PhysicsWorld>();
        float probeHeight = StepOffset + SkinWidth;
        var start = new Vector3(me.A.X, feet + probeHeight, me.A.Z) + dir * (me.Radius + SkinWidth + StepProbeAhead);
        // Rays pass through what they start in, so ask first whether the probe begins inside the obstacle.
        if (physics.CheckSphere(start, StartProbeRadius, CollisionMask, QueryTriggerInteraction.Ignore)) return false;
        if (!physics.Raycast(start, -Vector3.UnitY, out var hit, probeHeight, CollisionMask, QueryTriggerInteraction.Ignore)) return false;
        if (hit.Distance <= 0f || hit.Collider == this || hit.Normal.Y < CosSlope) return false;
        rise = hit.Point.Y - feet + SkinWidth;
        if (rise <= SkinWidth * 0.5f || rise > StepOffset + SkinWidth) return false;
        top = hit.Collider;
        return true;
    }

    static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

    void MoveAlong(Vector3 move, ref CollisionFlags flags, ref Collider? ground, ref Vector3 groundNormal)
    {
        float length = move.Length();
        float maxStep = MathF.Max(0.01f, Radius * SubMoveFraction);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / maxStep));
        if (length < 1e-7f) steps = 0;
        var part = steps > 0 ? move / steps : Vector3.Zero;
        Depenetrate(ref flags, ref ground, ref groundNormal);
        for (int i = 0; i < steps; i++)
        {
            Transform.Position += part;
            Depenetrate(ref flags, ref ground, ref groundNormal);
        }
    }

    /// <summary>Extra room round a move's sweep when its colliders are gathered (a push or a step-up stays inside).</summary>
    const float ReachMargin = 0.25f;
    /// <summary>How far inside the gathered box a ground probe must stay, so rounding in the exact test cannot reach past it.</summary>
    const float ProbeSlack = 0.01f;

    /// <summary>
    /// The solid colliders a move can touch, gathered once per move in the world's order: every depenetration pass of
    /// every sub-move tests these instead of every collider of the world. A collider outside the gathered box cannot
    /// meet a capsule inside it, so the passes find the same contacts in the same order; a capsule pushed out of the
    /// box tests every collider again.
    /// </summary>
    readonly List<Collider> _reach = new();
    Vector3 _reachLo, _reachHi;
    bool _reachReady;
    /// <summary>Tests every collider of the world on every pass: the reference the gathered colliders are checked against.</summary>
    internal bool TestEveryCollider;

    void GatherReach(Vector3 delta)
    {
        var physics = World.GetService<PhysicsWorld>();
        Build(out var me);
        float r = me.Radius + SkinWidth + MathF.Max(StepOffset, 0f) + ReachMargin;
        var lo = Vector3.Min(me.A, me.B) - new Vector3(r);
        var hi = Vector3.Max(me.A, me.B) + new Vector3(r);
        lo = Vector3.Min(lo, lo + delta);
        hi = Vector3.Max(hi, hi + delta);
        _reach.Clear();
        var colliders = physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Solid(c)) continue;
            c.Refresh();
            ref readonly var s = ref c.Shape;
            if (s.Min.X > hi.X || s.Max.X < lo.X || s.Min.Y > hi.Y || s.Max.Y < lo.Y || s.Min.Z > hi.Z || s.Max.Z < lo.Z) continue;
            _reach.Add(c);
        }
        _reachLo = lo; _reachHi = hi;
        _reachReady = true;
    }

    /// <summary>What a capsule with bounds <paramref name="lo"/>..<paramref name="hi"/> must be tested against.</summary>
    IReadOnlyList<Collider> Candidates(PhysicsWorld physics, Vector3 lo, Vector3 hi) =>
        !TestEveryCollider && _reachReady && lo.X >= _reachLo.X && lo.Y >= _reachLo.Y && lo.Z >= _reachLo.Z && hi.X <= _reachHi.X && hi.Y <= _reachHi.Y && hi.Z <= _reachHi.Z
            ? _reach : physics.Colliders;

    bool Solid(Collider c) => c != this && !c.IsTrigger && c.GameObject != GameObject && CollisionMask.Contains(c.GameObject.Layer);

    void Depenetrate(ref CollisionFlags flags, ref Collider? ground, ref Vector3 groundNormal)
    {
        var physics = World.GetService<PhysicsWorld>();
        float cos = CosSlope;
        for (int pass = 0; pass < DepenetrationPasses; pass++)
        {
            Build(out var me);
            float r = me.Radius + SkinWidth;
            var lo = Vector3.Min(me.A, me.B) - new Vector3(r);
            var hi = Vector3.Max(me.A, me.B) + new Vector3(r);
            float deepest = 0; Vector3 normal = default; Collider? hit = null;
            var colliders = Candidates(physics, lo, hi);
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!Solid(c)) continue;
                c.Refresh();
                ref readonly var s = ref c.Shape;
                if (s.Min.X > hi.X || s.Max.X < lo.X || s.Min.Y > hi.Y || s.Max.Y < lo.Y || s.Min.Z > hi.Z || s.Max.Z < lo.Z) continue;
                if (!physics.CanInteract(this, c)) continue;
                if (!Geometry.SegmentPenetration(me.A, me.B, r, s, out var n, out float depth, out _)) continue;
                if (depth > deepest) { deepest = depth; normal = n; hit = c; }
            }
            if (hit is null) return;
            Vector3 push;
            if (normal.Y >= cos)
            {
                // Walkable ground lifts straight up, so standing on a slope never creeps downhill.
                push = new Vector3(0, deepest / normal.Y, 0);
                if (ground is null || normal.Y > groundNormal.Y) { ground = hit; groundNormal = normal; }
                flags |= CollisionFlags.Below;
            }
            else if (normal.Y <= -0.3f)
            {
                push = normal * deepest;
                flags |= CollisionFlags.Above;
            }
            else
            {
                // Walls and too-steep slopes push sideways only, so they can never be climbed.
                var flat = new Vector3(normal.X, 0, normal.Z);
                float len = flat.Length();
                push = len > 1e-4f ? flat / len * (deepest / len) : normal * deepest;
                flags |= CollisionFlags.Sides;
            }
            Transform.Position += push;
        }
    }

    void ProbeGround(ref Collider? ground, ref Vector3 groundNormal)
    {
        var physics = World.GetService<PhysicsWorld>();
        Build(out var me);
        var down = new Vector3(0, -(GroundProbe + SkinWidth), 0);
        float cos = CosSlope;
        var reach = new Vector3(me.Radius + ProbeSlack);
        var colliders = Candidates(physics, Vector3.Min(me.A, me.B) + down - reach, Vector3.Max(me.A, me.B) + reach);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Solid(c)) continue;
            c.Refresh();
            if (!physics.CanInteract(this, c)) continue;
            if (Geometry.SegmentPenetration(me.A + down, me.B + down, me.Radius, c.Shape, out var n, out _, out _) && n.Y >= cos)
            { ground = c; groundNormal = n; return; }
        }
    }

    /// <summary>How far the platform stood on since the last move has carried the character; also applies its turn.</summary>
    Vector3 RidePlatform()
    {
        if (_platform is null || !_platform.IsAlive) { _platform = null; return Vector3.Zero; }
        // Placed somewhere else since the last move (a respawn, a warp): riding would drag it back to the platform.
        if (Vector3.DistanceSquared(Transform.Position, _leftAt) > TeleportDistance * TeleportDistance) { _platform = null; return Vector3.Zero; }
        var now = _platform.TransformPoint(_platformLocal);
        var turn = _platform.Rotation * Quaternion.Conjugate(_platformRotation);
        var f = Vector3.Transform(Vector3.UnitZ, turn);
        float yaw = MathF.Atan2(f.X, f.Z);
        if (MathF.Abs(yaw) > 1e-6f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Transform.Rotation;
        return now - Transform.Position;
    }

    void ForgetPlatform() => _platform = null;

    void RememberPlatform()
    {
        _leftAt = Transform.Position;
        if (Ground is null) { _platform = null; return; }
        _platform = Ground.Transform;
        _platformLocal = _platform.InverseTransformPoint(Transform.Position);
        _platformRotation = _platform.Rotation;
    }
}
