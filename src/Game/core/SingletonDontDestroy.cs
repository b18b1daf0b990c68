using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>A single component that survives scene loads; a later copy destroys itself.</summary>
public abstract class SingletonDontDestroy<T> : EventBehaviour where T : SingletonDontDestroy<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && !Instance.IsDestroyed && Instance != this) { GameObject.Destroy(GameObject); return; }
        Instance = (T)this;
        GameObject.KeepAcrossLoads(GameObject);
    }
}
