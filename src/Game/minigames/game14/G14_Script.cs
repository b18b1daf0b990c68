using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// Plays the fading floor with the stick. To win it waits on its cube until the cube is nearly gone, then walks
/// over the cubes still there to the nearest one nobody has stepped on. To lose it walks off the
/// outer edge of its pad into the pit.
/// </summary>
public sealed class G14_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds looked around before the first step.</summary>
    public const float StartPause = 0.6f;
    /// <summary>Cubes this close (horizontally) count as the one underfoot and are not aimed at.</summary>
    public const float UnderfootRadius = 0.6f;
    /// <summary>A cube on another floor than this far (vertically) from the feet is passed over while one is left on the same floor.</summary>
    public const float SameFloorHeight = 1.5f;
    /// <summary>Seconds before the cube underfoot is gone at which the player steps off it; until then it stays put.</summary>
    public const float LeaveMargin = 0.9f;
    /// <summary>Stick deflection used when steering.</summary>
    public const float StickPush = 1f;

    double _playingSince = -1;

    public AutoplayGoal Goal => goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G14_LevelManager.Instance;
        if (level is null || !level.IsAlive || level._player is not { } player || level.environment is not { } arena
            || level.GamePlayState != GamePlayState.Playing || level.IsDecided)
        {
            input.GamepadLeftStick = Vector2.Zero;
            _playingSince = -1;
            return;
        }
        double now = context.World.Time.GameTime;
        if (_playingSince < 0) _playingSince = now;
        if (now - _playingSince < StartPause) { input.GamepadLeftStick = Vector2.Zero; return; }

        var feet = player.Transform.Position;
        // a careful player stays on its cube until it is nearly gone, so the floor lasts
        if (goal == AutoplayGoal.Win && arena.CubeUnder(feet) is { } under && player.rid?.StandingOn == under.GameObject
            && (!under.fading || now - under.FadeStartedAt < under.timeFade - LeaveMargin))
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        var aim = goal == AutoplayGoal.Win ? NextStep(arena, feet) : Outward(arena, feet);
        var flat = aim is { } a ? new Vector2(a.X - feet.X, a.Z - feet.Z) : Vector2.Zero;
        input.GamepadLeftStick = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) * StickPush : Vector2.Zero;
    }

    /// <summary>Side neighbours only: a diagonal step would cut across the corner of a missing cube.</summary>
    const float NeighbourReach = 1.05f;

    readonly Queue<G14_Cube> _open = new();
    readonly Dictionary<G14_Cube, G14_Cube?> _cameFrom = new();
    readonly List<G14_Cube> _neighbours = new();

    readonly Dictionary<G14_Cube, int> _depth = new();
    /// <summary>Worth of each whole neighbour of a goal cube against one more step to reach it.</summary>
    public const float NeighbourWorth = 1f, StepCost = 0.35f;

    /// <summary>
    /// The centre of the next cube on the walk over shown cubes to the best cube nobody has stepped on: one with
    /// whole cubes round it, so the walk never ends on an island, and not far. With none reachable, the nearest
    /// whole cube anywhere (a drop to the floor below, if need be).
    /// </summary>
    Vector3? NextStep(G14_Enviroment arena, Vector3 feet)
    {
        var under = arena.CubeUnder(feet);
        if (under is null) return FreshCube(arena, feet);
        _open.Clear();
        _cameFrom.Clear();
        _depth.Clear();
        _open.Enqueue(under);
        _cameFrom[under] = null;
        _depth[under] = 0;
        G14_Cube? goalCube = null;
        float best = float.MinValue;
        while (_open.Count > 0)
        {
            var cube = _open.Dequeue();
            arena.CubesAround(cube, _neighbours, NeighbourReach);
            if (cube != under && !cube.fading)
            {
                int whole = 0;
                foreach (var n in _neighbours) if (n != cube && !n.fading) whole++;
                float score = whole * NeighbourWorth - _depth[cube] * StepCost;
                if (score > best) { best = score; goalCube = cube; }
            }
            foreach (var next in _neighbours)
                if (_cameFrom.TryAdd(next, cube))
                {
                    _depth[next] = _depth[cube] + 1;
                    _open.Enqueue(next);
                }
        }
        if (goalCube is null) return FreshCube(arena, feet);
        // walk back to the first step after the cube underfoot
        var step = goalCube;
        while (_cameFrom[step] is { } previous && previous != under) step = previous;
        return step.Transform.Position;
    }

    /// <summary>The nearest whole, unstepped cube, on the floor underfoot first.</summary>
    static Vector3? FreshCube(G14_Enviroment arena, Vector3 feet)
    {
        Vector3? best = null, bestOther = null;
        float bestD = float.MaxValue, bestOtherD = float.MaxValue;
        foreach (var cube in arena.Cubes)
        {
            if (cube.fading || !cube.IsShown) continue;
            var p = cube.Transform.Position;
            float d = new Vector2(p.X - feet.X, p.Z - feet.Z).Length();
            if (d < UnderfootRadius) continue;
            bool sameFloor = MathF.Abs(feet.Y - p.Y) < SameFloorHeight;
            if (sameFloor && d < bestD) { bestD = d; best = p; }
            else if (!sameFloor && d < bestOtherD) { bestOtherD = d; bestOther = p; }
        }
        return best ?? bestOther;
    }

    /// <summary>A point straight out from the middle of the floor, past the player.</summary>
    static Vector3 Outward(G14_Enviroment arena, Vector3 feet)
    {
        var centre = arena.Transform.Position;
        var away = new Vector3(feet.X - centre.X, 0f, feet.Z - centre.Z);
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        return feet + Vector3.Normalize(away) * 10f;
    }
}
