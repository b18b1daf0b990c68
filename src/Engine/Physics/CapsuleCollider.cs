using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>A capsule collider: a cylinder with hemispherical ends, <see cref="Height"/> end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float Radius { get; set { field = value; Invalidate(); } } = 0.5f;
    /// <summary>Total height including the end caps, before scale.</summary>
    public float Height { get; set { field = value; Invalidate(); } } = 2f;
    /// <summary>The local axis the capsule runs along.</summary>
    public CapsuleAxis Direction { get; set { field = value; Invalidate(); } } = CapsuleAxis.Y;

    internal override string SizeDescription => $"radius {Radius}, height {Height}";

    internal override bool Build(out WorldShape shape)
    {
        shape = CapsuleShapeFor(Transform, Center, Radius, Height, Direction, out bool valid);
        return valid;
    }

    internal static WorldShape CapsuleShapeFor(Core.Transform t, Vector3 center, float radius, float height, CapsuleAxis axis, out bool valid)
    {
        var s = AbsScale(t);
        var local = axis switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        float along = axis switch { CapsuleAxis.X => s.X, CapsuleAxis.Z => s.Z, _ => s.Y };
        float across = axis switch { CapsuleAxis.X => MathF.Max(s.Y, s.Z), CapsuleAxis.Z => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = radius * across;
        float half = MathF.Max(0, height * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var dir = Vector3.Transform(local, t.Rotation);
        valid = r > 0 && height > 0;
        return WorldShape.Segment(c - dir * half, c + dir * half, r);
    }
}
