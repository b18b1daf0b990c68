using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>Mini-game 9, the tightrope over the tiger, as the rest of the game sees it.</summary>
public sealed class G9_MiniGame : IMiniGame
{
    public int LevelIndex => 8;

    public void Build(Scene scene) => G9_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G9_Script(goal);
}
