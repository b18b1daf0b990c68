using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>Mini-game 24, hunters and seekers with keys and doors, as the rest of the game sees it.</summary>
public sealed class G24_MiniGame : IMiniGame
{
    public int LevelIndex => 23;

    public void Build(Scene scene) => G24_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G24_Script(goal);
}
