using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Preferences;

/// <summary>
/// Whole numbers, decimals and text by key, kept in one file (<c>prefs.json</c>) in the data folder. Changes are
/// written at the end of a frame once a second of real time has passed since the first unsaved change, and by
/// <see cref="Save"/>/<see cref="Dispose"/> at exit. Writes go to a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash leaves either the old or the new file. A file that cannot be read is
/// moved aside (<c>prefs.json.corrupt-&lt;time&gt;</c>) and the store starts empty.
/// </summary>
public sealed partial class PreferencesStore : IWorldService, IDisposable
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "prefs.json";
    /// <summary>Real seconds a change may wait before it is written.</summary>
    public const double FlushDelaySeconds = 1.0;

    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, string> _strings = new();
    readonly TimeProvider _clock;
    World? _world;
    double _dirtySince = -1;
    bool _saveFailureReported;

    /// <summary>Opens (or starts) the store in <paramref name="folder"/>; <paramref name="clock"/> stamps moved-aside files.</summary>
    public PreferencesStore(string folder, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        _clock = clock ?? TimeProvider.System;
        Load();
    }

    /// <summary>Full path of the backing file.</summary>
    public string FilePath { get; }
    /// <summary>True while changes wait to be written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// The clock, in seconds, the flush delay is counted on; the world's real time when null. A headless run whose
    /// world clock races ahead of the wall clock sets a wall clock here, so the file is still written about once a
    /// second rather than hundreds of times.
    /// </summary>
    public Func<double>? FlushClock { get; set; }

    double FlushNow(World world) => FlushClock?.Invoke() ?? world.Time.RealTime;

    public void Attach(World world)
    {
        _world = world;
        // The clock is only read while something waits to be written.
        world.AddPhase(WorldPhase.EndOfFrame, 1000, () => { if (IsDirty) Tick(FlushNow(world)); });
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        RemoveEverywhere(key);
        _ints[key] = value;
        MarkDirty();
    }

    public void SetFloat(string key, float value)
    {
        if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Only finite numbers can be stored.");
        RemoveEverywhere(key);
        _floats[key] = value;
        MarkDirty();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var old) && old == value) return;
        RemoveEverywhere(key);
        _strings[key] = value;
        MarkDirty();
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0) return;
        _ints.Clear(); _floats.Clear(); _strings.Clear();
        MarkDirty();
    }

    bool RemoveEverywhere(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool a = _ints.Remove(key), b = _floats.Remove(key), c = _strings.Remove(key);
        return a | b | c;
    }

    void MarkDirty()
    {
        if (!IsDirty && _world is not null) _dirtySince = FlushNow(_world);
        IsDirty = true;
    }

    /// <summary>Writes pending changes once they have waited <see cref="FlushDelaySeconds"/>; <paramref name="realSecondsNow"/> is real time.</summary>
    public void Tick(double realSecondsNow)
    {
        if (!IsDirty) return;
        if (_dirtySince < 0) { _dirtySince = realSecondsNow; return; }
        if (realSecondsNow - _dirtySince + 1e-9 < FlushDelaySeconds) return;
        if (!Save()) _dirtySince = realSecondsNow;
    }

    /// <summary>Writes everything now if anything changed; false if the write failed (it is retried later).</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        try
        {
            WriteAtomically(Serialize());
            IsDirty = false;
            _dirtySince = -1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureReported) Log.Warning($"Preferences could not be saved to {FilePath}: {e.Message}");
            _saveFailureReported = true;
            return false;
        }
    }

    public void Dispose() => Save();
}
