using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>Mini-game 23, the push rounds on floating arenas, as the rest of the game sees it.</summary>
public sealed class G23_MiniGame : IMiniGame
{
    public int LevelIndex => 22;

    public void Build(Scene scene) => G23_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G23_Script(goal);
}
