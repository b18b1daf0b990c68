using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>
/// Keyboard and gamepad stand-ins for touch play: Space / gamepad A is the level's main tap, Escape / gamepad Start
/// opens and closes pause or settings, WASD / arrows / the left stick steer.
/// </summary>
public static class KeyboardActions
{
    /// <summary>Stick deflection below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>The main tap went down this frame.</summary>
    public static bool MainTapDown(InputState input) =>
        input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A);

    /// <summary>The main tap is held (hold-to-act levels).</summary>
    public static bool MainTapHeld(InputState input) =>
        input.GetKey(Key.Space) || input.GetButton(GamepadButton.A);

    /// <summary>The main tap was released this frame.</summary>
    public static bool MainTapUp(InputState input) => input.GetKeyUp(Key.Space);

    /// <summary>Back / pause was pressed this frame.</summary>
    public static bool BackDown(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButton.Start) || input.GetButtonDown(GamepadButton.Back);

    /// <summary>Steering from the keys (WASD and arrows), length at most 1.</summary>
    public static Vector2 KeyAxes(InputState input)
    {
        float x = 0, y = 0;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) x -= 1;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) x += 1;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) y -= 1;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) y += 1;
        var v = new Vector2(x, y);
        return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    /// <summary>Steering from the gamepad's left stick (or the d-pad), zero inside the dead zone.</summary>
    public static Vector2 StickAxes(InputState input)
    {
        var v = input.GamepadLeftStick;
        if (input.GetButton(GamepadButton.DPadLeft)) v.X = -1;
        if (input.GetButton(GamepadButton.DPadRight)) v.X = 1;
        if (input.GetButton(GamepadButton.DPadDown)) v.Y = -1;
        if (input.GetButton(GamepadButton.DPadUp)) v.Y = 1;
        if (v.Length() < StickDeadZone) return Vector2.Zero;
        return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    /// <summary>Keys first, then the stick: the steering a player gives without touching the screen.</summary>
    public static Vector2 MovementAxes(InputState input)
    {
        var k = KeyAxes(input);
        return k != Vector2.Zero ? k : StickAxes(input);
    }
}
