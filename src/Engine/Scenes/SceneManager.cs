using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Scenes;

/// <summary>
/// Registered scenes and single-scene loading: a load replaces every object of the loaded scenes except those
/// kept across loads. Synchronous loads take effect at the end of the current frame (at once outside a frame);
/// background loads report progress and wait at 0.9 until activation is allowed.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly Dictionary<string, SceneDefinition> _byName = new();
    readonly Dictionary<int, SceneDefinition> _byIndex = new();
    readonly List<SceneLoadOperation> _async = new();
    SceneDefinition? _pendingSync;
    Scene? _building;

    /// <summary>Real seconds a background load takes to reach 0.9.</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.25f;

    internal SceneManager(World world)
    {
        _world = world;
        KeepScene = new Scene(world, "KeepAcrossLoads", -1) { IsLoaded = true };
        ActiveScene = new Scene(world, "Untitled", -1) { IsLoaded = true };
        world.AddPhase(WorldPhase.EndOfFrame, 1000, StepBackgroundLoads);
    }

    /// <summary>Holder of objects kept across loads.</summary>
    public Scene KeepScene { get; }
    public Scene ActiveScene { get; private set; }
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Names of scenes in the order they became active (the exit report lists them).</summary>
    public List<string> History { get; } = new();

    /// <summary>Raised after a scene became active.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var def = new SceneDefinition(name, buildIndex, build);
        _byName[name] = def;
        if (buildIndex >= 0) _byIndex[buildIndex] = def;
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => _byName.Keys;

    SceneDefinition Resolve(string name) => _byName.TryGetValue(name, out var d) ? d
        : throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
    SceneDefinition Resolve(int index) => _byIndex.TryGetValue(index, out var d) ? d
        : throw new ArgumentException($"No scene has build index {index}.", nameof(index));

    public void LoadScene(string name) => QueueSync(Resolve(name));
    public void LoadScene(int buildIndex) => QueueSync(Resolve(buildIndex));

    public SceneLoadOperation LoadSceneAsync(string name) => StartAsync(Resolve(name));
    public SceneLoadOperation LoadSceneAsync(int buildIndex) => StartAsync(Resolve(buildIndex));

    void QueueSync(SceneDefinition def)
    {
        if (_world.InFrame) _pendingSync = def;
        else Activate(def);
    }

    SceneLoadOperation StartAsync(SceneDefinition def)
    {
        var op = new SceneLoadOperation(def, BackgroundLoadSeconds);
        _async.Add(op);
        return op;
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingSync is null) return;
        var def = _pendingSync;
        _pendingSync = null;
        Activate(def);
    }

    void StepBackgroundLoads()
    {
        for (int i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            op.Elapsed += _world.Time.UnscaledDeltaTime;
            op.Progress = op.LoadSeconds <= 0 ? 0.9f : MathF.Min(0.9f, 0.9f * op.Elapsed / op.LoadSeconds);
            // Only the oldest finished load may activate, like a queue of loads.
            if (i == 0 && op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                _async.RemoveAt(0);
                i--;
                Activate(op.Definition);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }
    }

    void Activate(SceneDefinition def)
    {
        var old = ActiveScene;
        foreach (var go in _world.Objects.ToArray())
            if (go.Scene != KeepScene && !go.IsDestroyed && go.Transform.Parent is null) _world.DestroyNow(go);
        old.IsLoaded = false;
        var scene = new Scene(_world, def.Name, def.BuildIndex);
        ActiveScene = scene;
        _building = scene;
        try
        {
            using (_world.DeferActivation())
            {
                try { def.Build(scene); }
                catch (Exception e) { Log.Exception(e, $"building scene '{def.Name}'"); }
            }
        }
        finally { _building = null; }
        scene.IsLoaded = true;
        History.Add(def.Name);
        SceneLoaded?.Invoke(scene);
    }
}
