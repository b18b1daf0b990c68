using Raylib_cs;
using EMesh = LastStanding.Engine.Rendering.Mesh;
using ETexture = LastStanding.Engine.Rendering.Texture2D;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes and textures once, and again only after they change. An upload whose engine mesh or texture
/// has been collected is released by <see cref="ReleaseUnused"/>: each level builds meshes and textures of its own,
/// and a long session would otherwise keep every level's on the card (and their engine copies alive).
/// </summary>
public sealed unsafe class GpuMeshCache : IDisposable
{
    // The engine object holds its slot (so a lookup costs nothing); the slot only remembers it weakly.
    sealed class MeshSlot { public Mesh Mesh; public int Version; public required WeakReference<EMesh> Owner; }
    sealed class TextureSlot { public Texture2D Texture; public int Version; public required WeakReference<ETexture> Owner; }

    readonly List<MeshSlot> _meshes = new();
    readonly List<TextureSlot> _textures = new();

    /// <summary>The uploaded copy of <paramref name="mesh"/>.</summary>
    public Mesh Get(EMesh mesh)
    {
        if (mesh.GpuHandle is MeshSlot slot)
        {
            if (slot.Version == mesh.Version) return slot.Mesh;
            Raylib_cs.Raylib.UnloadMesh(slot.Mesh);
            slot.Mesh = Upload(mesh);
            slot.Version = mesh.Version;
            return slot.Mesh;
        }
        var created = new MeshSlot { Mesh = Upload(mesh), Version = mesh.Version, Owner = new WeakReference<EMesh>(mesh) };
        mesh.GpuHandle = created;
        _meshes.Add(created);
        return created.Mesh;
    }

    /// <summary>The uploaded copy of <paramref name="texture"/>.</summary>
    public Texture2D Get(ETexture texture)
    {
        if (texture.GpuHandle is TextureSlot slot)
        {
            if (slot.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels) Raylib_cs.Raylib.UpdateTexture(slot.Texture, p);
                slot.Version = texture.Version;
            }
            return slot.Texture;
        }
        Texture2D tex;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(tex, texture.FilterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        var made = new TextureSlot { Texture = tex, Version = texture.Version, Owner = new WeakReference<ETexture>(texture) };
        texture.GpuHandle = made;
        _textures.Add(made);
        return tex;
    }

    static Mesh Upload(EMesh src)
    {
        if (src.Vertices.Length > ushort.MaxValue)
            throw new InvalidOperationException($"Mesh '{src.Name}' has {src.Vertices.Length} vertices; split it below {ushort.MaxValue}.");
        int n = src.Vertices.Length;
        var m = new Mesh { VertexCount = n, TriangleCount = src.Indices.Length / 3 };
        m.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4));
        m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(src.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var v = src.Vertices[i]; var nn = src.Normals[i]; var uv = src.Uvs[i];
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            var c = src.Colors is null ? new LastStanding.Engine.Rendering.Color32(255, 255, 255) : src.Colors[i];
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < src.Indices.Length; i++) m.Indices[i] = (ushort)src.Indices[i];
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Meshes and textures uploaded and not yet released.</summary>
    public int Uploads => _meshes.Count + _textures.Count;

    /// <summary>
    /// Releases the uploads of meshes and textures nothing refers to any more (they can never be drawn again);
    /// <paramref name="textureReleased"/> hears the id of each texture let go, which the driver may hand out again.
    /// </summary>
    public void ReleaseUnused(Action<uint>? textureReleased = null)
    {
        for (int i = _meshes.Count - 1; i >= 0; i--)
        {
            if (_meshes[i].Owner.TryGetTarget(out _)) continue;
            Raylib_cs.Raylib.UnloadMesh(_meshes[i].Mesh);
            _meshes[i] = _meshes[^1];
            _meshes.RemoveAt(_meshes.Count - 1);
        }
        for (int i = _textures.Count - 1; i >= 0; i--)
        {
            if (_textures[i].Owner.TryGetTarget(out _)) continue;
            uint id = _textures[i].Texture.Id;
            Raylib_cs.Raylib.UnloadTexture(_textures[i].Texture);
            textureReleased?.Invoke(id);
            _textures[i] = _textures[^1];
            _textures.RemoveAt(_textures.Count - 1);
        }
    }

    public void Dispose()
    {
        // Cached procedural meshes outlive a window; forget their uploads so a later window uploads again.
        foreach (var s in _meshes) { Raylib_cs.Raylib.UnloadMesh(s.Mesh); if (s.Owner.TryGetTarget(out var m)) m.GpuHandle = null; }
        foreach (var t in _textures) { Raylib_cs.Raylib.UnloadTexture(t.Texture); if (t.Owner.TryGetTarget(out var x)) x.GpuHandle = null; }
        _meshes.Clear();
        _textures.Clear();
    }
}
