using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Game.Characters;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// Plays the maze with the gamepad stick. To win it walks the paths to the nearest hider still free (as someone who
/// has spotted where they roam) until its light falls on it, then on to the next. To lose it stands still until the
/// clock runs out.
/// </summary>
public sealed class G18_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>A path corner nearer than this (metres) is passed and the next one steered for.</summary>
    public const float CornerReach = 0.5f;
    /// <summary>Seconds between two path searches to the chosen hider, and between two choices of the hider.</summary>
    public const float RepathSeconds = 0.5f;
    public const float ChooseSeconds = 2f;
    /// <summary>A hider chased stays the target unless another is at least this much nearer by the walk (no dithering).</summary>
    public const float SwitchMargin = 4f;

    public AutoplayGoal Goal { get; } = goal;
    readonly NavMeshPath _path = new();
    readonly NavMeshPath _probe = new();
    float _sinceSearch = float.MaxValue;
    float _sinceChoice = float.MaxValue;
    float _sinceMeasure = float.MaxValue;
    int _measureNext;
    // The walk to each hider, measured one hider at a time so no frame searches the maze seven times.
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
        _sinceMeasure += dt;
        var hiders = level.botManager!.botPlayers;
        if (hiders.Count > 0 && _sinceMeasure >= ChooseSeconds / hiders.Count)
        {
            _sinceMeasure = 0f;
            var h = hiders[_measureNext++ % hiders.Count];
            if (!h.IsCaught) _walk[h] = NavMesh.CalculatePath(p, h.Transform.Position, _probe) ? PathLength(p, _probe) : float.MaxValue / 2f;
        }
        if (_target is null || _target.IsCaught || _sinceChoice >= ChooseSeconds)
        {
            var nearest = Nearest(level, p);
            if (_target is null || _target.IsCaught || nearest is null || Walk(nearest, p) + SwitchMargin < Walk(_target, p)) _target = nearest;
            _sinceChoice = 0f;
            _sinceSearch = float.MaxValue;
        }
        if (_target is null) return;
        if (_sinceSearch >= RepathSeconds)
        {
            NavMesh.CalculatePath(p, _target.Transform.Position, _path);
            _sinceSearch = 0f;
        }
        var goal = NextCorner(p) ?? _target.Transform.Position;
        var d = goal - p;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f) return;
        input.GamepadLeftStick = ToStick(Vector3.Normalize(d), cam.Transform.Rotation);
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

    static float PathLength(Vector3 from, NavMeshPath path)
    {
        float length = 0f;
        var at = from;
        foreach (var c in path.Corners) { length += Vector3.Distance(at, c); at = c; }
        return length;
    }

    Vector3? NextCorner(Vector3 from)
    {
        var corners = _path.Corners;
        for (int i = 0; i < corners.Count; i++)
        {
            var c = corners[i];
            if (new Vector2(c.X - from.X, c.Z - from.Z).Length() > CornerReach) return c;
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
