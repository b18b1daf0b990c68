using System.Globalization;
using System.Text;
using System.Text.Json;
using LastStanding.Engine.Logging;

namespace LastStanding.Services.Analytics;

/// <summary>
/// Analytics and attribution events, one JSON line each (<c>{"kind":..,"name":..,"params":{..}}</c>, parameters in
/// the order given; a bare event has no "params"), appended to <see cref="FileName"/> in the data folder, and the
/// player's consent answer as a "consent" line. Write failures are swallowed after one log line. Once the file
/// passes <see cref="MaxBytes"/> it becomes <see cref="PreviousFileName"/> (replacing the one before) and a new file
/// starts, so the newest events are kept and the folder stays bounded.
/// </summary>
public sealed class EventSink
{
    public const string FileName = "events.jsonl";
    /// <summary>The events before the last roll-over.</summary>
    public const string PreviousFileName = "events.1.jsonl";
    /// <summary>Size at which the file rolls over.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const string AnalyticsKind = "analytics";
    public const string AttributionKind = "attribution";
    public const string ConsentKind = "consent";

    readonly string _path, _previousPath;
    bool _failureReported;
    long _bytes;

    public EventSink(string dataFolder, long maxBytes = DefaultMaxBytes)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        _previousPath = Path.Combine(dataFolder, PreviousFileName);
        MaxBytes = Math.Max(1, maxBytes);
        try { _bytes = File.Exists(_path) ? new FileInfo(_path).Length : 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _bytes = 0; }
    }

    public long MaxBytes { get; }

    public string FilePath => _path;

    public void LogEvent(string name, params (string Name, object Value)[] parameters) => Append(AnalyticsKind, name, parameters);

    /// <summary>An analytics event without a parameter list (not the same as an empty one).</summary>
    public void LogBareEvent(string name) => Append(AnalyticsKind, name, null);

    /// <summary>The consent answer the analytics and attribution records are collected under; null until told.</summary>
    public bool? HasUserConsent { get; private set; }

    /// <summary>Records the player's answer exactly as given.</summary>
    public void SetConsent(bool granted)
    {
        HasUserConsent = granted;
        Append(ConsentKind, granted ? "granted" : "refused", null);
    }

    public void LogAttribution(string name, params (string Name, object Value)[] parameters) => Append(AttributionKind, name, parameters);

    /// <summary>The JSON line for one event.</summary>
    public static string Format(string kind, string name, IEnumerable<(string Name, object Value)>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            if (parameters is not null) WriteParameters(w, parameters);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteParameters(Utf8JsonWriter w, IEnumerable<(string Name, object Value)> parameters)
    {
        w.WriteStartObject("params");
        foreach (var (key, value) in parameters)
        {
            switch (value)
            {
                case int i: w.WriteNumber(key, i); break;
                case long l: w.WriteNumber(key, l); break;
                case float f: w.WriteNumber(key, f); break;
                case double d: w.WriteNumber(key, d); break;
                case bool b: w.WriteBoolean(key, b); break;
                default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }
        w.WriteEndObject();
    }

    void Append(string kind, string name, (string Name, object Value)[]? parameters)
    {
        try
        {
            if (_bytes >= MaxBytes) RollOver();
            string line = Format(kind, name, parameters) + "\n";
            File.AppendAllText(_path, line);
            _bytes += Encoding.UTF8.GetByteCount(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) Log.Warning($"Events could not be written to {_path}: {e.Message}");
            _failureReported = true;
        }
    }

    void RollOver()
    {
        File.Move(_path, _previousPath, overwrite: true);
        _bytes = 0;
    }
}
