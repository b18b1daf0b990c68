using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>A single scene component, found in the loaded scenes on first use; a second one destroys itself.</summary>
public abstract class SingletonBehivour<T> : EventBehaviour where T : SingletonBehivour<T>
{
    static T? _instance;

    public static T? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed || !InCurrentWorld(_instance)) _instance = World.HasCurrent ? GameObject.FindObjectOfType<T>() : null;
            return _instance;
        }
    }

    protected override void Awake()
    {
        // One per world: an instance left in an earlier world (a finished run in the same process) does not count.
        if (_instance is not null && !_instance.IsDestroyed && _instance != this && _instance.World == World) { GameObject.Destroy(GameObject); return; }
        _instance = (T)this;
    }

    static bool InCurrentWorld(T instance) => World.HasCurrent && instance.World == World.Current;
}
