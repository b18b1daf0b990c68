using System.Text.Json;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// What happened in one run, for the exit report: scenes loaded after start-up, each level's result, the final
/// progress, every exception or error logged, and frame times.
/// </summary>
public sealed class GameReport : ILogSink, IDisposable
{
    readonly World _world;
    readonly List<string> _scenes = new();
    readonly List<(int Level, string Scene, string Result)> _levels = new();
    readonly List<string> _exceptions = new();
    readonly List<double> _frameMs = new();
    readonly object _gate = new();

    public GameReport(World world)
    {
        _world = world;
        world.Scenes.SceneLoaded += OnSceneLoaded;
        GameManager.LevelResult += OnLevelResult;
        Log.AddSink(this);
    }

    public IReadOnlyList<string> Scenes => _scenes;
    public IReadOnlyList<(int Level, string Scene, string Result)> Levels => _levels;
    public IReadOnlyList<string> Exceptions { get { lock (_gate) return _exceptions.ToArray(); } }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is GameScenes.Startup or GameScenes.Main) return;
        _scenes.Add(scene.Name);
    }

    void OnLevelResult(int level, string scene, GamePlayState result) =>
        _levels.Add((level, scene, result == GamePlayState.Win ? "Win" : "Lose"));

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < LogLevel.Error && exception is null) return;
        lock (_gate) _exceptions.Add(exception is null ? message : $"{message}: {exception.GetType().Name}");
    }

    /// <summary>Records the wall time of one frame.</summary>
    public void RecordFrame(double ms) => _frameMs.Add(ms);

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("scenes");
            foreach (var s in _scenes) w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteStartArray("levels");
            foreach (var (lv, scene, result) in _levels)
            {
                w.WriteStartObject();
                w.WriteNumber("level", lv);
                w.WriteString("scene", scene);
                w.WriteString("result", result);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("money", DataController.UserMoney);
            w.WriteNumber("userLevel", DataController.UserLevel);
            w.WriteNumber("userRound", DataController.UserRound);
            w.WriteStartArray("exceptions");
            foreach (var e in Exceptions) w.WriteStringValue(e);
            w.WriteEndArray();
            w.WriteStartObject("frames");
            w.WriteNumber("count", _frameMs.Count);
            w.WriteNumber("medianMs", Math.Round(Percentile(0.5), 3));
            w.WriteNumber("p95Ms", Math.Round(Percentile(0.95), 3));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    double Percentile(double q)
    {
        if (_frameMs.Count == 0) return 0;
        var sorted = _frameMs.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public void Dispose()
    {
        _world.Scenes.SceneLoaded -= OnSceneLoaded;
        GameManager.LevelResult -= OnLevelResult;
        Log.RemoveSink(this);
    }
}
