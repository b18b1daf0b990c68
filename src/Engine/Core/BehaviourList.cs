/*
 * Tracks each behaviour's place in a slot number kept through two delegates, so removing a listed
 * one needs no search. The slot is -1 when unlisted, -2 while pending, and otherwise the index in
 * the item list. Once no walk is running, Settle closes holes, renumbers slots and appends pending
 * behaviours.
 */
namespace LastStanding.Engine.Core;

/// <summary>
/// Behaviours registered for one per-frame handler. Adding or removing while the list is being walked is safe:
/// removals leave a hole, additions wait, and both settle once the walk ends.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour?> _items = new();
    readonly List<Behaviour> _pending = new();
    readonly Func<Behaviour, int> _getSlot;
    readonly Action<Behaviour, int> _setSlot;
    int _holes;
    int _walking;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count - _holes + _pending.Count;

    public void Add(Behaviour b)
    {
        if (_getSlot(b) != -1) return;
        if (_walking > 0) { _pending.Add(b); _setSlot(b, -2); return; }
        _setSlot(b, _items.Count);
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int slot = _getSlot(b);
        if (slot == -1) return;
        // A pending behaviour has no place in the item list yet, so removing it leaves no hole.
        if (slot == -2) { _pending.Remove(b); _setSlot(b, -1); return; }
        _items[slot] = null;
        _holes++;
        _setSlot(b, -1);
        if (_walking == 0) Settle();
    }

    /// <summary>Calls <paramref name="call"/> on each started, active behaviour present when the walk began.</summary>
    public void Walk(Action<Behaviour> call, Action<Behaviour, Exception> onError)
    {
        _walking++;
        try
        {
            int n = _items.Count;
            for (int i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
                // An exception goes to onError and the walk moves on to the next behaviour.
                try { call(b); }
                catch (Exception e) { onError(b, e); }
            }
        }
        finally
        {
            // Walks can nest, so only the outermost one settles; moving items earlier would shift
            // indexes under an outer loop.
            _walking--;
            if (_walking == 0) Settle();
        }
    }

    void Settle()
    {
        if (_holes > 0)
        {
            // Survivors slide down in order: A, hole, C becomes A, C, and C's slot drops from 2 to
            // 1.
            int w = 0;
            for (int r = 0; r < _items.Count; r++)
            {
                var b = _items[r];
                if (b is null) continue;
                _items[w] = b;
                _setSlot(b, w);
                w++;
            }
            _items.RemoveRange(w, _items.Count - w);
            _holes = 0;
        }
        // Appending follows compaction, so the new slots are final indexes.
        if (_pending.Count > 0)
        {
            foreach (var b in _pending) { _setSlot(b, _items.Count); _items.Add(b); }
            _pending.Clear();
        }
    }
}
