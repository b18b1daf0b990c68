using System.Numerics;

namespace LastStanding.Engine.Rendering.Meshes;

/// <summary>
/// Procedural meshes, generated on first request and cached by shape and parameters. Unit shapes are centred on the
/// origin and fit a 1 × 1 × 1 box unless the method says otherwise, so a transform's scale sizes them.
/// </summary>
public static partial class Meshes
{
    static readonly Dictionary<string, Mesh> Cache = new();
    static readonly object CacheLock = new();

    static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var mesh)) Cache[key] = mesh = build();
            return mesh;
        }
    }

    /// <summary>A 1 × 1 × 1 cube.</summary>
    public static Mesh Box() => Cached("box", () =>
    {
        var b = new MeshBuilder();
        AddBoxFaces(b, new Vector3(-0.5f), new Vector3(0.5f));
        return b.ToMesh("Box");
    });

    /// <summary>A box of <paramref name="size"/> with edges rounded by <paramref name="radius"/>.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4) =>
        Cached($"rbox:{size}:{radius}:{segments}", () => WithLevels(segments, 1, s => BuildRoundedBox("RoundedBox", size, radius, s)));

    /// <summary>A unit cube with softly rounded edges.</summary>
    public static Mesh RoundedBox() => RoundedBox(Vector3.One, 0.15f);

    /// <summary>A thin pane of glass (1 × 1 × 0.04) with bevelled edges.</summary>
    public static Mesh GlassPane() => Cached("glass", () => BuildRoundedBox("GlassPane", new Vector3(1f, 1f, 0.04f), 0.015f, 2));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 16, int rings = 10) => Cached($"sphere:{segments}:{rings}", () =>
        WithLevels(segments, rings, 5, 3, BuildSphere));

    static Mesh BuildSphere(int segments, int rings)
    {
        var profile = new List<(float r, float y, Vector2 n)>();
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings - MathF.PI / 2f;
            profile.Add((0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return Lathe("Sphere", profile, segments);
    }

    /// <summary>A capsule 1 wide and 2 tall along Y (radius 0.5).</summary>
    public static Mesh Capsule(int segments = 14, int capRings = 4) => Cached($"capsule:{segments}:{capRings}", () =>
        WithLevels(segments, capRings, 5, 1, BuildCapsule));

    static Mesh BuildCapsule(int segments, int capRings)
    {
        var profile = new List<(float r, float y, Vector2 n)>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2f * i / capRings - MathF.PI / 2f;
            profile.Add((0.5f * MathF.Cos(a), -0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2f * i / capRings;
            profile.Add((0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return Lathe("Capsule", profile, segments);
    }

    /// <summary>A cylinder of diameter 1 and height 1 with flat caps.</summary>
    public static Mesh Cylinder(int segments = 18) => Cached($"cylinder:{segments}", () => WithLevels(segments, 5, BuildCylinder));

    static Mesh BuildCylinder(int segments)
    {
        var b = new MeshBuilder();
        LatheInto(b, new List<(float, float, Vector2)> { (0.5f, -0.5f, Vector2.UnitX), (0.5f, 0.5f, Vector2.UnitX) }, segments);
        Disc(b, 0.5f, 0.5f, 1f, segments);
        Disc(b, 0.5f, -0.5f, -1f, segments);
        return b.ToMesh("Cylinder");
    }

    /// <summary>A cone with a base of diameter 1 at y = −0.5 and its tip at y = 0.5.</summary>
    public static Mesh Cone(int segments = 16) => Cached($"cone:{segments}", () => WithLevels(segments, 5, BuildCone));

    static Mesh BuildCone(int segments)
    {
        var b = new MeshBuilder();
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        LatheInto(b, new List<(float, float, Vector2)> { (0.5f, -0.5f, slope), (0.0001f, 0.5f, slope) }, segments);
        Disc(b, 0.5f, -0.5f, -1f, segments);
        return b.ToMesh("Cone");
    }

    /// <summary>A ring lying in the XZ plane: <paramref name="radius"/> to the tube's centre, tube radius <paramref name="tube"/>.</summary>
    public static Mesh Torus(float radius = 0.35f, float tube = 0.15f, int segments = 18, int sides = 8) =>
        Cached($"torus:{radius}:{tube}:{segments}:{sides}", () =>
            WithLevels(segments, sides, 5, 3, (seg, sd) => BuildTorus(radius, tube, seg, sd)));

    static Mesh BuildTorus(float radius, float tube, int segments, int sides)
    {
        var profile = new List<(float r, float y, Vector2 n)>();
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.PI * 2f * i / sides - MathF.PI;
            profile.Add((radius + tube * MathF.Cos(a), tube * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return Lathe("Torus", profile, segments);
    }

    /// <summary>A 1 × 1 plane in XZ facing +Y, split into <paramref name="subdivisions"/>² quads (so lights and fog vary across it).</summary>
    public static Mesh Plane(int subdivisions = 1) => Cached($"plane:{subdivisions}", () =>
    {
        int n = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                b.AddVertex(new Vector3(x / (float)n - 0.5f, 0f, z / (float)n - 0.5f), Vector3.UnitY, new Vector2(x / (float)n, z / (float)n));
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                b.AddTriangle(i, i + 1, i + n + 2);
                b.AddTriangle(i, i + n + 2, i + n + 1);
            }
        return b.ToMesh("Plane");
    });
}
