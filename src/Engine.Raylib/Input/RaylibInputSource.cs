/*
 * Fills the engine's input snapshot from raylib, and is the source RaylibHost uses by default,
 * calling Poll just before it ticks the world. Poll works through touches, primary pointer, keys,
 * pad and typed text, in that order; touches come first because one may stand in for the mouse.
 * Changes are found by comparing with the _prev fields, which are overwritten once they have been
 * used. Calling Poll twice in a frame would therefore hide key and touch changes from the reader
 * of the second snapshot.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Raylib.Hosting;
using RL = Raylib_cs.Raylib;
using Raylib_cs;
using EngineKey = LastStanding.Engine.Input.Key;
using EngineButton = LastStanding.Engine.Input.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace LastStanding.Engine.Raylib.Input;

/// <summary>
/// Reads the window's mouse, touches, keyboard and first gamepad into the frame's snapshot. The mouse's left button
/// is the primary pointer; positions are flipped to the engine's bottom-left origin. There is no accelerometer.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Pairs the two enums explicitly, so Poll visits the listed keys alone and order does not
    /// matter.
    /// </summary>
    static readonly (EngineKey key, KeyboardKey rl)[] KeyMap = BuildKeyMap();

    static readonly (EngineButton button, RlButton rl)[] PadMap =
    [
        (EngineButton.A, RlButton.RightFaceDown), (EngineButton.B, RlButton.RightFaceRight),
        (EngineButton.X, RlButton.RightFaceLeft), (EngineButton.Y, RlButton.RightFaceUp),
        (EngineButton.LeftShoulder, RlButton.LeftTrigger1), (EngineButton.RightShoulder, RlButton.RightTrigger1),
        (EngineButton.Start, RlButton.MiddleRight), (EngineButton.Back, RlButton.MiddleLeft),
        (EngineButton.DPadUp, RlButton.LeftFaceUp), (EngineButton.DPadDown, RlButton.LeftFaceDown),
        (EngineButton.DPadLeft, RlButton.LeftFaceLeft), (EngineButton.DPadRight, RlButton.LeftFaceRight),
    ];

    readonly bool[] _prevKeys = new bool[(int)EngineKey.Count];
    readonly bool[] _prevPad = new bool[(int)EngineButton.Count];
    readonly HashSet<int> _prevTouchIds = new();
    readonly HashSet<int> _touchIds = new();
    /// <summary>
    /// Last flipped position by touch id; an entry is removed when its touch ends, which keeps the
    /// dictionary from growing.
    /// </summary>
    readonly Dictionary<int, Vector2> _prevTouchPos = new();
    /// <summary>
    /// Whether the primary pointer counted as held last poll, by mouse or by a touch standing in
    /// for it.
    /// </summary>
    bool _prevPointer;
    Vector2 _prevPosition;
    bool _first = true;

    public void Poll(World world, InputState into)
    {
        int h = RL.GetScreenHeight();
        var m = RL.GetMousePosition();
        // Raylib measures Y down from the top: in a window 1280 high, a mouse at y = 100 becomes
        // 1180.
        var pos = new Vector2(m.X, h - m.Y);
        bool held = RL.IsMouseButtonDown(MouseButton.Left);

        // Live touches are added before ended ones, so whenever count is above zero, Touches[0] is
        // a finger still down; the pointer fallback below depends on that.
        into.Touches.Clear();
        _touchIds.Clear();
        int count = RL.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            int id = RL.GetTouchPointId(i);
            var tp = RL.GetTouchPosition(i);
            var p = new Vector2(tp.X, h - tp.Y);
            _touchIds.Add(id);
            // Must run before _prevTouchPos is overwritten below, or a moved finger would compare
            // equal to itself and look stationary.
            var phase = !_prevTouchIds.Contains(id) ? TouchPhase.Began
                : _prevTouchPos.TryGetValue(id, out var old) && old != p ? TouchPhase.Moved : TouchPhase.Stationary;
            into.Touches.Add(new TouchPoint(id, p, phase));
            _prevTouchPos[id] = p;
        }
        // Runs while _prevTouchIds still holds the last poll's ids. Remove both forgets the touch
        // and yields the position to report for its end.
        foreach (int id in _prevTouchIds)
            if (!_touchIds.Contains(id) && _prevTouchPos.Remove(id, out var last)) into.Touches.Add(new TouchPoint(id, last, TouchPhase.Ended));
        _prevTouchIds.Clear();
        _prevTouchIds.UnionWith(_touchIds);

        // Press and release events catch a click shorter than a frame (down and up in the same snapshot).
        bool pressed = RL.IsMouseButtonPressed(MouseButton.Left), released = RL.IsMouseButtonReleased(MouseButton.Left);
        // A real touch screen without mouse emulation still drives the primary pointer.
        if (!held && !pressed && !released && count > 0) { held = true; pos = into.Touches[0].Position; }

        into.PointerPosition = pos;
        into.PointerDelta = _first ? Vector2.Zero : pos - _prevPosition;
        into.PointerHeld = held;
        // A click shorter than a frame has pressed and released true but held false, so
        // PointerDown and PointerUp are both set while PointerHeld is not. A finger standing in
        // for the mouse raises no button events, so its edges come from _prevPointer: held turning
        // true gives down, turning false gives up.
        into.PointerDown = pressed || (held && !_prevPointer);
        into.PointerUp = released || (!held && _prevPointer && !pressed);
        into.SecondaryHeld = RL.IsMouseButtonDown(MouseButton.Right);
        into.ScrollDelta = RL.GetMouseWheelMove();
        _prevPointer = held;
        _prevPosition = pos;
        _first = false;

        foreach (var (key, rl) in KeyMap)
        {
            bool down = RL.IsKeyDown(rl);
            // The stored state has to be passed before the next line replaces it, otherwise a
            // change would not show.
            into.SetKey(key, down, _prevKeys[(int)key]);
            _prevKeys[(int)key] = down;
        }

        bool pad = RL.IsGamepadAvailable(0);
        into.GamepadConnected = pad;
        // Raylib reports a stick pushed up as negative Y; the sign is turned to match the upward Y
        // used for positions.
        into.GamepadLeftStick = pad
            ? new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        foreach (var (button, rl) in PadMap)
        {
            // Losing the pad makes the buttons read as up, so one held at that moment is passed on
            // as a change rather than staying stuck.
            bool down = pad && RL.IsGamepadButtonDown(0, rl);
            into.SetButton(button, down, _prevPad[(int)button]);
            _prevPad[(int)button] = down;
        }

        into.AccelerometerAvailable = false;
        into.Acceleration = Vector3.Zero;
        into.TypedText = ReadTyped();
    }

    /// <summary>
    /// Empties raylib's queue of typed code points, where 0 means nothing is left. ConvertFromUtf32
    /// is needed because a code point above 0xFFFF, such as an emoji, takes two chars.
    /// </summary>
    static string ReadTyped()
    {
        int c = RL.GetCharPressed();
        if (c == 0) return "";
        var sb = new System.Text.StringBuilder();
        while (c != 0) { sb.Append(char.ConvertFromUtf32(c)); c = RL.GetCharPressed(); }
        return sb.ToString();
    }

    /// <summary>
    /// The loops need consecutive values in both enums: Digit0 + 7 pairs with Zero + 7, which is
    /// KeyboardKey.Seven. A key missing from this list never reaches SetKey.
    /// </summary>
    static (EngineKey, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(EngineKey, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((EngineKey.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((EngineKey.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((EngineKey.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (EngineKey, KeyboardKey)[]
        {
            (EngineKey.Space, KeyboardKey.Space), (EngineKey.Enter, KeyboardKey.Enter), (EngineKey.Escape, KeyboardKey.Escape),
            (EngineKey.Tab, KeyboardKey.Tab), (EngineKey.Backspace, KeyboardKey.Backspace),
            (EngineKey.Left, KeyboardKey.Left), (EngineKey.Right, KeyboardKey.Right), (EngineKey.Up, KeyboardKey.Up), (EngineKey.Down, KeyboardKey.Down),
            (EngineKey.LeftShift, KeyboardKey.LeftShift), (EngineKey.RightShift, KeyboardKey.RightShift),
            (EngineKey.LeftControl, KeyboardKey.LeftControl), (EngineKey.RightControl, KeyboardKey.RightControl),
            (EngineKey.LeftAlt, KeyboardKey.LeftAlt), (EngineKey.RightAlt, KeyboardKey.RightAlt),
        });
        return list.ToArray();
    }
}
