using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using Raylib_cs;
using ECamera = LastStanding.Engine.Rendering.Camera;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// Draws a world's <see cref="RenderWorld"/>: cameras by depth (into the window or their render textures), a
/// directional shadow map, instanced opaque batches, sorted transparent meshes, outlines, effects and text labels.
/// Engine space is left-handed (+Z forward, +X right); the engine's own view/projection matrices are used as given,
/// so the image is not mirrored, and front faces come out clockwise on screen, hence the flipped face culling.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    const int CullGlFront = 0, CullGlBack = 1;
    const int LocMatrixModel = 9, LocMapDiffuse = 15;
    /// <summary>Side of the square shadow map in texels.</summary>
    public const int ShadowMapSize = 1024;
    /// <summary>Half-width of the area around the camera's focus that casts shadows.</summary>
    public float ShadowDistance { get; set; } = 16f;
    /// <summary>Whether meshes covering few pixels are drawn from coarser copies (see <see cref="MeshLod"/>).</summary>
    public bool UseLod { get; set; } = true;
    /// <summary>
    /// Whether instances outside a camera's view (or the shadow area) are skipped, and merged parts' triangles
    /// turned away from it are dropped before the rasteriser culls them itself.
    /// </summary>
    public bool UseCulling { get; set; } = true;
    /// <summary>
    /// Whether opaque batches, and the merged parts within them, are drawn in order of their bounding spheres' far
    /// sides rather than their centres (see <see cref="PlanView"/>): large surfaces then come after what covers them,
    /// and the depth test spares their hidden pixels the shading.
    /// </summary>
    public bool UseFarSideOrder { get; set; } = true;
    /// <summary>On-screen diameters (pixels) below which each coarser copy is drawn, finest first.</summary>
    public float[] LodPixels { get; set; } = [200f, 96f, 40f, 18f];
    /// <summary>Detail level shadow casters are drawn at: the soft, low-resolution shadow map hides the facets.</summary>
    public int ShadowLod { get; set; } = MeshLod.Levels;

    readonly GpuMeshCache _gpu = new();
    readonly Shader _depth, _depthMerged;
    Material _litMaterial, _depthMaterial;
    readonly RlRenderTexture _shadowMap;
    readonly Texture2D _white;
    readonly Dictionary<(LitFeatures, int), LitShader> _lits = new();
    /// <summary>The lit variant the last batch was bound with; uniform setters act on it.</summary>
    LitShader _cur = null!;

    /// <summary>One compiled variant of the lit shader with its uniform locations.</summary>
    sealed class LitShader
    {
        public Shader Shader;
        public readonly Dictionary<string, int> Locs = new();
        /// <summary>The view whose frame uniforms it holds.</summary>
        public int FrameStamp = -1;
    }
    readonly int _depthLightVp, _depthMergedLightVp;

    /// <summary>Draw calls issued by the last <see cref="Render"/>.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Triangles submitted by the last <see cref="Render"/>, shadow pass included.</summary>
    public long Triangles { get; private set; }

    public unsafe SceneRenderer()
    {
        _depth = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depth.Locs[LocMatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(_depth, "instanceTransform");
        _depthLightVp = Raylib_cs.Raylib.GetShaderLocation(_depth, "uLightViewProj");
        _depthMerged = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.DepthVertexMerged, ShaderSources.DepthFragment);
        _depthMergedLightVp = Raylib_cs.Raylib.GetShaderLocation(_depthMerged, "uLightViewProj");
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        _shadowMap = LoadShadowMap(ShadowMapSize, out _shadowCompare);
        _litMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        _litMaterial.Maps[0].Texture = _white;
        _litMaterial.Maps[0].Color = Raylib_cs.Color.White;
        _litMaterial.Maps[1].Texture = _shadowMap.Depth;
        _depthMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth;
    }

    /// <summary>Whether the shadow map compares depths in the sampler (see <see cref="LitFeatures.ShadowCompare"/>).</summary>
    readonly bool _shadowCompare;

    static RlRenderTexture LoadShadowMap(int size, out bool compare)
    {
        var target = new RlRenderTexture { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = size;
        target.Texture.Height = size;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Format = (PixelFormat)19, Mipmaps = 1 };
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id)) LastStanding.Engine.Logging.Log.Warning("Shadow map framebuffer is incomplete; shadows are off.");
        Rlgl.DisableFramebuffer();
        compare = UseShadowCompare(target.Depth.Id);
        return target;
    }

    /// <summary>
    /// Lets the sampler compare and blend the shadow map's texels: one filtered tap then costs a software
    /// rasteriser about what one plain tap does, and edges come out smooth instead of stepped.
    /// </summary>
    static bool UseShadowCompare(uint depthTexture)
    {
        const int MagFilter = 0x2800, MinFilter = 0x2801, Linear = 0x2601;
        const int CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(depthTexture);
        bool done = GlDirect.TexParameter(CompareMode, CompareRefToTexture)
            && GlDirect.TexParameter(CompareFunc, LessOrEqual)
            && GlDirect.TexParameter(MinFilter, Linear)
            && GlDirect.TexParameter(MagFilter, Linear);
        Rlgl.DisableTexture();
        return done;
    }

    int Loc(string name)
    {
        if (!_cur.Locs.TryGetValue(name, out int loc)) _cur.Locs[name] = loc = Raylib_cs.Raylib.GetShaderLocation(_cur.Shader, name);
        return loc;
    }

    /// <summary>The lit variant for <paramref name="features"/> and that many local lights, compiled on first use.</summary>
    unsafe LitShader Lit(LitFeatures features, int localLights)
    {
        if (_lits.TryGetValue((features, localLights), out var lit)) return lit;
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.LitVertexFor(features), ShaderSources.LitFragmentFor(features, localLights));
        shader.Locs[LocMatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[LocMapDiffuse + 1] = Raylib_cs.Raylib.GetShaderLocation(shader, "shadowMap");
        _lits[(features, localLights)] = lit = new LitShader { Shader = shader };
        return lit;
    }

    /// <summary>Draws every enabled camera of <paramref name="world"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Render(World world)
    {
        Prepare(world);
        Draw(world);
    }

    /// <summary>
    /// The first half of <see cref="Render"/>: gathers what the cameras see and draws the shadow map. A host may
    /// call it for the next frame before presenting the last one, so the rasteriser finishes that frame while this
    /// one is gathered; the world must not change before <see cref="Draw"/>.
    /// </summary>
    public void Prepare(World world)
    {
        DrawCalls = 0;
        Triangles = 0;
        _trianglesAtSplit = 0;
        var rw = world.GetService<RenderWorld>();
        var cameras = _cameraScratch;
        cameras.Clear();
        // Under an opaque full-screen layer only the cameras drawing into textures (shown by the interface) draw.
        bool covered = rw.SceneCovered;
        foreach (var c in rw.Cameras) if (c.IsActiveAndEnabled && (!covered || c.TargetTexture is not null)) cameras.Add(c);
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        DropHiddenScreenCameras(cameras);
        var sun = FindSun(rw);
        var main = covered ? (cameras.Count > 0 ? cameras[0] : null) : rw.MainCamera ?? (cameras.Count > 0 ? cameras[0] : null);
        _preparedCovered = covered;
        Collect(world, rw, cameras);
        _preparedSun = sun;
        _preparedShadows = sun is not null && sun.Shadows != LightShadows.None && main is not null;
        _preparedLightViewProj = _preparedShadows ? RenderShadowMap(sun!, main!) : Matrix4x4.Identity;
        GatherLocalLights(rw);
        while (_plans.Count < cameras.Count) _plans.Add(new ViewPlan());
        for (int i = 0; i < cameras.Count; i++) PlanView(cameras[i], _plans[i]);
        PrepareMerged(cameras.Count);
        _prepared = true;
    }

    /// <summary>
    /// A screen camera that clears with the sky wipes the whole screen, so the screen cameras drawn before it (a
    /// level's camera under the result screen's diorama) are never seen; they are left out. Cameras into textures stay.
    /// </summary>
    static void DropHiddenScreenCameras(List<ECamera> cameras)
    {
        int last = -1;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is null && cameras[i].ClearWithSky) last = i;
        if (last <= 0) return;
        int kept = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (i >= last || cameras[i].TargetTexture is not null) cameras[kept++] = cameras[i];
        cameras.RemoveRange(kept, cameras.Count - kept);
    }

    /// <summary>The second half of <see cref="Render"/>: draws every camera gathered by the last <see cref="Prepare"/>.</summary>
    public void Draw(World world)
    {
        if (!_prepared) Prepare(world);
        _prepared = false;
        var rw = world.GetService<RenderWorld>();
        // nothing drawn by a screen camera this frame: the screen is cleared for the layer on top
        if (_preparedCovered) Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < _cameraScratch.Count; i++)
            RenderCamera(world, rw, _cameraScratch[i], _plans[i], _preparedSun, _preparedShadows, _preparedLightViewProj);
        // Everything drawn so far goes to the rasteriser now; the host may gather the next frame meanwhile.
        GlDirect.Flush();
    }

    bool _prepared, _preparedShadows, _preparedCovered;
    Light? _preparedSun;
    Matrix4x4 _preparedLightViewProj;
    readonly List<ECamera> _cameraScratch = new();

    static Light? FindSun(RenderWorld rw)
    {
        foreach (var l in rw.Lights) if (l.IsActiveAndEnabled && l.Type == LightType.Directional) return l;
        return null;
    }

    public void Dispose()
    {
        _gpu.Dispose();
        foreach (var lit in _lits.Values) Raylib_cs.Raylib.UnloadShader(lit.Shader);
        _lits.Clear();
        Raylib_cs.Raylib.UnloadShader(_depth);
        Raylib_cs.Raylib.UnloadShader(_depthMerged);
        _mergedLit.Dispose();
        _mergedDepth.Dispose();
        Rlgl.UnloadFramebuffer(_shadowMap.Id);
        Rlgl.UnloadTexture(_shadowMap.Depth.Id);
        foreach (var rt in _targets) Raylib_cs.Raylib.UnloadRenderTexture(rt);
        _targets.Clear();
    }
}
