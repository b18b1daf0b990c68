using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>Mini-game 2, the glass-step bridge, as the rest of the game sees it.</summary>
public sealed class G2_MiniGame : IMiniGame, IRunState
{
    public int LevelIndex => 1;

    public void Build(Scene scene) => G2_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G2_Script(goal);

    /// <summary>A new run starts its bridge afresh; within a run the rows follow on from play to play.</summary>
    public void ResetRunState() => G2_GameRound.PreStep = 0;
}
