using System.Numerics;
using LastStanding.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace LastStanding.Engine.Physics;

/// <summary>
/// A simulated body. Colliders on its object and on children (without a body of their own) are its shapes.
/// Dynamic bodies own their transform's pose (set the transform to teleport); kinematic bodies follow their
/// transform and push dynamic ones. The transform holds the simulated pose; <see cref="InterpolatedPosition"/> and
/// <see cref="InterpolatedRotation"/> give the pose to draw between fixed steps.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    internal JBody? Handle;
    internal bool ShapesDirty = true;
    internal int WrittenVersion = int.MinValue;
    internal Vector3 PendingVelocity, PendingAngular;
    internal Vector3 PreviousPosition, CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;
    internal bool WakePending;
    Vector3 _velocity, _angularVelocity;
    PhysicsWorld? _owner;

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set { field = MathF.Max(1e-4f, value); ShapesDirty = true; } } = 1f;
    /// <summary>Linear drag: velocity falls by the factor 1/(1 + Drag·dt) every step.</summary>
    public float Drag { get; set; }
    /// <summary>Angular drag, like <see cref="Drag"/> for turning.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Whether gravity pulls this body.</summary>
    public bool UseGravity { get; set { field = value; if (Handle is not null) Handle.AffectedByGravity = value; } } = true;
    /// <summary>Kinematic bodies are moved by their transform (or <see cref="MovePosition"/>), not by forces.</summary>
    public bool IsKinematic { get; set { if (field == value) return; field = value; ApplyMotionType(); } }
    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints { get; set { field = value; ApplyConstraints(); } }
    /// <summary>Bounciness of contacts (0..1).</summary>
    public float Bounciness { get; set { field = Math.Clamp(value, 0, 1); if (Handle is not null) Handle.Restitution = field; } }
    /// <summary>Friction of contacts.</summary>
    public float Friction { get; set { field = MathF.Max(0, value); if (Handle is not null) Handle.Friction = field; } } = 0.5f;

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Handle is null ? _velocity : JitterConvert.ToV(Handle.Velocity);
        set { _velocity = value; if (Handle is not null) { Handle.Velocity = JitterConvert.ToJ(value); Handle.SetActivationState(true); } }
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is null ? _angularVelocity : JitterConvert.ToV(Handle.AngularVelocity);
        set { _angularVelocity = value; if (Handle is not null) { Handle.AngularVelocity = JitterConvert.ToJ(value); Handle.SetActivationState(true); } }
    }

    /// <summary>World position of the body (its transform's position).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The pose to draw this frame, blended between the last two fixed steps.</summary>
    public Vector3 InterpolatedPosition => Handle is null || IsKinematic ? Transform.Position
        : Vector3.Lerp(PreviousPosition, CurrentPosition, Math.Clamp(World.Time.FixedInterpolation, 0, 1));

    /// <summary>The rotation to draw this frame, blended between the last two fixed steps.</summary>
    public Quaternion InterpolatedRotation => Handle is null || IsKinematic ? Transform.Rotation
        : Quaternion.Slerp(PreviousRotation, CurrentRotation, Math.Clamp(World.Time.FixedInterpolation, 0, 1));

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => Handle is not null && !Handle.IsActive;

    /// <summary>Stops the body (with anything resting on it) and puts it to rest until something touches it.</summary>
    public void Sleep()
    {
        if (Handle is null) return;
        Handle.World.ForceSleepIsland(Handle.Island);
    }

    /// <summary>Wakes a resting body; one left with nothing to do dozes off again after the usual rest time.</summary>
    public void WakeUp()
    {
        Handle?.SetActivationState(true);
        // the library wakes it in its next step; the step must not be skipped for a world that looks all asleep
        WakePending = true;
    }

    /// <summary>Adds a force (or impulse, or velocity change); forces act over the next fixed step only.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float dt = IsAttached ? World.Time.FixedDeltaTime : 0.02f;
        PendingVelocity += mode switch
        {
            ForceMode.Force => force / Mass * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / Mass,
            _ => force,
        };
        WakePending = true;
    }

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - Transform.Position, force), mode);
    }

    /// <summary>Adds a torque (or angular impulse); torques act over the next fixed step only.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float dt = IsAttached ? World.Time.FixedDeltaTime : 0.02f;
        // The body's inertia is approximated as that of a unit sphere of its mass, which keeps torque predictable.
        float inertia = 0.4f * Mass;
        PendingAngular += mode switch
        {
            ForceMode.Force => torque / inertia * dt,
            ForceMode.Acceleration => torque * dt,
            ForceMode.Impulse => torque / inertia,
            _ => torque,
        };
        WakePending = true;
    }

    /// <summary>Moves the body to a position during the next step (kinematic bodies sweep there and push others).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to a rotation during the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    protected override void OnEnable()
    {
        _owner = World.GetService<PhysicsWorld>();
        _owner.AddBody(this);
    }

    protected override void OnDisable() => _owner?.RemoveBody(this);

    internal void ApplyMotionType()
    {
        if (Handle is null) return;
        Handle.MotionType = IsKinematic ? Jitter2.Dynamics.MotionType.Kinematic : Jitter2.Dynamics.MotionType.Dynamic;
        if (!IsKinematic)
        {
            // Switching to dynamic starts from the animated pose, at rest.
            Handle.Position = JitterConvert.ToJ(Transform.Position);
            Handle.Orientation = JitterConvert.ToJ(Transform.Rotation);
            Handle.Velocity = default; Handle.AngularVelocity = default;
            PreviousPosition = CurrentPosition = Transform.Position;
            PreviousRotation = CurrentRotation = Transform.Rotation;
            WrittenVersion = Transform.Version;
            ShapesDirty = true;
        }
        Handle.SetActivationState(true);
    }

    internal void ApplyConstraints()
    {
        if (Handle is null) return;
        var c = Constraints;
        var m = Jitter2.Dynamics.MotionAxes.None;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) m |= Jitter2.Dynamics.MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) m |= Jitter2.Dynamics.MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) m |= Jitter2.Dynamics.MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) == 0) m |= Jitter2.Dynamics.MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) == 0) m |= Jitter2.Dynamics.MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) == 0) m |= Jitter2.Dynamics.MotionAxes.AngularZ;
        Handle.AllowedMotion = m;
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Handle = null; ShapesDirty = true; _owner = null; WrittenVersion = int.MinValue;
        PendingVelocity = PendingAngular = Vector3.Zero;
    }
}
