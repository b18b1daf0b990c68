using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.UI;
using LastStanding.Engine.Navigation;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using static LastStanding.Game.Minigames.Game24.G24_HuntSight;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// Plays the keyed hunt like a person with a gamepad, on whichever side the roulette gave. To win as a seeker it
/// runs for the keys it can reach, opens the rooms it holds shapes for and escapes through the escape door, always
/// swerving away from hunters close by; as a hunter it chases the nearest seeker. To lose, a seeker walks into the
/// nearest hunter and a hunter keeps away from every seeker until the clock kills it.
/// </summary>
public sealed partial class G24_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Game seconds between two plans of the route.</summary>
    public const float ReplanSeconds = 0.4f;
    /// <summary>Game seconds between two looks for the way out.</summary>
    public const float EscapeSeconds = 0.1f;
    /// <summary>A hunter closer than this makes a winning seeker swerve: just beyond where hunters notice a seeker.</summary>
    public const float DangerRadius = G24_Scene.DetectionRadius + 0.5f;
    /// <summary>A seeker closer than this makes a losing hunter step away.</summary>
    public const float KeepAwayRadius = 3.5f;
    /// <summary>A path corner this close counts as reached.</summary>
    const float CornerReached = 0.35f;
    /// <summary>A key or room with a hunter closer than this to it waits.</summary>
    const float GoalSafety = 8f;
    /// <summary>A room is entered only while no hunter is closer than this to its doorway.</summary>
    const float DoorwaySafety = 12f;
    /// <summary>A seeker in a room leaves it once a hunter is this close to its doorway.</summary>
    const float BailOutDistance = 9f;
    /// <summary>How far into the yard a seeker leaving a room runs.</summary>
    const float BailOutRun = 4f;
    /// <summary>Metres of distance from the threat a flight into a room would have to win to be worth it.</summary>
    const float DeadEndPenalty = 10f;
    /// <summary>Metres of worth a spot straight on along the current flight is given, so the flight does not dither.</summary>
    const float KeepGoing = 1f;
    /// <summary>Directions looked at for an escape.</summary>
    const int EscapeDirections = 16;
    /// <summary>How far ahead an escape spot lies.</summary>
    const float EscapeReach = 3f;
    /// <summary>How near the walkable surface an escape spot must be.</summary>
    const float EscapeSnap = 0.3f;
    /// <summary>Metres of distance from the threat that a step along the route is worth.</summary>
    const float RouteLean = 1.5f;

    readonly NavMeshPath _path = new();
    Vector3? _goal;
    int _corner;
    bool _switchPressed;
    double _nextPlan, _nextEscape;
    Vector3 _escape;
    List<G24_Door>? _doors;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G24_LevelManager.Instance;
        if (level is { GamePlayState: GamePlayState.Waiting, _player.playerType: CharacterType.Hunter } && Goal == AutoplayGoal.Lose)
        {
            // a hunter cannot be caught: to lose on purpose it buys the seekers' side while the roulette offers it
            PressSwitch(input, level._uiManager);
            return;
        }
        if (level is not { _player: { } player, botManager: { } bots } || level.IsDecided || player.CantMove)
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        double now = context.World.Time.GameTime;
        if (now >= _nextPlan)
        {
            _nextPlan = now + ReplanSeconds;
            _goal = ChooseGoal(player, bots);
            if (_goal is { } g) NavMesh.CalculatePath(player.Transform.Position, g, _path);
            else _path.ClearCorners();
            _corner = 1;
        }
        var move = Steer(player, bots);
        input.GamepadLeftStick = move.LengthSquared() > 1e-4f ? Vector2.Normalize(move) : Vector2.Zero;
    }

    void PressSwitch(ScriptedInput input, G24_UIManager? ui)
    {
        if (input.PointerHeld)
        {
            input.PointerRelease();
            return;
        }
        if (_switchPressed || ui?.btnChangePlayerType is not { IsActiveAndEnabled: true } button) return;
        if (button.Transform.LocalScale.X < 1f) return; // still growing in
        if (button.GetComponent<RectTransform>() is not { } rect) return;
        _switchPressed = true;
        input.PointerPress(rect.ScreenRect.Center);
    }

    Vector3? ChooseGoal(G24_Player player, G24_BotManager bots)
    {
        var here = player.Transform.Position;
        bool seeker = player.playerType == CharacterType.Seeker;
        if (Goal == AutoplayGoal.Lose)
            return seeker ? Nearest(here, bots, CharacterType.Hunter)?.Transform.Position : null;
        if (!seeker) return Nearest(here, bots, CharacterType.Seeker)?.Transform.Position;
        return SeekerGoal(player, here, bots);
    }

    /// <summary>The level's doors, as the scene built them (looked up once otherwise).</summary>
    List<G24_Door> Doors(World world) => _doors ??= G24_LevelManager.Instance?.doors is { Count: > 0 } built ? built : world.FindObjectsOfType<G24_Door>(includeInactive: true);

    static bool InAnyRoom(Vector3 point)
    {
        foreach (var room in G24_Layout.Rooms) if (Inside(room, point)) return true;
        return false;
    }

    static bool Inside(G24_Layout.DoorSpot room, Vector3 point)
    {
        var d = point - room.Center;
        var side = new Vector3(room.Inward.Z, 0f, -room.Inward.X);
        return Vector3.Dot(d, room.Inward) > 0f && MathF.Abs(Vector3.Dot(d, side)) < G24_Layout.RoomWidth * 0.5f;
    }

    /// <summary>
    /// The next step of the escape: a key it lacks, a room it can open, the escape door, the finish line. Rooms are
    /// dead ends, so a goal with a hunter near it waits (the seeker keeps its distance in the yard meanwhile).
    /// </summary>
    Vector3? SeekerGoal(G24_Player player, Vector3 here, G24_BotManager bots)
    {
        float chaser = NearestDistance(here, bots, CharacterType.Hunter);
        bool Safe(Vector3 goal)
        {
            if (NearestDistance(goal, bots, CharacterType.Hunter) < GoalSafety) return false;
            // a room is left the way it was entered: its doorway must be clear, and nobody on the seeker's heels
            foreach (var room in G24_Layout.Rooms)
                if (Inside(room, goal) && (NearestDistance(room.Center, bots, CharacterType.Hunter) < DoorwaySafety || chaser < DoorwaySafety)) return false;
            return true;
        }
        // inside a room with a hunter coming for the doorway: out at once, while the way is still open
        foreach (var room in G24_Layout.Rooms)
            if (Inside(room, here) && NearestDistance(room.Center, bots, CharacterType.Hunter) < BailOutDistance)
                return room.Center - room.Inward * BailOutRun;
        var world = player.World;
        if (player.CollectedAllKey)
        {
            var escape = Doors(world).FirstOrDefault(d => d.doorType == DoorType.Escape);
            return escape is { isOpen: true } ? G24_Layout.FinishLine : G24_Layout.Escape.Approach;
            // the last run goes on whatever follows: the finish line is a win
        }
        Vector3? best = null;
        float bestLength = float.PositiveInfinity;
        // nearest first as the crow flies; only those are planned, until one has a whole way to it
        var keys = _keys;
        keys.Clear();
        foreach (var k in G24_LevelManager.Instance!.keysInPlay)
        {
            if (player.HasKey(k.keyType)) continue;
            var at = k.Transform.Position;
            if (Safe(at)) keys.Add((at, Vector3.DistanceSquared(at, here)));
        }
        SortByDistance(keys);
        foreach (var (at, _) in keys)
        {
            // a key in a room whose door is still shut has no way to it: no search over the whole yard to learn that
            if (BehindClosedDoor(world, at)) continue;
            if (!NavMesh.CalculatePath(here, at, _path) || _path.Status != NavMeshPathStatus.PathComplete) continue;
            best = at;
            break;
        }
        if (best is not null) return best;
        foreach (var door in Doors(world))
        {
            if (door.doorType != DoorType.Normal || door.isOpen || !player.HasKey(door.keyType)) continue;
            var spot = G24_Layout.Rooms.First(r => r.Key == door.keyType);
            if (!Safe(spot.Center)) continue;
            float d = Vector3.Distance(here, spot.Approach);
            if (d < bestLength) { bestLength = d; best = spot.Center - spot.Inward * 0.5f; }
        }
        return best;
    }

    readonly List<(Vector3 At, float Distance)> _keys = new();

    /// <summary>Nearest first; equally near keys keep their order (a stable insertion sort over a handful).</summary>
    static void SortByDistance(List<(Vector3 At, float Distance)> keys)
    {
        for (int i = 1; i < keys.Count; i++)
        {
            var item = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].Distance > item.Distance) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = item;
        }
    }

    /// <summary>How far past its doorway a point must lie to count as shut in a room.</summary>
    const float DeepInRoom = 1f;

    /// <summary>Whether the point lies well inside a key room whose door has not opened (doors never shut again).</summary>
    bool BehindClosedDoor(World world, Vector3 point)
    {
        foreach (var room in G24_Layout.Rooms)
        {
            var d = point - room.Center;
            var side = new Vector3(room.Inward.Z, 0f, -room.Inward.X);
            if (Vector3.Dot(d, room.Inward) < DeepInRoom || MathF.Abs(Vector3.Dot(d, side)) >= G24_Layout.RoomWidth * 0.5f) continue;
            foreach (var door in Doors(world))
                if (door.doorType == DoorType.Normal && door.keyType == room.Key) return !door.isOpen;
        }
        return false;
    }

    static Vector2 Stick(Vector3 world) => new(world.X, world.Z);

    /// <summary>Along the planned path; when threatened, towards the open spot nearby that keeps farthest from the threats.</summary>
    Vector2 Steer(G24_Player player, G24_BotManager bots)
    {
        var here = player.Transform.Position;
        var move = PathDirection(here);
        bool seeker = player.playerType == CharacterType.Seeker;
        bool flee = Goal == AutoplayGoal.Win ? seeker : !seeker;
        if (!flee) return Stick(move);
        var threat = seeker ? CharacterType.Hunter : CharacterType.Seeker;
        float radius = seeker ? DangerRadius : KeepAwayRadius;
        if (NearestDistance(here, bots, threat) > radius)
        {
            _escape = Vector3.Zero;
            return Stick(move);
        }
        double now = player.World.Time.GameTime;
        if (now >= _nextEscape || _escape == Vector3.Zero)
        {
            _nextEscape = now + EscapeSeconds;
            _escape = EscapeDirection(here, move, _escape, bots, threat);
        }
        return Stick(_escape);
    }

    /// <summary>Towards the next corner of the route not yet reached (the first corner is where the route began).</summary>
    Vector3 PathDirection(Vector3 here)
    {
        var corners = _path.Corners;
        while (_corner < corners.Count)
        {
            var to = corners[_corner] - here;
            to.Y = 0f;
            float d = to.Length();
            if (d >= CornerReached) return to / d;
            _corner++;
        }
        return Vector3.Zero;
    }

    /// <summary>
    /// Looks at the open spots a short run away in every direction and takes the one farthest from the nearest
    /// threat, leaning towards the route so the escape goes on while it swerves.
    /// </summary>
    static Vector3 EscapeDirection(Vector3 here, Vector3 route, Vector3 current, G24_BotManager bots, CharacterType threat)
    {
        var best = route;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < EscapeDirections; i++)
        {
            float a = i * MathF.Tau / EscapeDirections;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var spot = here + dir * EscapeReach;
            if (!NavMesh.SamplePosition(spot, out var hit, EscapeSnap) || !OpenLine(here, hit.Position)) continue;
            float score = NearestDistance(hit.Position, bots, threat) + Vector3.Dot(dir, route) * RouteLean + Vector3.Dot(dir, current) * KeepGoing;
            // a room is a dead end: nobody flees into one
            if (InAnyRoom(hit.Position) && !InAnyRoom(here)) score -= DeadEndPenalty;
            if (score > bestScore) { bestScore = score; best = dir; }
        }
        return best;
    }
}
