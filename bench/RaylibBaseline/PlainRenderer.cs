/*
 * Collects a world's visible meshes and particles into instance lists, renders a depth map from
 * the sun, then draws each list with instancing and counts calls and triangles. Draw drives it:
 * Add and AddCaster fill the lists, LightViewProj frames the shadow volume, Lit picks a shader
 * variant, and SetFrame fills that variant's uniforms. The uniform setters write to the shader
 * held in _lit, so it must be chosen before they are called. Shaders, uploaded meshes and list
 * storage persist between frames. Construction and Dispose both need raylib's window to be open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Core;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using Raylib_cs;
using ECamera = LastStanding.Engine.Rendering.Camera;
using EMesh = LastStanding.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace LastStanding.Bench;

/// <summary>
/// The plainest way to put the scene's meshes on screen with the game's own shaders: every frame, each mesh's
/// instances go into one list per mesh and material, a depth pass from the sun, then one instanced call per list.
/// No culling, no detail levels, no sorting, no labels: the floor the engine's renderer is measured against.
/// </summary>
public sealed unsafe class PlainRenderer : IDisposable
{
    /// <summary>
    /// The Loc values index a shader's Locs array. raylib binds material map 1 through slot 16,
    /// which is why the shadow texture sits in Maps[1].
    /// </summary>
    const int ShadowSize = 1024, LocMatrixModel = 9, LocMapShadow = 16, CullGlFront = 0, CullGlBack = 1;
    /// <summary>
    /// The shadow volume is 32 units wide over 1024 texels, about 0.03 units per texel. The eye
    /// stands 60 units before the focus, so depth reaches 70 units beyond it.
    /// </summary>
    const float ShadowHalf = 16f, ShadowEye = 60f, ShadowFar = 130f;

    /// <summary>
    /// Value equality makes this a batch key: renderers with equal values share a draw call even if
    /// their material objects differ. Tint and alpha are left out because they travel in each
    /// instance matrix.
    /// </summary>
    readonly record struct Group(EMesh Mesh, float Gloss, Vector3 Emission, bool Unlit);

    readonly Dictionary<(LitFeatures, int), Shader> _lits = new();
    /// <summary>
    /// Variants whose frame-wide uniforms have already been set during the current Draw.
    /// </summary>
    readonly HashSet<(LitFeatures, int)> _litThisFrame = new();
    Shader _lit;
    readonly Shader _depth;
    RlMaterial _litMat, _depthMat;
    readonly RenderTexture2D _shadow;
    /// <summary>
    /// Filled on first use and kept until Dispose, so later edits to a source mesh's arrays do not
    /// reach its uploaded copy.
    /// </summary>
    readonly Dictionary<EMesh, RlMesh> _uploaded = new();
    readonly Dictionary<Group, List<Matrix4x4>> _groups = new();
    readonly Dictionary<EMesh, List<Matrix4x4>> _casters = new();

    /// <summary>
    /// Covers the latest Draw, with the depth pass counted as well as the lit pass.
    /// </summary>
    public int DrawCalls { get; private set; }
    public long Triangles { get; private set; }

    public PlainRenderer()
    {
        _depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        // DrawMeshInstanced reads the per-instance matrix attribute from the model-matrix slot, so
        // the attribute's location is stored there.
        _depth.Locs[LocMatrixModel] = Raylib.GetShaderLocationAttrib(_depth, "instanceTransform");

        _shadow = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // Only a depth texture is attached, yet BeginTextureMode takes its viewport from Texture's
        // size, so the size is set by hand.
        _shadow.Texture.Width = _shadow.Texture.Height = ShadowSize;
        Rlgl.EnableFramebuffer(_shadow.Id);
        // The false asks for a texture rather than a renderbuffer, because the lit shaders have to
        // sample this depth.
        _shadow.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false), Width = ShadowSize, Height = ShadowSize, Format = (PixelFormat)19, Mipmaps = 1 };
        Rlgl.FramebufferAttach(_shadow.Id, _shadow.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();

        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _litMat = Raylib.LoadMaterialDefault();
        _litMat.Maps[0].Texture = white;
        _litMat.Maps[0].Color = Color.White;
        _litMat.Maps[1].Texture = _shadow.Depth;
        _depthMat = Raylib.LoadMaterialDefault();
        _depthMat.Shader = _depth;
    }

    /// <summary>Draws the world's mesh renderers and particles as seen by its main camera.</summary>
    public void Draw(World world)
    {
        DrawCalls = 0;
        Triangles = 0;
        var rw = world.GetService<RenderWorld>();
        var cam = rw.MainCamera!;
        Light? sun = null;
        // The first directional light becomes the sun; further directional lights contribute
        // nothing, as SetFrame skips them too.
        foreach (var l in rw.Lights) if (l.Type == LightType.Directional) { sun = l; break; }

        // Clearing keeps the keys and the lists' capacity for the next frame. A group with no
        // instances this frame therefore stays as an empty list, and both passes must skip it.
        foreach (var list in _groups.Values) list.Clear();
        foreach (var list in _casters.Values) list.Clear();
        foreach (var r in rw.Renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            if (r is MeshRenderer { Mesh: { } mesh } mr)
            {
                var mat = mr.SharedMaterial;
                var tint = mat.Color;
                // An override multiplies the material's colour instead of replacing it.
                if (mr.ColorOverride is { } over) tint *= over;
                var inst = Instance(mr.Transform.LocalToWorld, tint.R, tint.G, tint.B, tint.A * mr.Alpha);
                Add(new Group(mesh, mat.Glossiness, new Vector3(mat.Emission.R, mat.Emission.G, mat.Emission.B), mat.Unlit), inst);
                // Transparent materials are still drawn in the lit pass but leave no depth in the
                // shadow map.
                if (mr.CastShadows && !mat.Transparent) AddCaster(mesh, inst);
            }
            else if (r is ParticleSystem ps)
            {
                var particle = ps.ParticleMesh ?? LastStanding.Engine.Rendering.Meshes.Meshes.Box();
                foreach (ref readonly var p in ps.Particles)
                {
                    var c = ps.ColorOf(p);
                    // Scale comes before translation because System.Numerics multiplies row
                    // vectors: at size 2 and position x = 5, a vertex at x = 1 lands at 7, where
                    // the reverse order would give 12. Particles are not added to the casters.
                    Add(new Group(particle, 0.1f, Vector3.Zero, ps.Unlit), Instance(Matrix4x4.CreateScale(ps.SizeOf(p)) * Matrix4x4.CreateTranslation(p.Position), c.R, c.G, c.B, c.A));
                }
            }
        }

        var lightVp = sun is null ? Matrix4x4.Identity : LightViewProj(sun, cam);
        if (sun is not null)
        {
            Raylib.BeginTextureMode(_shadow);
            Raylib.ClearBackground(Color.White);
            Rlgl.EnableDepthTest();
            // With culling off, both sides of a triangle write depth, so thin or open meshes cast
            // from either side.
            Rlgl.DisableBackfaceCulling();
            Raylib.SetShaderValueMatrix(_depth, Raylib.GetShaderLocation(_depth, "uLightViewProj"), Matrix4x4.Transpose(lightVp));
            foreach (var (mesh, list) in _casters)
                if (list.Count > 0) DrawList(Upload(mesh), _depthMat, list);
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
        }

        var s = rw.Settings;
        Raylib.ClearBackground(ToRl(s.SkyHorizon));
        // Flushes anything raylib has batched before the depth and culling state changes under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // Culls what OpenGL counts as front faces, so the sides that remain visible are its back
        // faces. This state is global and is put back after the loop.
        Rlgl.SetCullFace(CullGlFront);
        // The same shader variants the engine compiles for these features.
        var frameFeatures = LitFeatures.None;
        if (sun is { Shadows: not LightShadows.None }) frameFeatures |= sun.Shadows == LightShadows.Soft ? LitFeatures.SoftShadows : LitFeatures.HardShadows;
        // Uses the same filter and cap as the loop in SetFrame, so the count compiled into the
        // shader equals the number of light slots filled there.
        int localLights = Math.Min(rw.Lights.Count(l => l.Type != LightType.Directional), ShaderSources.MaxLocalLights);
        if (s.Fog) frameFeatures |= LitFeatures.Fog;
        _litThisFrame.Clear();
        foreach (var (group, list) in _groups)
        {
            if (list.Count == 0) continue;
            // Unlit groups share one variant whatever the frame's fog, shadows and lights are.
            var variant = group.Unlit ? (LitFeatures.Unlit, 0) : (frameFeatures, localLights);
            _lit = Lit(variant);
            _litMat.Shader = _lit;
            // Uniform values stay with their shader program when another is selected, so one
            // setting per variant and frame is enough. Emission and gloss differ between groups
            // and are set for each.
            if (_litThisFrame.Add(variant)) SetFrame(rw, cam, sun, lightVp);
            SetV3("uEmission", group.Emission);
            SetF("uGloss", group.Gloss);
            DrawList(Upload(group.Mesh), _litMat, list);
        }
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Compiles a variant on first request. The light count is part of the key, so going from two
    /// local lights to three builds another shader while the earlier one stays cached.
    /// </summary>
    Shader Lit((LitFeatures Features, int LocalLights) variant)
    {
        if (_lits.TryGetValue(variant, out var shader)) return shader;
        shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertexFor(variant.Features), ShaderSources.LitFragmentFor(variant.Features, variant.LocalLights));
        shader.Locs[LocMatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[LocMapShadow] = Raylib.GetShaderLocation(shader, "shadowMap");
        return _lits[variant] = shader;
    }

    void Add(Group g, in Matrix4x4 inst)
    {
        if (!_groups.TryGetValue(g, out var list)) _groups[g] = list = new List<Matrix4x4>();
        list.Add(inst);
    }

    void AddCaster(EMesh mesh, in Matrix4x4 inst)
    {
        if (!_casters.TryGetValue(mesh, out var list)) _casters[mesh] = list = new List<Matrix4x4>();
        list.Add(inst);
    }

    void DrawList(RlMesh mesh, RlMaterial material, List<Matrix4x4> list)
    {
        // Pins the list's own backing array instead of copying it; the list must not change during
        // the call.
        fixed (Matrix4x4* p = CollectionsMarshal.AsSpan(list)) Raylib.DrawMeshInstanced(mesh, material, p, list.Count);
        DrawCalls++;
        // The cast widens before multiplying: 10,000 triangles times 300,000 instances is 3
        // billion, beyond an int.
        Triangles += (long)mesh.TriangleCount * list.Count;
    }

    /// <summary>The shaders take the model matrix transposed, with the tint in its last row.</summary>
    static Matrix4x4 Instance(in Matrix4x4 model, float r, float g, float b, float a)
    {
        // An affine model matrix has 0, 0, 0, 1 in its last column. Transposing makes that the
        // last row, which can carry the tint without losing any of the transform.
        var m = Matrix4x4.Transpose(model);
        m.M41 = r; m.M42 = g; m.M43 = b; m.M44 = a;
        return m;
    }

    static Matrix4x4 LightViewProj(Light sun, ECamera cam)
    {
        var pos = cam.Transform.Position;
        var fwd = cam.Transform.Forward;
        // Centres the shadow volume where the view ray meets the plane y = 0, at most 28 units
        // away. From height 10 a forward Y of -0.5 gives 20 units, while -0.1 would give 100 and
        // is cut to 28. A level or upward view uses a point 14 units ahead.
        var focus = fwd.Y < -0.05f ? pos + fwd * MathF.Min(-pos.Y / fwd.Y, 28f) : pos + fwd * 14f;
        var f = Vector3.Normalize(sun.Transform.Forward);
        // For a nearly vertical sun the cross product with Y would shrink towards zero, so Z
        // serves as the reference axis.
        var r = Vector3.Normalize(Vector3.Cross(MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        var eye = focus - f * ShadowEye;
        // The basis vectors form the columns and the last row moves the eye to the origin, which
        // puts the focus at (0, 0, 60).
        var view = new Matrix4x4(r.X, u.X, f.X, 0, r.Y, u.Y, f.Y, 0, r.Z, u.Z, f.Z, 0,
            -Vector3.Dot(eye, r), -Vector3.Dot(eye, u), -Vector3.Dot(eye, f), 1);
        const float n = 0.5f;
        // Orthographic: x and y of ±16 map to ±1, depth 0.5 maps to -1 and depth 130 to 1.
        var proj = new Matrix4x4(1f / ShadowHalf, 0, 0, 0, 0, 1f / ShadowHalf, 0, 0, 0, 0, 2f / (ShadowFar - n), 0, 0, 0, -(ShadowFar + n) / (ShadowFar - n), 1);
        return view * proj;
    }

    /// <summary>
    /// Fills the uniforms shared by the groups drawn with _lit this frame. A name the variant lacks
    /// has location -1, and setting it does nothing.
    /// </summary>
    void SetFrame(RenderWorld rw, ECamera cam, Light? sun, Matrix4x4 lightVp)
    {
        var s = rw.Settings;
        SetM("uViewProj", cam.ViewMatrix * cam.ProjectionMatrix);
        SetM("uLightViewProj", lightVp);
        SetV3("uCamPos", cam.Transform.Position);
        SetV3("uCamPosV", cam.Transform.Position);
        // Without a sun the direction defaults to straight down, and the black colour, zero
        // strength and zero uDirOn below go with it.
        SetV3("uLightDir", sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward));
        var lc = sun is null ? LastStanding.Engine.Mathematics.Color.Black : sun.Color * sun.Intensity;
        SetV3("uLightColor", new Vector3(lc.R, lc.G, lc.B));
        var amb = new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B);
        SetV3("uAmbientSky", amb * 1.15f);
        SetV3("uAmbientGround", amb * 0.7f);
        SetF("uShadowStrength", sun?.ShadowStrength ?? 0f);
        SetF("uShadowTexel", 1f / ShadowSize);
        SetF("uReceiveShadows", 1f);
        SetF("uDirOn", sun is null ? 0f : 1f);
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "uFog"), new Vector4(s.FogStart, s.FogEnd, s.Fog ? 1f : 0f, 0f), ShaderUniformDataType.Vec4);
        SetV3("uFogColor", new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B));
        SetF("uInflate", 0f);

        // The same point and spot lights, so the fragment work matches.
        var pos = new Vector4[ShaderSources.MaxLocalLights];
        // The arrays have the full light capacity and start at zero, so unused slots are uploaded
        // with mask 0 and overwrite lights from an earlier frame.
        var dirs = new Vector4[ShaderSources.MaxLocalLights];
        var cols = new Vector4[ShaderSources.MaxLocalLights];
        var mask = new float[ShaderSources.MaxLocalLights];
        int count = 0;
        foreach (var l in rw.Lights)
        {
            if (l.Type == LightType.Directional || count == pos.Length) continue;
            pos[count] = new Vector4(l.Transform.Position, MathF.Max(l.Range, 0.01f));
            // SpotAngle is the full cone in degrees, and dividing by 360 gives the half angle in
            // radians: 60 degrees stores cos 30, about 0.866. Other lights store -2, which is
            // below any cosine.
            dirs[count] = new Vector4(Vector3.Normalize(l.Transform.Forward), l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * MathF.PI / 360f) : -2f);
            var c = l.Color * l.Intensity;
            cols[count] = new Vector4(c.R, c.G, c.B, 1f);
            mask[count] = 1f;
            count++;
        }
        Raylib.SetShaderValueV(_lit, Raylib.GetShaderLocation(_lit, "uLocalPos"), pos, ShaderUniformDataType.Vec4, pos.Length);
        Raylib.SetShaderValueV(_lit, Raylib.GetShaderLocation(_lit, "uLocalDir"), dirs, ShaderUniformDataType.Vec4, dirs.Length);
        Raylib.SetShaderValueV(_lit, Raylib.GetShaderLocation(_lit, "uLocalColor"), cols, ShaderUniformDataType.Vec4, cols.Length);
        Raylib.SetShaderValueV(_lit, Raylib.GetShaderLocation(_lit, "uLocalMask"), mask, ShaderUniformDataType.Float, mask.Length);
    }

    /// <summary>
    /// System.Numerics keeps translation in the fourth row and raylib in the fourth column, hence
    /// the transpose.
    /// </summary>
    void SetM(string name, Matrix4x4 m) => Raylib.SetShaderValueMatrix(_lit, Raylib.GetShaderLocation(_lit, name), Matrix4x4.Transpose(m));
    void SetV3(string name, Vector3 v) => Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), v, ShaderUniformDataType.Vec3);
    void SetF(string name, float v) => Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), v, ShaderUniformDataType.Float);
    void SetI(string name, int v) => Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), v, ShaderUniformDataType.Int);

    /// <summary>
    /// Clamps each channel and truncates, so 0.5 becomes 127; the source alpha is ignored and the
    /// result is opaque.
    /// </summary>
    static Color ToRl(LastStanding.Engine.Mathematics.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * 255), (byte)(Math.Clamp(c.B, 0f, 1f) * 255), (byte)255);

    /// <summary>
    /// Copies a mesh into raylib's layout once and returns the cached result afterwards. Normals
    /// and Uvs need an entry for each vertex, as does Colors when it is not null.
    /// </summary>
    RlMesh Upload(EMesh src)
    {
        if (_uploaded.TryGetValue(src, out var done)) return done;
        int n = src.Vertices.Length;
        var m = new RlMesh { VertexCount = n, TriangleCount = src.Indices.Length / 3 };
        // The buffers come from raylib's allocator because UnloadMesh frees them with it.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(src.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var v = src.Vertices[i]; var nn = src.Normals[i]; var uv = src.Uvs[i];
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            // A mesh without vertex colours gets white.
            var c = src.Colors?[i] ?? new Color32(255, 255, 255);
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        // raylib's indices are 16-bit, so a mesh must keep its indices at 65,535 or below.
        for (int i = 0; i < src.Indices.Length; i++) m.Indices[i] = (ushort)src.Indices[i];
        // Writes the GPU buffer ids into m. RlMesh is a struct, so it has to be cached after this
        // call for the stored copy to hold them.
        Raylib.UploadMesh(ref m, false);
        _uploaded[src] = m;
        return m;
    }

    /// <summary>
    /// Call it before the window closes, while the graphics context that owns these objects still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in _uploaded.Values) Raylib.UnloadMesh(m);
        _uploaded.Clear();
        foreach (var shader in _lits.Values) Raylib.UnloadShader(shader);
        Raylib.UnloadShader(_depth);
        Rlgl.UnloadFramebuffer(_shadow.Id);
        Rlgl.UnloadTexture(_shadow.Depth.Id);
    }
}
