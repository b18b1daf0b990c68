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
            if (!Live(_instance, World.HasCurrent ? World.Current : null)) _instance = World.HasCurrent ? GameObject.FindObjectOfType<T>() : null;
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (Live(_instance, World) && _instance != this) { GameObject.Destroy(GameObject); return; }
        _instance = (T)this;
    }

    /// <summary>An instance left behind by a world that is no longer running does not count.</summary>
    static bool Live(T? instance, World? world) => instance is { IsAlive: true } && instance.World == world;
}
