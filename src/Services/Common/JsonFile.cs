using System.Text.Json;
using System.Text.Json.Serialization;
using LastStanding.Engine.Logging;

namespace LastStanding.Services.Common;

/// <summary>
/// Reads and writes the stand-ins' small JSON files. Nothing here throws: a missing or broken file reads as
/// "nothing", a failed write is logged and reported as false, and writes go to a temporary file first so a crash
/// mid-write never leaves half a file behind.
/// </summary>
internal static class JsonFile
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The file's content, or null when it is missing or unreadable (the latter logged once).</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            if (!File.Exists(path)) return null;
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Could not read {Path.GetFileName(path)} ({e.Message}); using defaults.");
            return null;
        }
    }

    /// <summary>One top-level property of the file, or null when the file or the property is missing or broken.</summary>
    public static T? ReadSection<T>(string path, string section) where T : class
    {
        var root = Read<Dictionary<string, JsonElement>>(path);
        if (root == null) return null;
        var entry = root.FirstOrDefault(p => string.Equals(p.Key, section, StringComparison.OrdinalIgnoreCase));
        if (entry.Key == null || entry.Value.ValueKind != JsonValueKind.Object) return null;
        try { return entry.Value.Deserialize<T>(Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Could not read the \"{section}\" settings in {Path.GetFileName(path)} ({e.Message}); using defaults.");
            return null;
        }
    }

    /// <summary>Writes the value through a temporary file and a rename; false (and a log line) when that fails.</summary>
    public static bool WriteAtomic<T>(string path, T value)
    {
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temp, JsonSerializer.Serialize(value, Options));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Could not save {Path.GetFileName(path)} ({e.Message}).");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception) { /* the next write tries again */ }
            return false;
        }
    }
}
