using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>The stop-and-go race as the rest of the game sees it: level index 0, scene "Game_1".</summary>
public sealed class G1_MiniGame : IMiniGame
{
    public int LevelIndex => 0;

    public void Build(Scene scene) => G1_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G1_Script(goal);
}
