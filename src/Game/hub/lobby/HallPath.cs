using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>A wandering path of the hall: the object stands at its start, the waypoints lead round the room.</summary>
public sealed class HallPath : Behaviour
{
    public Vector3[] waypoints = Array.Empty<Vector3>();
}
