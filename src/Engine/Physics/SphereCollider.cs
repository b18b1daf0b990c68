using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>A sphere collider; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float Radius { get; set { field = value; Invalidate(); } } = 0.5f;

    internal override string SizeDescription => $"radius {Radius}";

    internal float WorldRadius { get { var s = AbsScale(Transform); return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)); } }

    internal override bool Build(out WorldShape shape)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        shape = WorldShape.Segment(c, c, r);
        return r > 0;
    }
}
