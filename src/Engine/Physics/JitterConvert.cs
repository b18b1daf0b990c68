/*
 * Copies components one for one between the two libraries' types, in X, Y, Z, W order, with no
 * axis swap, scaling or normalisation.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace LastStanding.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the rigid-body library's.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
