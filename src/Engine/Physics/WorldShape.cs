/*
 * Holds collider geometry in world space, built by the factories Segment, Box and Mesh. Each
 * factory also fills Min and Max, the axis-aligned bounds that BoundsOverlap compares. Fields a
 * kind doesn't use keep their defaults, so Same can compare all of them whatever the kind. Nothing
 * recomputes the bounds later, so a changed shape has to be built again.
 */
using System.Numerics;

namespace LastStanding.Engine.Physics;

/// <summary>
/// A collider's geometry resolved into world space: spheres and capsules are a segment (A..B, equal for a sphere)
/// with a radius, boxes are oriented boxes, meshes are world-space triangles.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A, B;
    public float Radius;
    public Vector3 Center;
    public Vector3 HalfExtents;
    public Quaternion Rotation;
    /// <summary>
    /// Set only for meshes. Same compares the array by reference, so vertices edited in place go
    /// unnoticed and leave the bounds stale.
    /// </summary>
    public Vector3[]? Triangles;
    public Vector3 Min, Max;

    public static WorldShape Segment(Vector3 a, Vector3 b, float radius)
    {
        // Exact equality picks the kind, so a capsule whose ends coincide becomes a sphere.
        var s = new WorldShape { Kind = a == b ? ShapeKind.Sphere : ShapeKind.Capsule, A = a, B = b, Radius = radius, Center = (a + b) * 0.5f, Rotation = Quaternion.Identity };
        s.Min = Vector3.Min(a, b) - new Vector3(radius);
        s.Max = Vector3.Max(a, b) + new Vector3(radius);
        return s;
    }

    public static WorldShape Box(Vector3 center, Vector3 half, Quaternion rotation)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, HalfExtents = half, Rotation = rotation };
        var ax = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
        var ay = Vector3.Transform(Vector3.UnitY, rotation) * half.Y;
        var az = Vector3.Transform(Vector3.UnitZ, rotation) * half.Z;
        // Summing the absolute half axes gives the tightest bounds: half extents (1, 1, 1) turned
        // 45° about Y reach about 1.414 on X and Z, 1 on Y.
        var ext = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        s.Min = center - ext; s.Max = center + ext;
        return s;
    }

    public static WorldShape Mesh(Vector3[] triangles)
    {
        var s = new WorldShape { Kind = ShapeKind.Mesh, Triangles = triangles, Rotation = Quaternion.Identity };
        // An empty mesh keeps zero bounds, a single point at the origin.
        if (triangles.Length == 0) return s;
        Vector3 min = triangles[0], max = triangles[0];
        foreach (var v in triangles) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        s.Min = min; s.Max = max; s.Center = (min + max) * 0.5f;
        return s;
    }

    /// <summary>Exactly the same geometry (a rebuilt mesh counts as new).</summary>
    public static bool Same(in WorldShape x, in WorldShape y) =>
        x.Kind == y.Kind && x.A == y.A && x.B == y.B && x.Radius == y.Radius && x.Center == y.Center &&
        x.HalfExtents == y.HalfExtents && x.Rotation == y.Rotation && ReferenceEquals(x.Triangles, y.Triangles) &&
        x.Min == y.Min && x.Max == y.Max;

    public readonly bool IsSegment => Kind is ShapeKind.Sphere or ShapeKind.Capsule;

    /// <summary>
    /// Touching boxes count as overlapping; a gap of 0.05 passes with a margin of 0.1.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape o, float margin = 0f) =>
        Min.X - margin <= o.Max.X && Max.X + margin >= o.Min.X &&
        Min.Y - margin <= o.Max.Y && Max.Y + margin >= o.Min.Y &&
        Min.Z - margin <= o.Max.Z && Max.Z + margin >= o.Min.Z;
}
