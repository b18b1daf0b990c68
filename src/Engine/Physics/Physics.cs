/*
 * Forwards static calls to the PhysicsWorld service of whichever world is current, so callers need
 * no reference to it. The class keeps no state: queries, gravity and ignore settings all act on
 * that service, and a setting reaches only the world that is current when the call is made.
 * Optional arguments are passed on unchanged, so a null layer mask and UseGlobal get their meaning
 * from PhysicsWorld. ClosestPoint is the exception, asking the given collider directly without
 * looking up the current world.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Physics;

/// <summary>Shortcuts to the current world's <see cref="PhysicsWorld"/> queries.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up on each use instead of being stored, so a change of World.Current takes effect at
    /// the next call. For example, gravity set while world A is current goes to A's service; once B
    /// is current, reading Gravity returns B's value. World.Current must be set before a member
    /// that uses this property is called. A compound change such as Gravity += x does the lookup
    /// twice, once to read and once to write. Caching the result in a static field would tie later
    /// calls to the old world.
    /// </summary>
    static PhysicsWorld Current => World.Current.GetService<PhysicsWorld>();

    /// <summary>The current world's gravity.</summary>
    public static Vector3 Gravity { get => Current.Gravity; set => Current.Gravity = value; }

    /// <summary>See <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, LayerMask?, QueryTriggerInteraction)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Ray overload.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether anything lies along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>See <see cref="PhysicsWorld.SphereCast"/>.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>See <see cref="PhysicsWorld.OverlapSphere"/>.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.OverlapSphere(center, radius, layerMask, triggers);

    /// <summary>See <see cref="PhysicsWorld.OverlapSphere(Vector3, float, List{Collider}, LayerMask?, QueryTriggerInteraction)"/>.</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.OverlapSphere(center, radius, results, layerMask, triggers);

    /// <summary>See <see cref="PhysicsWorld.CheckSphere"/>.</summary>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Current.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>The point of a collider nearest to a point.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    /// <summary>See <see cref="PhysicsWorld.IgnoreLayerCollision"/>.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.IgnoreLayerCollision(a, b, ignore);

    /// <summary>See <see cref="PhysicsWorld.IgnoreCollision"/>.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Current.IgnoreCollision(a, b, ignore);
}
