/*
 * Checks how keys and gamepad buttons map to the tap and back actions, and that a headless host
 * reports no motion sensors. Input set on the host becomes visible to the world's input only
 * through Step.
 */
using System.Numerics;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Input;

namespace LastStanding.Engine.Tests.Input;

public class KeyboardActionsTests
{
    [Fact]
    public void SpaceAndGamepadAAreTheMainTapAndEscapeIsBack()
    {
        var host = new HeadlessHost();
        host.Input.Press(Key.Space);
        host.Step();
        Assert.True(KeyboardActions.MainTapDown(host.World.Input));
        // A second step with Space still down ends the one-frame Down state, while Held stays
        // true.
        host.Step();
        Assert.False(KeyboardActions.MainTapDown(host.World.Input));
        Assert.True(KeyboardActions.MainTapHeld(host.World.Input));
        host.Input.ReleaseAll();
        host.Input.Hold(GamepadButton.A, true);
        host.Step();
        Assert.True(KeyboardActions.MainTapDown(host.World.Input));
        host.Input.ReleaseAll();
        host.Input.Press(Key.Escape);
        host.Step();
        Assert.True(KeyboardActions.BackDown(host.World.Input));
    }

    [Fact]
    public void TheDesktopHasNoMotionSensors()
    {
        var host = new HeadlessHost();
        host.Step();
        Assert.False(MotionSensors.IsAvailable(host.World.Input));
        Assert.False(MotionSensors.TryGetAcceleration(host.World.Input, out var a));
        // A failed read still sets the out value, to zero.
        Assert.Equal(Vector3.Zero, a);
        Assert.False(MotionSensors.IsShaking(host.World.Input));
    }
}
