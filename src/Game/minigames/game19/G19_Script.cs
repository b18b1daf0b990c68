using System.Numerics;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// Plays the mingle rounds with the gamepad's stick, as a person would: waits on the platform through the song,
/// then runs through the doorway into a room. To win it takes the nearest room, which the bots fill to one short of
/// the group; to lose it takes a room nobody else was sent to and stays there alone.
/// </summary>
public sealed class G19_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>The runner heads for a point this far in front of the doorway before it turns in.</summary>
    public const float DoorApproach = 1.4f;
    /// <summary>Close enough to a point to head for the next.</summary>
    public const float Arrived = 0.35f;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        input.GamepadLeftStick = Vector2.Zero;
        var level = G19_LevelManager.Instance;
        if (level is null || level._player is not { } player || !level.RoomsOpen || level.IsDecided) return;
        int room = PickRoom(level, player);
        if (room < 0) return;
        var goal = Waypoint(level, player.Transform.Position, room);
        if (goal is not { } g) return;
        var d = g - player.Transform.Position;
        d.Y = 0f;
        if (d.Length() < Arrived) return;
        d = Vector3.Normalize(d);
        // the camera looks along +Z: the stick's up is the world's +Z
        input.GamepadLeftStick = new Vector2(d.X, d.Z);
    }

    int PickRoom(G19_LevelManager level, G19_Player player)
    {
        if (Goal == AutoplayGoal.Win) return level._nearAreasIndex.Count > 0 ? level._nearAreasIndex[0] : -1;
        // losing: a room nobody was given; stay in it once there, unless the bots were sent there after all
        if (_room >= 0 && level._areaStatus.Contains(_room)) return _room;
        _room = level._areaStatus.Count > 0 ? level._areaStatus[^1] : -1;
        return _room;
    }

    int _room = -1;

    /// <summary>In front of the doorway first, then the room's middle; null once there.</summary>
    static Vector3? Waypoint(G19_LevelManager level, Vector3 at, int room)
    {
        var centre = level.areasMingle[room].Transform.Position;
        centre.Y = 0f;
        var outward = Vector3.Normalize(centre);
        float depth = Vector3.Dot(at - centre, outward);
        var door = centre - outward * (G19_Scene.RoomSize * 0.5f + DoorApproach);
        bool inFront = depth < -G19_Scene.RoomSize * 0.5f;
        var side = at - centre - outward * depth;
        if (inFront && side.Length() > 0.4f) return door;
        return Vector3.Distance(new Vector3(at.X, 0f, at.Z), centre) < Arrived ? null : centre;
    }
}
