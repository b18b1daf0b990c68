/*
 * Drives a floating joystick through a UI fixture by pointer, keyboard and gamepad stick, and
 * checks the axes it reports. Make builds the canvas and joystick; a test then feeds input and
 * reads the state after the frame has run. The begin and end flags are read right after the press
 * or release that causes them.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tests.UI;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.Input;

public class FloatingJoystickTests
{
    static (UiFixture f, FloatingJoystick j) Make()
    {
        var f = new UiFixture();
        var j = FloatingJoystick.Create(f.Canvas);   // ring 260 across: full deflection at 130 px
        return (f, j);
    }

    [Theory]
    [InlineData(65, 0, 0.5f, 0f)]
    [InlineData(0, -130, 0f, -1f)]
    [InlineData(400, 0, 1f, 0f)]      // beyond the ring: clamped to length 1
    [InlineData(8, 0, 0f, 0f)]        // inside the dead zone
    public void DraggingFromWhereTheTouchLandedGivesAxesWithinTheRing(float dx, float dy, float h, float v)
    {
        // Offsets are divided by the 130 px radius: 65 px gives 0.5, 400 px would give 3.08 and is
        // cut to 1, and 8 px gives 0.06, which counts as zero. Y keeps its sign.
        var (f, j) = Make();
        var start = new Vector2(300, 500);
        f.Press(start);
        Assert.True(j.TouchBegan);
        Assert.True(j.Background!.GameObject.ActiveSelf);
        // The ring centres itself on the landing point, so the drag below is measured from there.
        Assert.Equal(start, j.Background.ScreenRect.Center);

        f.MoveTo(start + new Vector2(dx, dy));
        Assert.True(j.IsTouching);
        Assert.Equal(h, j.Horizontal, 3);
        Assert.Equal(v, j.Vertical, 3);

        f.Release();
        Assert.True(j.TouchEnded);
        Assert.False(j.IsTouching);
        Assert.Equal(Vector2.Zero, j.Direction);
        Assert.False(j.Background.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATouchOnAButtonDoesNotWakeTheJoystick()
    {
        var (f, j) = Make();
        var b = f.AddButton<Button>("pause", new Vector2(360, 1200));
        f.Press(new Vector2(360, 1200));
        Assert.False(j.IsTouching);
        Assert.False(j.Background!.GameObject.ActiveSelf);
        Assert.True(b.IsPressed);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    public void KeysSteerAndCountAsTheTouchThatStartedMovement(Key key, float h, float v)
    {
        var (f, j) = Make();
        f.Host.Input.Press(key);
        f.Host.Step();
        Assert.True(j.TouchBegan);
        Assert.True(j.IsTouching && j.FromKeys);
        Assert.Equal(new Vector2(h, v), j.Direction);
        f.Host.Input.Release(key);
        f.Host.Step();
        Assert.True(j.TouchEnded);
        Assert.False(j.IsTouching);
    }

    [Fact]
    public void DiagonalKeysAndTheStickStayInsideTheUnitCircle()
    {
        var (f, j) = Make();
        f.Host.Input.Press(Key.W);
        f.Host.Input.Press(Key.D);
        f.Host.Step();
        // W and D together would add up to (1, 1), length 1.41; the result is scaled back to
        // length 1.
        Assert.Equal(1f, j.Direction.Length(), 3);
        f.Host.Input.ReleaseAll();
        f.Host.Input.GamepadLeftStick = new Vector2(0.1f, 0.1f);
        f.Host.Step();
        Assert.False(j.IsTouching);   // inside the stick's dead zone
        f.Host.Input.GamepadLeftStick = new Vector2(0, -0.8f);
        f.Host.Step();
        // Past the dead zone the stick value comes through unscaled.
        Assert.Equal(new Vector2(0, -0.8f), j.Direction);
    }
}
