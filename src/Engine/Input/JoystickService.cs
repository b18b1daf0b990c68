using LastStanding.Engine.Core;

namespace LastStanding.Engine.Input;

/// <summary>Updates on-screen joysticks right after the interface's pointer pass, before any behaviour reads them.</summary>
public sealed class JoystickService : IWorldService
{
    /// <summary>Just after the event system (which runs at −1000).</summary>
    public const int PhaseOrder = -900;

    readonly List<FloatingJoystick> _sticks = new();

    /// <summary>The most recently enabled joystick, if any.</summary>
    public FloatingJoystick? Active => _sticks.Count > 0 ? _sticks[^1] : null;

    public void Attach(World world) => world.AddPhase(WorldPhase.EarlyUpdate, PhaseOrder, Tick);

    internal void Add(FloatingJoystick j) { if (!_sticks.Contains(j)) _sticks.Add(j); }
    internal void Remove(FloatingJoystick j) => _sticks.Remove(j);

    void Tick()
    {
        for (int i = 0; i < _sticks.Count; i++)
            if (_sticks[i].IsActiveAndEnabled) _sticks[i].Process();
    }
}
