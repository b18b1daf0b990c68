using System.Globalization;

namespace LastStanding.Game.Core;

/// <summary>
/// One level of the round in all its forms: the index (0..23) the progress stores, the number (1..24) players and
/// the command line use, the scene name and the scene's build index.
/// </summary>
public readonly record struct LevelId(int Index)
{
    /// <summary>The level numbered <paramref name="number"/> (1-based).</summary>
    public static LevelId FromNumber(int number) => new(number - 1);

    /// <summary>The level whose scene is <paramref name="sceneName"/>, or null for any other scene.</summary>
    public static LevelId? FromScene(string sceneName)
    {
        if (!sceneName.StartsWith(ScenePrefix, StringComparison.Ordinal)) return null;
        return int.TryParse(sceneName.AsSpan(ScenePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? FromNumber(n) : null;
    }

    const string ScenePrefix = "Game_";

    public int Number => Index + 1;
    public string SceneName => ScenePrefix + Number.ToString(CultureInfo.InvariantCulture);
    public int BuildIndex => GameScenes.HallBuildIndex + 1 + Index;
}
