using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>Mini-game 3, the tug of war, as the rest of the game sees it.</summary>
public sealed class G3_MiniGame : IMiniGame
{
    public int LevelIndex => 2;

    public void Build(Scene scene) => G3_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G3_Script(goal);
}
