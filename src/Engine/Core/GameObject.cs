namespace LastStanding.Engine.Core;

/// <summary>An object in a scene: a name, tag and layer, an active flag, a transform and components.</summary>
public sealed partial class GameObject
{
    internal readonly List<Component> ComponentList = new();
    /// <summary>Changes whenever a component is added or removed, so answers worked out from the list can be kept.</summary>
    internal int ComponentsVersion;
    /// <summary>Which stay events some component listens to (kept by the physics while the version holds).</summary>
    internal int StayListenersVersion = -1;
    internal byte StayListeners;
    bool _activeSelf = true;
    internal int RegistryIndex = -1;
    /// <summary>Created while activation is deferred: life-cycle calls wait until the deferral ends.</summary>
    internal bool AwaitingActivation;

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    /// <summary>The scene the object belongs to; surviving objects belong to the world's keep scene.</summary>
    public Scenes.Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool IsAlive => !IsDestroyed;
    /// <summary>Destroy has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Creates an active object in the current world's scene under construction (or its active scene).</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    public GameObject(World world, string name = "GameObject")
    {
        World = world ?? throw new InvalidOperationException("No world is current; create a World before making objects.");
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        Scene = world.Scenes.SceneForNewObjects;
        ActiveInHierarchy = true;
        AwaitingActivation = world.IsDeferringActivation;
        world.Register(this);
    }

    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; behaviours of the subtree get OnEnable/OnDisable as their effective state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal void OnParentChanged()
    {
        var p = Transform.Parent;
        if (p is not null && p.GameObject.Scene != Scene) MoveToScene(p.GameObject.Scene);
        RefreshActive();
    }

    void MoveToScene(Scenes.Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.MoveToScene(scene);
    }

    internal void RecomputeActiveSilently()
    {
        var p = Transform.Parent;
        ActiveInHierarchy = _activeSelf && (p is null || p.GameObject.ActiveInHierarchy);
    }

    internal void RefreshActive()
    {
        if (AwaitingActivation) { RecomputeActiveSilently(); foreach (var c in Transform.Children) c.GameObject.RefreshActive(); return; }
        var p = Transform.Parent;
        bool now = _activeSelf && (p is null || p.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        World.OnObjectActivationChanged(this, now);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    public override string ToString() => Name;
}
