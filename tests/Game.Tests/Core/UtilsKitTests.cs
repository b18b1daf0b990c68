/*
 * Exercises UtilsKit where it depends on a running world: pointer hits on the interface,
 * visibility of an ad placeholder and the animated money counter. The fixture supplies the world,
 * its screen size, input and clock, and each test arranges objects, steps the host and asks
 * UtilsKit.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class UtilsKitTests : IDisposable
{
    readonly ShellFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ThePointerIsOverTheInterfaceOnlyAboveAnElementOnTheUiLayer()
    {
        _f.World.Screen.Width = 720;
        _f.World.Screen.Height = 1280;
        var canvas = UiObject.CreateCanvas("canvas");
        var pad = UiObject.Create("pad", canvas.Transform);
        // A 200 by 200 pad centred on (200, 200), so the first pointer position is at its middle
        // and (600, 1000) is well outside.
        pad.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        pad.GameObject.AddComponent<Image>(i => i.Color = Color.White);

        _f.Host.Input.PointerPosition = new Vector2(200, 200);
        _f.Host.Step();
        Assert.True(UtilsKit.IsPointerOverUIElement());

        pad.GameObject.Layer = Layers.Default;
        // No step is needed after the layer change, and the pointer is still above the pad, so the
        // layer alone turns the answer to false.
        Assert.False(UtilsKit.IsPointerOverUIElement());
        pad.GameObject.Layer = Layers.UI;
        _f.Host.Input.PointerPosition = new Vector2(600, 1000);
        _f.Host.Step();
        Assert.False(UtilsKit.IsPointerOverUIElement());
    }

    [Theory]
    [InlineData(0f, 0f, -5f, 100f, 100f, 5f, true)]     // the player stands where the placeholder's forward points away from
    [InlineData(0f, 0f, 5f, 100f, 100f, 5f, false)]     // in front of its face: not counted
    [InlineData(5f, 0f, -5f, 100f, 100f, 5f, true)]     // 45° off its axis
    [InlineData(0f, 0f, -5f, 100f, 100f, -1f, false)]   // behind the camera
    [InlineData(0f, 0f, -5f, 0f, 100f, 5f, false)]      // on the screen's edge
    [InlineData(0f, 0f, 0f, 100f, 100f, 5f, true)]      // on the same spot
    public void APlaceholderCountsAsSeenOnScreenAndWithin55DegreesOfItsAxis(float px, float py, float pz, float sx, float sy, float sz, bool expected)
    {
        _f.World.Screen.Width = 720;
        _f.World.Screen.Height = 1280;
        var player = new GameObject("Player").Transform;
        player.Position = new Vector3(px, py, pz);
        var target = new GameObject("Board").Transform;   // faces +Z from the origin
        // The screen position is passed in ready-made, so no camera is set up: x and y are
        // compared with the 720 by 1280 screen, and a negative z means behind the camera.
        Assert.Equal(expected, UtilsKit.IsTargetVisibleImmersiveAds(player, target, new Vector3(sx, sy, sz)));
    }

    [Fact]
    public void TheMoneyCounterRunsTwoSecondsAndTheLaterOfTwoAnimationsHasTheLastWord()
    {
        var canvas = UiObject.CreateCanvas("canvas");
        var text = UiObject.Create("money", canvas.Transform).GameObject.AddComponent<Text>();
        UtilsKit.AnimateMoneyChange(text, 100, 300);
        _f.Host.RunFor(1f);
        // Half of the two seconds takes 100 to 300 to about 200, with 20 either way for frame
        // steps.
        Assert.InRange(int.Parse(text.Content, System.Globalization.CultureInfo.InvariantCulture), 180, 220);
        // Starts 1 s after the first, so the first ends at 2 s and this one at 3 s; the checks
        // fall at 2.05 s and 3.15 s.
        UtilsKit.AnimateMoneyChange(text, 200, 500);
        _f.Host.RunFor(1.05f);
        Assert.NotEqual("500", text.Content);   // the first has just finished; the second is half way
        _f.Host.RunFor(1.1f);
        Assert.Equal("500", text.Content);
    }
}
