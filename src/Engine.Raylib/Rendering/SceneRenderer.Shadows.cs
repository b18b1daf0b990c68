using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Rendering;
using Raylib_cs;
using ECamera = LastStanding.Engine.Rendering.Camera;
using EMesh = LastStanding.Engine.Rendering.Mesh;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const float ShadowEyeDistance = 60f, ShadowFar = 130f, ShadowFocusAhead = 14f;
    /// <summary>Casters with a radius under this many shadow texels are left out of the map.</summary>
    const float SubTexelCaster = 1.5f;
    readonly Dictionary<EMesh, List<Matrix4x4>> _casters = new();
    readonly List<(EMesh Mesh, Matrix4x4 Instance)> _mergedCasters = new();

    /// <summary>Renders the casters' depth from the sun over the area the main camera looks at; returns the light's view-projection.</summary>
    unsafe Matrix4x4 RenderShadowMap(Light sun, ECamera main)
    {
        var focus = ShadowFocus(main);
        var f = Vector3.Normalize(sun.Transform.Forward);
        var up = MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        // Snap the focus to whole texels so shadow edges do not crawl while the camera moves.
        float texel = ShadowDistance * 2f / ShadowMapSize;
        float fr = MathF.Round(Vector3.Dot(focus, r) / texel) * texel, fu = MathF.Round(Vector3.Dot(focus, u) / texel) * texel;
        focus += r * (fr - Vector3.Dot(focus, r)) + u * (fu - Vector3.Dot(focus, u));
        var eye = focus - f * ShadowEyeDistance;
        var view = new Matrix4x4(
            r.X, u.X, f.X, 0,
            r.Y, u.Y, f.Y, 0,
            r.Z, u.Z, f.Z, 0,
            -Vector3.Dot(eye, r), -Vector3.Dot(eye, u), -Vector3.Dot(eye, f), 1);
        float h = ShadowDistance, n = 0.5f, far = ShadowFar;
        var proj = new Matrix4x4(
            1f / h, 0, 0, 0,
            0, 1f / h, 0, 0,
            0, 0, 2f / (far - n), 0,
            0, 0, -(far + n) / (far - n), 1);
        var lvp = view * proj;

        foreach (var list in _casters.Values) list.Clear();
        _mergedCasters.Clear();
        if (_casters.Count > 256) _casters.Clear();
        // A caster smaller than a texel and a half leaves no mark in the map (eyes, buttons): skip it.
        float minCaster = texel * SubTexelCaster;
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
        {
            if (!item.CastShadows || item.Transparent || !sun.CullingMask.Contains(item.Key.Layer)) continue;
            if (UseCulling && item.Radius < minCaster) continue;
            if (UseCulling)
            {
                var d = item.Center - focus;
                if (MathF.Abs(Vector3.Dot(d, r)) > h + item.Radius || MathF.Abs(Vector3.Dot(d, u)) > h + item.Radius) continue;
            }
            var casterMesh = item.ShadowMesh ?? item.Key.Mesh;
            if (Mergeable(casterMesh)) { _mergedCasters.Add((casterMesh, item.Instance)); continue; }
            if (!_casters.TryGetValue(casterMesh, out var list)) _casters[casterMesh] = list = new List<Matrix4x4>();
            list.Add(item.Instance);
        }

        Raylib_cs.Raylib.BeginTextureMode(_shadowMap);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.EnableDepthTest();
        // Only the faces turned to the sun: the depth is the same for closed shapes, and half the triangles are
        // dropped before they are set up. The light's view has the same handedness as a camera's.
        Rlgl.SetCullFace(CullGlFront);
        Raylib_cs.Raylib.SetShaderValueMatrix(_depth, _depthLightVp, RlConvert.ToShader(lvp));
        foreach (var (mesh, list) in _casters)
        {
            if (list.Count == 0) continue;
            var gpu = _gpu.Get(mesh);
            fixed (Matrix4x4* p = CollectionsMarshal.AsSpan(list)) Raylib_cs.Raylib.DrawMeshInstanced(gpu, _depthMaterial, p, list.Count);
            DrawCalls++;
            Triangles += (long)gpu.TriangleCount * list.Count;
        }
        if (_mergedCasters.Count > 0)
        {
            Raylib_cs.Raylib.SetShaderValueMatrix(_depthMerged, _depthMergedLightVp, RlConvert.ToShader(lvp));
            Rlgl.EnableShader(_depthMerged.Id);
            _mergedDepth.Drawing ??= CountMergedDraw;
            _mergedDepth.Clear();
            int batch = _mergedDepth.BeginBatch(UseCulling ? Viewer.Along(f) : default);
            foreach (var (mesh, instance) in _mergedCasters)
            {
                Unpack(instance, out var world, out _);
                _mergedDepth.Add(mesh, world, default);
            }
            _mergedDepth.EndBatch();
            _mergedDepth.Prepare();
            _mergedDepth.Draw(batch);
            Rlgl.DisableShader();
        }
        Rlgl.SetCullFace(CullGlBack);
        Raylib_cs.Raylib.EndTextureMode();
        // Hand the shadow map to the rasteriser now so it draws while the main pass is being set up.
        GlDirect.Flush();
        _trianglesAtSplit = Triangles;
        return lvp;
    }

    /// <summary>Where the main camera's view meets the ground, or a point ahead of it when it looks up.</summary>
    static Vector3 ShadowFocus(ECamera cam)
    {
        var pos = cam.Transform.Position;
        var fwd = cam.Transform.Forward;
        if (fwd.Y < -0.05f)
        {
            float t = -pos.Y / fwd.Y;
            if (t > 0 && t < ShadowFocusAhead * 3f) return pos + fwd * MathF.Min(t, ShadowFocusAhead * 2f);
        }
        return pos + fwd * ShadowFocusAhead;
    }
}
