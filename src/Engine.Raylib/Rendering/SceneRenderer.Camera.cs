using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using Raylib_cs;
using ECamera = LastStanding.Engine.Rendering.Camera;
using EMesh = LastStanding.Engine.Rendering.Mesh;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using Color = LastStanding.Engine.Mathematics.Color;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const float OutlineWidth = 0.035f;
    /// <summary>What one camera draws this frame, sorted and grouped ahead of drawing.</summary>
    sealed class ViewPlan
    {
        public readonly Dictionary<BatchKey, OpaqueBatch> Batches = new();
        /// <summary>Opaque batches in drawing order.</summary>
        public readonly List<OpaqueBatch> Order = new();
        /// <summary>Transparent items, their keys carrying the lights that reach them.</summary>
        public readonly List<DrawItem> Transparent = new();
        /// <summary>Whether an opaque batch blends with what lies under it (textures may carry cut-out edges).</summary>
        public bool BlendsOverBackground;
    }
    /// <summary>One plan per camera, by the cameras' drawing order.</summary>
    readonly List<ViewPlan> _plans = new();

    /// <summary>One opaque batch of a view: its instances and how far they are from the eye on average.</summary>
    sealed class OpaqueBatch
    {
        public BatchKey Key;
        public readonly List<Matrix4x4> Instances = new();
        /// <summary>For a merged batch, each instance's own mesh and its distance from the eye.</summary>
        public readonly List<EMesh> Meshes = new();
        public readonly List<float> Distances = new();
        public float DistanceSum;
        /// <summary>For a merged batch, its number in the frame's merged stream.</summary>
        public int MergedBatch;
        public bool Merged => ReferenceEquals(Key.Mesh, MergedKey);
        public float MeanDistance => Instances.Count == 0 ? 0f : DistanceSum / Instances.Count;
    }
    readonly List<RlRenderTexture> _targets = new();
    /// <summary>Most point and spot lights one view takes; each batch gets those that reach it, up to the shader's limit.</summary>
    const int MaxViewLights = 16;
    readonly float[] _localMask = new float[ShaderSources.MaxLocalLights];
    readonly List<Light> _locals = new();
    readonly Vector4[] _bLocalPos = new Vector4[ShaderSources.MaxLocalLights];
    readonly Vector4[] _bLocalDir = new Vector4[ShaderSources.MaxLocalLights];
    readonly Vector4[] _bLocalColor = new Vector4[ShaderSources.MaxLocalLights];

    void RenderCamera(World world, RenderWorld rw, ECamera cam, ViewPlan plan, Light? sun, bool shadows, Matrix4x4 lightViewProj)
    {
        var tt = cam.TargetTexture;
        int w = cam.PixelWidth, h = cam.PixelHeight;
        if (tt is not null) Raylib_cs.Raylib.BeginTextureMode(TargetFor(tt));
        var s = rw.Settings;
        bool sky = cam.ClearWithSky && tt is null;
        bool skyBehind = sky && SkyBehindScene && !plan.BlendsOverBackground;
        if (tt is not null || cam.ClearWithSky)
        {
            if (sky)
            {
                Raylib_cs.Raylib.ClearBackground(s.SkyHorizon.ToRl());
                if (!skyBehind) DrawSky(s, w, h);
            }
            else Raylib_cs.Raylib.ClearBackground(cam.ClearColor.ToRl());
        }
        Rlgl.DrawRenderBatchActive();
        if (tt is null) ScreenMask?.Invoke(world);

        SetFrameUniforms(rw, cam, sun, shadows, lightViewProj);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullGlFront);
        DrawOpaque(plan, sun);
        Rlgl.DisableColorBlend();
        DrawOutlines(cam);
        Rlgl.EnableColorBlend();
        if (skyBehind) DrawSkyBehind(s, w, h);
        DrawTransparent(cam, plan, sun);
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        DrawLabels(cam, w, h);
        if (tt is not null)
        {
            Raylib_cs.Raylib.EndTextureMode();
            tt.LastRenderedFrame = world.Time.FrameCount;
        }
    }

    /// <summary>
    /// Called after a camera drawing to the window has cleared it, before anything of the scene is drawn: may fill
    /// the depth buffer where something drawn later covers the window (no colour may change).
    /// </summary>
    public Action<World>? ScreenMask { get; set; }

    /// <summary>
    /// Whether the sky is painted after the opaque scene, only into the pixels it left empty, instead of under it:
    /// the ground hides most of the sky, and filling those pixels first cost as much as a large surface.
    /// </summary>
    public bool SkyBehindScene { get; set; } = true;

    static void DrawSky(RenderSettings s, int w, int h) =>
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, w, h * 2 / 3, s.SkyTop.ToRl(), s.SkyHorizon.ToRl());

    /// <summary>
    /// The sky gradient at the far plane with the depth test on, so it lands only where nothing opaque was drawn.
    /// Screen shapes start at the far plane after each hand-over of the shape queue, so the queue is handed over
    /// first; the pixels it reaches still hold the clear colour, so they come out as when the sky is drawn first.
    /// </summary>
    void DrawSkyBehind(RenderSettings s, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullGlBack);
        DrawSky(s, w, h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullGlFront);
        _boundKey = null;
    }

    RlRenderTexture TargetFor(LastStanding.Engine.Rendering.RenderTexture tt)
    {
        if (tt.GpuHandle is RlRenderTexture existing) return existing;
        var rt = Raylib_cs.Raylib.LoadRenderTexture(tt.Width, tt.Height);
        tt.GpuHandle = rt;
        _targets.Add(rt);
        return rt;
    }

    /// <summary>The window texture a camera drew into (rows bottom-up: draw it with a negative source height), if any.</summary>
    public static bool TryGetTexture(LastStanding.Engine.Rendering.RenderTexture tt, out Raylib_cs.Texture2D texture)
    {
        if (tt.GpuHandle is RlRenderTexture rt) { texture = rt.Texture; return true; }
        texture = default;
        return false;
    }

    // The view's uniforms, kept so each lit variant gets them the first time it is bound in this view.
    Matrix4x4 _fViewProj, _fLightViewProj;
    Vector3 _fCamPos, _fLightDir, _fLightColor, _fAmbient, _fFogColor;
    Vector4 _fFog;
    float _fShadowStrength;
    LitFeatures _fFeatures;
    int _frameStamp;
    readonly Vector4[] _fLocalPos = new Vector4[MaxViewLights];
    readonly Vector4[] _fLocalDir = new Vector4[MaxViewLights];
    readonly Vector4[] _fLocalColor = new Vector4[MaxViewLights];

    /// <summary>The frame's point and spot lights, in the order batches' light bits refer to.</summary>
    void GatherLocalLights(RenderWorld rw)
    {
        _locals.Clear();
        foreach (var l in rw.Lights)
            if (l.IsActiveAndEnabled && l.Type != LightType.Directional && _locals.Count < MaxViewLights) _locals.Add(l);
        for (int i = 0; i < _locals.Count; i++)
        {
            var l = _locals[i];
            _fLocalPos[i] = new Vector4(l.Transform.Position, MathF.Max(l.Range, 0.01f));
            float cosHalf = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad) : -2f;
            _fLocalDir[i] = new Vector4(Vector3.Normalize(l.Transform.Forward), cosHalf);
            var c = l.Color * l.Intensity;
            _fLocalColor[i] = new Vector4(c.R, c.G, c.B, 1f);
        }
    }

    void SetFrameUniforms(RenderWorld rw, ECamera cam, Light? sun, bool shadows, Matrix4x4 lightViewProj)
    {
        var s = rw.Settings;
        _fViewProj = cam.ViewMatrix * cam.ProjectionMatrix;
        _fLightViewProj = lightViewProj;
        _fCamPos = cam.Transform.Position;
        _fLightDir = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        var lc = sun is null ? Color.Black : sun.Color * sun.Intensity;
        _fLightColor = new Vector3(lc.R, lc.G, lc.B);
        _fAmbient = new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B);
        _fShadowStrength = sun?.ShadowStrength ?? 0f;
        _fFog = new Vector4(s.FogStart, s.FogEnd, s.Fog ? 1f : 0f, 0f);
        _fFogColor = new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B);


        _fFeatures = LitFeatures.None;
        if (shadows) _fFeatures |= sun!.Shadows == LightShadows.Soft ? LitFeatures.SoftShadows : LitFeatures.HardShadows;
        if (shadows && _shadowCompare) _fFeatures |= LitFeatures.ShadowCompare;
        if (s.Fog) _fFeatures |= LitFeatures.Fog;
        _frameStamp++;
        _boundKey = null;
    }

    /// <summary>Gives the current variant this view's uniforms.</summary>
    void ApplyFrameUniforms()
    {
        _cur.FrameStamp = _frameStamp;
        SetMatrix("uViewProj", _fViewProj);
        SetMatrix("uLightViewProj", _fLightViewProj);
        SetVec3("uCamPos", _fCamPos);
        SetVec3("uCamPosV", _fCamPos);
        SetVec3("uLightDir", _fLightDir);
        SetVec3("uLightColor", _fLightColor);
        SetVec3("uAmbientSky", _fAmbient * 1.15f);
        SetVec3("uAmbientGround", _fAmbient * 0.7f);
        SetFloat("uShadowStrength", _fShadowStrength);
        SetFloat("uShadowTexel", 1f / ShadowMapSize);
        SetVec4("uFog", _fFog);
        SetVec3("uFogColor", _fFogColor);
        SetFloat("uInflate", 0f);
    }

    void SetMatrix(string name, Matrix4x4 rowVector) => Raylib_cs.Raylib.SetShaderValueMatrix(_cur.Shader, Loc(name), RlConvert.ToShader(rowVector));
    void SetVec3(string name, Vector3 v) => Raylib_cs.Raylib.SetShaderValue(_cur.Shader, Loc(name), v, ShaderUniformDataType.Vec3);
    void SetVec4(string name, Vector4 v) => Raylib_cs.Raylib.SetShaderValue(_cur.Shader, Loc(name), v, ShaderUniformDataType.Vec4);
    void SetFloat(string name, float v) => Raylib_cs.Raylib.SetShaderValue(_cur.Shader, Loc(name), v, ShaderUniformDataType.Float);
    void SetInt(string name, int v) => Raylib_cs.Raylib.SetShaderValue(_cur.Shader, Loc(name), v, ShaderUniformDataType.Int);

    BatchKey? _boundKey;

    /// <summary>Picks the shader variant for the batch and sets its per-material uniforms.</summary>
    void BindBatch(in BatchKey key, Light? sun)
    {
        _boundKey = key;
        var features = key.Unlit ? LitFeatures.Unlit : _fFeatures;
        // A surface that takes no shadow (or no sunlight to be shadowed) would sample the shadow map for nothing.
        bool sunLit = sun is not null && sun.CullingMask.Contains(key.Layer);
        if (!key.ReceiveShadows || !sunLit) features &= ~(LitFeatures.HardShadows | LitFeatures.SoftShadows | LitFeatures.ShadowCompare);
        if (key.Texture is not null) features |= LitFeatures.Textured;
        if (ReferenceEquals(key.Mesh, MergedKey)) features |= LitFeatures.Merged;
        int lightCount = key.Unlit ? 0 : System.Numerics.BitOperations.PopCount((uint)key.Lights);
        _cur = Lit(features, lightCount);
        _litMaterial.Shader = _cur.Shader;
        if (_cur.FrameStamp != _frameStamp) ApplyFrameUniforms();
        SetVec3("uEmission", new Vector3(key.Emission.R, key.Emission.G, key.Emission.B));
        if (!key.Unlit)
        {
            SetFloat("uGloss", key.Gloss);
            SetFloat("uReceiveShadows", key.ReceiveShadows ? 1f : 0f);
            SetFloat("uDirOn", sunLit ? 1f : 0f);
            if (lightCount > 0) SetBatchLights(key.Lights);
        }
        unsafe { _litMaterial.Maps[0].Texture = key.Texture is null ? _white : _gpu.Get(key.Texture); }
    }

    /// <summary>Packs the lights in <paramref name="lights"/> (bits into the view's list) into the variant's arrays.</summary>
    void SetBatchLights(int lights)
    {
        int n = 0;
        for (int i = 0; i < _locals.Count && n < _bLocalPos.Length; i++)
        {
            if ((lights & (1 << i)) == 0) continue;
            _bLocalPos[n] = _fLocalPos[i];
            _bLocalDir[n] = _fLocalDir[i];
            _bLocalColor[n] = _fLocalColor[i];
            _localMask[n] = 1f;
            n++;
        }
        for (; n < _localMask.Length; n++) _localMask[n] = 0f;
        Raylib_cs.Raylib.SetShaderValueV(_cur.Shader, Loc("uLocalPos"), _bLocalPos, ShaderUniformDataType.Vec4, _bLocalPos.Length);
        Raylib_cs.Raylib.SetShaderValueV(_cur.Shader, Loc("uLocalDir"), _bLocalDir, ShaderUniformDataType.Vec4, _bLocalDir.Length);
        Raylib_cs.Raylib.SetShaderValueV(_cur.Shader, Loc("uLocalColor"), _bLocalColor, ShaderUniformDataType.Vec4, _bLocalColor.Length);
        Raylib_cs.Raylib.SetShaderValueV(_cur.Shader, Loc("uLocalMask"), _localMask, ShaderUniformDataType.Float, _localMask.Length);
    }

    /// <summary>The view's lights that reach a sphere on <paramref name="layer"/>, at most as many as one draw takes.</summary>
    int LightsReaching(Vector3 center, float radius, int layer)
    {
        int mask = 0, count = 0;
        for (int i = 0; i < _locals.Count && count < ShaderSources.MaxLocalLights; i++)
        {
            if (!_locals[i].CullingMask.Contains(layer) || !LightReach.Touches(_fLocalPos[i], _fLocalDir[i], center, radius)) continue;
            mask |= 1 << i;
            count++;
        }
        return mask;
    }

    unsafe void DrawInstances(in BatchKey key, ReadOnlySpan<Matrix4x4> instances)
    {
        var gpu = _gpu.Get(key.Mesh);
        fixed (Matrix4x4* p = instances) Raylib_cs.Raylib.DrawMeshInstanced(gpu, _litMaterial, p, instances.Length);
        DrawCalls++;
        Triangles += (long)gpu.TriangleCount * instances.Length;
        SplitSceneIfLarge();
    }

    /// <summary>Sorts what <paramref name="cam"/> sees into batches, in drawing order.</summary>
    void PlanView(ECamera cam, ViewPlan plan)
    {
        var batches = plan.Batches;
        foreach (var b in batches.Values) { b.Instances.Clear(); b.Meshes.Clear(); b.Distances.Clear(); b.DistanceSum = 0f; }
        if (batches.Count > 512) batches.Clear();
        plan.Transparent.Clear();
        int mask = cam.CullingMask;
        var eye = cam.Transform.Position;
        var frustum = new Frustum(cam.ViewMatrix * cam.ProjectionMatrix);
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
        {
            if ((mask & (1 << item.Key.Layer)) == 0) continue;
            if (UseCulling && !frustum.Intersects(item.Center, item.Radius)) continue;
            int lights = item.Key.Unlit || _locals.Count == 0 ? 0 : LightsReaching(item.Center, item.Radius, item.Key.Layer);
            if (item.Transparent)
            {
                var t = item;
                t.Key = item.Key with { Lights = lights };
                plan.Transparent.Add(t);
                continue;
            }
            bool merge = Mergeable(item.Key.Mesh);
            var key = item.Key with { Mesh = merge ? MergedKey : item.Key.Mesh, Lights = lights };
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new OpaqueBatch { Key = key };
            float distance = Vector3.Distance(item.Center, eye);
            // By the far side of the bounding sphere: a floor or a slab of ground reaches far past what stands on
            // it, so it comes after the props, walls and lower layers it carries instead of being shaded under them.
            if (UseFarSideOrder) distance += item.Radius;
            batch.Instances.Add(item.Instance);
            batch.DistanceSum += distance;
            if (merge)
            {
                batch.Meshes.Add(item.Key.Mesh);
                batch.Distances.Add(distance);
            }
        }
        // Nearer batches (by their parts' far sides) first: what they cover is then rejected by the depth test before it is shaded (the floor
        // under a crowd, the grass under the floor), which is most of the cost on a software rasteriser.
        var order = plan.Order;
        order.Clear();
        plan.BlendsOverBackground = false;
        foreach (var b in batches.Values)
        {
            if (b.Instances.Count == 0) continue;
            order.Add(b);
            if (b.Key.Texture is not null) plan.BlendsOverBackground = true;
        }
        order.Sort(static (a, b) => a.MeanDistance.CompareTo(b.MeanDistance));
    }

    void DrawOpaque(ViewPlan plan, Light? sun)
    {
        // Untextured opaque surfaces replace what is behind them: without blending the rasteriser need not read the
        // image back. Textured ones keep it, as their texture may carry cut-out edges.
        bool blending = true;
        foreach (var b in plan.Order)
        {
            bool wantBlend = b.Key.Texture is not null;
            if (wantBlend != blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (wantBlend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                blending = wantBlend;
            }
            BindBatch(b.Key, sun);
            if (b.Merged) DrawMerged(b);
            else DrawInstances(b.Key, CollectionsMarshal.AsSpan(b.Instances));
        }
        if (!blending) Rlgl.EnableColorBlend();
    }

    /// <summary>Outline hulls by mesh: one draw per mesh however many outlined parts use it.</summary>
    readonly Dictionary<EMesh, List<Matrix4x4>> _outlines = new();

    void DrawOutlines(ECamera cam)
    {
        int mask = cam.CullingMask;
        foreach (var list in _outlines.Values) list.Clear();
        bool any = false;
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
        {
            if (item.Outline is not { } color || (mask & (1 << item.Key.Layer)) == 0) continue;
            if (!_outlines.TryGetValue(item.Key.Mesh, out var hulls)) _outlines[item.Key.Mesh] = hulls = new List<Matrix4x4>();
            var inst = item.Instance;
            inst.M41 = color.R; inst.M42 = color.G; inst.M43 = color.B; inst.M44 = 1f;
            hulls.Add(inst);
            any = true;
        }
        if (!any) return;
        // The hull is the mesh pushed out along its normals with only its inner side drawn, unlit in its colour.
        Rlgl.SetCullFace(CullGlBack);
        foreach (var (mesh, hulls) in _outlines)
        {
            if (hulls.Count == 0) continue;
            var key = new BatchKey(mesh, null, true, Color.Black, 0f, false, 0);
            BindBatch(key, null);
            SetFloat("uInflate", OutlineWidth);
            DrawInstances(key, CollectionsMarshal.AsSpan(hulls));
        }
        if (_outlines.Count > 64) _outlines.Clear();
        // Every hull is drawn with the same unlit variant, which plain unlit batches share.
        SetFloat("uInflate", 0f);
        _boundKey = null;
        Rlgl.SetCullFace(CullGlFront);
    }

    readonly List<Matrix4x4> _transparentRun = new();

    void DrawTransparent(ECamera cam, ViewPlan plan, Light? sun)
    {
        var transparent = plan.Transparent;
        if (transparent.Count == 0) return;
        var eye = cam.Transform.Position;
        transparent.Sort((a, b) =>
        {
            int o = a.SortingOrder.CompareTo(b.SortingOrder);
            return o != 0 ? o : Vector3.DistanceSquared(b.Center, eye).CompareTo(Vector3.DistanceSquared(a.Center, eye));
        });
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Neighbours in the far-to-near order that share a key (a particle system's particles, a line's
        // segments) go in one draw: its instances are drawn in order, so the blending comes out the same.
        var run = _transparentRun;
        var items = CollectionsMarshal.AsSpan(transparent);
        for (int i = 0; i < items.Length;)
        {
            var key = items[i].Key;
            run.Clear();
            for (; i < items.Length && items[i].Key == key; i++) run.Add(items[i].Instance);
            if (_boundKey is not { } bound || bound != key) BindBatch(key, sun);
            DrawInstances(key, CollectionsMarshal.AsSpan(run));
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
