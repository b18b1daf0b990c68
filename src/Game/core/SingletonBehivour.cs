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
            if (!IsLive(_instance)) _instance = World.HasCurrent ? GameObject.FindObjectOfType<T>() : null;
            return _instance;
        }
    }

    // an instance left in a world that is no longer the current one (a finished run, a test's old world) is gone
    static bool IsLive(T? instance) =>
        instance is not null && !instance.IsDestroyed && World.HasCurrent && instance.World == World.Current;

    protected override void Awake()
    {
        if (IsLive(_instance) && _instance != this) { GameObject.Destroy(GameObject); return; }
        _instance = (T)this;
    }
}
