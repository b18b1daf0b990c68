using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>Mini-game 11, the heart run and the fist fight, as the rest of the game sees it.</summary>
public sealed class G11_MiniGame : IMiniGame
{
    public int LevelIndex => 10;

    public void Build(Scene scene) => G11_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G11_Script(goal);
}
