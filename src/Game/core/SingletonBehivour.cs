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
            if (_instance is null || _instance.IsDestroyed || Stale(_instance)) _instance = World.HasCurrent ? GameObject.FindObjectOfType<T>() : null;
            return _instance;
        }
    }

    /// <summary>An instance left behind by an earlier run's world counts as gone.</summary>
    static bool Stale(T instance) => World.HasCurrent && instance.World != World.Current;

    protected override void Awake()
    {
        if (_instance is not null && !_instance.IsDestroyed && !Stale(_instance) && _instance != this) { GameObject.Destroy(GameObject); return; }
        _instance = (T)this;
    }
}
