using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>
/// Held-state input that a test or a scripted player sets; each frame it becomes a snapshot with the down/up
/// edges worked out from the previous frame.
/// </summary>
public sealed class ScriptedInput
{
    readonly bool[] _keys = new bool[(int)Key.Count];
    readonly bool[] _prevKeys = new bool[(int)Key.Count];
    readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    readonly bool[] _prevPad = new bool[(int)GamepadButton.Count];
    bool _prevPointer;
    Vector2 _prevPosition;
    bool _first = true;

    public bool PointerHeld { get; set; }
    public Vector2 PointerPosition { get; set; } = new(360, 640);
    public Vector2 GamepadLeftStick { get; set; }

    public void Press(Key k) => _keys[(int)k] = true;
    public void Release(Key k) => _keys[(int)k] = false;
    public void Hold(Key k, bool held) => _keys[(int)k] = held;
    public void Hold(GamepadButton b, bool held) => _pad[(int)b] = held;

    /// <summary>Puts the pointer down at a point (it stays down until <see cref="PointerRelease"/>).</summary>
    public void PointerPress(Vector2 at) { PointerPosition = at; PointerHeld = true; }
    public void PointerRelease() => PointerHeld = false;

    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_pad);
        PointerHeld = false;
        GamepadLeftStick = Vector2.Zero;
    }

    /// <summary>Writes this frame's snapshot.</summary>
    public void Fill(InputState s)
    {
        s.PointerHeld = PointerHeld;
        s.PointerDown = PointerHeld && !_prevPointer;
        s.PointerUp = !PointerHeld && _prevPointer;
        s.PointerPosition = PointerPosition;
        s.PointerDelta = _first ? Vector2.Zero : PointerPosition - _prevPosition;
        s.GamepadLeftStick = GamepadLeftStick;
        s.Touches.Clear();
        for (int i = 0; i < _keys.Length; i++) s.SetKey((Key)i, _keys[i], _prevKeys[i]);
        for (int i = 0; i < _pad.Length; i++) s.SetButton((GamepadButton)i, _pad[i], _prevPad[i]);
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(_pad, _prevPad, _pad.Length);
        _prevPointer = PointerHeld;
        _prevPosition = PointerPosition;
        _first = false;
    }
}
