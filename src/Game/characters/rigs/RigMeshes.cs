using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Rounded primitives for the rigs, generated once and shared by every contestant (engine shapes, plus capsules of any proportion).</summary>
internal static class RigMeshes
{
    static readonly Dictionary<string, Mesh> Cache = new();
    static readonly object Gate = new();

    /// <summary>Unit sphere (radius 0.5).</summary>
    public static Mesh Sphere => Meshes.Sphere();

    /// <summary>Capsule along Y of the given radius and total length, centred on the origin.</summary>
    public static Mesh Capsule(float radius, float length) =>
        Get($"rig-capsule-{radius:0.###}-{length:0.###}", () => Meshes.WithLevels(14, 5, 5, 1, (seg, rings) => BuildCapsule(radius, length, seg, rings)));

    /// <summary>Unit cylinder along Y (radius 0.5, height 1).</summary>
    public static Mesh Cylinder => Meshes.Cylinder();

    /// <summary>Unit cone along Y (base radius 0.5 at y −0.5, tip at y 0.5).</summary>
    public static Mesh Cone => Meshes.Cone();

    /// <summary>Torus in the XZ plane: ring radius 0.5, tube radius given.</summary>
    public static Mesh Torus(float tube) => Meshes.Torus(0.5f, tube);

    /// <summary>Unit box with rounded edges (side 1).</summary>
    public static Mesh RoundedBox => Meshes.RoundedBox();

    static Mesh Get(string key, Func<Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = build();
            return m;
        }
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





    /// <summary>Builds the mesh with every triangle wound the way the engine's own sphere is, so both face the same way.</summary>
    static Mesh Make(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx)
    {
        bool alongNormal = EngineWindsAlongNormals();
        for (int t = 0; t < idx.Count; t += 3)
        {
            Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            if (Vector3.Dot(face, normal) > 0f != alongNormal) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        }
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>Whether the engine's sphere has each triangle's cross product pointing along its normals.</summary>
    static bool EngineWindsAlongNormals()
    {
        var m = Meshes.Sphere();
        float sum = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], c = m.Vertices[m.Indices[t + 2]];
            sum += Vector3.Dot(Vector3.Cross(b - a, c - a), m.Normals[m.Indices[t]]);
        }
        return sum > 0f;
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
