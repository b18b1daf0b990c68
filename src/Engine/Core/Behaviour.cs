using System.Collections;
using LastStanding.Engine.Input;
using LastStanding.Engine.Randomness;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Core;

/// <summary>
/// A component with the engine's life cycle. Order for one behaviour:
/// <c>Awake</c> (once, when its object is first active) → <c>OnEnable</c> → <c>Start</c> (once, before its first
/// <c>FixedUpdate</c>/<c>Update</c>) → every fixed step <c>FixedUpdate</c> → every frame <c>Update</c>, then
/// <c>LateUpdate</c> after all behaviours have updated → <c>OnDisable</c> when it or its object is switched off →
/// <c>OnDestroy</c> when destroyed (destroy requests are applied at the end of the frame).
/// Routines stop when the object is deactivated or destroyed.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Enabled_Registered;
    internal bool InStartQueue;
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1;
    internal List<Routine>? RoutinesOwned;

    /// <summary>Whether this behaviour runs; a disabled behaviour keeps its state but gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAttached || IsDestroyed) return;
            World.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected Time Time => World.Time;
    protected InputState Input => World.Input;
    protected GameRandom Random => World.Random;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void InvokeAwake() { Awoken = true; Awake(); }
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() { Started = true; Start(); }
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    internal override void ResetEngineState()
    {
        Awoken = false; Started = false; Enabled_Registered = false; InStartQueue = false;
        UpdateSlot = LateSlot = FixedSlot = -1;
        RoutinesOwned = null;
    }

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops a routine started here; a stopped or null handle is ignored.</summary>
    public void StopRoutine(Routine? routine) { if (routine is not null) World.Routines.Stop(routine); }

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this behaviour stops first.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
