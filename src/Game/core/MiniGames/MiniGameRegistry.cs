/*
 * Scans its own assembly by reflection on first use and keeps one instance per mini-game for the
 * life of the process. Both lookups search that sorted list and return null when no game matches.
 */
using System.Reflection;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>Every mini-game compiled into the game, found once by type, ordered by level index.</summary>
public static class MiniGameRegistry
{
    /// <summary>
    /// Lazy also caches an exception from Discover, so a duplicate index fails again on later
    /// accesses.
    /// </summary>
    static readonly Lazy<IReadOnlyList<IMiniGame>> Found = new(Discover);

    public static IReadOnlyList<IMiniGame> All => Found.Value;

    /// <summary>
    /// Compares whole scene names built from the index: index 0 matches "Game_1".
    /// </summary>
    public static IMiniGame? ForScene(string sceneName) => All.FirstOrDefault(g => new LevelId(g.LevelIndex).SceneName == sceneName);

    public static IMiniGame? ForLevel(int levelIndex) => All.FirstOrDefault(g => g.LevelIndex == levelIndex);

    static IReadOnlyList<IMiniGame> Discover()
    {
        var games = typeof(MiniGameRegistry).Assembly.GetTypes()
            .Where(t => typeof(IMiniGame).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }
                        && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IMiniGame)Activator.CreateInstance(t)!)
            .OrderBy(g => g.LevelIndex)
            .ToList();
        // Two games on one index would make the lookups silently return just the first.
        var dup = games.GroupBy(g => g.LevelIndex).FirstOrDefault(g => g.Count() > 1);
        if (dup is not null) throw new InvalidOperationException($"Two mini-games claim level index {dup.Key}.");
        return games;
    }
}
