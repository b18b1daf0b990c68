/*
 * Checks that an interface layer marked with SceneCover hides the layers beneath it only when it
 * is opaque. CentreUnderCover stacks a blue cover on a red image on two canvases, draws them
 * through WindowFixture's draw callback and returns the middle pixel. The theory then judges that
 * pixel's blue and red.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Raylib.Tests.Rendering;
using LastStanding.Engine.Raylib.UI;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Raylib.Tests.UI;

public class UiCoverTests
{
    /// <summary>A red interface under a covering layer of the given alpha, drawn by the interface pass alone.</summary>
    static Raylib_cs.Color CentreUnderCover(float coverAlpha)
    {
        var world = new World();
        world.MakeCurrent();
        var below = UiObject.CreateCanvas("below", sortingOrder: 0);
        var red = UiObject.Create("red", below.Transform);
        red.Stretch();
        red.GameObject.AddComponent<Image>(i => i.Color = Color.Red);
        // The higher sorting order puts this canvas in front of the red one.
        var above = UiObject.CreateCanvas("above", sortingOrder: 10);
        var cover = UiObject.Create("cover", above.Transform);
        cover.Stretch();
        cover.GameObject.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 1f, coverAlpha));
        cover.GameObject.AddComponent<SceneCover>();
        using var ui = new UiRenderer();
        var px = WindowFixture.Render(world, draw: () => ui.Draw(world));
        return WindowFixture.At(px, WindowFixture.Size / 2, WindowFixture.Size / 2);
    }

    [Theory]
    [InlineData(1f, false)]
    // a cover that lets the interface beneath show through must not hide it
    [InlineData(0.5f, true)]
    public void WhatLiesUnderACoveringLayerShowsOnlyThroughAPartlyClearOne(float alpha, bool redShows)
    {
        if (!WindowFixture.HasDisplay) return;
        var c = CentreUnderCover(alpha);
        Assert.True(c.B > 100, $"the cover must show: {c.R},{c.G},{c.B}");
        // At alpha 0.5 red and blue mix to roughly 127 each, which clears both limits; under an
        // opaque cover red must stay at 60 or less.
        Assert.Equal(redShows, c.R > 60);
    }
}
