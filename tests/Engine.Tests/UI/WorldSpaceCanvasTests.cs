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

        var centre = new Vector2(360, 640);
        Assert.Single(f.Events.RaycastAll(centre));
        var edge = rt.GetComponent<Canvas>()!.CanvasToScreen(new Vector2(100, 0));
        Assert.True(edge.X > centre.X + 20);
        Assert.Single(f.Events.RaycastAll(new Vector2(edge.X - 5, 640)));
        Assert.Empty(f.Events.RaycastAll(new Vector2(edge.X + 5, 640)));
    }
}
