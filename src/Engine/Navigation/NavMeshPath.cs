using System.Numerics;

namespace LastStanding.Engine.Navigation;

/// <summary>A computed route: its corner points (start first) and how well it reaches the goal.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();

    /// <summary>Corner points from the start to the end of the path.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>Whether the path reaches its goal.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length of the path along its corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 0; i + 1 < CornerList.Count; i++) sum += Vector3.Distance(CornerList[i], CornerList[i + 1]);
            return sum;
        }
    }

    /// <summary>Forgets the corners.</summary>
    public void ClearCorners() { CornerList.Clear(); Status = NavMeshPathStatus.PathInvalid; }
}
