using LastStanding.Engine.Input;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Randomness;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Scenes;
using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Core;

/// <summary>
/// Everything one running game holds: objects, scenes, time, input, random source and engine systems.
/// A frame (<see cref="Tick"/>) runs: early systems → fixed steps (FixedUpdate, then fixed systems) → Start of new
/// behaviours → Update → routines and update systems → LateUpdate → late systems → end-of-frame routines → destroys →
/// pending scene load.
/// </summary>
public sealed partial class World
{
    static World? _current;

    /// <summary>The world new objects join by default; the host makes its world current.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is current; create a World first.");
    public static bool HasCurrent => _current is not null;

    public Time Time { get; } = new();
    public InputState Input { get; set; } = new();
    public ScreenInfo Screen { get; } = new();
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public IClock Clock { get; }

    readonly Dictionary<Type, IWorldService> _services = new();
    readonly List<(WorldPhase phase, int order, Action tick)> _phaseList = new();
    Action[][] _phases = new Action[Enum.GetValues<WorldPhase>().Length][];
    bool _inFrame;

    public World(IClock? clock = null, int seed = 12345)
    {
        Clock = clock ?? new ManualClock();
        Random = new GameRandom(seed);
        for (int i = 0; i < _phases.Length; i++) _phases[i] = Array.Empty<Action>();
        _current = this;
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        _updateList = new BehaviourList(static b => b.UpdateSlot, static (b, s) => b.UpdateSlot = s);
        _lateList = new BehaviourList(static b => b.LateSlot, static (b, s) => b.LateSlot = s);
        _fixedList = new BehaviourList(static b => b.FixedSlot, static (b, s) => b.FixedSlot = s);
    }

    /// <summary>Makes this world the one new objects join.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame => _inFrame;

    /// <summary>The world's instance of an engine system, created and attached on first use.</summary>
    public T GetService<T>() where T : class, IWorldService, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    /// <summary>Registers a service instance made elsewhere (a renderer-backed audio, a scripted stand-in).</summary>
    public void SetService<T>(T service) where T : class, IWorldService
    {
        _services[typeof(T)] = service;
        service.Attach(this);
    }

    public bool TryGetService<T>(out T service) where T : class, IWorldService
    {
        if (_services.TryGetValue(typeof(T), out var s)) { service = (T)s; return true; }
        service = null!;
        return false;
    }

    /// <summary>Adds a system callback to a frame phase; lower order runs first.</summary>
    public void AddPhase(WorldPhase phase, int order, Action tick)
    {
        _phaseList.Add((phase, order, tick));
        foreach (var p in Enum.GetValues<WorldPhase>())
            _phases[(int)p] = _phaseList.Where(x => x.phase == p).OrderBy(x => x.order).Select(x => x.tick).ToArray();
    }

    void RunPhase(WorldPhase phase)
    {
        var list = _phases[(int)phase];
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, $"engine {phase} system"); }
        }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(double realDelta)
    {
        MakeCurrent();
        _inFrame = true;
        try
        {
            Time.BeginFrame(realDelta);
            RunPhase(WorldPhase.EarlyUpdate);
            RunStarts();
            int steps = 0;
            while (Time.TryBeginFixedStep(steps))
            {
                steps++;
                _fixedList.Walk(static b => b.InvokeFixedUpdate(), OnBehaviourError);
                RunPhase(WorldPhase.FixedStep);
                Routines.RunFixedStep();
                Time.EndFixedStep();
            }
            RunStarts();
            _updateList.Walk(static b => b.InvokeUpdate(), OnBehaviourError);
            Routines.RunFrame();
            RunPhase(WorldPhase.Update);
            _lateList.Walk(static b => b.InvokeLateUpdate(), OnBehaviourError);
            RunPhase(WorldPhase.LateUpdate);
            Routines.RunEndOfFrame();
            RunDelayedDestroys();
            FlushDestroys();
            RunPhase(WorldPhase.EndOfFrame);
        }
        finally
        {
            _inFrame = false;
        }
        Scenes.ApplyPendingLoad();
    }

    static void OnBehaviourError(Behaviour b, Exception e) => Log.Exception(e, b.ToString());
}
