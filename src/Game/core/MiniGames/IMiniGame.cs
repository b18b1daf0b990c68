using LastStanding.Engine.Scenes;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// One mini-game as the rest of the game sees it: the level scene it owns, the code that builds that scene, and
/// the scripted players that can win or lose it on purpose (autoplay and the level table test use them).
/// Implementations need a public parameterless constructor; <see cref="MiniGameRegistry"/> finds them, the game's
/// scene list builds the level scene with <see cref="Build"/>, and <see cref="LevelAutoplay"/> plays it with the
/// scripts. A new mini-game also adds its level index to the rows of the level table test.
/// </summary>
public interface IMiniGame
{
    /// <summary>Level index in the round, 0..23 (see <see cref="LevelId"/> for its scene).</summary>
    int LevelIndex { get; }

    /// <summary>Builds every object of the level scene.</summary>
    void Build(Scene scene);

    /// <summary>A scripted player that tries to reach the goal.</summary>
    ILevelScript CreateScript(AutoplayGoal goal);
}
