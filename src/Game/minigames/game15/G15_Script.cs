using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Plays the brawl with the stick, as a person would. To win it runs into the nearest stand for a weapon, then keeps
/// away from the armed bots (its strikes are automatic when one catches up); to lose it stays empty-handed and
/// walks up to the nearest hunter.
/// </summary>
public sealed class G15_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Close enough to a target to stop and let the strikes do the work.</summary>
    public const float StrikeDistance = 0.9f;
    /// <summary>Distance from every hunter at which the winning player stands still.</summary>
    public const float SafeDistance = 7f;
    const float LookAhead = 0.6f;
    const int Directions = 16;
    const float FenceMargin = 3f, FenceWeight = 2.5f;

    public AutoplayGoal Goal { get; } = goal;
    // the script runs every frame: its candidates go into one list instead of a fresh query each time
    readonly List<Vector3> _points = new();
    static readonly Vector3[] Compass = Enumerable.Range(0, Directions)
        .Select(i => { float a = MathF.Tau * i / Directions; return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)); }).ToArray();

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G15_LevelManager.Instance;
        var player = level?._player;
        if (level is null || player is null || level.IsDecided || player.IsDead || player.CantMove)
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        var env = level.environment!;
        var me = player.Transform.Position;
        Vector3? goal = Goal == AutoplayGoal.Win ? WinGoal(player, env, me) : Nearest(Hunters(env), me);
        if (goal is not { } g) { input.GamepadLeftStick = Vector2.Zero; return; }
        var d = new Vector2(g.X - me.X, g.Z - me.Z);
        float stop = Goal == AutoplayGoal.Win ? 0.05f : StrikeDistance;
        input.GamepadLeftStick = d.Length() <= stop ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>
    /// With a weapon in hand the player keeps its distance from every armed bot (it runs faster than they do) and
    /// lets its automatic strikes answer whoever still catches up; without one it fetches the nearest.
    /// </summary>
    Vector3? WinGoal(G15_Player player, G15_Environment env, Vector3 me)
    {
        if (player.current_weapon is null)
        {
            _points.Clear();
            foreach (var s in env.list_weapon_holder)
                if (s.GameObject.ActiveInHierarchy) _points.Add(s.Transform.Position);
            return Nearest(_points, me);
        }
        var hunters = Hunters(env);
        if (Safety(me, hunters) >= SafeDistance) return null;
        var best = me;
        float bestScore = Safety(me, hunters);
        for (int i = 0; i < Directions; i++)
        {
            var at = me + Compass[i] * player.moveSpeed * LookAhead;
            float score = Safety(at, hunters);
            if (score > bestScore) { bestScore = score; best = at; }
        }
        return best;
    }

    /// <summary>Where the living armed bots stand, in a list kept from frame to frame.</summary>
    List<Vector3> Hunters(G15_Environment env)
    {
        _points.Clear();
        foreach (var b in env.list_bot)
            if (Alive(b) && b.has_weapon) _points.Add(b.Transform.Position);
        return _points;
    }

    /// <summary>Distance to the nearest hunter, less a penalty near the fence (a corner is a trap).</summary>
    static float Safety(Vector3 at, List<Vector3> hunters)
    {
        float nearest = SafeDistance;
        if (hunters.Count > 0)
        {
            nearest = float.PositiveInfinity;
            foreach (var h in hunters) nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(h.X, h.Z), new Vector2(at.X, at.Z)));
        }
        float edge = G15_Scene.Half - MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z));
        return nearest - MathF.Max(0f, FenceMargin - edge) * FenceWeight;
    }

    static bool Alive(G15_Bot b) => !b.is_dead && b.GameObject.ActiveInHierarchy;

    static Vector3? Nearest(List<Vector3> points, Vector3 me)
    {
        Vector3? best = null;
        float bestD = float.MaxValue;
        foreach (var p in points)
        {
            float d = Vector3.DistanceSquared(p, me);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }
}
