using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Physics;

/// <summary>
/// Moves an upright capsule by explicit deltas, sliding along solid colliders, climbing steps up to
/// <see cref="StepOffset"/> and refusing slopes steeper than <see cref="SlopeLimit"/>. Standing on a moving or
/// turning collider carries the character with it on its next move. For triggers and queries it is a capsule collider.
/// </summary>
public sealed partial class CharacterController : Collider
{
    /// <summary>Longest distance covered in one collision sub-move, as a fraction of the radius.</summary>
    const float SubMoveFraction = 0.5f;
    const int DepenetrationPasses = 4;
    /// <summary>How far below the feet the ground still counts after a move.</summary>
    const float GroundProbe = 0.05f;

    /// <summary>Capsule radius.</summary>
    public float Radius { get; set { field = value; Invalidate(); } } = 0.5f;
    /// <summary>Capsule height end to end.</summary>
    public float Height { get; set { field = value; Invalidate(); } } = 2f;
    /// <summary>Highest ledge climbed without jumping, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;
    /// <summary>Layers the controller collides with.</summary>
    public Core.LayerMask CollisionMask { get; set; } = Core.LayerMask.Everything;

    /// <summary>True when the last move ended standing on something walkable.</summary>
    public bool IsGrounded { get; private set; }
    /// <summary>Velocity of the last move (its delta over the frame or step it happened in).</summary>
    public Vector3 Velocity { get; private set; }
    /// <summary>Sides touched in the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>The collider stood on after the last move, if any.</summary>
    public Collider? Ground { get; private set; }
    /// <summary>The ground's normal after the last move.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    internal override string SizeDescription => $"radius {Radius}, height {Height}";

    internal override bool Build(out WorldShape shape)
    {
        shape = CapsuleCollider.CapsuleShapeFor(Transform, Center, Radius, Height, CapsuleAxis.Y, out bool valid);
        return valid;
    }

    /// <summary>Moves by <paramref name="delta"/> (world space), colliding and sliding; returns the sides touched.</summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        var start = Transform.Position;
        delta += RidePlatform();
        var flags = CollisionFlags.None;
        Collider? ground = null;
        var groundNormal = Vector3.UnitY;

        var horizontal = new Vector3(delta.X, 0, delta.Z);
        var vertical = new Vector3(0, delta.Y, 0);
        GatherReach(delta);
        try
        {
            // Horizontal first (with a step-up attempt when blocked), then vertical, so stairs and slopes behave.
            MoveHorizontal(horizontal, ref flags, ref ground, ref groundNormal);
            MoveAlong(vertical, ref flags, ref ground, ref groundNormal);
            if (ground is null && delta.Y <= 0) ProbeGround(ref ground, ref groundNormal);
        }
        finally { _reachReady = false; }

        IsGrounded = ground is not null;
        if (IsGrounded) flags |= CollisionFlags.Below;
        Ground = ground;
        GroundNormal = groundNormal;
        CollisionFlags = flags;
        float dt = Time.InFixedStep ? Time.FixedDeltaTime : Time.DeltaTime;
        Velocity = dt > 0 ? (Transform.Position - start) / dt : Vector3.Zero;
        RememberPlatform();
        return flags;
    }

    /// <summary>Like <see cref="Move"/> with <paramref name="speed"/> metres per second for this frame, plus gravity while airborne.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.InFixedStep ? Time.FixedDeltaTime : Time.DeltaTime;
        var g = World.GetService<PhysicsWorld>().Gravity;
        _fallSpeed = IsGrounded ? 0 : _fallSpeed + g.Y * dt;
        Move(new Vector3(speed.X, 0, speed.Z) * dt + new Vector3(0, _fallSpeed * dt, 0));
        return IsGrounded;
    }

    float _fallSpeed;

    /// <summary>A copy made by instantiation stands on nothing until its own first move.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        ForgetPlatform();
        _fallSpeed = 0;
    }

    float CosSlope => MathF.Cos(SlopeLimit * Mathf.Deg2Rad);
}
