using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>A component whose marked methods are registered with the hub while it is enabled.</summary>
public abstract class EventBehaviour : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var (key, m) in EventManager.MarkedMethods(GetType())) EventManager.Instance.Listen(key, this, m);
    }

    protected override void OnDisable()
    {
        foreach (var (key, m) in EventManager.MarkedMethods(GetType())) EventManager.Instance.Remove(key, this, m);
    }
}
