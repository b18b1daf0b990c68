using System.Numerics;

namespace LastStanding.Engine.Rendering.Meshes;

/// <summary>
/// Collects triangles for a procedural mesh or a composite prop. Winding is fixed up in <see cref="ToMesh"/>:
/// every triangle ends up with cross(b − a, c − a) along its vertices' normals, the engine's front-face rule.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Color32> _colors = new();
    readonly List<int> _indices = new();
    bool _hasColors;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? new Color32(255, 255, 255));
        if (color is not null) _hasColors = true;
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertex indices.</summary>
    public void AddTriangle(int a, int b, int c) { _indices.Add(a); _indices.Add(b); _indices.Add(c); }

    /// <summary>Adds a flat quad a-b-c-d (in order around its edge) facing <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color32? color = null)
    {
        int i0 = AddVertex(a, normal, new Vector2(0, 0), color), i1 = AddVertex(b, normal, new Vector2(1, 0), color);
        int i2 = AddVertex(c, normal, new Vector2(1, 1), color), i3 = AddVertex(d, normal, new Vector2(0, 1), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>Appends a whole mesh moved by <paramref name="transform"/> (row vectors) and tinted with <paramref name="color"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color32? color = null)
    {
        int start = _positions.Count;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var c = color ?? (mesh.Colors is null ? (Color32?)null : mesh.Colors[i]);
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), n, mesh.Uvs[i], c);
        }
        foreach (int idx in mesh.Indices) _indices.Add(start + idx);
        return this;
    }

    /// <summary>Appends a mesh placed by position, rotation and scale.</summary>
    public MeshBuilder Append(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color32? color = null) =>
        Append(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>Makes the mesh, turning any triangle that faces against its normals.</summary>
    public Mesh ToMesh(string name)
    {
        var idx = _indices.ToArray();
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = _positions[idx[t]], b = _positions[idx[t + 1]], c = _positions[idx[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var n = _normals[idx[t]] + _normals[idx[t + 1]] + _normals[idx[t + 2]];
            if (Vector3.Dot(face, n) < 0) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        }
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), idx, _hasColors ? _colors.ToArray() : null);
    }
}
