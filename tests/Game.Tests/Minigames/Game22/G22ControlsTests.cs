/*
 * Runs each way of walking and jumping in Game22 through the same check, one theory case per
 * control. The enums name the controls, and a switch turns each into raw key, pad or pointer input
 * on the fixture's finger. The result is read from the player: distance walked along Z, or the
 * isJumping flag.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Engine.UI;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game22;

/// <summary>Walking and jumping by keys, by the pad and by the pointer.</summary>
public sealed class G22ControlsTests : IDisposable
{
    readonly G22Fixture _f = new();

    public void Dispose() => _f.Dispose();

    Vector2 ScreenCentreOf(Engine.Core.Behaviour element) => RectTransform.Of(element.GameObject).ScreenRect.Center;

    public enum Walk { KeyUp, PadStick, WalkButton }

    [Theory]
    [InlineData(Walk.KeyUp)]
    [InlineData(Walk.PadStick)]
    [InlineData(Walk.WalkButton)]
    public void EachWalkControlWalksThePlayerWhileHeld(Walk how)
    {
        _f.Play();
        float z = _f.Player.Transform.Position.Z;
        switch (how)
        {
            case Walk.KeyUp: _f.Finger.Press(Key.Up); break;
            case Walk.PadStick: _f.Finger.GamepadLeftStick = Vector2.UnitY; break;
            // The pointer goes down and is not lifted, since walking lasts only while the button
            // is held.
            case Walk.WalkButton: _f.Finger.PointerPress(ScreenCentreOf(_f.UI.btnMove!)); break;
        }
        _f.Wait(0.5f);
        Assert.True(_f.Player.Transform.Position.Z > z + 1f);
        Assert.False(_f.Player.isJumping, "holding the walk button is not a tap on the scene");
    }

    public enum Hop { Space, PadA, SceneClick, JumpButton }

    [Theory]
    [InlineData(Hop.Space)]
    [InlineData(Hop.PadA)]
    [InlineData(Hop.SceneClick)]
    [InlineData(Hop.JumpButton)]
    public void EachJumpControlHops(Hop how)
    {
        _f.Play();
        switch (how)
        {
            case Hop.Space: _f.Press(Key.Space); break;
            case Hop.PadA:
                // A step runs with the button down before it is let go; pressing and releasing
                // with no step between could leave the game nothing to see.
                _f.Finger.Hold(GamepadButton.A, true);
                _f.Host.Step();
                _f.Finger.Hold(GamepadButton.A, false);
                _f.Host.Step();
                break;
            // Half the width and 0.55 of the height: a 1000 by 1000 screen would be tapped at
            // (500, 550).
            case Hop.SceneClick: _f.TapAt(new Vector2(_f.World.Screen.Width * 0.5f, _f.World.Screen.Height * 0.55f)); break;
            case Hop.JumpButton: _f.TapAt(ScreenCentreOf(_f.UI.btnJump!)); break;
        }
        Assert.True(_f.Player.isJumping);
    }
}
