using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>Mini-game 16, the lava tower, as the rest of the game sees it.</summary>
public sealed class G16_MiniGame : IMiniGame
{
    public int LevelIndex => 15;

    public void Build(Scene scene) => G16_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G16_Script(goal);
}
