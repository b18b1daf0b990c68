using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>Mini-game 14, the fading floor, as the rest of the game sees it.</summary>
public sealed class G14_MiniGame : IMiniGame
{
    public int LevelIndex => 13;

    public void Build(Scene scene) => G14_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G14_Script(goal);
}
