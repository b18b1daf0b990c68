using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>The sweeping wheel as the rest of the game sees it: level index 19, scene "Game_20".</summary>
public sealed class G20_MiniGame : IMiniGame
{
    public int LevelIndex => 19;

    public void Build(Scene scene) => G20_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G20_Script(goal);
}
