/*
 * Answers ray and sphere casts for the shapes colliders resolve to. Raycast picks a test by shape
 * kind: spheres and capsules go to RayCapsule, boxes to RayBox, and a mesh is walked triangle by
 * triangle, keeping the nearest hit. The helpers take distance directly from the ray parameter, so
 * the direction must have unit length. The out values mean something only when the result is true.
 */
using System.Numerics;

namespace LastStanding.Engine.Physics;

internal static partial class Geometry
{
    /// <summary>
    /// First hit of a ray (unit direction) against a shape grown by <paramref name="inflate"/> (a sphere cast);
    /// rays that start inside report distance 0 with the reversed direction as normal.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 dir, float maxDistance, float inflate, out float t, out Vector3 normal)
    {
        t = 0; normal = -dir;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
                return RayCapsule(o, dir, s.A, s.B, s.Radius + inflate, maxDistance, out t, out normal);
            case ShapeKind.Box:
                return RayBox(o, dir, s, inflate, maxDistance, out t, out normal);
            default:
            {
                var tris = s.Triangles!;
                // Starting best at maxDistance makes the range limit and the nearest-hit search
                // one comparison. After a miss t therefore holds maxDistance, not a hit distance.
                bool any = false; float best = maxDistance;
                for (int i = 0; i + 2 < tris.Length; i += 3)
                {
                    var t0 = tris[i]; var t1 = tris[i + 1]; var t2 = tris[i + 2];
                    var n = Vector3.Cross(t1 - t0, t2 - t0);
                    // Slivers have no dependable normal, and normalising a zero cross product
                    // would give NaN.
                    if (n.LengthSquared() < 1e-12f) continue;
                    n = Vector3.Normalize(n);
                    if (inflate <= 0)
                    {
                        // Both faces of a triangle can be hit; the normal is flipped to point
                        // against the ray.
                        if (RayTriangle(o, dir, t0, t1, t2, out float ti) && ti <= best)
                        { any = true; best = ti; normal = Vector3.Dot(n, dir) > 0 ? -n : n; }
                        continue;
                    }
                    // A sphere swept against a triangle meets one of its two offset faces or one of its edge capsules.
                    for (float side = 1f; side >= -1f; side -= 2f)
                    {
                        var off = n * (inflate * side);
                        // Only the offset face turned towards the ray can be entered, so the other
                        // one is skipped.
                        if (Vector3.Dot(n * side, dir) < 0 && RayTriangle(o, dir, t0 + off, t1 + off, t2 + off, out float ti) && ti <= best)
                        { any = true; best = ti; normal = n * side; }
                    }
                    for (int e = 0; e < 3; e++)
                    {
                        var ea = tris[i + e]; var eb = tris[i + (e + 1) % 3];
                        if (RayCapsule(o, dir, ea, eb, inflate, best, out float ti, out var en) && ti <= best)
                        { any = true; best = ti; normal = en; }
                    }
                }
                t = best;
                return any;
            }
        }
    }

    /// <summary>
    /// With a unit direction the quadratic's leading factor is 1. From (-5,0,0) along +X at a unit
    /// sphere on the origin, b = -5, cc = 24 and disc = 1, giving t = 5 - 1 = 4.
    /// </summary>
    static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d), cc = m.LengthSquared() - r * r;
        t = 0;
        if (cc <= 0) return true;
        if (b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxDistance, out float t, out Vector3 normal)
    {
        t = float.MaxValue; normal = -d;
        var closest = ClosestOnSegment(o, a, b);
        if (Vector3.DistanceSquared(o, closest) <= r * r) { t = 0; return true; }
        bool hit = false;
        // The capsule is the union of two end spheres and a cylinder, so its entry is the earliest
        // entry of the three.
        if (RaySphere(o, d, a, r, out float ta) && ta < t) { t = ta; hit = true; }
        if (RaySphere(o, d, b, r, out float tb) && tb < t) { t = tb; hit = true; }
        var axis = b - a; float len = axis.Length();
        if (len > Epsilon)
        {
            axis /= len;
            var m = o - a;
            // Removing the axial part leaves a 2D ray against a circle. When qa is almost zero the
            // ray runs along the axis and only the end spheres can be hit.
            var dPerp = d - axis * Vector3.Dot(d, axis);
            var mPerp = m - axis * Vector3.Dot(m, axis);
            float qa = dPerp.LengthSquared(), qb = Vector3.Dot(mPerp, dPerp), qc = mPerp.LengthSquared() - r * r;
            float disc = qb * qb - qa * qc;
            if (qa > Epsilon && disc >= 0)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / qa;
                float along = Vector3.Dot(m + d * tc, axis);
                // The quadratic describes an endless cylinder, so a hit beyond either end of the
                // segment is dropped.
                if (tc >= 0 && along >= 0 && along <= len && tc < t) { t = tc; hit = true; }
            }
        }
        if (!hit || t > maxDistance) return false;
        var p = o + d * t;
        var n = p - ClosestOnSegment(p, a, b);
        normal = n.LengthSquared() > Epsilon ? Vector3.Normalize(n) : -d;
        return true;
    }

    static bool RayBox(Vector3 o, Vector3 d, in WorldShape box, float inflate, float maxDistance, out float t, out Vector3 normal)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var lo = Vector3.Transform(o - box.Center, inv);
        var ld = Vector3.Transform(d, inv);
        // A sphere cast becomes a ray against a larger box, whose edges and corners stay square.
        var h = box.HalfExtents + new Vector3(inflate);
        // The ray is inside the box between tMin and tMax. If no slab raises tMin above 0, the ray
        // started inside, axisHit stays -1 and the normal is -d.
        float tMin = 0, tMax = maxDistance; int axisHit = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i], hi = h[i];
            if (MathF.Abs(di) < Epsilon)
            {
                // A ray parallel to this slab never crosses its faces, so it misses unless it
                // starts between them.
                if (oi < -hi || oi > hi) { t = 0; normal = default; return false; }
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1;
            // t1 belongs to the negative face until a swap shows the ray travelling the other way
            // and entering by the positive face.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tMin) { tMin = t1; axisHit = i; sign = s; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { t = 0; normal = default; return false; }
        }
        t = tMin;
        var ln = Vector3.Zero;
        if (axisHit >= 0) ln[axisHit] = sign;
        normal = axisHit >= 0 ? Vector3.Transform(ln, box.Rotation) : -d;
        return true;
    }

    /// <summary>
    /// Möller–Trumbore test: u and v are barycentric weights, and a near-zero det means the ray
    /// runs along the plane. There is no upper distance limit here; Raycast compares t with its
    /// best.
    /// </summary>
    static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        var e1 = b - a; var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }
}
