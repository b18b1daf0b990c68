using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>An oriented box collider.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size along each local axis before the object's scale.</summary>
    public Vector3 Size { get; set { field = value; Invalidate(); } } = Vector3.One;

    internal override string SizeDescription => $"size {Size}";

    internal override bool Build(out WorldShape shape)
    {
        var half = Vector3.Abs(Size * AbsScale(Transform)) * 0.5f;
        shape = WorldShape.Box(WorldCenter, half, Transform.Rotation);
        return half.X > 0 && half.Y > 0 && half.Z > 0;
    }
}
