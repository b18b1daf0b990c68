using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>Mini-game 5, the escort maze, as the rest of the game sees it.</summary>
public sealed class G5_MiniGame : IMiniGame, IGalleryMoment
{
    public int LevelIndex => 4;

    /// <summary>By then the player has a group around them and the first guard is in view.</summary>
    public float GallerySeconds => 5f;

    public void Build(Scene scene) => G5_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G5_Script(goal);
}
