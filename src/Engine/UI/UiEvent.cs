namespace LastStanding.Engine.UI;

/// <summary>A list of callbacks an interface control raises (a button's click).</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener in the order added; a listener added meanwhile waits for the next raise.</summary>
    public void Invoke()
    {
        foreach (var a in _listeners.ToArray()) a();
    }
}
