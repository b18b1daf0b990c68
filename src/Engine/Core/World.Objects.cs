/*
 * Keeps the world's object registry and drives behaviours through Awake, OnEnable, Start,
 * OnDisable and OnDestroy. Activation funnels into ActivateBehaviour, which wakes a behaviour and
 * then enters it in the per-frame lists and the start queue through EnableBehaviour;
 * DisableBehaviour undoes the list entries. Objects made while _deferDepth is above zero wait in
 * _deferred until the outermost scope ends. Destruction goes through _destroyQueue and ends in
 * DestroyNow or DestroyComponentNow. Exceptions from handlers are logged, so one failing behaviour
 * does not stop the others.
 */
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Core;

public sealed partial class World
{
    readonly List<GameObject> _objects = new();
    readonly BehaviourList _updateList, _lateList, _fixedList;
    readonly List<Behaviour> _startQueue = new();
    readonly List<object> _destroyQueue = new();
    readonly List<(double at, object target)> _delayedDestroys = new();
    readonly List<GameObject> _deferred = new();
    int _deferDepth;

    /// <summary>Every live object, active or not.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    internal bool IsDeferringActivation => _deferDepth > 0;

    internal void Register(GameObject go)
    {
        go.RegistryIndex = _objects.Count;
        _objects.Add(go);
        if (go.AwaitingActivation) _deferred.Add(go);
    }

    void Unregister(GameObject go)
    {
        int i = go.RegistryIndex;
        if (i < 0) return;
        int last = _objects.Count - 1;
        // Fills the gap with the last entry instead of shifting: removing index 1 of five moves
        // the object at 4 to 1. This keeps removal cheap but changes the order.
        _objects[i] = _objects[last];
        _objects[i].RegistryIndex = i;
        _objects.RemoveAt(last);
        // Must follow the index write above, which hits this same object when it is the last
        // entry.
        go.RegistryIndex = -1;
    }

    /// <summary>
    /// Holds back Awake/OnEnable of objects made inside the scope until it ends, so builders and clones can set
    /// fields first; the objects then wake in creation order.
    /// </summary>
    public IDisposable DeferActivation()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    sealed class DeferScope(World world) : IDisposable
    {
        bool _done;
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an outer scope would end early.
            if (_done) return;
            _done = true;
            world.EndDefer();
        }
    }

    void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // Copied and cleared first, because Awake handlers may create objects or open new scopes
        // that use _deferred again.
        var batch = _deferred.ToArray();
        _deferred.Clear();
        // Cleared for the whole batch before any handler runs, since a handler may activate or
        // reparent a later object and that must take effect normally.
        foreach (var go in batch) go.AwaitingActivation = false;
        // Parents first, so ActiveInHierarchy reads the right thing further down.
        foreach (var go in batch) if (!go.IsDestroyed) go.RecomputeActiveSilently();
        foreach (var go in batch)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b && !b.IsDestroyed) ActivateBehaviour(b);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // On an inactive object Awake waits until the object is first activated.
        if (c.GameObject.AwaitingActivation || !c.GameObject.ActiveInHierarchy) return;
        ActivateBehaviour(b);
    }

    void ActivateBehaviour(Behaviour b)
    {
        if (!b.Awoken)
        {
            try { b.InvokeAwake(); } catch (Exception e) { Log.Exception(e, b + " Awake"); }
        }
        // Awake may have destroyed the behaviour or switched its object off, so both are checked
        // again. A disabled behaviour still gets Awake, but not OnEnable.
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.Enabled_Registered) EnableBehaviour(b);
    }

    void EnableBehaviour(Behaviour b)
    {
        // Set before OnEnable, so a handler that disables its own behaviour is properly taken out
        // of the lists.
        b.Enabled_Registered = true;
        var flags = LifecycleFlags.For(b.GetType());
        if (flags.Update) _updateList.Add(b);
        if (flags.LateUpdate) _lateList.Add(b);
        if (flags.FixedUpdate) _fixedList.Add(b);
        if (!b.Started && !b.InStartQueue) { b.InStartQueue = true; _startQueue.Add(b); }
        try { b.InvokeOnEnable(); } catch (Exception e) { Log.Exception(e, b + " OnEnable"); }
    }

    void DisableBehaviour(Behaviour b, bool stopRoutines)
    {
        // Pairs OnDisable with an earlier OnEnable; repeated calls do nothing.
        if (!b.Enabled_Registered) return;
        b.Enabled_Registered = false;
        _updateList.Remove(b);
        _lateList.Remove(b);
        _fixedList.Remove(b);
        try { b.InvokeOnDisable(); } catch (Exception e) { Log.Exception(e, b + " OnDisable"); }
        if (stopRoutines) Routines.StopAll(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.GameObject.AwaitingActivation || !b.GameObject.ActiveInHierarchy) return;
        // Disabling a behaviour leaves its routines running, unlike deactivating its object, which
        // stops them.
        if (b.Enabled) ActivateBehaviour(b);
        else DisableBehaviour(b, stopRoutines: false);
    }

    internal void OnObjectActivationChanged(GameObject go, bool active)
    {
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active) ActivateBehaviour(b);
            else
            {
                DisableBehaviour(b, stopRoutines: true);
                // Needed for a behaviour that was already disabled: DisableBehaviour returns early
                // for it, yet its routines may still be running.
                Routines.StopAll(b);
            }
        }
    }

    void RunStarts()
    {
        // Reads Count afresh each turn, so behaviours enabled by a Start handler get their own
        // Start in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.InStartQueue = false;
            // One skipped for being inactive leaves the queue and is queued again by
            // EnableBehaviour when next enabled.
            if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            try { b.InvokeStart(); } catch (Exception e) { Log.Exception(e, b + " Start"); }
        }
        _startQueue.Clear();
    }

    internal void QueueDestroy(object target, float delay)
    {
        // A delayed target is not marked pending until its time comes, so searches still find it.
        if (delay > 0f) { _delayedDestroys.Add((Time.GameTime + delay, target)); return; }
        if (target is GameObject go) { if (go.IsDestroyPending) return; go.IsDestroyPending = true; }
        _destroyQueue.Add(target);
        // Outside a frame there is no later flush to wait for, so the target goes at once.
        if (!_inFrame) FlushDestroys();
    }

    void RunDelayedDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (at, target) = _delayedDestroys[i];
            // The small margin keeps rounding in summed time from holding a due entry back one
            // more frame.
            if (Time.GameTime + 1e-9 < at) continue;
            _delayedDestroys.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
    }

    void FlushDestroys()
    {
        // Handlers may destroy more; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once, children first being deactivated with their parent; used by scene unloading.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy && !go.AwaitingActivation)
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b && !b.IsDestroyed) DisableBehaviour(b, stopRoutines: true);
        // Iterates over a copy because each destroyed child removes itself from the list through
        // DetachAll.
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        // Components go while the object is still registered and parented, so OnDestroy handlers
        // can still look around from it.
        foreach (var c in go.ComponentList.ToArray()) DestroyComponentNow(c, fromObject: true);
        go.IsDestroyed = true;
        go.Transform.DetachAll();
        _deferred.Remove(go);
        Unregister(go);
    }

    void DestroyComponentNow(Component c, bool fromObject = false)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            DisableBehaviour(b, stopRoutines: true);
            Routines.StopAll(b);
            // OnDestroy is reserved for behaviours that have had Awake.
            if (b.Awoken)
                try { b.InvokeOnDestroy(); } catch (Exception e) { Log.Exception(e, b + " OnDestroy"); }
        }
        c.IsDestroyed = true;
        // When the whole object goes, its list is left intact; a single removal raises the version
        // so that answers kept from the list are worked out again.
        if (!fromObject && c.GameObject.ComponentList.Remove(c)) c.GameObject.ComponentsVersion++;
    }
}
