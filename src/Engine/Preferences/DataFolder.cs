namespace LastStanding.Engine.Preferences;

/// <summary>Where the player's files live: the per-user application data folder plus the game's name, unless overridden.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's folder inside the user's application data.</summary>
    public const string GameFolderName = "LastStanding";

    /// <summary>The data folder (<paramref name="overridePath"/> if given), created if missing.</summary>
    public static string Resolve(string? overridePath = null)
    {
        string path = string.IsNullOrWhiteSpace(overridePath)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), GameFolderName)
            : Path.GetFullPath(overridePath);
        Directory.CreateDirectory(path);
        return path;
    }
}
