/*
 * Finds closest points and overlaps between spheres, capsules, boxes and triangle meshes in world
 * space. Spheres and capsules are both handled as a segment with a radius, so SegmentPenetration
 * serves either one against any shape. Overlap rejects by bounds first, then routes each pair to
 * the segment, box-box or box-mesh test and turns the normal so that it points from the second
 * shape to the first. Where no direct formula is used, closest points come from projecting back
 * and forth between the two shapes. Nothing is kept between calls.
 */
using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>Closest points, overlaps and ray tests between the world-space shapes colliders resolve to.</summary>
internal static partial class Geometry
{
    /// <summary>
    /// Compared with lengths in some places and squared lengths in others: against a squared length
    /// it stands for 0.001 units, against a plain distance for 0.000001.
    /// </summary>
    const float Epsilon = 1e-6f;
    /// <summary>
    /// Upper limit on back-and-forth projections. The segment helpers stop sooner once settled,
    /// while BoxMesh runs all of them for each triangle it tests, so raising this costs most there.
    /// </summary>
    const int ProjectionIterations = 12;

    /// <summary>
    /// Projects p on the line and clamps to the ends: for (0,0,0) to (4,0,0) and p = (6,1,0), t =
    /// 24/16 = 1.5 becomes 1, the far end. A segment shorter than 0.001 counts as the point a,
    /// which avoids dividing by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between two segments (exact).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) { c1 = p1; c2 = p2; return; }
        if (a <= Epsilon) { s = 0; t = Math.Clamp(f / e, 0, 1); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s = 0 is taken and t follows
                // from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end.
                // Example: (0,0,0)-(4,0,0) against (2,1,0)-(6,5,0) gives s = 0.25 and t = -0.25; t
                // becomes 0 and s becomes 8/16 = 0.5, pairing (2,0,0) with (2,1,0).
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        c1 = p1 + d1 * s; c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        // The conjugate undoes a rotation only for a unit quaternion, so the box's rotation must
        // be normalised. In the box's own frame the closest point is a plain clamp, and a point
        // inside comes back unchanged apart from rounding.
        var inv = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(p - box.Center, inv);
        local = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(local, box.Rotation);
    }

    /// <summary>
    /// Points exactly on a face count as inside.
    /// </summary>
    public static bool InsideBox(Vector3 p, in WorldShape box)
    {
        var local = Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));
        return MathF.Abs(local.X) <= box.HalfExtents.X && MathF.Abs(local.Y) <= box.HalfExtents.Y && MathF.Abs(local.Z) <= box.HalfExtents.Z;
    }

    /// <summary>Closest point on triangle abc to p (the usual region-by-region test).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a; var ac = c - a; var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corners are tested before the edges that meet them, and the interior last; the later
        // formulas rely on the earlier regions having been ruled out.
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        // va, vb and vc are unscaled barycentric weights. For a = (0,0,0), b = (4,0,0), c =
        // (0,4,0) and p = (1,1,3) they are 128, 64 and 64, so the result is a + ab/4 + ac/4 =
        // (1,1,0).
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>Closest point of a shape's solid to p (p itself when inside a convex shape).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
            {
                var c = ClosestOnSegment(p, s.A, s.B);
                var d = p - c;
                float len = d.Length();
                return len <= s.Radius ? p : c + d / len * s.Radius;
            }
            case ShapeKind.Box: return ClosestOnBox(p, s);
            default:
            {
                var tris = s.Triangles!;
                // A mesh is treated as a surface: a point enclosed by it still gets the nearest
                // triangle point. With no triangles, p itself is returned.
                Vector3 best = p; float bestD = float.MaxValue;
                for (int i = 0; i + 2 < tris.Length; i += 3)
                {
                    var q = ClosestOnTriangle(p, tris[i], tris[i + 1], tris[i + 2]);
                    float d = Vector3.DistanceSquared(p, q);
                    if (d < bestD) { bestD = d; best = q; }
                }
                return best;
            }
        }
    }

    /// <summary>Closest points between a segment and a box by alternating projection (both are convex).</summary>
    static void SegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSeg, out Vector3 onBox)
    {
        // Each projection can only keep or shorten the gap, so the pair closes in on the minimum.
        // It counts as settled when the segment point moves less than 0.00001.
        onSeg = ClosestOnSegment(box.Center, a, b);
        onBox = ClosestOnBox(onSeg, box);
        for (int i = 0; i < ProjectionIterations; i++)
        {
            var next = ClosestOnSegment(onBox, a, b);
            var nextBox = ClosestOnBox(next, box);
            bool settled = Vector3.DistanceSquared(next, onSeg) < 1e-10f;
            onSeg = next; onBox = nextBox;
            if (settled) break;
        }
    }

    static void SegmentTriangle(Vector3 a, Vector3 b, Vector3 t0, Vector3 t1, Vector3 t2, out Vector3 onSeg, out Vector3 onTri)
    {
        // Start from the segment end nearer the plane, then alternate; a segment that crosses the plane is caught directly.
        var n = Vector3.Cross(t1 - t0, t2 - t0);
        // n is not normalised, so da and db are scaled distances; only their signs, ratio and
        // relative size are used. With da = 3 and db = -1 the crossing lies 3/4 of the way from a
        // to b.
        float da = Vector3.Dot(a - t0, n), db = Vector3.Dot(b - t0, n);
        if (da * db < 0)
        {
            var x = a + (b - a) * (da / (da - db));
            var q = ClosestOnTriangle(x, t0, t1, t2);
            // Crossing the plane is not enough: the crossing must also lie on the triangle, within
            // 0.0001. Otherwise the projection below finds the closest pair.
            if (Vector3.DistanceSquared(q, x) < 1e-8f) { onSeg = x; onTri = x; return; }
        }
        onSeg = MathF.Abs(da) < MathF.Abs(db) ? a : b;
        onTri = ClosestOnTriangle(onSeg, t0, t1, t2);
        for (int i = 0; i < ProjectionIterations; i++)
        {
            var next = ClosestOnSegment(onTri, a, b);
            var nextTri = ClosestOnTriangle(next, t0, t1, t2);
            bool settled = Vector3.DistanceSquared(next, onSeg) < 1e-10f;
            onSeg = next; onTri = nextTri;
            if (settled) break;
        }
    }

    /// <summary>
    /// How a swept sphere (segment a..b with radius r) overlaps a shape: the push-out normal (pointing from the shape
    /// to the segment), the depth and the contact point on the shape. False when they do not touch.
    /// </summary>
    public static bool SegmentPenetration(Vector3 a, Vector3 b, float r, in WorldShape s, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = Vector3.UnitY; depth = 0; point = default;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
            {
                ClosestSegmentSegment(a, b, s.A, s.B, out var c1, out var c2);
                float dist = Vector3.Distance(c1, c2), sum = r + s.Radius;
                if (dist >= sum) return false;
                // When the two centre lines meet there is no direction between them, so up is
                // used. With radii 0.5 and 0.5 and dist 0.8, the depth is 0.2.
                normal = dist > Epsilon ? (c1 - c2) / dist : Vector3.UnitY;
                depth = sum - dist;
                point = c2 + normal * s.Radius;
                return true;
            }
            case ShapeKind.Box:
            {
                SegmentBox(a, b, s, out var onSeg, out var onBox);
                float dist = Vector3.Distance(onSeg, onBox);
                if (dist >= r) return false;
                if (dist > Epsilon)
                {
                    normal = (onSeg - onBox) / dist; depth = r - dist; point = onBox;
                    return true;
                }
                // The segment reaches inside the box: leave through the face nearest to it.
                var local = Vector3.Transform(onSeg - s.Center, Quaternion.Conjugate(s.Rotation));
                // Distance from the inner point to the nearer face on each axis. With half extents
                // of 1 and local (0.7, 0, 0.2) it is (0.3, 1, 0.8), so the way out is +X. Ties
                // prefer X, then Y, and a zero coordinate picks the positive side so that the axis
                // is never zero.
                var room = s.HalfExtents - Vector3.Abs(local);
                Vector3 axis; float pen;
                if (room.X <= room.Y && room.X <= room.Z) { axis = new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0); pen = room.X; }
                else if (room.Y <= room.Z) { axis = new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0); pen = room.Y; }
                else { axis = new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z)); pen = room.Z; }
                normal = Vector3.Transform(axis, s.Rotation);
                // The segment point must reach the face and then clear it by the radius: 0.3 + 0.5
                // = 0.8 in the example above with r = 0.5.
                depth = pen + r; point = onSeg + normal * pen;
                return true;
            }
            default:
            {
                var tris = s.Triangles!;
                bool any = false; float best = 0;
                for (int i = 0; i + 2 < tris.Length; i += 3)
                {
                    var t0 = tris[i]; var t1 = tris[i + 1]; var t2 = tris[i + 2];
                    SegmentTriangle(a, b, t0, t1, t2, out var onSeg, out var onTri);
                    float dist = Vector3.Distance(onSeg, onTri);
                    if (dist >= r) continue;
                    Vector3 n;
                    if (dist > Epsilon) n = (onSeg - onTri) / dist;
                    else
                    {
                        n = Vector3.Normalize(Vector3.Cross(t1 - t0, t2 - t0));
                        // The segment touches the triangle itself, so the side is chosen by where
                        // its midpoint lies.
                        if (Vector3.Dot((a + b) * 0.5f - t0, n) < 0) n = -n;
                    }
                    float d = r - dist;
                    // The deepest triangle decides the reported contact. Depth is r minus a
                    // distance, so against a mesh it never exceeds r.
                    if (!any || d > best) { any = true; best = d; normal = n; point = onTri; }
                }
                depth = best;
                return any;
            }
        }
    }

    /// <summary>Whether two shapes touch (meshes are tested against convex shapes only; mesh against mesh is never reported).</summary>
    public static bool Overlap(in WorldShape x, in WorldShape y, out Vector3 normal, out Vector3 point)
    {
        normal = Vector3.UnitY; point = x.Center;
        if (!x.BoundsOverlap(y)) return false;
        // The segment's normal already points from y to x here. When y is the segment the roles
        // swap, hence the negation below.
        if (x.IsSegment) return SegmentPenetration(x.A, x.B, x.Radius, y, out normal, out _, out point);
        if (y.IsSegment)
        {
            bool hit = SegmentPenetration(y.A, y.B, y.Radius, x, out normal, out _, out point);
            normal = -normal;
            return hit;
        }
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box) return BoxBox(x, y, out normal, out point);
        if (x.Kind == ShapeKind.Mesh && y.Kind == ShapeKind.Mesh) return false;
        var box = x.Kind == ShapeKind.Box ? x : y;
        var mesh = x.Kind == ShapeKind.Mesh ? x : y;
        bool touched = BoxMesh(box, mesh, out normal, out point);
        // BoxMesh reports a normal from mesh to box, which is the wrong way round when x is the
        // mesh.
        if (x.Kind == ShapeKind.Mesh) normal = -normal;
        return touched;
    }

    /// <summary>
    /// Returns at the first touching triangle, not the deepest, so triangle order decides the
    /// normal and point when several touch.
    /// </summary>
    static bool BoxMesh(in WorldShape box, in WorldShape mesh, out Vector3 normal, out Vector3 point)
    {
        normal = Vector3.UnitY; point = box.Center;
        var tris = mesh.Triangles!;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var t0 = tris[i]; var t1 = tris[i + 1]; var t2 = tris[i + 2];
            var onTri = ClosestOnTriangle(box.Center, t0, t1, t2);
            var onBox = ClosestOnBox(onTri, box);
            for (int k = 0; k < ProjectionIterations; k++)
            {
                onTri = ClosestOnTriangle(onBox, t0, t1, t2);
                onBox = ClosestOnBox(onTri, box);
            }
            // Gaps under 0.001 count as contact, since the projections may stop just short of
            // meeting.
            if (Vector3.DistanceSquared(onTri, onBox) < 1e-6f)
            {
                normal = Vector3.Normalize(Vector3.Cross(t1 - t0, t2 - t0));
                if (Vector3.Dot(box.Center - t0, normal) < 0) normal = -normal;
                point = onTri;
                return true;
            }
        }
        return false;
    }

    /// <summary>Separating-axis test between two oriented boxes; the normal points from y towards x.</summary>
    // Both axis arrays are written in full before they are read, so the stack need not be cleared first.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    static bool BoxBox(in WorldShape x, in WorldShape y, out Vector3 normal, out Vector3 point)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> ay = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, x.Rotation); ax[1] = Vector3.Transform(Vector3.UnitY, x.Rotation); ax[2] = Vector3.Transform(Vector3.UnitZ, x.Rotation);
        ay[0] = Vector3.Transform(Vector3.UnitX, y.Rotation); ay[1] = Vector3.Transform(Vector3.UnitY, y.Rotation); ay[2] = Vector3.Transform(Vector3.UnitZ, y.Rotation);
        var d = x.Center - y.Center;
        float bestPen = float.MaxValue; normal = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            // Three face axes of each box, then nine edge cross products. For i = 11 the pair is
            // ax[1] and ay[2].
            Vector3 axis = i < 3 ? ax[i] : i < 6 ? ay[i - 3] : Vector3.Cross(ax[(i - 6) / 3], ay[(i - 6) % 3]);
            float len = axis.Length();
            // Nearly parallel edges give no usable cross product; the face axes cover that case.
            if (len < 1e-4f) continue;
            axis /= len;
            float rx = Project(x.HalfExtents, ax, axis), ry = Project(y.HalfExtents, ay, axis);
            float dist = Vector3.Dot(d, axis);
            float pen = rx + ry - MathF.Abs(dist);
            // A gap along a single axis proves the boxes apart; pen of exactly 0 still counts as
            // touching.
            if (pen < 0) { point = default; return false; }
            // The axis of least overlap gives the normal. As d runs from y to x, the sign of dist
            // tells which way to turn it.
            if (pen < bestPen) { bestPen = pen; normal = dist >= 0 ? axis : -axis; }
        }
        point = ClosestOnBox(x.Center, y);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. A box with half extents of 1, turned 45
    /// degrees about Y, reaches 0.707 + 0.707 = 1.414 along world X.
    /// </summary>
    static float Project(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 on) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], on)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], on)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], on));
}
