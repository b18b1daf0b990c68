using LastStanding.Engine.Core;
using LastStanding.Engine.Input;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Fills the frame's input snapshot from the window (mouse, touch, keyboard, gamepad).</summary>
public interface IInputSource
{
    void Poll(World world, InputState into);
}
