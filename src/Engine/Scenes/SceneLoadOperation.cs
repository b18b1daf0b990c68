namespace LastStanding.Engine.Scenes;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 and stays there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene replaces the previous one and progress is 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, float loadSeconds)
    {
        Definition = definition;
        LoadSeconds = loadSeconds;
    }

    internal SceneDefinition Definition { get; }
    internal float LoadSeconds { get; }
    internal float Elapsed;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public string SceneName => Definition.Name;

    /// <summary>Raised once, on the frame the scene became active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
