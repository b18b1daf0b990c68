/*
 * Checks that the sun's shadows fall on the correct side of what casts them. Both tests build a
 * world with a camera 10 units up looking straight down, a sun with hard shadows, a white floor
 * and a red unlit caster, and have WindowFixture render one frame. The camera then maps two
 * mirrored floor points to pixels, one in the expected shadow and one in the open, and their green
 * values are compared. Without a display both tests return before building anything.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class ShadowTests
{
    [Theory]
    [InlineData(90f, 1)]
    [InlineData(-90f, -1)]
    public void APoleCastsItsShadowTheWayTheSunShines(float sunYaw, int side)
    {
        if (!WindowFixture.HasDisplay) return;
        var world = new World();
        world.GetService<RenderWorld>().Settings.AmbientColor = new Color(0.2f, 0.2f, 0.2f);
        var cam = new GameObject("cam");
        cam.AddComponent<Camera>(c => { c.ClearWithSky = false; c.ClearColor = Color.Black; });
        cam.Transform.Position = new Vector3(0f, 10f, 0f);
        cam.Transform.Rotation = Rot.Euler(90f, 0f, 0f);
        var sun = new GameObject("sun");
        sun.AddComponent<Light>(l => { l.Shadows = LightShadows.Hard; l.ShadowStrength = 1f; });
        // At 45° the rays run as far sideways as they drop, so a pole 3 units high throws a shadow
        // 3 units long: towards +X at yaw 90, towards −X at yaw −90.
        sun.Transform.Rotation = Rot.Euler(45f, sunYaw, 0f);
        var floor = new GameObject("floor");
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(4); r.SharedMaterial = new Material("floor", Color.White); });
        var pole = new GameObject("pole");
        // The box is centred on its position, so half its height of 3 sets its foot on the floor
        // at y = 0.
        pole.Transform.Position = new Vector3(0f, 1.5f, 0f);
        pole.Transform.LocalScale = new Vector3(0.6f, 3f, 0.6f);
        pole.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box(); r.SharedMaterial = new Material("pole", Color.Red) { Unlit = true }; });

        var px = WindowFixture.Render(world);
        var camera = cam.GetComponent<Camera>()!;
        int Brightness(float x)
        {
            var s = camera.WorldToScreenPoint(new Vector3(x, 0f, 0f));
            // Screen points count up from the bottom but the pixel rows run from the top, so Y is
            // flipped: 0 becomes row 127.
            var c = WindowFixture.At(px, (int)s.X, WindowFixture.Size - 1 - (int)s.Y);
            return c.G;
        }
        // 1.5 is halfway along the shadow and clear of the pole, whose side is only 0.3 from the
        // centre.
        int shadowed = Brightness(1.5f * side), lit = Brightness(-1.5f * side);
        Assert.True(shadowed + 40 < lit, $"shadow side {shadowed}, far side {lit}");
    }

    [Fact]
    public void AFlatPanelFacingTheSunStillShadowsTheFloor()
    {
        if (!WindowFixture.HasDisplay) return;
        var world = new World();
        world.GetService<RenderWorld>().Settings.AmbientColor = new Color(0.2f, 0.2f, 0.2f);
        var cam = new GameObject("cam");
        cam.AddComponent<Camera>(c => { c.ClearWithSky = false; c.ClearColor = Color.Black; });
        cam.Transform.Position = new Vector3(0f, 10f, 0f);
        cam.Transform.Rotation = Rot.Euler(90f, 0f, 0f);
        var sun = new GameObject("sun");
        sun.AddComponent<Light>(l => { l.Shadows = LightShadows.Hard; l.ShadowStrength = 1f; });
        sun.Transform.Rotation = Rot.Euler(60f, 0f, 0f);
        var floor = new GameObject("floor");
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        // The floor casts nothing here, which leaves the panel as the only source of a shadow.
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(4); r.SharedMaterial = new Material("floor", Color.White); r.CastShadows = false; });
        // A one-sided panel (no back faces) held up towards the sun, off to the right.
        var panel = new GameObject("panel");
        // At 60° a shadow from height 1 shifts by 1 / tan 60° ≈ 0.58 towards +Z. For a panel two
        // units across it ends near z = 1.58, while the camera sees the panel's edge over z ≈
        // 1.11, so the probe at 1.35 is both shaded and in view.
        panel.Transform.Position = new Vector3(2.5f, 1f, 0f);
        panel.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        panel.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(1); r.SharedMaterial = new Material("panel", Color.Red) { Unlit = true }; });

        var px = WindowFixture.Render(world);
        var camera = cam.GetComponent<Camera>()!;
        int Green(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            return WindowFixture.At(px, (int)s.X, WindowFixture.Size - 1 - (int)s.Y).G;
        }
        // The sun shines towards +Z, so the shadow reaches past the panel's far edge, where the camera sees the floor.
        int shadowed = Green(new Vector3(2.5f, 0f, 1.35f)), lit = Green(new Vector3(-2.5f, 0f, 1.35f));
        Assert.True(shadowed + 40 < lit, $"under the panel {shadowed}, open floor {lit}");
    }
}
