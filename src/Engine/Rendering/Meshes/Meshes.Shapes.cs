/*
 * Appends faces, triangles, grids and spun profiles to a MeshBuilder, which ToMesh then turns into
 * a named mesh. Wedge and Ramp go through Cached, so their lambdas run only on the first request
 * for a key. The indexing helpers count from the vertices already in the builder, so one mesh can
 * be made of several pieces, as a cylinder is of its side and two caps.
 */
using System.Numerics;

namespace LastStanding.Engine.Rendering.Meshes;

public static partial class Meshes
{
    /// <summary>A triangular prism in the 1-unit box: flat bottom, upright back at +Z, slope rising from −Z to +Z.</summary>
    public static Mesh Wedge() => Cached("wedge", () =>
    {
        var b = new MeshBuilder();
        Vector3 fl = new(-0.5f, -0.5f, -0.5f), fr = new(0.5f, -0.5f, -0.5f);
        Vector3 bl = new(-0.5f, -0.5f, 0.5f), br = new(0.5f, -0.5f, 0.5f);
        Vector3 tl = new(-0.5f, 0.5f, 0.5f), tr = new(0.5f, 0.5f, 0.5f);
        b.AddQuad(fl, fr, br, bl, -Vector3.UnitY);
        b.AddQuad(bl, br, tr, tl, Vector3.UnitZ);
        // The slope climbs along (0, 1, 1), so (0, 1, −1) is at right angles to it and points
        // outwards.
        b.AddQuad(fl, fr, tr, tl, Vector3.Normalize(new Vector3(0, 1, -1)));
        Tri(b, fl, bl, tl, -Vector3.UnitX);
        Tri(b, fr, br, tr, Vector3.UnitX);
        return b.ToMesh("Wedge");
    });

    /// <summary>A curved ramp in the 1-unit box rising from the floor at −Z to full height at +Z (a jump or a slide end).</summary>
    public static Mesh Ramp(int steps = 10) => Cached($"ramp:{steps}", () =>
    {
        var b = new MeshBuilder();
        // Max keeps rounding from giving Sqrt a negative number, hence NaN. Height(0) is 0,
        // Height(0.6) is 0.2 and Height(1) is 1.
        float Height(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)); // quarter circle, concave
        for (int i = 0; i < steps; i++)
        {
            float t0 = i / (float)steps, t1 = (i + 1) / (float)steps;
            float z0 = t0 - 0.5f, z1 = t1 - 0.5f, y0 = Height(t0) - 0.5f, y1 = Height(t1) - 0.5f;
            // A right-angle turn of the segment's direction, pointing upwards because z1 exceeds
            // z0. One normal per strip leaves the steps flat-shaded.
            var n = Vector3.Normalize(new Vector3(0, z1 - z0, -(y1 - y0)));
            b.AddQuad(new(-0.5f, y0, z0), new(0.5f, y0, z0), new(0.5f, y1, z1), new(-0.5f, y1, z1), n);
            // Each side is filled from floor to curve with two triangles per strip. In the first
            // strip y0 is −0.5, so this one has no area.
            Tri(b, new(-0.5f, -0.5f, z0), new(-0.5f, y0, z0), new(-0.5f, y1, z1), -Vector3.UnitX);
            Tri(b, new(-0.5f, -0.5f, z0), new(-0.5f, y1, z1), new(-0.5f, -0.5f, z1), -Vector3.UnitX);
            Tri(b, new(0.5f, -0.5f, z0), new(0.5f, y0, z0), new(0.5f, y1, z1), Vector3.UnitX);
            Tri(b, new(0.5f, -0.5f, z0), new(0.5f, y1, z1), new(0.5f, -0.5f, z1), Vector3.UnitX);
        }
        b.AddQuad(new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), -Vector3.UnitY);
        b.AddQuad(new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), Vector3.UnitZ);
        return b.ToMesh("Ramp");
    });

    static void Tri(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 n)
    {
        int i0 = b.AddVertex(a, n, new Vector2(0, 0)), i1 = b.AddVertex(c, n, new Vector2(1, 0)), i2 = b.AddVertex(d, n, new Vector2(1, 1));
        b.AddTriangle(i0, i1, i2);
    }

    static void AddBoxFaces(MeshBuilder b, Vector3 min, Vector3 max)
    {
        // Each 0 or 1 picks min or max on its axis: Corner(1, 0, 1) is (max.X, min.Y, max.Z).
        Vector3 Corner(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        b.AddQuad(Corner(1, 0, 0), Corner(1, 1, 0), Corner(1, 1, 1), Corner(1, 0, 1), Vector3.UnitX);
        b.AddQuad(Corner(0, 0, 0), Corner(0, 0, 1), Corner(0, 1, 1), Corner(0, 1, 0), -Vector3.UnitX);
        b.AddQuad(Corner(0, 1, 0), Corner(0, 1, 1), Corner(1, 1, 1), Corner(1, 1, 0), Vector3.UnitY);
        b.AddQuad(Corner(0, 0, 0), Corner(1, 0, 0), Corner(1, 0, 1), Corner(0, 0, 1), -Vector3.UnitY);
        b.AddQuad(Corner(0, 0, 1), Corner(1, 0, 1), Corner(1, 1, 1), Corner(0, 1, 1), Vector3.UnitZ);
        b.AddQuad(Corner(0, 0, 0), Corner(0, 1, 0), Corner(1, 1, 0), Corner(1, 0, 0), -Vector3.UnitZ);
    }

    /// <summary>Each face is a grid whose points are pulled onto a rounded shell around an inner box.</summary>
    static Mesh BuildRoundedBox(string name, Vector3 size, float radius, int segments)
    {
        var half = size * 0.5f;
        // A radius above the smallest half extent would make inner negative and swap the clamp
        // bounds below. A unit cube with radius 0.15 has inner 0.35.
        float r = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        int n = Math.Max(2, segments * 2);
        var b = new MeshBuilder();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var normal in axes)
        {
            // u must not be parallel to the normal, or the cross product would be zero.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            int start = b.VertexCount;
            for (int j = 0; j <= n; j++)
                for (int i = 0; i <= n; i++)
                {
                    float s = i / (float)n * 2f - 1f, t = j / (float)n * 2f - 1f;
                    // Bunch the grid towards the edges so the curve gets most of the points.
                    s = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.5f);
                    t = MathF.Sign(t) * MathF.Pow(MathF.Abs(t), 0.5f);
                    var p = (normal + u * s + v * t) * half;
                    var core = Vector3.Clamp(p, -inner, inner);
                    var d = p - core;
                    // With a radius near 0, d vanishes and the face normal stands in. In a unit
                    // cube with radius 0.15, the corner at 0.5 per axis has its core at 0.35 and
                    // ends near 0.437.
                    var nn = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : normal;
                    b.AddVertex(core + nn * r, nn, new Vector2(i / (float)n, j / (float)n));
                }
            for (int j = 0; j < n; j++)
                for (int i = 0; i < n; i++)
                {
                    // A row holds n + 1 vertices: with n = 8, the first cell uses start, start +
                    // 1, start + 10 and start + 9.
                    int a = start + j * (n + 1) + i;
                    b.AddTriangle(a, a + 1, a + n + 2);
                    b.AddTriangle(a, a + n + 2, a + n + 1);
                }
        }
        return b.ToMesh(name);
    }

    static Mesh Lathe(string name, List<(float r, float y, Vector2 n)> profile, int segments)
    {
        var b = new MeshBuilder();
        LatheInto(b, profile, segments);
        return b.ToMesh(name);
    }

    /// <summary>Spins a profile (radius, height, normal in the radius/height plane) around Y.</summary>
    static void LatheInto(MeshBuilder b, List<(float r, float y, Vector2 n)> profile, int segments)
    {
        int start = b.VertexCount;
        // The first column is repeated at the end, so the texture coordinate reaches 1 at the seam
        // instead of jumping back to 0.
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.PI * 2f * s / segments;
            float c = MathF.Cos(a), sn = MathF.Sin(a);
            for (int p = 0; p < profile.Count; p++)
            {
                var (r, y, n) = profile[p];
                var normal = Vector3.Normalize(new Vector3(n.X * c, n.Y, n.X * sn));
                b.AddVertex(new Vector3(r * c, y, r * sn), normal, new Vector2(s / (float)segments, p / (float)(profile.Count - 1)));
            }
        }
        int rows = profile.Count;
        for (int s = 0; s < segments; s++)
            for (int p = 0; p < rows - 1; p++)
            {
                // Vertices lie column by column: with 11 rows, s = 2 and p = 3 give start + 25 and
                // start + 36.
                int a = start + s * rows + p, d = a + rows;
                // Skip triangles collapsed at a pole.
                if (profile[p].r > 1e-5f) b.AddTriangle(a, d, d + 1);
                // This triangle's edge lies on ring p + 1, so that radius decides. A cone's tip
                // radius of 0.0001 passes and keeps its triangles.
                if (profile[p + 1].r > 1e-5f) b.AddTriangle(a, d + 1, a + 1);
            }
    }

    /// <summary>
    /// The rim has its own vertices, so the edge to the side stays sharp, and its first point is
    /// repeated so the last slice needs no wrapping.
    /// </summary>
    static void Disc(MeshBuilder b, float radius, float y, float facing, int segments)
    {
        var n = new Vector3(0, facing, 0);
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.PI * 2f * s / segments;
            b.AddVertex(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
