/*
 * Checks how a canvas placed in the scene maps to the screen. The first test raycasts just inside
 * and just outside the projected edge of a panel, so projection and hit testing have to agree. The
 * second compares the reusable result of Projection with CanvasToScreen, point by point, for a
 * scene canvas and a screen canvas.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class WorldSpaceCanvasTests
{
    [Fact]
    public void APanelInTheSceneIsHitWhereTheCameraSeesIt()
    {
        var f = new UiFixture();
        var cam = new GameObject("cam") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        // A 200×100 unit panel scaled to 2×1 metres, 5 m in front of the camera, facing it.
        var rt = UiObject.Create("panel");
        rt.SizeDelta = new Vector2(200, 100);
        rt.Transform.Position = new Vector3(0, 0, 5);
        rt.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        rt.GameObject.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        rt.GameObject.AddComponent<Image>();

        // The middle of the 720×1280 screen, where a panel straight ahead of the camera has its
        // centre.
        var centre = new Vector2(360, 640);
        Assert.Single(f.Events.RaycastAll(centre));
        // The panel is 200 units wide and measured from its centre, so x = 100 is its right edge.
        var edge = rt.GetComponent<Canvas>()!.CanvasToScreen(new Vector2(100, 0));
        // Keeps the edge well away from the centre, so that the probe 5 pixels inside it really
        // tests the border.
        Assert.True(edge.X > centre.X + 20);
        Assert.Single(f.Events.RaycastAll(new Vector2(edge.X - 5, 640)));
        Assert.Empty(f.Events.RaycastAll(new Vector2(edge.X + 5, 640)));
    }

    [Fact]
    public void TheProjectionWorkedOutOnceMapsPointsAsTheCanvasDoes()
    {
        // Only the world and the screen size are needed here, so the fixture itself is not kept.
        _ = new UiFixture();
        var cam = new GameObject("cam") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 2f, -3f);
        cam.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);
        var rt = UiObject.Create("panel");
        rt.SizeDelta = new Vector2(200, 100);
        rt.Transform.Position = new Vector3(0.5f, 1f, 6f);
        rt.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0f, 0.1f);
        // Unequal x and y scales, with both camera and panel turned, make a swapped axis or a
        // dropped rotation show up as a wrong point.
        rt.Transform.LocalScale = new Vector3(0.01f, 0.02f, 0.01f);
        var panel = rt.GameObject.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        var screen = UiObject.CreateCanvas("screen");
        // Half the screen size on both axes, so one canvas unit is two pixels and a forgotten
        // scale would be noticed.
        screen.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(360, 640);
        foreach (var canvas in new[] { panel, screen })
        {
            var once = canvas.Projection();
            foreach (var p in new[] { new Vector2(-100, -50), new Vector2(100, 50), new Vector2(37, -12) })
            {
                var a = canvas.CanvasToScreen(p);
                var b = once.ToScreen(p);
                // The two routes may round differently, so a hundredth of a pixel is allowed.
                Assert.True(Vector2.Distance(a, b) < 1e-2f, $"{canvas.Name} at {p}: {a} against {b}");
            }
        }
    }
}
