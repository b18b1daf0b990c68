using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>Mini-game 7, the ball toss duel, as the rest of the game sees it.</summary>
public sealed class G7_MiniGame : IMiniGame
{
    public int LevelIndex => 6;

    public void Build(Scene scene) => G7_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G7_Script(goal);
}
