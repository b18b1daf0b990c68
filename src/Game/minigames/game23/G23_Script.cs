using System.Numerics;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// Plays the push rounds with the gamepad's stick, as a person would. To win it runs at the nearest bot from the
/// side of the arena's middle, so each push drives the bot towards the drop, and keeps clear of the edges
/// itself. To lose it walks straight off the arena.
/// </summary>
public sealed class G23_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>The runner keeps this far inside the arena's edge.</summary>
    public const float EdgeMargin = 2f;
    /// <summary>Closer than this to the drop, the runner heads back to the middle (a little past the margin, so it does not dither on it).</summary>
    public const float HomeMargin = 1.5f;
    /// <summary>How far behind the bot (away from its nearest edge) the runner lines up.</summary>
    public const float LineUp = 0.9f;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        input.GamepadLeftStick = Vector2.Zero;
        var level = G23_LevelManager.Instance;
        if (level is null || level._player is not { } player || level.IsDecided || player.CantMove || player.isCarried) return;
        var centre = G23_Scene.ArenaCentre(Math.Min(level.currentPushRound, G23_Scene.ArenaCount - 1));
        var at = player.Transform.Position;
        if (Goal == AutoplayGoal.Lose)
        {
            input.GamepadLeftStick = new Vector2(1f, 0f);
            return;
        }
        var fromMiddle = at - centre;
        if (MathF.Max(MathF.Abs(fromMiddle.X), MathF.Abs(fromMiddle.Z)) > G23_Scene.ArenaHalf - HomeMargin)
        {
            // too near the drop: back to the middle first
            var home = Vector3.Normalize(new Vector3(-fromMiddle.X, 0f, -fromMiddle.Z));
            input.GamepadLeftStick = new Vector2(home.X, home.Z);
            return;
        }
        var target = NearestBot(level, at);
        if (target is null) return;
        var local = target.Value - centre;
        local.Y = 0f;
        // push the bot straight out from the middle: line up on its inner side, then run at it
        var outward = local.LengthSquared() > 0.25f ? Vector3.Normalize(local) : Vector3.UnitX;
        var behind = target.Value - outward * LineUp;
        bool lined = Vector3.Dot(at - target.Value, outward) < -LineUp * 0.5f
                     && Vector3.Distance(at, behind) < LineUp * 1.5f;
        var goal = lined ? target.Value : behind;
        float lim = G23_Scene.ArenaHalf - EdgeMargin;
        var g = goal - centre;
        g = new Vector3(Math.Clamp(g.X, -lim, lim), 0f, Math.Clamp(g.Z, -lim, lim)) + centre;
        var d = g - at;
        d.Y = 0f;
        if (d.Length() < 0.2f) return;
        d = Vector3.Normalize(d);
        input.GamepadLeftStick = new Vector2(d.X, d.Z);
    }

    static Vector3? NearestBot(G23_LevelManager level, Vector3 at)
    {
        Vector3? best = null;
        float bestD = float.MaxValue;
        foreach (var bot in level.environment!.currentActiveBots)
        {
            if (bot.isFalling || bot.is_dead || !bot.GameObject.ActiveInHierarchy) continue;
            float d = Vector3.Distance(bot.Transform.Position, at);
            if (d < bestD) { bestD = d; best = bot.Transform.Position; }
        }
        return best;
    }
}
