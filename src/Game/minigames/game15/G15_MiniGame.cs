using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>The weapon brawl as the rest of the game sees it: level index 14, scene "Game_15".</summary>
public sealed class G15_MiniGame : IMiniGame
{
    public int LevelIndex => 14;

    public void Build(Scene scene) => G15_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G15_Script(goal);
}
