/*
 * Checks which graphics the pointer hits, in what order, and when a hit counts as being over the
 * interface. Most tests build a small tree under the UiFixture's canvas and query f.Events at a
 * screen point, while those about pointer state first move or press the pointer through the
 * fixture or the host's input. Canvases, groups, masks, layers and active flags are switched one
 * at a time, so each result can be traced to one cause.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class PointerOverInterfaceTests
{
    /// <summary>
    /// Builds an image stretched over its whole canvas, so any point on the screen hits it; without
    /// a canvas argument it goes under the fixture's own.
    /// </summary>
    static Image Panel(UiFixture f, string name, Canvas? canvas = null)
    {
        var rt = UiObject.Create(name, (canvas ?? f.Canvas).Transform);
        rt.Stretch();
        return rt.GameObject.AddComponent<Image>(i => i.Color = Color.White);
    }

    [Fact]
    public void HitsComeFrontToBackAcrossCanvasesBySortingOrder()
    {
        var f = new UiFixture();
        var back = Panel(f, "back");
        var front = Panel(f, "front");
        var top = UiObject.CreateCanvas("top", sortingOrder: 5);
        var popup = Panel(f, "popup", top);

        // The popup leads because its canvas has the higher sorting order. Within one canvas the
        // later sibling is in front, so "front" comes before "back".
        var hits = f.Events.RaycastAll(new Vector2(100, 100));
        Assert.Equal(new[] { popup.GameObject, front.GameObject, back.GameObject }, hits.Select(h => h.GameObject));
    }

    [Fact]
    public void ASwitchedOffNestedCanvasNeitherDrawsNorCatchesThePointer()
    {
        var f = new UiFixture();
        var panel = UiObject.Create("panel", f.Canvas.Transform);
        panel.Stretch();
        var nested = panel.GameObject.AddComponent<Canvas>();
        var backdrop = UiObject.Create("backdrop", panel.Transform);
        backdrop.Stretch();
        backdrop.GameObject.AddComponent<Image>();
        // Only the backdrop has an Image; the panel with the nested canvas has no graphic and adds
        // no hit.
        Assert.Single(f.Events.RaycastAll(new Vector2(100, 100)));

        nested.Enabled = false;
        Assert.Empty(f.Events.RaycastAll(new Vector2(100, 100)));
        var nodes = new List<UiNode>();
        // Collect gathers the nodes to draw, starting at the outer canvas, which is still enabled.
        // An empty list shows that the disabled nested canvas cuts off its whole subtree.
        UiTree.Collect(f.Canvas, nodes);
        Assert.Empty(nodes);
    }

    [Fact]
    public void OnlyHitsOnTheInterfaceLayerCountAsOverTheInterface()
    {
        var f = new UiFixture();
        var img = Panel(f, "marker");
        img.GameObject.Layer = Layers.Default;
        // The layer does not filter the raycast itself; it counts only in IsOverLayer, so the same
        // image is hit here and yet not over the interface.
        Assert.Single(f.Events.RaycastAll(new Vector2(100, 100)));
        Assert.False(f.Events.IsOverLayer(new Vector2(100, 100), Layers.UI));

        img.GameObject.Layer = Layers.UI;
        Assert.True(f.Events.IsOverLayer(new Vector2(100, 100), Layers.UI));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]   // a group that lets the pointer through
    [InlineData(true, false, false)]   // raycast target off
    public void GroupsAndRaycastTargetsDecideWhetherAGraphicCatchesThePointer(bool groupBlocks, bool raycastTarget, bool expectedOver)
    {
        var f = new UiFixture();
        var holder = UiObject.Create("popup", f.Canvas.Transform);
        holder.Stretch();
        // The group sits on the parent, so the test also shows that its setting reaches the image
        // below.
        holder.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = groupBlocks);
        var img = UiObject.Create("bg", holder.Transform);
        img.Stretch();
        img.GameObject.AddComponent<Image>(i => i.RaycastTarget = raycastTarget);

        f.Host.Input.PointerPosition = new Vector2(50, 50);
        // The pointer position is set directly on the host's input, and the step lets the event
        // system take it in before its state is read.
        f.Host.Step();
        Assert.Equal(expectedOver, f.Events.IsPointerOverInterface);
        Assert.Equal(expectedOver, f.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void InactiveObjectsAndPointsOutsideAMaskAreNotHit()
    {
        var f = new UiFixture();
        var view = UiObject.Create("view", f.Canvas.Transform);
        view.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200), Vector2.Zero);
        view.GameObject.AddComponent<RectMask>();
        var item = UiObject.Create("item", view.Transform);
        // The item covers 100 to 700 on both axes, but its masked parent only 100 to 300. So (500,
        // 500) lies on the item and is still missed, while (150, 150) lies within both.
        item.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 600), Vector2.Zero);
        item.GameObject.AddComponent<Image>();

        Assert.Single(f.Events.RaycastAll(new Vector2(150, 150)));
        Assert.Empty(f.Events.RaycastAll(new Vector2(500, 500)));
        item.GameObject.SetActive(false);
        Assert.Empty(f.Events.RaycastAll(new Vector2(150, 150)));
    }

    [Fact]
    public void ThePressRemembersWhetherItBeganOverTheInterface()
    {
        var f = new UiFixture();
        var rt = UiObject.Create("corner", f.Canvas.Transform);
        rt.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        rt.GameObject.AddComponent<Image>();

        f.Press(new Vector2(50, 50));
        Assert.True(f.Events.PointerDownStartedOverInterface);
        // Leaving the corner changes the live state but not the remembered one, which is settled
        // at the press and replaced only by the next press.
        f.MoveTo(new Vector2(400, 400));
        Assert.False(f.Events.IsPointerOverInterface);
        Assert.True(f.Events.PointerDownStartedOverInterface);
        f.Release();
        f.Press(new Vector2(400, 400));
        Assert.False(f.Events.PointerDownStartedOverInterface);
    }
}
