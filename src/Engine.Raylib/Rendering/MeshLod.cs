using System.Numerics;
using System.Runtime.CompilerServices;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// Coarser copies of a mesh for when it covers few pixels: vertices are merged on a grid over the mesh's bounds
/// (vertex clustering), keeping creases by merging normals only among vertices that face roughly the same way.
/// Shapes that come with their own lighter builds (<see cref="Mesh.DetailLevels"/>) use those instead; every
/// other mesh gets its lighter versions without knowing how it was made.
/// </summary>
public static class MeshLod
{
    /// <summary>Levels beyond the full mesh.</summary>
    public const int Levels = 4;
    /// <summary>Grid cells along the mesh's longest side at each coarser level.</summary>
    static readonly int[] CellsPerLevel = [6, 4, 3, 3];
    /// <summary>Meshes with fewer vertices than this are drawn as they are at every size.</summary>
    public const int MinVerticesToSimplify = 64;

    sealed class LodSet
    {
        public int Version = -1;
        public readonly Mesh?[] Meshes = new Mesh?[Levels];
    }

    static readonly ConditionalWeakTable<Mesh, LodSet> Sets = new();

    /// <summary>The mesh to draw at <paramref name="level"/> (0 = full); the mesh itself when simplifying would not help.</summary>
    public static Mesh For(Mesh mesh, int level)
    {
        if (level <= 0) return mesh;
        if (mesh.DetailLevels is { Count: > 0 } built) return built[Math.Min(level, built.Count) - 1];
        if (mesh.Vertices.Length < MinVerticesToSimplify) return mesh;
        level = Math.Min(level, Levels);
        var set = Sets.GetOrCreateValue(mesh);
        if (set.Version != mesh.Version)
        {
            Array.Clear(set.Meshes);
            set.Version = mesh.Version;
        }
        if (set.Meshes[level - 1] is { } made) return made;
        // A coarser grid can land less kindly on a shape; never draw more than the level before.
        var finer = For(mesh, level - 1);
        var coarser = Simplify(mesh, CellsPerLevel[level - 1]);
        return set.Meshes[level - 1] = coarser is not null && coarser.Indices.Length < finer.Indices.Length ? coarser : finer;
    }

    /// <summary>The mesh clustered on a grid of <paramref name="cells"/> along its longest side, or null when that saves little.</summary>
    public static Mesh? Simplify(Mesh mesh, int cells)
    {
        var size = mesh.BoundsSize;
        float longest = MathF.Max(MathF.Max(size.X, size.Y), size.Z) / cells;
        if (longest <= 0f) return null;
        // Thin sides (a ring's tube, a slab's thickness) keep a few cells of their own, or they would flatten.
        var cell = new Vector3(CellFor(size.X, longest), CellFor(size.Y, longest), CellFor(size.Z, longest));
        var min = mesh.BoundsMin;
        int n = mesh.Vertices.Length;

        // One position per occupied cell (the mean of its vertices), so neighbouring clusters meet without cracks.
        var cellOf = new int[n];
        var cellIds = new Dictionary<(int, int, int), int>();
        var cellSum = new List<Vector3>();
        var cellCount = new List<int>();
        for (int i = 0; i < n; i++)
        {
            var g = (mesh.Vertices[i] - min) / cell;
            var key = ((int)MathF.Floor(g.X + 0.5f), (int)MathF.Floor(g.Y + 0.5f), (int)MathF.Floor(g.Z + 0.5f));
            if (!cellIds.TryGetValue(key, out int c))
            {
                cellIds[key] = c = cellSum.Count;
                cellSum.Add(Vector3.Zero);
                cellCount.Add(0);
            }
            cellOf[i] = c;
            cellSum[c] += mesh.Vertices[i];
            cellCount[c]++;
        }

        // Within a cell, vertices facing different ways stay apart so box edges and cylinder rims stay crisp;
        // smooth shapes merge whole cells, or their shading would show seams.
        bool creased = HasCreases(mesh);
        var vertexIds = new Dictionary<(int, int), int>();
        var remap = new int[n];
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var cellOfVertex = new List<int>();
        var colors = mesh.Colors is null ? null : new List<Color32>();
        for (int i = 0; i < n; i++)
        {
            var key = (cellOf[i], creased ? NormalBucket(mesh.Normals[i]) : 0);
            if (!vertexIds.TryGetValue(key, out int v))
            {
                vertexIds[key] = v = normals.Count;
                normals.Add(Vector3.Zero);
                uvs.Add(mesh.Uvs[i]);
                cellOfVertex.Add(cellOf[i]);
                colors?.Add(mesh.Colors![i]);
            }
            remap[i] = v;
            normals[v] += mesh.Normals[i];
        }
        if (normals.Count > n * 3 / 4) return null;

        var indices = new List<int>(mesh.Indices.Length);
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int a = remap[mesh.Indices[t]], b = remap[mesh.Indices[t + 1]], c = remap[mesh.Indices[t + 2]];
            int ca = cellOfVertex[a], cb = cellOfVertex[b], cc = cellOfVertex[c];
            if (ca == cb || cb == cc || ca == cc) continue;
            indices.Add(a); indices.Add(b); indices.Add(c);
        }
        if (indices.Count == 0) return null;

        var vertices = new Vector3[normals.Count];
        var outNormals = new Vector3[normals.Count];
        for (int v = 0; v < vertices.Length; v++)
        {
            int c = cellOfVertex[v];
            vertices[v] = cellSum[c] / cellCount[c];
            var nv = normals[v];
            outNormals[v] = nv.LengthSquared() > 1e-12f ? Vector3.Normalize(nv) : Vector3.UnitY;
        }
        return new Mesh(mesh.Name + $"~{cells}", vertices, outNormals, uvs.ToArray(), indices.ToArray(), colors?.ToArray());
    }

    const float MinCellsPerSide = 2f;

    static float CellFor(float side, float longest) => side <= 0f ? 1f : MathF.Min(longest, side / MinCellsPerSide);

    /// <summary>Whether the mesh has hard edges: corners shared by faces with clearly different normals.</summary>
    static bool HasCreases(Mesh mesh)
    {
        const float SameWay = 0.8f;
        var first = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            if (!first.TryGetValue(mesh.Vertices[i], out var normal)) first[mesh.Vertices[i]] = mesh.Normals[i];
            else if (Vector3.Dot(normal, mesh.Normals[i]) < SameWay) return true;
        }
        return false;
    }

    /// <summary>Which of the six axis directions a normal is closest to.</summary>
    static int NormalBucket(Vector3 normal)
    {
        var a = Vector3.Abs(normal);
        if (a.X >= a.Y && a.X >= a.Z) return normal.X >= 0 ? 0 : 1;
        if (a.Y >= a.Z) return normal.Y >= 0 ? 2 : 3;
        return normal.Z >= 0 ? 4 : 5;
    }
}
