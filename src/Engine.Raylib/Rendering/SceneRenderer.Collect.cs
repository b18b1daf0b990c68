/*
 * Flattens the enabled renderers into a shared list of draw items, which PlanView later sorts into
 * batches per camera and DrawOutlines reads again for its hulls. Collect first measures the
 * cameras into _lodViews, because AddMeshRenderer picks its mesh detail from them, then sends each
 * renderer to the Add method for its type. Nothing is culled here: every item carries its layer
 * and a bounding sphere so each view can filter it. Labels go to their own list, which DrawLabels
 * filters and draws.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using MeshesFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Refilled by each Collect. PlanView and DrawOutlines walk it through a span, so nothing may
    /// be added while they loop.
    /// </summary>
    readonly List<DrawItem> _items = new();
    readonly List<TextLabel> _labels = new();
    readonly List<int> _layers = new();

    /// <summary>One camera's view for choosing detail: where it is and how many pixels a unit covers at distance one.</summary>
    readonly record struct LodView(Vector3 Eye, float PixelsPerUnit, bool Orthographic);

    readonly List<LodView> _lodViews = new();

    /// <summary>Turns every visible renderer into instances, once per frame, before the cameras filter them by layer.</summary>
    void Collect(World world, RenderWorld rw, List<LastStanding.Engine.Rendering.Camera> cameras)
    {
        // Detail is chosen once for all views (the finest any camera needs, so a close-up preview rendered into a
        // texture stays smooth), and the shadow pass draws the same shapes.
        _lodViews.Clear();
        foreach (var cam in cameras)
        {
            // If this skips every camera, _lodViews stays empty and AddMeshRenderer keeps the full
            // meshes.
            if (cam.PixelHeight <= 0) continue;
            // Pixel height over the visible world height, taken at distance one for perspective.
            // At 720 pixels, a 90 degree view gives 720 / 2 = 360, and an orthographic size of 5
            // gives 72 at any distance.
            float perUnit = cam.Orthographic ? cam.PixelHeight / (cam.OrthographicSize * 2f)
                : cam.PixelHeight / (2f * MathF.Tan(cam.FieldOfView * Mathf.Deg2Rad * 0.5f));
            _lodViews.Add(new LodView(cam.Transform.Position, perUnit, cam.Orthographic));
        }
        _items.Clear();
        _labels.Clear();
        _layers.Clear();
        foreach (var r in rw.Renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            int layer = r.GameObject.Layer;
            switch (r)
            {
                case MeshRenderer mr when mr.Mesh is not null: AddMeshRenderer(mr, layer); break;
                case ParticleSystem ps: AddParticles(world, ps, layer); break;
                case LineRenderer lr: AddLine(lr, layer); break;
                case TrailRenderer tr: AddTrail(tr, layer); break;
                case TextLabel tl: _labels.Add(tl); break;
            }
        }
    }

    void AddMeshRenderer(MeshRenderer mr, int layer)
    {
        var mat = mr.SharedMaterial;
        var tint = mat.Color;
        // The override multiplies the material colour rather than replacing it. The final alpha
        // also steers the item: 0.8 with a renderer Alpha of 0.5 gives 0.4, which makes it
        // transparent and stops its shadow.
        if (mr.ColorOverride is { } over) tint *= over;
        tint = tint.WithAlpha(tint.A * mr.Alpha);
        var m = mr.Transform.LocalToWorld;
        var mesh = mr.Mesh!;
        // The lengths of the first three rows are the scale along each local axis, so the sphere's
        // radius is half the scaled box's diagonal and rotation does not change it.
        var axes = new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        float radius = (mesh.BoundsSize * axes).Length() * 0.5f;
        var center = Vector3.Transform(mesh.BoundsCenter, m);
        var shadowMesh = mesh;
        // Textured materials keep the full mesh. The shadow mesh must be picked before mesh is
        // overwritten, and Math.Max keeps it from being finer than the drawn one.
        if (UseLod && mat.Texture is null && _lodViews.Count > 0)
        {
            int level = LodLevel(center, radius);
            shadowMesh = MeshLod.For(mesh, Math.Max(level, ShadowLod));
            mesh = MeshLod.For(mesh, level);
        }
        // The key's light bits are left for PlanView, since they are worked out from the lights
        // reaching this sphere.
        _items.Add(new DrawItem
        {
            Key = new BatchKey(mesh, mat.Texture, mat.Unlit, mat.Emission, mat.Glossiness, mr.ReceiveShadows, layer),
            ShadowMesh = shadowMesh,
            Instance = RlConvert.Instance(m, tint),
            Center = center,
            Radius = radius,
            Transparent = mat.Transparent || tint.A < 0.999f,
            CastShadows = mr.CastShadows && tint.A > 0.5f,
            SortingOrder = mr.SortingOrder,
            Outline = mr.Outline,
        });
    }

    /// <summary>0 for the full mesh, higher for coarser copies as the instance covers fewer pixels.</summary>
    int LodLevel(Vector3 center, float radius)
    {
        float pixels = 0f;
        foreach (var v in _lodViews)
        {
            // The floor avoids dividing by zero when the eye sits at the centre. A radius of 0.5
            // at distance 10 with 360 pixels per unit covers 36 pixels.
            float distance = v.Orthographic ? 1f : MathF.Max(Vector3.Distance(center, v.Eye), 1e-3f);
            pixels = MathF.Max(pixels, radius * 2f * v.PixelsPerUnit / distance);
        }
        // Stops at the first threshold the size reaches, so LodPixels has to run from large to
        // small; the result lies between 0 and its length.
        int level = 0;
        while (level < LodPixels.Length && pixels < LodPixels[level]) level++;
        return level;
    }

    void AddParticles(World world, ParticleSystem ps, int layer)
    {
        var mesh = ps.ParticleMesh ?? MeshesFactory.Box();
        var key = new BatchKey(mesh, null, ps.Unlit, Color.Black, 0.1f, false, layer);
        float t = (float)world.Time.GameTime;
        foreach (ref readonly var p in ps.Particles)
        {
            float size = ps.SizeOf(p);
            var c = ps.ColorOf(p);
            // Spin offsets each particle's angles so they don't turn in step. Pitch advances 3
            // radians per unit of game time whatever SpinSpeed is, but a zero speed leaves
            // particles unrotated.
            var rot = ps.SpinSpeed != 0 ? Quaternion.CreateFromYawPitchRoll((p.Spin + t * ps.SpinSpeed) * Mathf.Deg2Rad, p.Spin * 0.7f * Mathf.Deg2Rad + t * 3f, 0f) : Quaternion.Identity;
            var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(p.Position);
            _items.Add(new DrawItem { Key = key, Instance = RlConvert.Instance(m, c), Center = p.Position, Radius = size, Transparent = c.A < 0.999f, SortingOrder = ps.SortingOrder });
        }
    }

    void AddLine(LineRenderer lr, int layer)
    {
        var key = new BatchKey(MeshesFactory.Box(), null, lr.Unlit, lr.Unlit ? Color.Black : Color.Black, 0.2f, false, layer);
        // Joins neighbouring points, so fewer than two points add nothing.
        for (int i = 0; i + 1 < lr.Positions.Count; i++)
            AddSegment(key, lr.GetWorldPosition(i), lr.GetWorldPosition(i + 1), lr.Width, lr.Width, lr.Color, lr.SortingOrder);
    }

    void AddTrail(TrailRenderer tr, int layer)
    {
        var key = new BatchKey(MeshesFactory.Box(), null, true, Color.Black, 0f, false, layer);
        int n = tr.PointCount;
        for (int i = 0; i + 1 < n; i++)
        {
            // Falls from 1 at a new point to 0 at TrailTime: age 0.5 of 2 gives 0.75, three
            // quarters of the way to the start width and colour.
            float a = 1f - tr.GetAge(i) / MathF.Max(tr.TrailTime, 1e-3f);
            float w = Mathf.Lerp(tr.EndWidth, tr.StartWidth, a);
            AddSegment(key, tr.GetPoint(i), tr.GetPoint(i + 1), w, w, Color.Lerp(tr.EndColor, tr.StartColor, a), tr.SortingOrder);
        }
    }

    /// <summary>A stretched cube from <paramref name="a"/> to <paramref name="b"/>: thin lines read the same from any side.</summary>
    void AddSegment(BatchKey key, Vector3 a, Vector3 b, float width, float height, Color color, int order)
    {
        var d = b - a;
        float len = d.Length();
        // Coinciding points have no direction, and dividing by their length would put NaN in the
        // matrix.
        if (len < 1e-5f) return;
        // A nearly vertical segment is almost parallel to the Y axis, which then cannot serve as
        // the up hint, so X takes over.
        var rot = Rot.LookRotation(d / len, MathF.Abs(d.Y / len) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
        var m = Matrix4x4.CreateScale(width, height, len) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
        _items.Add(new DrawItem { Key = key, Instance = RlConvert.Instance(m, color), Center = (a + b) * 0.5f, Radius = len * 0.5f + MathF.Max(width, height), Transparent = color.A < 0.999f, SortingOrder = order });
    }
}
