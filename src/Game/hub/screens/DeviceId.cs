using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Preferences;

namespace LastStanding.Game.Hub.Screens;

/// <summary>
/// This install's device identifier for the test-device list: made once, kept in a file of the data folder, so it
/// stays the same across launches and differs between installs.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device_id.txt";

    /// <summary>Reads the identifier from <paramref name="folder"/>, creating it on first use.</summary>
    public static string Read(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                string kept = File.ReadAllText(path).Trim();
                if (kept.Length > 0) return kept;
            }
            string id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The device identifier could not be kept: " + e.Message);
            return "";
        }
    }

    /// <summary>The identifier of the running install, from the folder of the world's preferences store.</summary>
    public static string Current(World world)
    {
        if (!world.TryGetService<PreferencesStore>(out var store)) return "";
        string? folder = Path.GetDirectoryName(store.FilePath);
        return folder is null ? "" : Read(folder);
    }

    /// <summary>Whether <paramref name="id"/> is one of the ";"-separated entries of <paramref name="list"/> (exact match).</summary>
    public static bool IsListed(string list, Func<string> id)
    {
        if (list.Length == 0) return false;
        var entries = list.Split(';');
        string mine = id();
        if (mine.Length == 0) return false;
        foreach (var e in entries) if (e == mine) return true;
        return false;
    }
}
