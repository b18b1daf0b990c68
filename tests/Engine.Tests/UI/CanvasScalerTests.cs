using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(1440, 2560, 0.5f, 2f)]
    [InlineData(1280, 720, 0f, 1.7777778f)]   // landscape, fit width
    [InlineData(1280, 720, 1f, 0.5625f)]      // landscape, fit height
    [InlineData(1280, 720, 0.5f, 1f)]         // log-space blend of 16/9 and 9/16
    [InlineData(1080, 2400, 0f, 1.5f)]        // tall phone, fit width
    public void ScaleFollowsTheMatchBetweenWidthAndHeight(int w, int h, float match, float expected)
    {
        var f = new UiFixture(w, h);
        var scaler = f.Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, f.Canvas.ScaleFactor, 3);
        Assert.Equal(w / expected, f.Canvas.RootRect.Width, 1);
        Assert.Equal(h / expected, f.Canvas.RootRect.Height, 1);
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1280, 720, 0.5625f)]          // landscape: the height decides, the whole tall layout stays on screen
    [InlineData(1080, 2400, 1.5f)]            // tall phone: the width decides
    [InlineData(1440, 1280, 1f)]              // squarer than the layout: the height decides
    public void AnExpandingScalerKeepsTheWholeReferenceLayoutOnScreen(int w, int h, float expected)
    {
        var f = new UiFixture(w, h);
        var scaler = f.Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = 0.5f;
        scaler.Expand = true;
        Assert.Equal(expected, f.Canvas.ScaleFactor, 3);
        Assert.True(f.Canvas.RootRect.Width >= 720f - 0.1f && f.Canvas.RootRect.Height >= 1280f - 0.1f);
    }

    [Fact]
    public void AResizedWindowMovesAnchoredElementsAtOnce()
    {
        var f = new UiFixture();
        f.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        var corner = UiObject.Create("topRight", f.Canvas.Transform);
        corner.Place(Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        Assert.Equal(new Vector2(710, 1270), corner.ScreenRect.Max);

        f.World.Screen.Width = 1280;
        f.World.Screen.Height = 720;
        // Fitting the height: 0.5625 pixels per unit, the top-right corner stays 10 units (5.6 px) in.
        var max = corner.ScreenRect.Max;
        Assert.Equal(1280 - 10 * 0.5625f, max.X, 2);
        Assert.Equal(720 - 10 * 0.5625f, max.Y, 2);
    }
}
