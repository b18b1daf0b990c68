using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>Mini-game 12, the carousel horses, as the rest of the game sees it.</summary>
public sealed class G12_MiniGame : IMiniGame
{
    public int LevelIndex => 11;

    public void Build(Scene scene) => G12_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G12_Script(goal);
}
