using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>Mini-game 22, the jump-rope crossing, as the rest of the game sees it.</summary>
public sealed class G22_MiniGame : IMiniGame
{
    public int LevelIndex => 21;

    public void Build(Scene scene) => G22_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G22_Script(goal);
}
