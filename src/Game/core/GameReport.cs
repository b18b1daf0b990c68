using System.Text.Json;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// What happened in one run, for the exit report: scenes loaded after start-up, each level's result, the final
/// progress, every exception or error logged, and frame times, overall and for each scene that was active.
/// </summary>
public sealed class GameReport : ILogSink, IDisposable
{
    readonly World _world;
    readonly List<string> _scenes = new();
    readonly List<(int Level, string Scene, string Result)> _levels = new();
    readonly List<string> _exceptions = new();
    readonly List<float> _frameMs = new();
    readonly Dictionary<string, List<float>> _byScene = new();
    string? _lastScene;
    // single precision: a long run keeps every frame, and a tenth of a microsecond is plenty
    List<float> _lastSceneMs = new();
    readonly Dictionary<string, (long Frames, long DrawCalls, long Triangles)> _drawByScene = new();
    /// <summary>
    /// Frames after a scene's load that its settled figures leave out: building the scene and its first frames
    /// (starts, first uploads) weigh heavily on the 95th percentile of a short visit.
    /// </summary>
    public const int SettleFrames = 30;
    readonly Dictionary<string, List<float>> _settledByScene = new();
    int _framesSinceLoad;
    bool _wasCovered;
    /// <summary>Where frames drawn under an opaque loading screen are counted.</summary>
    public const string CoveredScene = "Loading";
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
        _framesSinceLoad = 0;
        if (scene.Name is GameScenes.Startup or GameScenes.Main) return;
        _scenes.Add(scene.Name);
    }

    void OnLevelResult(int level, string scene, GamePlayState result)
    {
        _levels.Add((level, scene, result == GamePlayState.Win ? "Win" : "Lose"));
        // the memory at the end of each round shows whether playing on makes the process grow
        // (taken after a full collection, once a round, so garbage not yet collected does not read as growth)
        if (level % GameManager.maxRoundLevel == 0)
        {
            // the clocks first: the collection below is the report's own cost, not the round's
            double game = _world.Time.RealTime, wall = WallSeconds?.Invoke() ?? double.NaN;
            // a full, compacting collection that also gives unused memory back, so the resident figure is the
            // process's live size; the report's own frame samples are left out of both figures
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            long own = FrameSampleBytes();
            long managed = GC.GetTotalMemory(forceFullCollection: false) - own;
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            _rounds.Add((level / GameManager.maxRoundLevel, self.WorkingSet64 - own, managed, game, wall));
        }
    }

    readonly List<(int Round, long Resident, long Managed, double GameSeconds, double WallSeconds)> _rounds = new();

    /// <summary>Bytes the report holds for frame times (every frame, three times over, in a run with a report).</summary>
    long FrameSampleBytes()
    {
        long floats = _frameMs.Capacity;
        foreach (var list in _byScene.Values) floats += list.Capacity;
        foreach (var list in _settledByScene.Values) floats += list.Capacity;
        return floats * sizeof(float);
    }

    /// <summary>Wall-clock seconds since the run began, for each round's end (a headless run's game clock runs far ahead).</summary>
    public Func<double>? WallSeconds { get; set; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < LogLevel.Error && exception is null) return;
        lock (_gate) _exceptions.Add(exception is null ? message : $"{message}: {exception.GetType().Name}");
    }

    /// <summary>Records the wall time of one frame, under the scene active at its end.</summary>
    public void RecordFrame(double ms)
    {
        _frameMs.Add((float)ms);
        // Frames under an opaque loading screen draw no scene: they are counted apart, not as the scene's.
        bool covered = _world.GetService<LastStanding.Engine.Rendering.RenderWorld>().SceneCovered;
        if (covered != _wasCovered) { _wasCovered = covered; _framesSinceLoad = 0; }
        // a result screen or the shop is counted as a scene of its own, whatever lies beneath it
        string scene = covered ? CoveredScene : GameHooks.Screens.Showing ?? _world.Scenes.ActiveScene?.Name ?? "";
        if (scene != _lastScene)
        {
            if (!_byScene.TryGetValue(scene, out var list)) _byScene[scene] = list = new List<float>();
            _lastSceneMs = list;
        }
        _lastScene = scene;
        _lastSceneMs.Add((float)ms);
        if (++_framesSinceLoad <= SettleFrames) return;
        if (!_settledByScene.TryGetValue(scene, out var settled)) _settledByScene[scene] = settled = new List<float>();
        settled.Add((float)ms);
    }

    /// <summary>Records what the renderer submitted for one frame, under the scene its time was recorded under (windowed runs).</summary>
    public void RecordDraw(int drawCalls, long triangles)
    {
        string scene = _lastScene ?? _world.Scenes.ActiveScene?.Name ?? "";
        var d = _drawByScene.GetValueOrDefault(scene);
        _drawByScene[scene] = (d.Frames + 1, d.DrawCalls + drawCalls, d.Triangles + triangles);
    }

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
            w.WriteStartArray("rounds");
            foreach (var (round, resident, managed, game, wall) in _rounds)
            {
                w.WriteStartObject();
                w.WriteNumber("round", round);
                w.WriteNumber("residentMB", Math.Round(resident / 1048576.0, 1));
                w.WriteNumber("managedMB", Math.Round(managed / 1048576.0, 1));
                w.WriteNumber("gameSeconds", Math.Round(game, 1));
                if (!double.IsNaN(wall)) w.WriteNumber("wallSeconds", Math.Round(wall, 3));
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
            WriteFigures(w, _frameMs);
            w.WriteStartObject("byScene");
            foreach (var (scene, ms) in _byScene.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(scene);
                WriteFigures(w, ms);
                if (_settledByScene.TryGetValue(scene, out var settled) && settled.Count > 0)
                {
                    var sorted = settled.ToArray();
                    Array.Sort(sorted);
                    w.WriteNumber("settledMedianMs", Math.Round(Percentile(sorted, 0.5), 3));
                    w.WriteNumber("settledP95Ms", Math.Round(Percentile(sorted, 0.95), 3));
                }
                if (_drawByScene.TryGetValue(scene, out var d) && d.Frames > 0)
                {
                    w.WriteNumber("drawCalls", Math.Round((double)d.DrawCalls / d.Frames, 1));
                    w.WriteNumber("triangles", Math.Round((double)d.Triangles / d.Frames));
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteFigures(Utf8JsonWriter w, List<float> ms)
    {
        var sorted = ms.ToArray();
        Array.Sort(sorted);
        w.WriteNumber("count", sorted.Length);
        w.WriteNumber("medianMs", Math.Round(Percentile(sorted, 0.5), 3));
        w.WriteNumber("p95Ms", Math.Round(Percentile(sorted, 0.95), 3));
        double total = 0;
        foreach (float x in sorted) total += x;
        w.WriteNumber("totalMs", Math.Round(total, 1));
    }

    static double Percentile(float[] sorted, double q) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    public void Dispose()
    {
        _world.Scenes.SceneLoaded -= OnSceneLoaded;
        GameManager.LevelResult -= OnLevelResult;
        Log.RemoveSink(this);
    }
}
