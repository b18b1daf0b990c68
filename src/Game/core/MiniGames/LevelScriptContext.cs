using LastStanding.Engine.Core;
using LastStanding.Engine.Input;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>What a scripted player can see and touch each frame.</summary>
public sealed class LevelScriptContext(World world, ScriptedInput input, AutoplayGoal goal)
{
    public World World { get; } = world;
    public ScriptedInput Input { get; } = input;
    public AutoplayGoal Goal { get; } = goal;
}
