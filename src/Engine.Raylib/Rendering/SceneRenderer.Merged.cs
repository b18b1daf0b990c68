using System.Numerics;
using Raylib_cs;
using EColor = LastStanding.Engine.Mathematics.Color;
using EMesh = LastStanding.Engine.Rendering.Mesh;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Meshes with at most this many vertices are merged on the CPU instead of drawn as instances.</summary>
    public const int MergeMaxVertices = 600;

    /// <summary>Stands in for the mesh in the batch key of merged instances: they group by material alone.</summary>
    static readonly EMesh MergedKey = new("merged", [], [], [], []);

    /// <summary>Whether small meshes are moved to world space on the CPU and drawn a material at a time.</summary>
    public bool UseMerging { get; set; } = true;

    readonly MergedStream _mergedLit = new(positionsOnly: false);
    readonly MergedStream _mergedDepth = new(positionsOnly: true);
    readonly List<int> _order = new();

    bool Mergeable(EMesh mesh) => UseMerging && mesh.Vertices.Length <= MergeMaxVertices;

    void CountMergedDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    /// <summary>The model matrix and tint packed into a shader instance matrix (see <see cref="RlConvert.Instance"/>).</summary>
    static void Unpack(in Matrix4x4 instance, out Matrix4x4 localToWorld, out EColor tint)
    {
        tint = new EColor(instance.M41, instance.M42, instance.M43, instance.M44);
        var m = instance;
        m.M41 = 0f; m.M42 = 0f; m.M43 = 0f; m.M44 = 1f;
        localToWorld = Matrix4x4.Transpose(m);
    }

    /// <summary>Draws a merged batch nearest first, with the variant <see cref="BindBatch"/> just bound.</summary>
    unsafe void DrawMerged(OpaqueBatch batch)
    {
        _order.Clear();
        for (int i = 0; i < batch.Meshes.Count; i++) _order.Add(i);
        var distances = batch.Distances;
        _order.Sort((a, b) => distances[a].CompareTo(distances[b]));

        BindMergedTextures(_litMaterial.Maps[0].Texture.Id, _shadowMap.Depth.Id);
        _mergedLit.Drawing ??= CountMergedDraw;
        foreach (int i in _order)
        {
            Unpack(batch.Instances[i], out var world, out var tint);
            _mergedLit.Add(batch.Meshes[i], world, tint);
        }
        _mergedLit.Flush();
        UnbindMergedTextures();
    }

    unsafe void BindMergedTextures(uint diffuse, uint shadowMap)
    {
        Rlgl.EnableShader(_cur.Shader.Id);
        Raylib_cs.Raylib.SetShaderValue(_cur.Shader, Loc("colDiffuse"), Vector4.One, ShaderUniformDataType.Vec4);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(diffuse);
        SetInt("texture0", 0);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowMap);
        SetInt("shadowMap", 1);
    }

    static void UnbindMergedTextures()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
