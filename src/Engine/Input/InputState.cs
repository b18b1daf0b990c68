using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>
/// What the player does this frame, taken once per frame by the host. Pointer positions are screen pixels;
/// the mouse's left button is the primary pointer; real touches arrive in <see cref="Touches"/>.
/// "Down"/"Up" are true only on the frame the change happened. Screen pixels have their origin at the
/// bottom-left corner with +Y up; the window backend converts.
/// </summary>
public sealed class InputState
{
    readonly bool[] _keysHeld = new bool[(int)Key.Count];
    readonly bool[] _keysDown = new bool[(int)Key.Count];
    readonly bool[] _keysUp = new bool[(int)Key.Count];
    readonly bool[] _padHeld = new bool[(int)GamepadButton.Count];
    readonly bool[] _padDown = new bool[(int)GamepadButton.Count];

    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerUp { get; set; }
    /// <summary>Right mouse button held.</summary>
    public bool SecondaryHeld { get; set; }
    public float ScrollDelta { get; set; }
    public List<TouchPoint> Touches { get; } = new();
    /// <summary>Left stick of the first gamepad, −1..1, +Y up.</summary>
    public Vector2 GamepadLeftStick { get; set; }
    public bool GamepadConnected { get; set; }
    /// <summary>Accelerometer and shake sensors; desktops report none.</summary>
    public bool AccelerometerAvailable { get; set; }
    public Vector3 Acceleration { get; set; }
    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; set; } = "";

    public bool GetKey(Key k) => _keysHeld[(int)k];
    public bool GetKeyDown(Key k) => _keysDown[(int)k];
    public bool GetKeyUp(Key k) => _keysUp[(int)k];
    public bool GetButton(GamepadButton b) => _padHeld[(int)b];
    public bool GetButtonDown(GamepadButton b) => _padDown[(int)b];

    public bool AnyKeyHeld { get { foreach (bool b in _keysHeld) if (b) return true; return false; } }

    /// <summary>Sets a key's state for this frame, deriving down/up from the previous frame's held state.</summary>
    public void SetKey(Key k, bool held, bool wasHeld)
    {
        _keysHeld[(int)k] = held;
        _keysDown[(int)k] = held && !wasHeld;
        _keysUp[(int)k] = !held && wasHeld;
    }

    public void SetButton(GamepadButton b, bool held, bool wasHeld)
    {
        _padHeld[(int)b] = held;
        _padDown[(int)b] = held && !wasHeld;
    }

    /// <summary>Copies this snapshot into <paramref name="into"/> (reusing its storage).</summary>
    public void CopyTo(InputState into)
    {
        into.PointerPosition = PointerPosition; into.PointerDelta = PointerDelta;
        into.PointerDown = PointerDown; into.PointerHeld = PointerHeld; into.PointerUp = PointerUp;
        into.SecondaryHeld = SecondaryHeld; into.ScrollDelta = ScrollDelta;
        into.Touches.Clear(); into.Touches.AddRange(Touches);
        into.GamepadLeftStick = GamepadLeftStick; into.GamepadConnected = GamepadConnected;
        into.AccelerometerAvailable = AccelerometerAvailable; into.Acceleration = Acceleration;
        into.TypedText = TypedText;
        Array.Copy(_keysHeld, into._keysHeld, _keysHeld.Length);
        Array.Copy(_keysDown, into._keysDown, _keysDown.Length);
        Array.Copy(_keysUp, into._keysUp, _keysUp.Length);
        Array.Copy(_padHeld, into._padHeld, _padHeld.Length);
        Array.Copy(_padDown, into._padDown, _padDown.Length);
    }
}
