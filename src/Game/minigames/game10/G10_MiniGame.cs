using LastStanding.Engine.Scenes;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>Mini-game 10, the shape-memory bridge, as the rest of the game sees it.</summary>
public sealed class G10_MiniGame : IMiniGame, IGalleryMoment
{
    public int LevelIndex => 9;

    /// <summary>By then the first row has flashed its order and the shape buttons are up.</summary>
    public float GallerySeconds => 8f;

    public void Build(Scene scene) => G10_Scene.Build(scene);

    public ILevelScript CreateScript(AutoplayGoal goal) => new G10_Script(goal);
}
