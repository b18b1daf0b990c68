using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// The arena: the start pads with the characters placed on them, the bots, the floors of cubes, the bots' delayed
/// start, their freezing while the player is down, and the cube a revived player comes back on.
/// </summary>
public sealed class G14_Enviroment : Behaviour
{
    /// <summary>Seconds (real time) from the start of play to the bots' first steps.</summary>
    public const float BotStartDelay = 1.6f;
    /// <summary>Characters are put this far above their pad or cube.</summary>
    public const float DropHeight = 1f;

    public G14_Pedestal[] posStarts = Array.Empty<G14_Pedestal>();
    public G14_Bot[] bots = Array.Empty<G14_Bot>();
    public Transform[] floors = Array.Empty<Transform>();
    /// <summary>Distance between the centres of neighbouring cubes of a floor.</summary>
    public float cubePitch = 2f;
    /// <summary>How far above a cube's centre a character still counts as over it.</summary>
    public const float NoticeHeight = 2f;
    /// <summary>Half the width and the height of a cube, and of a pad's standing square.</summary>
    public float cubeHalfWidth = 0.9f, cubeHalfHeight = 0.35f, padHalfWidth = 0.9f, padHalfHeight = 0.25f;
    /// <summary>How far a foot reaches past its body's centre: a character stands on a piece it overlaps this much.</summary>
    public const float FootRadius = 0.2f;
    /// <summary>The pit's deadly floor.</summary>
    public GameObject? deadZone;
    /// <summary>Height of the pit's floor.</summary>
    public float deadZoneTop = -14f;

    Tween? _tween;
    int _placedBots;
    readonly List<G14_Cube> _cubes = new();
    G14_FloorGrid[] _grids = Array.Empty<G14_FloorGrid>();

    /// <summary>Every floor cube, shown or gone, in floor order.</summary>
    public IReadOnlyList<G14_Cube> Cubes => _cubes;

    /// <summary>The pad the player was put on.</summary>
    public int PlayerPad { get; private set; } = -1;

    /// <summary>Puts the player on a random pad and the bots, in order, on the others.</summary>
    public void Init(Transform player)
    {
        PlayerPad = posStarts.Length == 0 ? -1 : Random.Range(0, posStarts.Length);
        int next = 0;
        for (int i = 0; i < posStarts.Length; i++)
        {
            var pad = posStarts[i];
            pad.Restore();
            var at = pad.Transform.Position + Vector3.UnitY * DropHeight;
            if (i == PlayerPad) { Place(player, at); continue; }
            // pads beyond the bots stay empty
            if (next >= bots.Length) continue;
            var bot = bots[next++];
            bot.Init();
            bot.arena = this;
            Place(bot.Transform, at);
        }
        _placedBots = next;
        _cubes.Clear();
        foreach (var floor in floors) _cubes.AddRange(floor.GameObject.GetComponentsInChildren<G14_Cube>(includeInactive: true));
        foreach (var cube in _cubes) cube.Restore();
        IndexCubes();
    }

    // everyone starts facing the middle of the floor
    void Place(Transform character, Vector3 at)
    {
        if (character.GameObject.GetComponent<G14_Body>() is { } body)
        {
            body.arena = this;
            body.Teleport(at);
        }
        character.Position = at;
        var inward = new Vector3(Transform.Position.X - at.X, 0f, Transform.Position.Z - at.Z);
        if (inward.LengthSquared() > 1e-6f) character.Rotation = Rot.LookRotation(Vector3.Normalize(inward));
    }

    // Each floor is a grid; a character finds the cube it is over by its cell, with no volume per cube to test.
    void IndexCubes()
    {
        _grids = new G14_FloorGrid[floors.Length];
        for (int f = 0; f < floors.Length; f++)
            _grids[f] = new G14_FloorGrid(floors[f].GameObject.GetComponentsInChildren<G14_Cube>(includeInactive: true), cubePitch);
    }

    /// <summary>The shown cube that <paramref name="feet"/> stand over (within <see cref="NoticeHeight"/> above it), or none.</summary>
    public G14_Cube? CubeUnder(Vector3 feet)
    {
        foreach (var grid in _grids)
        {
            if (grid.Under(feet) is not { IsShown: true } cube) continue;
            float above = feet.Y - cube.Transform.Position.Y;
            if (above >= 0f && above <= NoticeHeight) return cube;
        }
        return null;
    }

    /// <summary>How far (in cube pitches, centre to centre) a cube's volume reaches: a bot over a cube also notices its neighbours.</summary>
    public const float NoticeReach = 1.5f;

    /// <summary>
    /// The cubes whose volumes a character over <paramref name="under"/> is in: that cube and its neighbours on the
    /// same floor, shown and within <paramref name="reachInPitches"/> (by default <see cref="NoticeReach"/>).
    /// </summary>
    public void CubesAround(G14_Cube under, List<G14_Cube> into, float reachInPitches = NoticeReach)
    {
        into.Clear();
        var c = under.Transform.Position;
        float reach = reachInPitches * cubePitch;
        foreach (var grid in _grids)
        {
            int x = grid.Column(c.X), z = grid.Row(c.Z);
            if (grid.At(x, z) != under) continue;
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                    if (grid.At(x + dx, z + dz) is { IsShown: true } cube && Vector3.Distance(cube.Transform.Position, c) <= reach)
                        into.Add(cube);
        }
    }

    /// <summary>
    /// The piece a body moving from <paramref name="from"/> to <paramref name="to"/> lands on or rests on: a shown pad
    /// or cube whose top it reaches within its footprint, or the pit's floor. Its top height comes out in <paramref name="top"/>.
    /// </summary>
    public GameObject? GroundBetween(Vector3 from, Vector3 to, out float top)
    {
        const float restTolerance = 0.08f;
        top = 0f;
        foreach (var pad in posStarts)
        {
            if (!pad.IsShown) continue;
            var c = pad.Transform.Position;
            float padTop = c.Y + padHalfHeight;
            if (Reaches(padTop) && Within(c, padHalfWidth)) { top = padTop; return pad.GameObject; }
        }
        foreach (var grid in _grids)
        {
            int x = grid.Column(to.X), z = grid.Row(to.Z);
            // the feet reach past the body's own cell, so the neighbouring cells hold it too
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (grid.At(x + dx, z + dz) is not { IsShown: true } cube) continue;
                    var c = cube.Transform.Position;
                    float cubeTop = c.Y + cubeHalfHeight;
                    if (Reaches(cubeTop) && Within(c, cubeHalfWidth)) { top = cubeTop; return cube.GameObject; }
                }
        }
        if (deadZone is not null && to.Y <= deadZoneTop) { top = deadZoneTop; return deadZone; }
        return null;

        bool Reaches(float surface) => surface <= from.Y + restTolerance && surface >= to.Y;
        bool Within(Vector3 centre, float half) => MathF.Abs(to.X - centre.X) <= half + FootRadius && MathF.Abs(to.Z - centre.Z) <= half + FootRadius;
    }

    /// <summary>Bots taking part: those placed on a pad.</summary>
    public int SumBot() => _placedBots;

    /// <summary>The pads fade, and a moment later the bots set off.</summary>
    public void OnStartLevel()
    {
        foreach (var pad in posStarts) pad.FadeIn();
        _tween?.Kill();
        _tween = Tweens.DelayedCall(BotStartDelay, BotStartMove, realTime: true).SetTarget(this);
    }

    public void BotStartMove()
    {
        _tween = null;
        foreach (var bot in PlacedBots()) bot.StartMoving();
    }

    /// <summary>Where a revived player comes back: above the first cube still shown, in floor order.</summary>
    public Vector3 GetPosRevive()
    {
        foreach (var cube in _cubes)
            if (cube.IsShown) return cube.Transform.Position + Vector3.UnitY * DropHeight;
        // every cube is gone: the revive brings back the first one, so it never sends the player into the pit
        if (_cubes.Count == 0) return posStarts.Length > 0 ? posStarts[0].Transform.Position + Vector3.UnitY * DropHeight : Vector3.UnitY * DropHeight;
        var first = _cubes[0];
        first.Restore();
        return first.Transform.Position + Vector3.UnitY * DropHeight;
    }

    /// <summary>Every living bot freezes.</summary>
    public void End()
    {
        _tween?.Kill();
        _tween = null;
        foreach (var bot in PlacedBots()) bot.StopPlay();
    }

    /// <summary>Every living bot runs on.</summary>
    public void Continue()
    {
        foreach (var bot in PlacedBots()) bot.Continue();
    }

    IEnumerable<G14_Bot> PlacedBots()
    {
        for (int i = 0; i < _placedBots; i++)
            if (!bots[i]._isDeath) yield return bots[i];
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
