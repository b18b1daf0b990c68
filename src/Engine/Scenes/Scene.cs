using LastStanding.Engine.Core;

namespace LastStanding.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and the objects that belong to it.</summary>
public sealed class Scene
{
    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>Objects of this scene without a parent.</summary>
    public List<GameObject> GetRootObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in World.Objects) if (go.Scene == this && go.Transform.Parent is null) list.Add(go);
        return list;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
