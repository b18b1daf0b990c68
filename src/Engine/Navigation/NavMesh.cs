using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Navigation;

/// <summary>Shortcuts to the current world's <see cref="NavMeshWorld"/>.</summary>
public static class NavMesh
{
    /// <summary>Area mask accepting every area (the surface has one area).</summary>
    public const int AllAreas = -1;

    static NavMeshWorld Current => World.Current.GetService<NavMeshWorld>();

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>; false when there is none.</summary>
    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
        => Current.SamplePosition(point, out hit, maxDistance);

    /// <summary>Computes a path between two points; false when it is invalid.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path) => Current.CalculatePath(from, to, path);

    /// <summary>Area-mask overload of <see cref="CalculatePath(Vector3, Vector3, NavMeshPath)"/>.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path) => Current.CalculatePath(from, to, path);
}
