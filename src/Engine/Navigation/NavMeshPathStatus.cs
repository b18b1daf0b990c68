namespace LastStanding.Engine.Navigation;

/// <summary>How well a computed path reaches its goal.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the goal.</summary>
    PathComplete,
    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,
    /// <summary>No path: the start is off the walkable surface or nothing is baked.</summary>
    PathInvalid,
}
