using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>Mini-game 8, catch the runners, as the rest of the game sees it.</summary>
public sealed class G8_MiniGame : IMiniGame
{
    public int LevelIndex => 7;

    public void Build(Scene scene) => G8_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G8_Script(goal);
}
