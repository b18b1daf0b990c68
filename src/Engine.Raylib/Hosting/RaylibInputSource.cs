/*
 * Builds an input snapshot by comparing the window's present device state with what the previous
 * Poll call saw. Poll reads the mouse, hands the touches to PollTouches, then walks keys and pad
 * buttons through two static tables indexed by engine enum value. The fields ending in Were or
 * Was, along with _lastPointer, carry state from one call to the next. One instance should
 * therefore be polled once per frame, since a second call would compare the frame with itself and
 * lose movement and key changes.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using Raylib_cs;
using EGamepadButton = LastStanding.Engine.Input.GamepadButton;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Reads mouse, touches, keyboard and the first gamepad from the window; flips Y to the bottom-left origin.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Held state from the last poll, indexed by engine key value; SetKey receives it beside the
    /// new state.
    /// </summary>
    readonly bool[] _keysWere = new bool[(int)Key.Count];
    readonly bool[] _padWas = new bool[(int)EGamepadButton.Count];
    readonly Dictionary<int, Vector2> _touchesWere = new();
    readonly Dictionary<int, Vector2> _touchesNow = new();
    Vector2 _lastPointer;
    /// <summary>
    /// False until the first poll, when there is no earlier position to subtract.
    /// </summary>
    bool _havePointer;

    static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    /// <summary>
    /// Position in this array is the engine button's numeric value, because Poll casts the index
    /// back to the enum; reordering entries remaps the pad.
    /// </summary>
    static readonly RlGamepadButton[] PadMap =
    {
        RlGamepadButton.RightFaceDown, RlGamepadButton.RightFaceRight, RlGamepadButton.RightFaceLeft, RlGamepadButton.RightFaceUp,
        RlGamepadButton.LeftTrigger1, RlGamepadButton.RightTrigger1, RlGamepadButton.MiddleRight, RlGamepadButton.MiddleLeft,
        RlGamepadButton.LeftFaceUp, RlGamepadButton.LeftFaceDown, RlGamepadButton.LeftFaceLeft, RlGamepadButton.LeftFaceRight,
    };

    /// <summary>
    /// Relies on letters, digits and function keys being consecutive in the engine enum. Raylib's
    /// letter and digit codes equal ASCII, so i = 2 in the first loop maps Key.C to 'C' (67).
    /// Engine keys not assigned here stay at 0, KeyboardKey.Null.
    /// </summary>
    static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = (KeyboardKey)('A' + i);
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = (KeyboardKey)('0' + i);
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space; map[(int)Key.Enter] = KeyboardKey.Enter; map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab; map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Left] = KeyboardKey.Left; map[(int)Key.Right] = KeyboardKey.Right; map[(int)Key.Up] = KeyboardKey.Up; map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift; map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl; map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt; map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }

    public void Poll(World world, InputState into)
    {
        int h = Raylib_cs.Raylib.GetScreenHeight();
        Vector2 Flip(Vector2 p) => new(p.X, h - p.Y);

        var pointer = Flip(Raylib_cs.Raylib.GetMousePosition());
        // Both positions are already flipped, so moving the mouse up gives a positive Y delta.
        into.PointerDelta = _havePointer ? pointer - _lastPointer : Vector2.Zero;
        into.PointerPosition = pointer;
        _lastPointer = pointer;
        _havePointer = true;
        into.PointerDown = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        into.PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerUp = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        into.SecondaryHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right);
        into.ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMove();

        PollTouches(into, Flip);

        for (int k = 1; k < (int)Key.Count; k++)
        {
            bool held = Raylib_cs.Raylib.IsKeyDown(KeyMap[k]);
            into.SetKey((Key)k, held, _keysWere[k]);
            _keysWere[k] = held;
        }
        var typed = new System.Text.StringBuilder();
        // GetCharPressed takes one code point off a queue and returns 0 once it is empty, so
        // several characters typed within a frame are kept in order.
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c > 0; c = Raylib_cs.Raylib.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        into.TypedText = typed.ToString();

        bool pad = Raylib_cs.Raylib.IsGamepadAvailable(0);
        into.GamepadConnected = pad;
        into.GamepadLeftStick = pad
            ? new Vector2(Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        for (int b = 0; b < PadMap.Length; b++)
        {
            // With the pad unplugged this is false, so a button held at that moment goes through
            // SetButton as not held now but held before.
            bool held = pad && Raylib_cs.Raylib.IsGamepadButtonDown(0, PadMap[b]);
            into.SetButton((EGamepadButton)b, held, _padWas[b]);
            _padWas[b] = held;
        }
    }

    void PollTouches(InputState into, Func<Vector2, Vector2> flip)
    {
        into.Touches.Clear();
        _touchesNow.Clear();
        int n = Raylib_cs.Raylib.GetTouchPointCount();
        for (int i = 0; i < n; i++)
        {
            int id = Raylib_cs.Raylib.GetTouchPointId(i);
            var p = flip(Raylib_cs.Raylib.GetTouchPosition(i));
            _touchesNow[id] = p;
            var phase = !_touchesWere.TryGetValue(id, out var was) ? TouchPhase.Began : was == p ? TouchPhase.Stationary : TouchPhase.Moved;
            into.Touches.Add(new TouchPoint(id, p, phase));
        }
        // A finger missing from this poll is reported as Ended at its last known position. The
        // refill below then drops its id, so the end is reported once.
        foreach (var (id, p) in _touchesWere)
            if (!_touchesNow.ContainsKey(id)) into.Touches.Add(new TouchPoint(id, p, TouchPhase.Ended));
        _touchesWere.Clear();
        foreach (var (id, p) in _touchesNow) _touchesWere[id] = p;
    }
}
