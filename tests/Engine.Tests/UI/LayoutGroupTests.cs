/*
 * Checks how a vertical layout group places its rows and resizes itself, reading positions back in
 * screen coordinates after one host step.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void AVerticalGroupStacksActiveChildrenFromTheTopAndFitsItsHeight()
    {
        var f = new UiFixture();
        var list = UiObject.Create("list", f.Canvas.Transform);
        list.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(300, 10), new Vector2(0, 1));   // top-left corner of the screen
        list.GameObject.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 10; g.Padding = RectPadding.All(5); g.FitContent = true; });
        var rows = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var r = UiObject.Create($"row{i}", list.Transform);
            // The width of 50 does not last: the group stretches the row to 300 - 5 - 5 = 290 and
            // keeps its height of 40.
            r.SizeDelta = new Vector2(50, 40);
            rows.Add(r);
        }
        // Hidden before the step, so the row takes up neither height nor spacing, and the third
        // row moves up to directly below the first.
        rows[1].GameObject.SetActive(false);
        f.Host.Step();

        Assert.Equal(5 + 40 + 10 + 40 + 5, list.Rect.Height, 1);
        Assert.Equal(1280, list.ScreenRect.YMax, 1);                     // the top edge stayed put
        Assert.Equal(new Vector2(5, 1280 - 5 - 40), rows[0].ScreenRect.Min);
        Assert.Equal(new Vector2(5, 1280 - 5 - 40 - 10 - 40), rows[2].ScreenRect.Min);
        Assert.Equal(290, rows[0].Rect.Width, 1);                           // stretched across the padding
    }
}
