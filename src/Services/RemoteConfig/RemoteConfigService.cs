using System.Text.Json;
using LastStanding.Engine.Logging;
using LastStanding.Services.Common;

namespace LastStanding.Services.RemoteConfig;

/// <summary>
/// Remote configuration read from a JSON file (<see cref="FileName"/> in the data folder, or an explicit path),
/// falling back to the shipped defaults. A fetch answers after a short delay on the main thread; fetched values
/// apply only after <see cref="Activate"/>. While subscribed, a changed file is delivered as a real-time update.
/// A malformed file is a failed fetch (or an update with an error) and one log line, never an exception.
/// </summary>
public sealed partial class RemoteConfigService
{
    /// <summary>Name of the overriding file in the data folder.</summary>
    public const string FileName = "remote_config.json";
    /// <summary>Real seconds a fetch takes.</summary>
    public const float DefaultFetchDelay = 0.3f;
    /// <summary>Real seconds between two looks at the file while updates are subscribed.</summary>
    public const float PollSeconds = 0.5f;

    readonly IScheduler _scheduler;
    readonly string? _path;
    Dictionary<string, JsonElement> _fetched = new();
    Dictionary<string, JsonElement> _active = new();

    /// <param name="scheduler">delivers results on the main thread</param>
    /// <param name="path">the configuration file; null uses only the shipped defaults</param>
    public RemoteConfigService(IScheduler scheduler, string? path, float fetchDelay = DefaultFetchDelay)
    {
        _scheduler = scheduler;
        _path = path;
        FetchDelay = fetchDelay;
    }

    /// <summary>The file an explicit option names, else the data folder's file.</summary>
    public static string ResolvePath(string? explicitPath, string dataFolder) => explicitPath ?? Path.Combine(dataFolder, FileName);

    public float FetchDelay { get; set; }
    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;
    public string? ConfigPath => _path;

    /// <summary>Reads the configuration after <see cref="FetchDelay"/>; <paramref name="done"/> gets true on success.</summary>
    public void FetchAsync(Action<bool> done)
    {
        _scheduler.After(FetchDelay, () =>
        {
            bool ok = TryRead(out var values, out string? error);
            if (ok) _fetched = values!;
            else Log.Warning($"Remote configuration fetch failed: {error}");
            LastFetchStatus = ok ? FetchStatus.Success : FetchStatus.Failure;
            done(ok);
        });
    }

    /// <summary>Makes the last fetched values the ones read.</summary>
    public void Activate() => _active = new Dictionary<string, JsonElement>(_fetched);

    public ConfigValue GetValue(string key) => _active.TryGetValue(key, out var e) ? new ConfigValue(e) : ConfigValue.Missing;

    public bool HasKey(string key) => _active.ContainsKey(key);

    bool TryRead(out Dictionary<string, JsonElement>? values, out string? error)
    {
        values = null; error = null;
        string text;
        try
        {
            text = _path is not null && File.Exists(_path) ? File.ReadAllText(_path) : DefaultRemoteConfig.Json;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "the file does not hold an object"; return false; }
            values = new Dictionary<string, JsonElement>();
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}
