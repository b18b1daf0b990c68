namespace LastStanding.Game.Core;

/// <summary>A plain object whose marked methods are registered with the hub when it is constructed.</summary>
public abstract class EventClass<T> where T : class
{
    protected EventClass()
    {
        if (this is EventManager) return; // the hub itself cannot subscribe while it is being made
        foreach (var (key, m) in EventManager.MarkedMethods(GetType())) EventManager.Instance.Listen(key, this, m);
    }
}
