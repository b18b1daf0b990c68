using System.Numerics;
using Jitter2.Dynamics.Constraints;
using static LastStanding.Engine.Physics.JitterConvert;

namespace LastStanding.Engine.Physics;

/// <summary>An elbow- or door-like joint: the pivot is shared and the bodies turn only about one axis, within limits.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Lowest angle in degrees, relative to the pose when the joint took hold.</summary>
    public float MinAngle { get; set; } = -90f;

    /// <summary>Highest angle in degrees.</summary>
    public float MaxAngle { get; set; } = 90f;

    internal override void Create(Jitter2.World jitter, Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b, Vector3 pivot, List<Constraint> into)
    {
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis));
        var socket = jitter.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(ToJ(pivot));
        into.Add(socket);
        var hinge = jitter.CreateConstraint<HingeAngle>(a, b);
        hinge.Initialize(ToJ(axis), AngularLimit.FromDegree(MinAngle, MaxAngle));
        into.Add(hinge);
    }
}
