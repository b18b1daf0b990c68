using System.Numerics;

namespace LastStanding.Engine.Rendering;

/// <summary>
/// Triangle geometry in an object's local space. Meshes are shared between renderers; the renderer uploads a mesh
/// once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color32[]? colors = null)
    {
        Check(name, vertices, normals, uvs, indices, colors);
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public int[] Indices { get; private set; }
    /// <summary>Optional per-vertex colours multiplied with the material colour.</summary>
    public Color32[]? Colors { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public Vector3 BoundsSize => BoundsMax - BoundsMin;
    public int Version { get; private set; }
    /// <summary>Slot the renderer keeps its uploaded copy in.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>
    /// Lighter builds of the same shape, finest first, for when it covers few pixels; null when a renderer must
    /// simplify the mesh itself. Dropped when the geometry changes.
    /// </summary>
    public IReadOnlyList<Mesh>? DetailLevels { get; private set; }

    /// <summary>Gives the mesh its lighter builds (see <see cref="DetailLevels"/>); returns the mesh.</summary>
    public Mesh WithDetailLevels(params Mesh[] coarser)
    {
        DetailLevels = coarser.Length == 0 ? null : coarser;
        return this;
    }

    /// <summary>
    /// Every array has one entry per vertex and every index names one: renderers read them unchecked, at speed.
    /// </summary>
    static void Check(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color32[]? colors)
    {
        if (vertices.Length != normals.Length || vertices.Length != uvs.Length || (colors is not null && colors.Length != vertices.Length))
            throw new ArgumentException($"Mesh '{name}': vertices, normals, uvs and colours must have the same length.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': index count must be a multiple of 3.");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{name}': index {i} is out of range.");
    }

    /// <summary>Replaces the geometry (procedural props that change shape).</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color32[]? colors = null)
    {
        Check(Name, vertices, normals, uvs, indices, colors);
        Vertices = vertices; Normals = normals; Uvs = uvs; Indices = indices; Colors = colors;
        DetailLevels = null;
        RecalculateBounds();
        Version++;
    }

    void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsMin = min; BoundsMax = max;
    }
}

/// <summary>An 8-bit-per-channel colour for vertex data.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
