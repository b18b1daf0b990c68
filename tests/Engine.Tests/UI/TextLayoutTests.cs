/*
 * Checks line wrapping through TextLayout directly, and best-fit font sizing through a Text
 * component in a box of fixed size.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class TextLayoutTests
{
    [Fact]
    public void LongTextsWrapAtSpacesAndNewlinesAlwaysBreak()
    {
        var lines = TextLayout.Wrap("tap to jump over\nthe gap", 20, 100, wrap: true);
        // A line may be wider than 100 only if it is a single word, as there is no space to break
        // at.
        Assert.All(lines, l => Assert.True(TextLayout.Measurer.MeasureWidth(l, 20) <= 100 || !l.Contains(' ')));
        Assert.Equal("the gap", lines[^1]);
        // The newline alone gives two lines, so a third proves that the first part wrapped too.
        Assert.True(lines.Count >= 3);
        Assert.Single(TextLayout.Wrap("tap to jump over the gap", 20, 100, wrap: false));
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsItsBoxButNotBelowTheMinimum()
    {
        var f = new UiFixture();
        var rt = UiObject.Create("label", f.Canvas.Transform);
        rt.SizeDelta = new Vector2(200, 40);
        var text = rt.GameObject.AddComponent<Text>(t => { t.Content = "REVIVE NOW"; t.BestFit = true; t.MinSize = 10; t.MaxSize = 60; t.Wrap = false; });
        var fit = text.Layout();
        Assert.InRange(fit.FontSize, 10, 33);
        Assert.True(fit.Width <= 200.5f && fit.Height <= 40.5f);

        text.Content = "A MUCH LONGER CAPTION THAT CANNOT POSSIBLY FIT";
        // The minimum wins over fitting, so this caption stays at size 10.
        Assert.Equal(10, text.Layout().FontSize);
    }
}
