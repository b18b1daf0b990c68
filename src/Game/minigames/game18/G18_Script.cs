using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// Plays the maze with the gamepad stick. To win it walks the maze's paths, cell by cell, to the nearest hider still
/// free (as someone who has spotted where they roam) until its light falls on it, then on to the next. To lose it
/// stands still until the clock runs out.
/// </summary>
public sealed class G18_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>A cell centre nearer than this (metres) is passed and the next one steered for.</summary>
    public const float CornerReach = 0.5f;
    /// <summary>Seconds between two sweeps of the maze for the way to the hiders, and between two choices of the hider.</summary>
    public const float RepathSeconds = 0.5f;
    public const float ChooseSeconds = 2f;
    /// <summary>A hider chased stays the target unless another is at least this much nearer by the walk (no dithering).</summary>
    public const float SwitchMargin = 4f;

    public AutoplayGoal Goal { get; } = goal;
    readonly G18_MazeWalk _maze = new();
    readonly List<Vector3> _route = new();
    int _corner;
    float _sinceSearch = float.MaxValue;
    float _sinceChoice = float.MaxValue;
    // The walk to each hider by the last sweep.
    readonly Dictionary<G18_BotPlayer, float> _walk = new();
    G18_BotPlayer? _target;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        input.GamepadLeftStick = Vector2.Zero;
        var level = G18_LevelManager.Instance;
        var player = level?._player;
        if (Goal == AutoplayGoal.Lose || level is null || player is null || level.IsDecided || player.CantMove) return;
        var cam = player._cam;
        if (cam is null) return;

        var p = player.Transform.Position;
        float dt = context.World.Time.DeltaTime;
        _sinceSearch += dt;
        _sinceChoice += dt;
        if (_target is null || _target.IsCaught || _sinceChoice >= ChooseSeconds)
        {
            var nearest = Nearest(level, p);
            if (_target is null || _target.IsCaught || nearest is null || Walk(nearest, p) + SwitchMargin < Walk(_target, p)) _target = nearest;
            _sinceChoice = 0f;
            _sinceSearch = float.MaxValue;
        }
        if (_target is null) return;
        if (_sinceSearch >= RepathSeconds) Sweep(level, p);
        var goal = NextCorner(p) ?? _target.Transform.Position;
        var d = goal - p;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f) return;
        input.GamepadLeftStick = ToStick(Vector3.Normalize(d), cam.Transform.Rotation);
    }

    /// <summary>One sweep from the seeker's cell: the walk to every free hider and the way to the one chased.</summary>
    void Sweep(G18_LevelManager level, Vector3 from)
    {
        _maze.From(G18_MazeWalk.CellOf(from));
        foreach (var h in level.botManager!.botPlayers)
        {
            if (h.IsCaught) continue;
            int steps = _maze.Steps(G18_MazeWalk.CellOf(h.Transform.Position));
            _walk[h] = steps < 0 ? float.MaxValue / 2f : steps * G18_Scene.CellSize;
        }
        _sinceSearch = 0f;
        Route(from);
    }

    /// <summary>The way to the hider chased from the last sweep, the seeker's own cell centre skipped once it is on its way out.</summary>
    void Route(Vector3 from)
    {
        if (_target is null || !_maze.Route(G18_MazeWalk.CellOf(_target.Transform.Position), _route)) { _route.Clear(); _corner = 0; return; }
        _corner = 0;
        // in the hider's own cell it is walked at straight away
        if (_route.Count == 1 || (_route.Count >= 2 && Vector3.Dot(from - _route[0], _route[1] - _route[0]) > 0f)) _corner = 1;
    }

    /// <summary>
    /// The free hider with the shortest walk through the maze, as last measured (not the nearest as the crow flies);
    /// a hider not measured yet counts by its straight distance.
    /// </summary>
    G18_BotPlayer? Nearest(G18_LevelManager level, Vector3 from)
    {
        G18_BotPlayer? best = null;
        float bestDistance = float.MaxValue;
        foreach (var bot in level.botManager!.botPlayers)
        {
            if (bot.IsCaught) continue;
            float d = Walk(bot, from);
            if (d < bestDistance) { bestDistance = d; best = bot; }
        }
        return best;
    }

    float Walk(G18_BotPlayer bot, Vector3 from) => _walk.TryGetValue(bot, out float walk) ? walk : Vector3.Distance(from, bot.Transform.Position);

    /// <summary>The next cell centre of the way not yet reached; none once the seeker is in the hider's cell.</summary>
    Vector3? NextCorner(Vector3 from)
    {
        while (_corner < _route.Count)
        {
            var c = _route[_corner];
            if (new Vector2(c.X - from.X, c.Z - from.Z).Length() > CornerReach) return c;
            _corner++;
        }
        return null;
    }

    /// <summary>The stick deflection that walks along <paramref name="worldDirection"/> with the camera turned by <paramref name="camera"/>.</summary>
    public static Vector2 ToStick(Vector3 worldDirection, Quaternion camera)
    {
        var right = G18_Player.CameraRelative(Vector3.UnitX, camera);
        var up = G18_Player.CameraRelative(Vector3.UnitZ, camera);
        var s = new Vector2(Vector3.Dot(worldDirection, right), Vector3.Dot(worldDirection, up));
        return s.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(s);
    }
}
