using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>Mini-game 17, the hunter and seeker chase, as the rest of the game sees it.</summary>
public sealed class G17_MiniGame : IMiniGame
{
    public int LevelIndex => 16;

    public void Build(Scene scene) => G17_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G17_Script(goal);
}
