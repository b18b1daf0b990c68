using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>Mini-game 4, candy peeling, as the rest of the game sees it.</summary>
public sealed class G4_MiniGame : IMiniGame
{
    public int LevelIndex => 3;

    public void Build(Scene scene) => G4_SceneBuilder.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G4_ScriptedPlayer(goal);
}
