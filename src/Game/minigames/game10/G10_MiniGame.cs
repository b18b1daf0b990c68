using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>Mini-game 10, the shape-memory bridge, as the rest of the game sees it.</summary>
public sealed class G10_MiniGame : IMiniGame
{
    public int LevelIndex => 9;

    public void Build(Scene scene) => G10_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G10_Script(goal);
}
