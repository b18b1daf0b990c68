using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// Lets the scripted player of the candy level choose a box. The box is chosen before the level starts, while
/// the shared autoplay driver only hands the pointer to scripts of a playing level; right after the driver has
/// written the frame's input, this writes the script's press into the same snapshot, so the box sees an ordinary
/// press and finds itself with the pointer's ray.
/// </summary>
public sealed class G4_BoxChoiceDriver : IWorldService
{
    /// <summary>Right after the shared driver.</summary>
    public const int PhaseOrder = LevelAutoplay.PhaseOrder + 1;

    World? _world;
    bool _pressed;

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.EarlyUpdate, PhaseOrder, Tick);
    }

    void Tick()
    {
        var world = _world!;
        var level = G4_LevelManager.Instance;
        if (level is not { IsAlive: true } || level.GamePlayState != GamePlayState.Waiting) { _pressed = false; return; }
        var auto = world.GetService<LevelAutoplay>();
        if (!auto.IsActive || auto.Script is not G4_ScriptedPlayer script) return;
        var input = world.Input;
        var press = script.ChoosingFrame(level, world.Time.UnscaledDeltaTime);
        if (press is { } at)
        {
            input.PointerPosition = at;
            input.PointerDown = !_pressed;
            input.PointerHeld = true;
            input.PointerUp = false;
            _pressed = true;
        }
        else if (_pressed)
        {
            input.PointerDown = false;
            input.PointerHeld = false;
            input.PointerUp = true;
            _pressed = false;
        }
    }
}
