/*
 * Tests scrolling of a button grid inside a masked view: the layout at rest, dragging with
 * inertia, and the spring at the top edge. Make builds the scene, and the tests then drag with the
 * fixture's pointer and let the host run so that motion can play out. Scrolling is read from the
 * content's AnchoredPosition.Y, which is 0 at the top, grows as the list scrolls down and turns
 * negative when it is pulled past the top.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400×300 view at the screen's bottom-left holding a grid of 40 buttons (10 rows of 100 = 1000 tall).</summary>
    static (UiFixture f, ScrollRect scroll, RectTransform content, Button first) Make()
    {
        var f = new UiFixture();
        var view = UiObject.Create("view", f.Canvas.Transform);
        view.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300), Vector2.Zero);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = UiObject.Create("content", view.Transform);
        // Anchors and pivot lie on the view's top edge, so the content hangs from there and grows
        // downward when the grid sets its height.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = Vector2.One; content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 100); g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 4; g.FitContent = true;
        });
        Button? first = null;
        for (int i = 0; i < 40; i++)
        {
            var item = UiObject.Create($"item{i}", content.Transform);
            item.GameObject.AddComponent<Image>();
            var b = item.GameObject.AddComponent<Button>();
            first ??= b;
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        // One step lets the grid place its cells and size the content; the tests rely on that when
        // they press at fixed positions.
        f.Host.Step();
        return (f, scroll, content, first!);
    }

    [Fact]
    public void TheGridSizesItsContentAndStartsAtTheTop()
    {
        var (_, scroll, content, first) = Make();
        Assert.Equal(1000, content.Rect.Height, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The first cell sits in the view's top-left corner: screen 100..200 × 300..400.
        Assert.Equal(new Vector2(150, 350), first.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    [Fact]
    public void DraggingScrollsTakesThePressFromTheButtonAndCoastsAfterRelease()
    {
        var (f, scroll, content, first) = Make();
        int clicks = 0;
        first.OnClick.AddListener(() => clicks++);
        f.Press(new Vector2(150, 350));
        Assert.True(first.IsHeld);
        // Moves in ten small steps, as a finger would, so the drag builds up over several moves
        // before the release.
        for (int i = 1; i <= 10; i++) f.MoveTo(new Vector2(150, 350 + i * 20));
        Assert.True(scroll.IsDragging);
        // Once the scroll takes over, the button loses the press, so the release cannot become a
        // click.
        Assert.False(first.IsHeld);
        float afterDrag = content.AnchoredPosition.Y;
        // The range accepts a content movement up to 20 px short of the finger's.
        Assert.InRange(afterDrag, 180, 201);   // the finger moved 200 px; the content follows it
        f.Release();
        Assert.Equal(0, clicks);
        f.Host.RunFor(0.5f);
        Assert.True(content.AnchoredPosition.Y > afterDrag + 20, "inertia keeps it moving");
        f.Host.RunFor(5f);
        // Velocity must come to exactly zero, not just a small rest, so coasting really ends.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void PullingPastTheTopStretchesLessThanTheFingerAndSpringsBack()
    {
        var (f, scroll, content, _) = Make();
        f.Press(new Vector2(300, 300));
        // Pulls down by 300 px while already at the top. The content must follow, but by less than
        // the finger, hence a range that stops short of -300.
        for (int i = 1; i <= 10; i++) f.MoveTo(new Vector2(300, 300 - i * 30));
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -299, -20);
        f.Release();
        // After the release, two seconds are enough for the spring to bring the content back to
        // within rounding of 0.
        f.Host.RunFor(2f);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
