using LastStanding.Engine.Core;
using LastStanding.Engine.Input;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>What a scripted player can see and touch each frame.</summary>
public sealed class LevelScriptContext(World world, ScriptedInput input, AutoplayGoal goal)
{
    public World World { get; } = world;
    public ScriptedInput Input { get; } = input;
    public AutoplayGoal Goal { get; } = goal;
    /// <summary>The level controller of the loaded level scene (set by the driver before each call).</summary>
    public BaseLevelManager? Level { get; internal set; }
    /// <summary>The level's interface controller (set by the driver before each call).</summary>
    public BaseUIManager? Interface { get; internal set; }
    /// <summary>Frames the script has been called for since the level started playing.</summary>
    public int PlayingFrames { get; internal set; }
}
