using System.Numerics;
using Jitter2.Dynamics.Constraints;
using static LastStanding.Engine.Physics.JitterConvert;

namespace LastStanding.Engine.Physics;

/// <summary>A shoulder- or hip-like joint: the pivot is shared, and the twist axis may tilt up to a cone angle.</summary>
public sealed class BallSocketJoint : Joint
{
    /// <summary>The local axis the cone is measured around (for a limb, the bone's direction).</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest tilt away from the starting axis, in degrees; 180 or more means no limit.</summary>
    public float ConeLimitDegrees { get; set; } = 45f;

    internal override void Create(Jitter2.World jitter, Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b, Vector3 pivot, List<Constraint> into)
    {
        var socket = jitter.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(ToJ(pivot));
        into.Add(socket);
        if (ConeLimitDegrees >= 180f) return;
        var cone = jitter.CreateConstraint<ConeLimit>(a, b);
        cone.Initialize(ToJ(Vector3.Normalize(Transform.TransformDirection(Axis))), AngularLimit.FromDegree(0, ConeLimitDegrees));
        into.Add(cone);
    }
}
