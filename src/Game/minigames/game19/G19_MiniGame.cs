using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>Mini-game 19, the mingle rounds, as the rest of the game sees it.</summary>
public sealed class G19_MiniGame : IMiniGame
{
    public int LevelIndex => 18;

    public void Build(Scene scene) => G19_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G19_Script(goal);
}
