using System.Numerics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Rounded primitives for the rigs, generated once and shared by every contestant.</summary>
internal static class RigMeshes
{
    static readonly Dictionary<string, Mesh> Cache = new();
    static readonly object Gate = new();

    /// <summary>Unit sphere (radius 0.5).</summary>
    public static Mesh Sphere => Get("rig-sphere", () => BuildSphere(20, 14));

    /// <summary>Capsule along Y of the given radius and total length, centred on the origin.</summary>
    public static Mesh Capsule(float radius, float length) =>
        Get($"rig-capsule-{radius:0.###}-{length:0.###}", () => BuildCapsule(radius, length, 14, 5));

    /// <summary>Unit cylinder along Y (radius 0.5, height 1).</summary>
    public static Mesh Cylinder => Get("rig-cylinder", () => BuildCylinder(18, 0.5f, 0.5f));

    /// <summary>Unit cone along Y (base radius 0.5 at y −0.5, tip at y 0.5).</summary>
    public static Mesh Cone => Get("rig-cone", () => BuildCylinder(16, 0.5f, 0.0f));

    /// <summary>Torus in the XZ plane: ring radius 0.5, tube radius given.</summary>
    public static Mesh Torus(float tube) => Get($"rig-torus-{tube:0.###}", () => BuildTorus(0.5f, tube, 22, 10));

    /// <summary>Unit box with rounded edges (side 1).</summary>
    public static Mesh RoundedBox => Get("rig-rbox", () => BuildRoundedBox(0.5f, 0.12f, 4));

    static Mesh Get(string key, Func<Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = build();
            return m;
        }
    }

    static Mesh BuildSphere(int seg, int rings)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= seg; s++)
            {
                float th = 2f * MathF.PI * s / seg;
                var d = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                v.Add(d * 0.5f); n.Add(d); uv.Add(new Vector2(s / (float)seg, r / (float)rings));
            }
        }
        Grid(idx, rings, seg);
        return Make("rig-sphere", v, n, uv, idx);
    }

    static Mesh BuildCapsule(float radius, float length, int seg, int capRings)
    {
        float half = MathF.Max(0f, length * 0.5f - radius);
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        int rows = capRings * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            // Top cap rings 0..capRings, bottom cap rings capRings+1..rows.
            float phi = r <= capRings ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f + MathF.PI * 0.5f * (r - capRings - 1) / capRings;
            float yOff = r <= capRings ? half : -half;
            for (int s = 0; s <= seg; s++)
            {
                float th = 2f * MathF.PI * s / seg;
                var d = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                v.Add(d * radius + new Vector3(0, yOff, 0)); n.Add(d); uv.Add(new Vector2(s / (float)seg, r / (float)rows));
            }
        }
        Grid(idx, rows, seg);
        return Make("rig-capsule", v, n, uv, idx);
    }

    static Mesh BuildCylinder(int seg, float bottom, float top)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        float slope = bottom - top; // outward lean of the side normal for cones
        for (int s = 0; s <= seg; s++)
        {
            float th = 2f * MathF.PI * s / seg;
            var dir = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            v.Add(dir * bottom + new Vector3(0, -0.5f, 0)); n.Add(normal); uv.Add(new Vector2(s / (float)seg, 0));
            v.Add(dir * top + new Vector3(0, 0.5f, 0)); n.Add(normal); uv.Add(new Vector2(s / (float)seg, 1));
        }
        for (int s = 0; s < seg; s++)
        {
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3;
            idx.AddRange([a, c, b, b, c, d]);
        }
        Cap(v, n, uv, idx, seg, -0.5f, bottom, false);
        if (top > 0f) Cap(v, n, uv, idx, seg, 0.5f, top, true);
        return Make(top > 0f ? "rig-cylinder" : "rig-cone", v, n, uv, idx);
    }

    static void Cap(List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx, int seg, float y, float radius, bool up)
    {
        int center = v.Count;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        v.Add(new Vector3(0, y, 0)); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= seg; s++)
        {
            float th = 2f * MathF.PI * s / seg;
            v.Add(new Vector3(MathF.Sin(th) * radius, y, MathF.Cos(th) * radius)); n.Add(normal);
            uv.Add(new Vector2(0.5f + MathF.Sin(th) * 0.5f, 0.5f + MathF.Cos(th) * 0.5f));
        }
        for (int s = 0; s < seg; s++)
        {
            if (up) idx.AddRange([center, center + 1 + s, center + 2 + s]);
            else idx.AddRange([center, center + 2 + s, center + 1 + s]);
        }
    }

    static Mesh BuildTorus(float ring, float tube, int seg, int sides)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        for (int i = 0; i <= seg; i++)
        {
            float a = 2f * MathF.PI * i / seg;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = 2f * MathF.PI * j / sides;
                var normal = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                v.Add(dir * ring + normal * tube); n.Add(normal); uv.Add(new Vector2(i / (float)seg, j / (float)sides));
            }
        }
        Grid(idx, seg, sides, flip: true);
        return Make("rig-torus", v, n, uv, idx);
    }

    static Mesh BuildRoundedBox(float half, float round, int steps)
    {
        // A sphere pushed out to a box: each direction is clamped to the inner box, then offset by the rounding radius.
        var sphere = BuildSphere(24, 16);
        float inner = half - round;
        var v = new Vector3[sphere.Vertices.Length];
        for (int i = 0; i < v.Length; i++)
        {
            var d = sphere.Normals[i];
            float m = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
            var onCube = d / m * inner;
            v[i] = onCube + d * round;
        }
        _ = steps;
        return new Mesh("rig-rbox", v, sphere.Normals, sphere.Uvs, sphere.Indices);
    }

    /// <summary>Builds the mesh with every triangle wound counter-clockwise seen from outside (its normals' side).</summary>
    static Mesh Make(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx)
    {
        for (int t = 0; t < idx.Count; t += 3)
        {
            Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            if (Vector3.Dot(face, normal) < 0f) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        }
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    static void Grid(List<int> idx, int rows, int cols, bool flip = false)
    {
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < cols; s++)
            {
                int a = r * (cols + 1) + s, b = a + cols + 1;
                if (!flip) idx.AddRange([a, b, a + 1, a + 1, b, b + 1]);
                else idx.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
    }
}
