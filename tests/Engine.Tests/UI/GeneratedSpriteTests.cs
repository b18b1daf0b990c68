/*
 * Checks the pixels of the built-in sprites by name, and the border of the sliced panel.
 * Sprites.Get returns a sprite whose texture holds four bytes per pixel, and the test judges its
 * shape by counting fully and partly opaque pixels.
 */
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Engine.Tests.UI;

public class GeneratedSpriteTests
{
    [Theory]
    [InlineData("coin")] [InlineData("heart")] [InlineData("key")] [InlineData("lock")] [InlineData("star")]
    [InlineData("cross")] [InlineData("check")] [InlineData("arrow")] [InlineData("finger")] [InlineData("play")]
    [InlineData("cart")] [InlineData("gear")] [InlineData("circle")] [InlineData("triangle")] [InlineData("square")]
    [InlineData("shapeStar")] [InlineData("umbrella")] [InlineData("ring")] [InlineData("panel")]
    [InlineData("nodeCurrent")] [InlineData("nodeCleared")] [InlineData("nodeFailed")] [InlineData("nodeLocked")]
    public void EverySpriteIsPaintedWithSoftEdgesAndAClearBorder(string name)
    {
        var sprite = Sprites.Get(name);
        Assert.NotNull(sprite);
        var tex = sprite!.Texture!;
        Assert.InRange(tex.Width, 128, 256);
        int opaque = 0, partial = 0;
        // Starts at the fourth byte and moves on by four, so only the alpha of each pixel is read.
        for (int i = 3; i < tex.Pixels.Length; i += 4)
        {
            if (tex.Pixels[i] == 255) opaque++;
            else if (tex.Pixels[i] > 0) partial++;
        }
        // The limits grow with the texture: at 128 wide, more than 512 solid pixels and more than
        // 64 soft ones are needed.
        Assert.True(opaque > tex.Width * 4, $"{name} has a solid body");
        Assert.True(partial > tex.Width / 2, $"{name} is anti-aliased");
        // The top-left pixel is outside every shape except the nine-sliced panel's rounded corner.
        Assert.Equal(0, tex.Pixels[3]);
    }

    [Fact]
    public void ThePanelKeepsItsCornersWhenSliced()
    {
        var p = Sprites.Panel;
        // The one-argument Vector4 repeats the value, so all four borders must be equal.
        Assert.Equal(new System.Numerics.Vector4(Sprites.PanelBorder), p.Border);
    }
}
