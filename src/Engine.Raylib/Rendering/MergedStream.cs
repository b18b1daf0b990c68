using System.Numerics;
using Raylib_cs;
using EColor = LastStanding.Engine.Mathematics.Color;
using EMesh = LastStanding.Engine.Rendering.Mesh;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// Small meshes moved into world space on the CPU and drawn as one piece. A software rasteriser pays a fixed cost
/// for every instance it draws, which for a contestant's small parts (eyes, fingers, hair tufts) is more than
/// shading their few dozen vertices; transforming them here and drawing a whole material's parts at once is
/// cheaper than any number of instanced draws.
/// </summary>
public sealed unsafe class MergedStream : IDisposable
{
    /// <summary>Most vertices one draw takes: the window library draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Vertices drawn per piece. Smaller pieces, each handed to the driver at once, let a software rasteriser's
    /// threads fill pixels for one piece while the next is still being transformed here.
    /// </summary>
    public const int ChunkVertices = 8000;
    readonly bool _positionsOnly;
    readonly int _floatsPerVertex;
    float[] _vertices;
    ushort[] _indices;
    int _vertexCount, _indexCount;
    uint _vao, _vbo, _ebo;
    int _gpuVertexCapacity, _gpuIndexCapacity;

    /// <param name="positionsOnly">Depth-only streams (the shadow pass) carry positions and nothing else.</param>
    public MergedStream(bool positionsOnly)
    {
        _positionsOnly = positionsOnly;
        _floatsPerVertex = positionsOnly ? 3 : 12;
        _vertices = new float[4096 * _floatsPerVertex];
        _indices = new ushort[8192];
    }

    /// <summary>Vertices waiting to be drawn.</summary>
    public int PendingVertices => _vertexCount;

    /// <summary>Called with the pending geometry's triangle count just before it is drawn.</summary>
    public Action<int>? Drawing { get; set; }

    /// <summary>
    /// Appends <paramref name="mesh"/> moved by <paramref name="localToWorld"/> (row-vector) and coloured by
    /// <paramref name="tint"/>; draws what is pending first when the mesh would not fit in the same draw.
    /// </summary>
    public void Add(EMesh mesh, in Matrix4x4 localToWorld, EColor tint)
    {
        int n = mesh.Vertices.Length;
        if (n > MaxVertices) throw new ArgumentException($"Mesh '{mesh.Name}' is too large to merge.", nameof(mesh));
        if (_vertexCount + n > ChunkVertices) Flush();
        EnsureCpu(n, mesh.Indices.Length);

        var verts = mesh.Vertices;
        int baseVertex = _vertexCount;
        fixed (float* dst0 = &_vertices[_vertexCount * _floatsPerVertex])
        {
            float* dst = dst0;
            if (_positionsOnly)
            {
                for (int i = 0; i < n; i++, dst += 3)
                {
                    var p = Vector3.Transform(verts[i], localToWorld);
                    dst[0] = p.X; dst[1] = p.Y; dst[2] = p.Z;
                }
            }
            else
            {
                // Model matrices are rotation times scale: dividing a normal by the squared axis lengths before
                // turning it gives the inverse-transpose without inverting anything.
                var s2 = new Vector3(
                    new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
                    new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                    new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared());
                var inv = new Vector3(s2.X > 0 ? 1f / s2.X : 0f, s2.Y > 0 ? 1f / s2.Y : 0f, s2.Z > 0 ? 1f / s2.Z : 0f);
                var normals = mesh.Normals;
                var uvs = mesh.Uvs;
                var colors = mesh.Colors;
                for (int i = 0; i < n; i++, dst += 12)
                {
                    var p = Vector3.Transform(verts[i], localToWorld);
                    var nn = Vector3.TransformNormal(normals[i] * inv, localToWorld);
                    float len = nn.Length();
                    if (len > 1e-12f) nn /= len;
                    float r = tint.R, g = tint.G, b = tint.B, a = tint.A;
                    if (colors is not null)
                    {
                        var c = colors[i];
                        r *= c.R * (1f / 255f); g *= c.G * (1f / 255f); b *= c.B * (1f / 255f); a *= c.A * (1f / 255f);
                    }
                    dst[0] = p.X; dst[1] = p.Y; dst[2] = p.Z;
                    dst[3] = nn.X; dst[4] = nn.Y; dst[5] = nn.Z;
                    dst[6] = uvs[i].X; dst[7] = uvs[i].Y;
                    dst[8] = r; dst[9] = g; dst[10] = b; dst[11] = a;
                }
            }
        }
        var src = mesh.Indices;
        for (int i = 0; i < src.Length; i++) _indices[_indexCount + i] = (ushort)(src[i] + baseVertex);
        _vertexCount += n;
        _indexCount += src.Length;
    }

    void EnsureCpu(int vertices, int indices)
    {
        int needV = (_vertexCount + vertices) * _floatsPerVertex;
        if (needV > _vertices.Length) Array.Resize(ref _vertices, Math.Max(needV, _vertices.Length * 2));
        int needI = _indexCount + indices;
        if (needI > _indices.Length) Array.Resize(ref _indices, Math.Max(needI, _indices.Length * 2));
    }

    /// <summary>Uploads and draws what is pending with the shader and textures bound now, then empties the stream.</summary>
    public void Flush()
    {
        if (_indexCount == 0) { _vertexCount = 0; return; }
        Drawing?.Invoke(_indexCount / 3);
        EnsureGpu();
        Rlgl.EnableVertexArray(_vao);
        fixed (float* v = _vertices) Rlgl.UpdateVertexBuffer(_vbo, v, _vertexCount * _floatsPerVertex * sizeof(float), 0);
        fixed (ushort* i = _indices) Rlgl.UpdateVertexBufferElements(_ebo, i, _indexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.DisableVertexArray();
        GlFlush.Submit();
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Drops what is pending without drawing it.</summary>
    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    void EnsureGpu()
    {
        if (_vao != 0 && _vertexCount <= _gpuVertexCapacity && _indexCount <= _gpuIndexCapacity) return;
        ReleaseGpu();
        _gpuVertexCapacity = Math.Max(_vertexCount, Math.Min(MaxVertices, _vertices.Length / _floatsPerVertex));
        _gpuIndexCapacity = Math.Max(_indexCount, _indices.Length);
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        int stride = _floatsPerVertex * sizeof(float);
        _vbo = Rlgl.LoadVertexBuffer(null, _gpuVertexCapacity * stride, true);
        // The window library's fixed attribute slots: position 0, texture coordinate 1, normal 2, colour 3.
        Rlgl.SetVertexAttribute(0, 3, RlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        if (!_positionsOnly)
        {
            Rlgl.SetVertexAttribute(2, 3, RlFloat, false, stride, 3 * sizeof(float));
            Rlgl.EnableVertexAttribute(2);
            Rlgl.SetVertexAttribute(1, 2, RlFloat, false, stride, 6 * sizeof(float));
            Rlgl.EnableVertexAttribute(1);
            Rlgl.SetVertexAttribute(3, 4, RlFloat, false, stride, 8 * sizeof(float));
            Rlgl.EnableVertexAttribute(3);
        }
        _ebo = Rlgl.LoadVertexBufferElement(null, _gpuIndexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    const int RlFloat = 0x1406;

    void ReleaseGpu()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }

    public void Dispose() => ReleaseGpu();
}
