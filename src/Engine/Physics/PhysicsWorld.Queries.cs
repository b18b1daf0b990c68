using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Physics;

public sealed partial class PhysicsWorld
{
    bool Counts(Collider c, LayerMask mask, QueryTriggerInteraction triggers)
    {
        if (!mask.Contains(c.GameObject.Layer)) return false;
        if (!c.IsTrigger) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
    }

    /// <summary>
    /// The nearest collider along a ray within <paramref name="maxDistance"/>. A collider the ray starts inside is
    /// not hit (the usual rule: a ray cast from a character's position does not find the character's own volume).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Ray overload taking a <see cref="Ray"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = new List<RaycastHit>();
        Cast(origin, 0f, direction, maxDistance, layerMask ?? LayerMask.Everything, triggers, hits, null);
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    /// <summary>Sweeps a sphere along a ray and reports the first collider it touches; colliders the sphere already overlaps at the start are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        bool any = Cast(origin, radius, direction, maxDistance, layerMask ?? LayerMask.Everything, triggers, null, _nearest);
        if (any) hit = _nearest[0];
        _nearest[0] = default;
        return any;
    }

    // One slot reused by every single-hit cast (queries run on the game's one thread), so a cast makes no garbage.
    readonly RaycastHit[] _nearest = new RaycastHit[1];

    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask,
        QueryTriggerInteraction triggers, List<RaycastHit>? all, RaycastHit[]? nearest, Collider? skip = null)
    {
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(direction.X)) return false;
        var dir = Vector3.Normalize(direction);
        float limit = float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance;
        var end = origin + dir * limit;
        var rmin = Vector3.Min(origin, end) - new Vector3(radius);
        var rmax = Vector3.Max(origin, end) + new Vector3(radius);
        bool any = false;
        float bestT = limit;
        foreach (var c in _colliders)
        {
            if (c == skip || !Counts(c, mask, triggers)) continue;
            c.Refresh();
            if (c.Degenerate) continue;
            ref readonly var s = ref c.Shape;
            if (s.Min.X > rmax.X || s.Max.X < rmin.X || s.Min.Y > rmax.Y || s.Max.Y < rmin.Y || s.Min.Z > rmax.Z || s.Max.Z < rmin.Z) continue;
            if (!Geometry.Raycast(s, origin, dir, all is null ? bestT : limit, radius, out float t, out var n)) continue;
            if (t <= 0f) continue; // starts inside (or overlapping): not a hit
            var point = origin + dir * t - n * radius;
            var h = new RaycastHit(c, point, n, t);
            all?.Add(h);
            if (nearest is not null && (!any || t < bestT)) { nearest[0] = h; bestT = t; }
            any = true;
        }
        return any;
    }

    /// <summary>Colliders touching a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var result = new List<Collider>();
        OverlapShape(WorldShape.Segment(center, center, radius), layerMask ?? LayerMask.Everything, triggers, result, null);
        return result;
    }

    /// <summary>Like <see cref="OverlapSphere(Vector3, float, LayerMask?, QueryTriggerInteraction)"/>, into <paramref name="results"/> (cleared first) instead of a new list.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        OverlapShape(WorldShape.Segment(center, center, radius), layerMask ?? LayerMask.Everything, triggers, results, null);
    }

    /// <summary>Colliders touching a capsule between two sphere centres.</summary>
    public List<Collider> OverlapCapsule(Vector3 point0, Vector3 point1, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var result = new List<Collider>();
        OverlapShape(WorldShape.Segment(point0, point1, radius), layerMask ?? LayerMask.Everything, triggers, result, null);
        return result;
    }

    /// <summary>Colliders touching an oriented box.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var result = new List<Collider>();
        OverlapShape(WorldShape.Box(center, halfExtents, rotation), layerMask ?? LayerMask.Everything, triggers, result, null);
        return result;
    }

    /// <summary>Whether any collider touches a sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => OverlapShape(WorldShape.Segment(center, center, radius), layerMask ?? LayerMask.Everything, triggers, null, null);

    /// <summary>Whether any collider touches a capsule.</summary>
    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, LayerMask? layerMask = null,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => OverlapShape(WorldShape.Segment(point0, point1, radius), layerMask ?? LayerMask.Everything, triggers, null, null);

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    internal bool OverlapShape(in WorldShape shape, LayerMask mask, QueryTriggerInteraction triggers, List<Collider>? result, Func<Collider, bool>? filter)
    {
        bool any = false;
        // hunters and the like ask every frame for the few colliders of one layer: the rule on triggers is settled
        // once, and the layer is looked at first
        bool countTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        var colliders = _colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!mask.Contains(c.GameObject.Layer) || (c.IsTrigger && !countTriggers) || (filter is not null && !filter(c))) continue;
            c.Refresh();
            if (c.Degenerate || !shape.BoundsOverlap(c.Shape)) continue;
            if (!Geometry.Overlap(shape, c.Shape, out _, out _)) continue;
            any = true;
            if (result is null) return true;
            result.Add(c);
        }
        return any;
    }
}
