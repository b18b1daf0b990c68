/*
 * Compares two ways of drawing many small parts: as instances, and merged into world space on the
 * CPU. The same scene is rendered with merging off and then on, and the frames must agree apart
 * from a few edge pixels. Turned, unevenly scaled and tinted parts make a mistake in positions,
 * normals or colours visible, and the shadows on the floor bring in the shadow pass. Without a
 * display the test returns early.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class MergedDrawingTests
{
    /// <summary>Small lit parts turned, stretched unevenly and tinted, over a floor they shade, in sunlight.</summary>
    static World Parts()
    {
        // The objects below attach to the current world, so it has to exist before them.
        var world = new World();
        world.GetService<RenderWorld>().Settings.AmbientColor = new Color(0.3f, 0.3f, 0.3f);
        var cam = new GameObject("cam");
        // A black background lets the test tell drawn pixels from empty ones by brightness alone.
        cam.AddComponent<Camera>(c => { c.ClearWithSky = false; c.ClearColor = Color.Black; c.FieldOfView = 50f; });
        cam.Transform.Position = new Vector3(0f, 4f, -7f);
        cam.Transform.Rotation = Rot.Euler(30f, 0f, 0f);
        var sun = new GameObject("sun");
        sun.AddComponent<Light>(l => { l.Shadows = LightShadows.Hard; l.ShadowStrength = 1f; });
        sun.Transform.Rotation = Rot.Euler(50f, 30f, 0f);
        var floor = new GameObject("floor");
        floor.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(4); r.SharedMaterial = new Material("floor", Color.White); });
        var shapes = new[] { Meshes.Sphere(), Meshes.Box(), Meshes.Torus(), Meshes.Cone() };
        var tints = new[] { Color.Red, new Color(0.2f, 0.8f, 0.3f), new Color(0.3f, 0.4f, 1f), new Color(1f, 0.8f, 0.2f) };
        for (int i = 0; i < 8; i++)
        {
            var part = new GameObject($"part{i}");
            part.Transform.Position = new Vector3(-2.6f + i * 0.75f, 0.6f + (i % 3) * 0.3f, (i % 2) * 0.8f);
            part.Transform.Rotation = Rot.Euler(20f * i, 35f * i, 10f * i);
            // The scale runs from 0.5, 0.9, 0.6 for the first part to 1.2, 0.55, 0.6 for the last.
            // With uneven scale, normals turned like plain directions would tilt wrongly and
            // change the shading.
            part.Transform.LocalScale = new Vector3(0.5f + 0.1f * i, 0.9f - 0.05f * i, 0.6f);
            // Every part has its own material instance, though only two names occur; the four
            // tints come from ColorOverride, so colour has to survive merging per part.
            var material = new Material($"m{i % 2}", Color.White);
            part.AddComponent<MeshRenderer>(r => { r.Mesh = shapes[i % shapes.Length]; r.SharedMaterial = material; r.ColorOverride = tints[i % tints.Length]; });
        }
        return world;
    }

    [Fact]
    public void PartsMovedToTheWorldOnTheCpuLookAsTheyDoDrawnAsInstances()
    {
        if (!WindowFixture.HasDisplay) return;
        // The scene is built anew for each render, so nothing the first pass stored on its objects
        // reaches the second.
        var instanced = WindowFixture.Render(Parts(), r => r.UseMerging = false);
        var merged = WindowFixture.Render(Parts(), r => r.UseMerging = true);

        int lit = 0, differing = 0;
        for (int i = 0; i < merged.Length; i++)
        {
            var a = instanced[i];
            var b = merged[i];
            // The channel sum must exceed 60, so near-black background does not count. Only the
            // instanced frame is counted; a blank merged frame would show up as differing pixels
            // instead.
            if (a.R + a.G + a.B > 60) lit++;
            int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            // Up to 12 steps in the strongest channel are tolerated.
            if (d > 12) differing++;
        }
        Assert.True(lit > merged.Length / 4, "the scene should fill the frame");
        // Edges may land a pixel apart after a different rounding; shading, tints, shadows and placement may not.
        Assert.True(differing < merged.Length / 100, $"{differing} of {merged.Length} pixels differ");
    }
}
