using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>The searchlight yard as the rest of the game sees it: level index 20, scene "Game_21".</summary>
public sealed class G21_MiniGame : IMiniGame
{
    public int LevelIndex => 20;

    public void Build(Scene scene) => G21_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G21_Script(goal);
}
