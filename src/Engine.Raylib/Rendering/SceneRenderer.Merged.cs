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

    /// <summary>
    /// Triangles after which the view drawn so far is handed to the driver. A software rasteriser fills pixels
    /// only for work handed to it, one handed-over part at a time with all its threads: a few large parts let it
    /// fill the first while the rest is still being set up here, where one part would leave it idle until the
    /// frame ends, and many small ones would each keep only a few of its threads busy.
    /// </summary>
    const long SceneSplitTriangles = 15000;
    long _trianglesAtSplit;

    void SplitSceneIfLarge()
    {
        if (Triangles - _trianglesAtSplit < SceneSplitTriangles) return;
        GlDirect.Flush();
        _trianglesAtSplit = Triangles;
    }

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

    /// <summary>Records the merged batches' parts of every view, each batch nearest first, and moves them all to the world at once.</summary>
    void PrepareMerged(int views)
    {
        _mergedLit.Clear();
        for (int v = 0; v < views; v++)
        {
            var cam = _cameraScratch[v];
            var viewer = !UseCulling ? default : cam.Orthographic ? Viewer.Along(cam.Transform.Forward) : Viewer.FromEye(cam.Transform.Position);
            foreach (var batch in _plans[v].Order)
            {
                if (!batch.Merged) continue;
                _order.Clear();
                for (int i = 0; i < batch.Meshes.Count; i++) _order.Add(i);
                var distances = batch.Distances;
                _order.Sort((a, b) => distances[a].CompareTo(distances[b]));
                batch.MergedBatch = _mergedLit.BeginBatch(viewer);
                foreach (int i in _order)
                {
                    Unpack(batch.Instances[i], out var world, out var tint);
                    _mergedLit.Add(batch.Meshes[i], world, tint);
                }
                _mergedLit.EndBatch();
            }
        }
        _mergedLit.Prepare();
    }

    /// <summary>Draws a merged batch made ready by <see cref="PrepareMerged"/>, with the variant <see cref="BindBatch"/> just bound.</summary>
    unsafe void DrawMerged(OpaqueBatch batch)
    {
        BindMergedTextures(_litMaterial.Maps[0].Texture.Id, _shadowMap.Depth.Id);
        _mergedLit.Drawing ??= CountMergedDraw;
        _mergedLit.Drawn ??= SplitSceneIfLarge;
        _mergedLit.Draw(batch.MergedBatch);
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
