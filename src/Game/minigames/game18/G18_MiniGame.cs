using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>Mini-game 18, seek and cage, as the rest of the game sees it.</summary>
public sealed class G18_MiniGame : IMiniGame
{
    public int LevelIndex => 17;

    public void Build(Scene scene) => G18_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G18_Script(goal);
}
