using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using Raylib_cs;
using ECamera = LastStanding.Engine.Rendering.Camera;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using Color = LastStanding.Engine.Mathematics.Color;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const float OutlineWidth = 0.035f;
    readonly Dictionary<BatchKey, OpaqueBatch> _batches = new();
    readonly List<OpaqueBatch> _batchOrder = new();

    /// <summary>One opaque batch of a view: its instances and how far they are from the eye on average.</summary>
    sealed class OpaqueBatch
    {
        public BatchKey Key;
        public readonly List<Matrix4x4> Instances = new();
        public float DistanceSum;
        public float MeanDistance => Instances.Count == 0 ? 0f : DistanceSum / Instances.Count;
    }
    readonly List<DrawItem> _transparent = new();
    readonly List<RlRenderTexture> _targets = new();
    readonly float[] _localMask = new float[ShaderSources.MaxLocalLights];
    readonly List<Light> _locals = new();

    void RenderCamera(World world, RenderWorld rw, ECamera cam, Light? sun, bool shadows, Matrix4x4 lightViewProj)
    {
        var tt = cam.TargetTexture;
        int w = cam.PixelWidth, h = cam.PixelHeight;
        if (tt is not null) Raylib_cs.Raylib.BeginTextureMode(TargetFor(tt));
        var s = rw.Settings;
        if (tt is not null || cam.ClearWithSky)
        {
            if (cam.ClearWithSky && tt is null)
            {
                Raylib_cs.Raylib.ClearBackground(s.SkyHorizon.ToRl());
                Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, w, h * 2 / 3, s.SkyTop.ToRl(), s.SkyHorizon.ToRl());
            }
            else Raylib_cs.Raylib.ClearBackground(cam.ClearColor.ToRl());
        }
        Rlgl.DrawRenderBatchActive();

        SetFrameUniforms(rw, cam, sun, shadows, lightViewProj);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullGlFront);
        DrawOpaque(cam, sun);
        Rlgl.DisableColorBlend();
        DrawOutlines(cam);
        Rlgl.EnableColorBlend();
        DrawTransparent(cam, sun);
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        DrawLabels(cam, w, h);
        if (tt is not null)
        {
            Raylib_cs.Raylib.EndTextureMode();
            tt.LastRenderedFrame = world.Time.FrameCount;
        }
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

    void SetFrameUniforms(RenderWorld rw, ECamera cam, Light? sun, bool shadows, Matrix4x4 lightViewProj)
    {
        var s = rw.Settings;
        SetMatrix("uViewProj", cam.ViewMatrix * cam.ProjectionMatrix);
        SetMatrix("uLightViewProj", lightViewProj);
        SetVec3("uCamPos", cam.Transform.Position);
        SetVec3("uCamPosV", cam.Transform.Position);
        var dir = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        SetVec3("uLightDir", dir);
        var lc = sun is null ? Color.Black : sun.Color * sun.Intensity;
        SetVec3("uLightColor", new Vector3(lc.R, lc.G, lc.B));
        var amb = s.AmbientColor;
        SetVec3("uAmbientSky", new Vector3(amb.R, amb.G, amb.B) * 1.15f);
        SetVec3("uAmbientGround", new Vector3(amb.R, amb.G, amb.B) * 0.7f);
        SetInt("uShadowMode", shadows ? (sun!.Shadows == LightShadows.Soft ? 2 : 1) : 0);
        SetFloat("uShadowStrength", sun?.ShadowStrength ?? 0f);
        SetFloat("uShadowTexel", 1f / ShadowMapSize);
        SetVec4("uFog", new Vector4(s.FogStart, s.FogEnd, s.Fog ? 1f : 0f, 0f));
        SetVec3("uFogColor", new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B));
        SetFloat("uInflate", 0f);

        _locals.Clear();
        foreach (var l in rw.Lights)
            if (l.IsActiveAndEnabled && l.Type != LightType.Directional && _locals.Count < ShaderSources.MaxLocalLights) _locals.Add(l);
        var pos = new Vector4[ShaderSources.MaxLocalLights];
        var dirs = new Vector4[ShaderSources.MaxLocalLights];
        var cols = new Vector4[ShaderSources.MaxLocalLights];
        for (int i = 0; i < _locals.Count; i++)
        {
            var l = _locals[i];
            pos[i] = new Vector4(l.Transform.Position, MathF.Max(l.Range, 0.01f));
            float cosHalf = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad) : -2f;
            dirs[i] = new Vector4(Vector3.Normalize(l.Transform.Forward), cosHalf);
            var c = l.Color * l.Intensity;
            cols[i] = new Vector4(c.R, c.G, c.B, 1f);
        }
        SetInt("uLocalCount", _locals.Count);
        Raylib_cs.Raylib.SetShaderValueV(_lit, Loc("uLocalPos"), pos, ShaderUniformDataType.Vec4, pos.Length);
        Raylib_cs.Raylib.SetShaderValueV(_lit, Loc("uLocalDir"), dirs, ShaderUniformDataType.Vec4, dirs.Length);
        Raylib_cs.Raylib.SetShaderValueV(_lit, Loc("uLocalColor"), cols, ShaderUniformDataType.Vec4, cols.Length);
    }

    void SetMatrix(string name, Matrix4x4 rowVector) => Raylib_cs.Raylib.SetShaderValueMatrix(_lit, Loc(name), RlConvert.ToShader(rowVector));
    void SetVec3(string name, Vector3 v) => Raylib_cs.Raylib.SetShaderValue(_lit, Loc(name), v, ShaderUniformDataType.Vec3);
    void SetVec4(string name, Vector4 v) => Raylib_cs.Raylib.SetShaderValue(_lit, Loc(name), v, ShaderUniformDataType.Vec4);
    void SetFloat(string name, float v) => Raylib_cs.Raylib.SetShaderValue(_lit, Loc(name), v, ShaderUniformDataType.Float);
    void SetInt(string name, int v) => Raylib_cs.Raylib.SetShaderValue(_lit, Loc(name), v, ShaderUniformDataType.Int);

    BatchKey? _boundKey;

    /// <summary>Sets the per-material uniforms; skipped when the batch shares them with the previous one.</summary>
    void BindBatch(in BatchKey key, Light? sun)
    {
        _boundKey = key;
        SetFloat("uUnlit", key.Unlit ? 1f : 0f);
        SetVec3("uEmission", new Vector3(key.Emission.R, key.Emission.G, key.Emission.B));
        SetFloat("uGloss", key.Gloss);
        SetFloat("uReceiveShadows", key.ReceiveShadows ? 1f : 0f);
        SetFloat("uDirOn", sun is not null && sun.CullingMask.Contains(key.Layer) ? 1f : 0f);
        for (int i = 0; i < _localMask.Length; i++) _localMask[i] = i < _locals.Count && _locals[i].CullingMask.Contains(key.Layer) ? 1f : 0f;
        Raylib_cs.Raylib.SetShaderValueV(_lit, Loc("uLocalMask"), _localMask, ShaderUniformDataType.Float, _localMask.Length);
        unsafe { _litMaterial.Maps[0].Texture = key.Texture is null ? _white : _gpu.Get(key.Texture); }
    }

    unsafe void DrawInstances(in BatchKey key, ReadOnlySpan<Matrix4x4> instances)
    {
        var gpu = _gpu.Get(key.Mesh);
        fixed (Matrix4x4* p = instances) Raylib_cs.Raylib.DrawMeshInstanced(gpu, _litMaterial, p, instances.Length);
        DrawCalls++;
        Triangles += (long)gpu.TriangleCount * instances.Length;
    }

    void DrawOpaque(ECamera cam, Light? sun)
    {
        foreach (var b in _batches.Values) { b.Instances.Clear(); b.DistanceSum = 0f; }
        if (_batches.Count > 512) _batches.Clear();
        _transparent.Clear();
        int mask = cam.CullingMask;
        var eye = cam.Transform.Position;
        var frustum = new Frustum(cam.ViewMatrix * cam.ProjectionMatrix);
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
        {
            if ((mask & (1 << item.Key.Layer)) == 0) continue;
            if (UseCulling && !frustum.Intersects(item.Center, item.Radius)) continue;
            if (item.Transparent) { _transparent.Add(item); continue; }
            if (!_batches.TryGetValue(item.Key, out var batch)) _batches[item.Key] = batch = new OpaqueBatch { Key = item.Key };
            batch.Instances.Add(item.Instance);
            batch.DistanceSum += Vector3.Distance(item.Center, eye);
        }
        // Nearer batches first: what they cover is then rejected by the depth test before it is shaded (the floor
        // under a crowd, the grass under the floor), which is most of the cost on a software rasteriser.
        _batchOrder.Clear();
        foreach (var b in _batches.Values) if (b.Instances.Count > 0) _batchOrder.Add(b);
        _batchOrder.Sort(static (a, b) => a.MeanDistance.CompareTo(b.MeanDistance));
        // Untextured opaque surfaces replace what is behind them: without blending the rasteriser need not read the
        // image back. Textured ones keep it, as their texture may carry cut-out edges.
        bool blending = true;
        foreach (var b in _batchOrder)
        {
            bool wantBlend = b.Key.Texture is not null;
            if (wantBlend != blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (wantBlend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                blending = wantBlend;
            }
            BindBatch(b.Key, sun);
            DrawInstances(b.Key, CollectionsMarshal.AsSpan(b.Instances));
        }
        if (!blending) Rlgl.EnableColorBlend();
    }

    void DrawOutlines(ECamera cam)
    {
        int mask = cam.CullingMask;
        bool any = false;
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
        {
            if (item.Outline is not { } color || (mask & (1 << item.Key.Layer)) == 0) continue;
            if (!any)
            {
                // The hull is the mesh pushed out along its normals with only its inner side drawn.
                any = true;
                Rlgl.SetCullFace(CullGlBack);
                SetFloat("uInflate", OutlineWidth);
            }
            var key = item.Key with { Unlit = true, Texture = null, Emission = Color.Black };
            BindBatch(key, null);
            var inst = item.Instance;
            inst.M41 = color.R; inst.M42 = color.G; inst.M43 = color.B; inst.M44 = 1f;
            DrawInstances(key, new ReadOnlySpan<Matrix4x4>(ref inst));
        }
        if (!any) return;
        SetFloat("uInflate", 0f);
        Rlgl.SetCullFace(CullGlFront);
    }

    void DrawTransparent(ECamera cam, Light? sun)
    {
        if (_transparent.Count == 0) return;
        var eye = cam.Transform.Position;
        _transparent.Sort((a, b) =>
        {
            int o = a.SortingOrder.CompareTo(b.SortingOrder);
            return o != 0 ? o : Vector3.DistanceSquared(b.Center, eye).CompareTo(Vector3.DistanceSquared(a.Center, eye));
        });
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (ref var item in CollectionsMarshal.AsSpan(_transparent))
        {
            if (_boundKey is not { } bound || bound != item.Key) BindBatch(item.Key, sun);
            DrawInstances(item.Key, new ReadOnlySpan<Matrix4x4>(ref item.Instance));
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
