using System.Numerics;
using LastStanding.Engine.Rendering;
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
/// <remarks>
/// A frame records every batch's parts first (<see cref="BeginBatch"/>, <see cref="Add"/>), moves them all at
/// once (<see cref="Prepare"/>), then draws batch by batch as the shaders are bound
/// (<see cref="Draw"/>). Each batch is cut into pieces of at most <see cref="ChunkVertices"/> vertices.
/// </remarks>
public sealed unsafe class MergedStream : IDisposable
{
    /// <summary>Most vertices one draw takes: the window library draws with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Vertices drawn per piece: between pieces a large batch can be handed to the rasteriser in parts.</summary>
    public const int ChunkVertices = 8000;

    struct Part
    {
        public EMesh Mesh;
        public Matrix4x4 World;
        public EColor Tint;
        public int Vertex, Index, BaseVertex, Chunk, Batch;
    }

    readonly record struct Chunk(int Vertex, int VertexCount, int Index, int IndexCount);

    readonly bool _positionsOnly;
    readonly int _floatsPerVertex;
    readonly List<Part> _parts = new();
    readonly List<Chunk> _chunks = new();
    readonly List<(int First, int Count)> _batches = new();
    /// <summary>Per batch, where its parts are seen from (see <see cref="BeginBatch"/>).</summary>
    readonly List<Viewer> _viewers = new();
    int[] _kept = [];
    float[] _vertices = [];
    ushort[] _indices = [];
    int _vertexTotal, _indexTotal, _chunkVertex, _chunkIndex, _batchFirstChunk = -1;
    uint _vao, _vbo, _ebo;
    int _gpuVertexCapacity, _gpuIndexCapacity;

    /// <param name="positionsOnly">Depth-only streams (the shadow pass) carry positions and nothing else.</param>
    public MergedStream(bool positionsOnly)
    {
        _positionsOnly = positionsOnly;
        _floatsPerVertex = positionsOnly ? 3 : 12;
    }

    /// <summary>Vertices recorded since <see cref="Clear"/>.</summary>
    public int PendingVertices => _vertexTotal;

    /// <summary>Called with each piece's triangle count just before it is drawn.</summary>
    public Action<int>? Drawing { get; set; }

    /// <summary>Called after each piece is drawn.</summary>
    public Action? Drawn { get; set; }

    /// <summary>Forgets every recorded batch.</summary>
    public void Clear()
    {
        _parts.Clear();
        _chunks.Clear();
        _batches.Clear();
        _viewers.Clear();
        _vertexTotal = _indexTotal = _chunkVertex = _chunkIndex = 0;
        _batchFirstChunk = -1;
    }

    /// <summary>
    /// Starts a batch: the parts added until <see cref="EndBatch"/> are drawn together; returns its number. With a
    /// <paramref name="viewer"/>, triangles turned away from it are dropped here, while the parts are moved anyway:
    /// the rasteriser would only set them up to throw them away.
    /// </summary>
    public int BeginBatch(Viewer viewer = default)
    {
        if (_batchFirstChunk >= 0) throw new InvalidOperationException("The previous batch was not ended.");
        _batchFirstChunk = _chunks.Count;
        _viewers.Add(viewer);
        return _batches.Count;
    }

    /// <summary>Records <paramref name="mesh"/> moved by <paramref name="localToWorld"/> (row-vector) and coloured by <paramref name="tint"/>.</summary>
    public void Add(EMesh mesh, in Matrix4x4 localToWorld, EColor tint)
    {
        if (_batchFirstChunk < 0) throw new InvalidOperationException("Parts are added between BeginBatch and EndBatch.");
        int n = mesh.Vertices.Length;
        if (n > MaxVertices) throw new ArgumentException($"Mesh '{mesh.Name}' is too large to merge.", nameof(mesh));
        if (_vertexTotal - _chunkVertex + n > ChunkVertices) CloseChunk();
        _parts.Add(new Part
        {
            Mesh = mesh, World = localToWorld, Tint = tint, Vertex = _vertexTotal, Index = _indexTotal,
            BaseVertex = _vertexTotal - _chunkVertex, Chunk = _chunks.Count, Batch = _batches.Count,
        });
        _vertexTotal += n;
        _indexTotal += mesh.Indices.Length;
    }

    /// <summary>Ends the batch begun last.</summary>
    public void EndBatch()
    {
        if (_batchFirstChunk < 0) throw new InvalidOperationException("No batch was begun.");
        CloseChunk();
        _batches.Add((_batchFirstChunk, _chunks.Count - _batchFirstChunk));
        _batchFirstChunk = -1;
    }

    void CloseChunk()
    {
        if (_vertexTotal > _chunkVertex) _chunks.Add(new Chunk(_chunkVertex, _vertexTotal - _chunkVertex, _chunkIndex, _indexTotal - _chunkIndex));
        _chunkVertex = _vertexTotal;
        _chunkIndex = _indexTotal;
    }

    /// <summary>Moves every recorded part into world space.</summary>
    public void Prepare()
    {
        if (_vertices.Length < _vertexTotal * _floatsPerVertex) _vertices = new float[Math.Max(_vertexTotal * _floatsPerVertex, _vertices.Length * 2)];
        if (_indices.Length < _indexTotal) _indices = new ushort[Math.Max(_indexTotal, _indices.Length * 2)];
        int count = _parts.Count;
        if (_kept.Length < count) _kept = new int[Math.Max(count, _kept.Length * 2)];
        // One thread: the rasteriser's threads are filling the last frame on every other core meanwhile.
        for (int i = 0; i < count; i++) Write(i);
        Compact();
    }

    /// <summary>Closes the gaps dropped triangles left: each piece's kept indices are moved up to its start.</summary>
    void Compact()
    {
        int part = 0;
        for (int c = 0; c < _chunks.Count; c++)
        {
            var chunk = _chunks[c];
            int cursor = chunk.Index;
            for (; part < _parts.Count && _parts[part].Chunk == c; part++)
            {
                int from = _parts[part].Index, kept = _kept[part];
                if (from != cursor) Array.Copy(_indices, from, _indices, cursor, kept);
                cursor += kept;
            }
            _chunks[c] = chunk with { IndexCount = cursor - chunk.Index };
        }
    }

    void Write(int partIndex)
    {
        var part = _parts[partIndex];
        var mesh = part.Mesh;
        int n = mesh.Vertices.Length;
        _kept[partIndex] = 0;
        // Nothing to place, and no slot past the end to point at.
        if (n == 0 || mesh.Indices.Length == 0) return;
        var m = part.World;
        fixed (float* dst0 = &_vertices[part.Vertex * _floatsPerVertex])
        fixed (Vector3* positions = mesh.Vertices)
        {
            if (_positionsOnly) WritePositions(positions, n, m, dst0);
            else
            {
                fixed (Vector3* normals = mesh.Normals)
                fixed (Vector2* uvs = mesh.Uvs)
                fixed (Color32* colors = mesh.Colors)
                    WriteLit(positions, normals, uvs, colors, n, m, part.Tint, dst0);
            }
        }
        var viewer = _viewers[part.Batch];
        fixed (int* src = mesh.Indices)
        fixed (ushort* dst = &_indices[part.Index])
        fixed (float* placed = &_vertices[part.Vertex * _floatsPerVertex])
        {
            int count = mesh.Indices.Length;
            _kept[partIndex] = KeepFacing(src, count, n, part.BaseVertex, dst, placed, _floatsPerVertex, viewer);
        }
    }

    static void WritePositions(Vector3* positions, int n, in Matrix4x4 m, float* dst)
    {
        for (int i = 0; i < n; i++, dst += 3)
        {
            var p = Vector3.Transform(positions[i], m);
            dst[0] = p.X; dst[1] = p.Y; dst[2] = p.Z;
        }
    }

    static void WriteLit(Vector3* positions, Vector3* normals, Vector2* uvs, Color32* colors, int n, in Matrix4x4 m, EColor tint, float* dst)
    {
        // Model matrices are rotation times scale: dividing a normal by the squared axis lengths before turning it
        // gives the inverse-transpose without inverting anything. Folded into the rows once per part.
        var r1 = new Vector3(m.M11, m.M12, m.M13);
        var r2 = new Vector3(m.M21, m.M22, m.M23);
        var r3 = new Vector3(m.M31, m.M32, m.M33);
        var t = new Vector3(m.M41, m.M42, m.M43);
        float s1 = r1.LengthSquared(), s2 = r2.LengthSquared(), s3 = r3.LengthSquared();
        var n1 = s1 > 0f ? r1 / s1 : Vector3.Zero;
        var n2 = s2 > 0f ? r2 / s2 : Vector3.Zero;
        var n3 = s3 > 0f ? r3 / s3 : Vector3.Zero;
        var tintV = new Vector4(tint.R, tint.G, tint.B, tint.A);
        var tintBytes = tintV * (1f / 255f);
        for (int i = 0; i < n; i++, dst += 12)
        {
            var v = positions[i];
            var p = r1 * v.X + r2 * v.Y + r3 * v.Z + t;
            var o = normals[i];
            var nn = n1 * o.X + n2 * o.Y + n3 * o.Z;
            float len2 = nn.LengthSquared();
            if (len2 > 1e-24f) nn *= 1f / MathF.Sqrt(len2);
            var c = tintV;
            if (colors != null)
            {
                var k = colors[i];
                c = tintBytes * new Vector4(k.R, k.G, k.B, k.A);
            }
            var uv = uvs[i];
            dst[0] = p.X; dst[1] = p.Y; dst[2] = p.Z;
            dst[3] = nn.X; dst[4] = nn.Y; dst[5] = nn.Z;
            dst[6] = uv.X; dst[7] = uv.Y;
            dst[8] = c.X; dst[9] = c.Y; dst[10] = c.Z; dst[11] = c.W;
        }
    }

    /// <summary>
    /// Writes the triangles whose front the viewer sees (edge-on ones too, and all of them without a viewer);
    /// returns how many indices were kept. A triangle naming a corner the part does not have is left out: the
    /// placed corners are read without bounds checks.
    /// </summary>
    static int KeepFacing(int* src, int count, int corners, int baseVertex, ushort* dst, float* placed, int stride, Viewer viewer)
    {
        int kept = 0;
        bool all = viewer.Kind == ViewerKind.None;
        for (int t = 0; t + 2 < count; t += 3)
        {
            int a = src[t], b = src[t + 1], c = src[t + 2];
            if ((uint)a >= (uint)corners || (uint)b >= (uint)corners || (uint)c >= (uint)corners) continue;
            if (!all && !viewer.Faces(*(Vector3*)(placed + a * stride), *(Vector3*)(placed + b * stride), *(Vector3*)(placed + c * stride))) continue;
            dst[kept] = (ushort)(a + baseVertex);
            dst[kept + 1] = (ushort)(b + baseVertex);
            dst[kept + 2] = (ushort)(c + baseVertex);
            kept += 3;
        }
        return kept;
    }

    /// <summary>Draws batch <paramref name="batch"/>, as prepared, with the shader and textures bound now.</summary>
    public void Draw(int batch)
    {
        var (first, count) = _batches[batch];
        for (int c = first; c < first + count; c++)
        {
            var chunk = _chunks[c];
            if (chunk.IndexCount == 0) continue;
            Drawing?.Invoke(chunk.IndexCount / 3);
            EnsureGpu(chunk.VertexCount, chunk.IndexCount);
            Rlgl.EnableVertexArray(_vao);
            fixed (float* v = &_vertices[chunk.Vertex * _floatsPerVertex])
                Rlgl.UpdateVertexBuffer(_vbo, v, chunk.VertexCount * _floatsPerVertex * sizeof(float), 0);
            fixed (ushort* i = &_indices[chunk.Index])
                Rlgl.UpdateVertexBufferElements(_ebo, i, chunk.IndexCount * sizeof(ushort), 0);
            Rlgl.DrawVertexArrayElements(0, chunk.IndexCount, null);
            Rlgl.DisableVertexArray();
            Drawn?.Invoke();
        }
    }

    void EnsureGpu(int vertices, int indices)
    {
        if (_vao != 0 && vertices <= _gpuVertexCapacity && indices <= _gpuIndexCapacity) return;
        ReleaseGpu();
        _gpuVertexCapacity = Math.Max(vertices, ChunkVertices);
        _gpuIndexCapacity = Math.Max(indices, ChunkVertices * 3);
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
