using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>Mini-game 13, the three-station walk, as the rest of the game sees it.</summary>
public sealed class G13_MiniGame : IMiniGame
{
    public int LevelIndex => 12;

    public void Build(Scene scene) => G13_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G13_Script(goal);
}
