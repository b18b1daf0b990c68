using System.Numerics;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// Plays the push rounds with the gamepad's stick, as a person would. To win it picks a bot and the edge it is
/// quickest to drive it over, walks round the bot (out of reach, so no push goes the wrong way) to its inner side,
/// then runs at it, and keeps after it push by push; it never strays so near the drop that a blow would knock it
/// over. To lose it walks straight off the arena.
/// </summary>
public sealed class G23_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>The runner keeps this far inside the arena's middle when an armed bot is about (a blow knocks it back 1.5).</summary>
    public const float SafeHalf = 3.4f;
    /// <summary>With no armed bot on the move near, it may go this far out to reach a bot standing on the very edge or in a corner.</summary>
    public const float ReachHalf = 4.4f;
    /// <summary>An armed bot this near counts as about.</summary>
    public const float ArmedNear = 4f;
    /// <summary>A bot pushed past this distance from the middle has left the walkable floor.</summary>
    public const float DropLine = 5.2f;
    /// <summary>Walking round a bot, the runner keeps this far from it: out of its own reach, so no push goes early.</summary>
    public const float RoundRadius = 2.5f;
    /// <summary>Within this angle of the push direction the runner runs straight at the bot.</summary>
    public const float ConeDegrees = 30f;
    /// <summary>Largest step round the bot aimed for at once.</summary>
    public const float RoundStepDegrees = 55f;
    /// <summary>A new choice of bot and edge must be this much cheaper (metres) than the current one to replace it.</summary>
    public const float Stickiness = 1.5f;
    /// <summary>An armed bot that has not moved for this long is stuck where it stands and strikes no one.</summary>
    public const float StillSeconds = 1f;
    /// <summary>Held at the limit this long without reaching its bot, the runner tries another for <see cref="PassSeconds"/>.</summary>
    public const float BlockedSeconds = 1.5f;
    public const float PassSeconds = 4f;

    static readonly Vector3[] Edges = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public AutoplayGoal Goal { get; } = goal;

    G23_Bot? _target;
    int _edge = -1;
    int _round = -1;
    float _blocked;
    G23_Bot? _passed;
    double _passedUntil;
    readonly Dictionary<G23_Bot, (Vector3 at, double since)> _seen = new();

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        input.GamepadLeftStick = Vector2.Zero;
        var level = G23_LevelManager.Instance;
        if (level is null || level._player is not { } player || level.IsDecided || player.CantMove || player.isCarried) return;
        if (Goal == AutoplayGoal.Lose)
        {
            input.GamepadLeftStick = new Vector2(1f, 0f);
            return;
        }
        double now = context.World.Time.GameTime;
        if (_round != level.currentPushRound) { _round = level.currentPushRound; _target = null; _seen.Clear(); }
        var centre = G23_Scene.ArenaCentre(Math.Min(level.currentPushRound, G23_Scene.ArenaCount - 1));
        var at = Flat(player.Transform.Position - centre);
        var bots = level.environment!.currentActiveBots;
        Watch(bots, now);
        float limit = ArmedAbout(bots, at, centre, now) ? SafeHalf : ReachHalf;
        if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > limit + 0.2f)
        {
            // too near the drop: back towards the middle first
            Steer(input, -at);
            return;
        }
        Choose(bots, at, centre, limit, now);
        if (_target is null) return;
        var bot = Flat(_target.Transform.Position - centre);
        var n = Direction(bot, _edge, limit);
        if (n == Vector3.Zero) { _target = null; return; }
        var toBot = bot - at;
        float dist = toBot.Length();
        Vector3 aim;
        if (dist < 1e-3f || Vector3.Dot(toBot / MathF.Max(dist, 1e-3f), n) >= MathF.Cos(ConeDegrees * MathF.PI / 180f))
            aim = bot; // on its inner side: run at it, the push drives it towards the edge
        else
        {
            // walk round it, out of reach, towards its inner side
            float from = MathF.Atan2(at.Z - bot.Z, at.X - bot.X);
            float to = MathF.Atan2(-n.Z, -n.X);
            float turn = Wrap(to - from);
            float step = RoundStepDegrees * MathF.PI / 180f;
            float a = from + Math.Clamp(turn, -step, step);
            aim = bot + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * RoundRadius;
        }
        var held = new Vector3(Math.Clamp(aim.X, -limit, limit), 0f, Math.Clamp(aim.Z, -limit, limit));
        var d = held - at;
        if (d.Length() < 0.1f)
        {
            // the bot is out of reach from where it is safe to stand: try another for a while
            _blocked += context.World.Time.DeltaTime;
            if (held != aim && _blocked > BlockedSeconds) { _passed = _target; _passedUntil = now + PassSeconds; _target = null; _blocked = 0f; }
            return;
        }
        _blocked = 0f;
        Steer(input, d);
    }

    /// <summary>Keeps the current bot and edge unless one clearly quicker turns up; drops a bot that has gone.</summary>
    void Choose(List<G23_Bot> bots, Vector3 at, Vector3 centre, float limit, double now)
    {
        if (_target is not null && !Pushable(_target)) _target = null;
        var passed = now < _passedUntil ? _passed : null;
        float best = float.MaxValue;
        if (_target is not null) best = Cost(Flat(_target.Transform.Position - centre), _edge, at, limit) - Stickiness;
        foreach (var bot in bots)
        {
            if (!Pushable(bot) || bot == passed) continue;
            var b = Flat(bot.Transform.Position - centre);
            for (int e = 0; e <= Edges.Length; e++)
            {
                float c = Cost(b, e, at, limit);
                if (c < best) { best = c; _target = bot; _edge = e; }
            }
        }
    }

    /// <summary>Roughly the metres to walk to drive the bot at <paramref name="bot"/> over edge <paramref name="e"/>.</summary>
    static float Cost(Vector3 bot, int e, Vector3 at, float limit)
    {
        var n = Direction(bot, e, limit);
        if (n == Vector3.Zero) return float.MaxValue;
        var side = new Vector3(n.Z, 0f, n.X);
        // standing behind it must not put the runner near another edge
        if (e < Edges.Length && MathF.Abs(Vector3.Dot(bot, side)) > limit) return float.MaxValue;
        float left = e < Edges.Length ? MathF.Max(0f, DropLine - Vector3.Dot(bot, n)) : 0f;
        var toBot = bot - at;
        float dist = toBot.Length();
        float turn = dist < 1e-3f ? 0f : MathF.Abs(Wrap(MathF.Atan2(-toBot.Z, -toBot.X) - MathF.Atan2(-n.Z, -n.X)));
        return dist + turn * RoundRadius + left * 1.5f;
    }

    /// <summary>
    /// The way to push: towards one of the four edges, or (the last choice) for a bot beyond where the runner may
    /// stand, say in a corner, straight out from the nearest safe spot; zero when that does not apply.
    /// </summary>
    static Vector3 Direction(Vector3 bot, int e, float limit)
    {
        if (e < Edges.Length) return Edges[e];
        var out_ = bot - new Vector3(Math.Clamp(bot.X, -limit, limit), 0f, Math.Clamp(bot.Z, -limit, limit));
        return out_.LengthSquared() < 1e-4f ? Vector3.Zero : Vector3.Normalize(out_);
    }

    static bool Pushable(G23_Bot bot) => !bot.isFalling && !bot.is_dead && !bot.isCarried && bot.GameObject.ActiveInHierarchy;

    /// <summary>An armed bot near that is on the move (one stuck still strikes no one).</summary>
    bool ArmedAbout(List<G23_Bot> bots, Vector3 at, Vector3 centre, double now)
    {
        foreach (var bot in bots)
            if (bot.has_weapon && Pushable(bot) && Vector3.Distance(Flat(bot.Transform.Position - centre), at) < ArmedNear
                && !(_seen.TryGetValue(bot, out var s) && now - s.since > StillSeconds)) return true;
        return false;
    }

    /// <summary>Notes since when each bot has stood where it is.</summary>
    void Watch(List<G23_Bot> bots, double now)
    {
        foreach (var bot in bots)
        {
            var p = bot.Transform.Position;
            if (!_seen.TryGetValue(bot, out var s) || Vector3.DistanceSquared(s.at, p) > 0.01f) _seen[bot] = (p, now);
        }
    }

    static void Steer(LastStanding.Engine.Input.ScriptedInput input, Vector3 d)
    {
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector3.Normalize(d);
        input.GamepadLeftStick = new Vector2(d.X, d.Z);
    }

    static float Wrap(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
