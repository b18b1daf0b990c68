using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>Where a ray or cast met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the object hit.</summary>
    public Core.Transform Transform => Collider.Transform;
    /// <summary>The body the collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
