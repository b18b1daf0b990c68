using System.Numerics;
using LastStanding.Engine.Core;
using Jitter2.Dynamics.Constraints;

namespace LastStanding.Engine.Physics;

/// <summary>
/// Ties this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to the world when null).
/// The joint takes hold in the first fixed step after both bodies exist, using their poses at that moment;
/// disabling the behaviour releases it, enabling it again re-creates it from the current poses.
/// </summary>
public abstract class Joint : Behaviour
{
    List<Constraint> _constraints = new();
    Rigidbody? _body;
    PhysicsWorld? _owner;

    /// <summary>The other body; null ties this body to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody { get; set { field = value; Release(); } }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor { get; set { field = value; Release(); } }

    /// <summary>True once the constraints exist in the simulation.</summary>
    public bool IsConnected => _constraints.Count > 0;

    protected override void OnEnable()
    {
        _owner = World.GetService<PhysicsWorld>();
        _owner.AddJoint(this);
    }

    protected override void OnDisable() => _owner?.RemoveJoint(this);

    internal bool Uses(Rigidbody body) => body == (_body ?? GetComponent<Rigidbody>()) || body == ConnectedBody;

    internal void Sync(PhysicsWorld world)
    {
        if (_constraints.Count > 0) return;
        _body ??= GetComponent<Rigidbody>();
        if (_body?.Handle is null) return;
        var other = ConnectedBody is null ? world.Jitter.NullBody : ConnectedBody.Handle;
        if (other is null) return;
        Create(world.Jitter, _body.Handle, other, Transform.TransformPoint(Anchor), _constraints);
    }

    /// <summary>Adds the library constraints between the two bodies at a world-space pivot.</summary>
    internal abstract void Create(Jitter2.World jitter, Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b, Vector3 pivot, List<Constraint> into);

    internal void Release()
    {
        foreach (var c in _constraints)
            if (c.IsValid && _owner?.Jitter is { } j) j.Remove(c);
        _constraints.Clear();
        _body = null;
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        // A fresh list: the copy shares the original's until here, and clearing that one would cut the original loose.
        _constraints = new List<Constraint>();
        _body = null; _owner = null;
    }
}
