using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;

namespace LastStanding.Game.Core;

/// <summary>
/// The one control map of every level on the desktop. The floating joystick = WASD / arrows / left stick or a drag
/// (<see cref="Move"/>); hold or tap = Space / gamepad A / the pointer (<see cref="TapDown"/>, <see cref="Held"/>);
/// left/right taps = Left/Right or A/D or a tap on that half of the screen (<see cref="SideTap"/>); answer buttons =
/// 1, 2, 3 or the pad's X, A, B (<see cref="Answer"/>); a choice among objects = arrows to move a highlight and
/// Enter / Space / pad A to pick (<see cref="ChoiceStep"/>, <see cref="Confirm"/>); a swipe = a mouse drag, or aim
/// with the arrows and hold Space for power (<see cref="AimAxes"/> with <see cref="Held"/>). Pointer presses that land
/// on the interface (a button, the boost) never count as a level's tap.
/// </summary>
public static class LevelControls
{
    /// <summary>Steering: the level's floating joystick when it has one (it reads the keys and the stick itself), else the keys and the stick.</summary>
    public static Vector2 Move(InputState input) =>
        FloatingJoystick.Current is { IsActiveAndEnabled: true } stick ? stick.Direction : KeyboardActions.MovementAxes(input);

    /// <summary>The pointer went down this frame on the scene, not on the interface.</summary>
    public static bool PointerTapDown(InputState input) => input.PointerDown && !UtilsKit.IsPointerOverUIElement();

    /// <summary>A tap began this frame: Space, gamepad A, or the pointer on the scene.</summary>
    public static bool TapDown(InputState input) => KeyboardActions.MainTapDown(input) || PointerTapDown(input);

    /// <summary>A hold is on: Space, gamepad A or the pointer held (a hold that began on the interface does not count).</summary>
    public static bool Held(InputState input) => KeyboardActions.MainTapHeld(input) || (input.PointerHeld && !UtilsKit.IsPointerOverUIElement());

    /// <summary>The hold ended this frame.</summary>
    public static bool Released(InputState input) =>
        !KeyboardActions.MainTapHeld(input) && !input.PointerHeld && (input.PointerUp || KeyboardActions.MainTapUp(input));

    /// <summary>−1 for a left tap, +1 for a right tap, 0 for none: Left/A, Right/D, the d-pad, or a pointer tap on that half of the screen.</summary>
    public static int SideTap(InputState input, float screenWidth)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A) || input.GetButtonDown(GamepadButton.DPadLeft)) return -1;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D) || input.GetButtonDown(GamepadButton.DPadRight)) return 1;
        if (!PointerTapDown(input)) return 0;
        return input.PointerPosition.X < screenWidth * 0.5f ? -1 : 1;
    }

    /// <summary>Index 0, 1 or 2 of an answer button pressed by key (1, 2, 3) or pad (X, A, B) this frame; −1 for none.</summary>
    public static int Answer(InputState input)
    {
        if (input.GetKeyDown(Key.Digit1) || input.GetButtonDown(GamepadButton.X)) return 0;
        if (input.GetKeyDown(Key.Digit2) || input.GetButtonDown(GamepadButton.A)) return 1;
        if (input.GetKeyDown(Key.Digit3) || input.GetButtonDown(GamepadButton.B)) return 2;
        return -1;
    }

    /// <summary>Moves a highlight among objects: −1 (Left/Up/A/W or the d-pad), +1 (Right/Down/D/S), 0 for none.</summary>
    public static int ChoiceStep(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.A) || input.GetKeyDown(Key.W)
            || input.GetButtonDown(GamepadButton.DPadLeft) || input.GetButtonDown(GamepadButton.DPadUp)) return -1;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.D) || input.GetKeyDown(Key.S)
            || input.GetButtonDown(GamepadButton.DPadRight) || input.GetButtonDown(GamepadButton.DPadDown)) return 1;
        return 0;
    }

    /// <summary>Picks the highlighted object: Enter, Space or pad A.</summary>
    public static bool Confirm(InputState input) => input.GetKeyDown(Key.Enter) || KeyboardActions.MainTapDown(input);

    /// <summary>The keyboard form of a swipe's aim: arrows / WASD / the stick, length at most 1.</summary>
    public static Vector2 AimAxes(InputState input) => KeyboardActions.MovementAxes(input);

    /// <summary>Any of the level's own inputs this frame (closes the tutorial hint for a keyboard or pad player too).</summary>
    public static bool AnyAction(InputState input) =>
        Held(input) || KeyboardActions.MovementAxes(input) != Vector2.Zero || Answer(input) >= 0 || input.GetKeyDown(Key.Enter);
}
