using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>Mini-game 6, the crowd run with shape gates and the castle battle, as the rest of the game sees it.</summary>
public sealed class G6_MiniGame : IMiniGame
{
    public int LevelIndex => 5;

    public void Build(Scene scene) => G6_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G6_Script(goal);
}
