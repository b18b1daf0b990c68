/*
 * Guards the renderer's choices of fill order: they may change the cost of a frame but not its
 * look. A scene with sky, ground, a disc and props is rendered once with a switch off and once
 * with it on, and the two frames are compared pixel by pixel. Counts of sky and disc pixels make
 * sure that the frames really show the layers whose order is in question. Without a display the
 * test returns early and checks nothing.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Ground to the horizon under the sky, a raised disc of the same material lying on it (so both share a batch),
    /// and a few props on the disc, in sunlight with shadows.
    /// </summary>
    static World Layers()
    {
        // The world comes first because the game objects below are not handed one; they join the
        // current world.
        var world = new World();
        world.GetService<RenderWorld>().Settings.AmbientColor = new Color(0.3f, 0.3f, 0.3f);
        var cam = new GameObject("cam");
        cam.AddComponent<Camera>(c => c.FieldOfView = 60f);
        cam.Transform.Position = new Vector3(0f, 3f, -9f);
        cam.Transform.Rotation = Rot.Euler(12f, 0f, 0f);
        var sun = new GameObject("sun");
        sun.AddComponent<Light>(l => { l.Shadows = LightShadows.Soft; l.ShadowStrength = 1f; });
        sun.Transform.Rotation = Rot.Euler(50f, 30f, 0f);
        // One material instance serves both grass and disc, and only ColorOverride tells them
        // apart; separate materials would lose the shared batch this scene is meant to exercise.
        var ground = new Material("ground", Color.White);
        var grass = new GameObject("grass");
        grass.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        grass.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(8); r.SharedMaterial = ground; r.ColorOverride = new Color(0.3f, 0.8f, 0.3f); });
        var disc = new GameObject("disc");
        disc.Transform.Position = new Vector3(0f, 0.05f, 0f);
        disc.Transform.LocalScale = new Vector3(12f, 0.1f, 12f);
        disc.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cylinder(40); r.SharedMaterial = ground; r.ColorOverride = new Color(1f, 0.85f, 0.6f); });
        var shapes = new[] { Meshes.Sphere(), Meshes.Box(), Meshes.Cone() };
        for (int i = 0; i < 6; i++)
        {
            var prop = new GameObject($"prop{i}");
            // Spreads the props from x -3 to 3 in steps of 1.2 and alternates them between z 0 and
            // 1.5, so they sit at different depths.
            prop.Transform.Position = new Vector3(-3f + i * 1.2f, 0.6f, (i % 2) * 1.5f);
            prop.Transform.LocalScale = new Vector3(0.8f);
            prop.AddComponent<MeshRenderer>(r => { r.Mesh = shapes[i % shapes.Length]; r.SharedMaterial = new Material($"p{i % 2}", new Color(0.9f, 0.2f, 0.5f + 0.05f * i)); });
        }
        return world;
    }

    /// <summary>
    /// nameof ties each case to a real property, so a renamed switch breaks the build instead of
    /// the reflection lookup.
    /// </summary>
    public static TheoryData<string> Switches => new() { nameof(SceneRenderer.SkyBehindScene), nameof(SceneRenderer.UseFarSideOrder) };

    [Theory]
    [MemberData(nameof(Switches))]
    public void TheFrameLooksTheSameWhicheverOrderItIsFilledIn(string option)
    {
        if (!WindowFixture.HasDisplay) return;
        var property = typeof(SceneRenderer).GetProperty(option)!;
        // Each render gets a freshly built scene, and the switch is set explicitly both times, so
        // the renderer's default does not matter.
        var before = WindowFixture.Render(Layers(), r => property.SetValue(r, false));
        var after = WindowFixture.Render(Layers(), r => property.SetValue(r, true));

        int sky = 0, disc = 0, differing = 0;
        for (int i = 0; i < after.Length; i++)
        {
            var a = before[i];
            var b = after[i];
            // Sky is clearly bluer than red and also bluer than green.
            if (b.B > b.R + 20 && b.B > b.G) sky++;
            // Picks out the disc's warm tint. Its unshaded colour is about 255, 217, 153 and
            // passes all three conditions; the grass has equal red and blue, so its tint fails the
            // first.
            if (b.R > b.B + 40 && b.G > b.B + 20 && b.R > 120) disc++;
            // The largest difference of the three channels decides, so a shift in a single channel
            // is not averaged away.
            int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            // A difference of up to 2 steps out of 255 is put down to rounding.
            if (d > 2) differing++;
        }
        Assert.True(sky > after.Length / 10, $"the sky should show above the horizon ({sky} pixels)");
        Assert.True(disc > after.Length / 20, $"the disc should show over the ground ({disc} pixels)");
        // Only a pixel where two surfaces meet at exactly the same depth may go to the other one.
        Assert.True(differing <= 8, $"{differing} of {after.Length} pixels differ");
    }
}
