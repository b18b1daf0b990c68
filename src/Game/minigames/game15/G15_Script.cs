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
        Vector3? goal = Goal == AutoplayGoal.Win ? WinGoal(player, env, me) : Nearest(env.list_bot.Where(b => Alive(b) && b.has_weapon).Select(b => b.Transform.Position), me);
        if (goal is not { } g) { input.GamepadLeftStick = Vector2.Zero; return; }
        var d = new Vector2(g.X - me.X, g.Z - me.Z);
        float stop = Goal == AutoplayGoal.Win ? 0.05f : StrikeDistance;
        input.GamepadLeftStick = d.Length() <= stop ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>
    /// With a weapon in hand the player keeps its distance from every armed bot (it runs faster than they do) and
    /// lets its automatic strikes answer whoever still catches up; without one it fetches the nearest.
    /// </summary>
    static Vector3? WinGoal(G15_Player player, G15_Environment env, Vector3 me)
    {
        if (player.current_weapon is null)
            return Nearest(env.list_weapon_holder.Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.Transform.Position), me);
        var hunters = env.list_bot.Where(b => Alive(b) && b.has_weapon).Select(b => b.Transform.Position).ToList();
        if (Safety(me, hunters) >= SafeDistance) return null;
        var best = me;
        float bestScore = Safety(me, hunters);
        for (int i = 0; i < Directions; i++)
        {
            float a = MathF.Tau * i / Directions;
            var at = me + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * player.moveSpeed * LookAhead;
            float score = Safety(at, hunters);
            if (score > bestScore) { bestScore = score; best = at; }
        }
        return best;
    }

    /// <summary>Distance to the nearest hunter, less a penalty near the fence (a corner is a trap).</summary>
    static float Safety(Vector3 at, List<Vector3> hunters)
    {
        float nearest = hunters.Count == 0 ? SafeDistance : hunters.Min(h => Vector2.Distance(new Vector2(h.X, h.Z), new Vector2(at.X, at.Z)));
        float edge = G15_Scene.Half - MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z));
        return nearest - MathF.Max(0f, FenceMargin - edge) * FenceWeight;
    }

    static bool Alive(G15_Bot b) => !b.is_dead && b.GameObject.ActiveInHierarchy;

    static Vector3? Nearest(IEnumerable<Vector3> points, Vector3 me)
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
