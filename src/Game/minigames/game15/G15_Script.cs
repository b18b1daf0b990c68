using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Plays the brawl with the stick, as a person would. To win it runs into the nearest stand for a weapon, then goes
/// after the armed bots (its strikes are automatic) and, with none left, after whoever is nearest; to lose it stays
/// empty-handed and walks up to the nearest hunter.
/// </summary>
public sealed class G15_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Close enough to a target to stop and let the strikes do the work.</summary>
    public const float StrikeDistance = 0.9f;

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
        float stop = player.current_weapon is null && Goal == AutoplayGoal.Win ? 0.05f : StrikeDistance;
        input.GamepadLeftStick = d.Length() <= stop ? Vector2.Zero : Vector2.Normalize(d);
    }

    static Vector3? WinGoal(G15_Player player, G15_Environment env, Vector3 me)
    {
        if (player.current_weapon is null)
            return Nearest(env.list_weapon_holder.Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.Transform.Position), me);
        return Nearest(env.list_bot.Where(b => Alive(b) && b.has_weapon).Select(b => b.Transform.Position), me)
            ?? Nearest(env.list_bot.Where(Alive).Select(b => b.Transform.Position), me);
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
