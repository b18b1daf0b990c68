using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>
/// Plays the chase with the gamepad stick like a person: to win it runs at the runner the arrow points to, aiming a
/// little ahead of where it runs; to lose it walks the arena's rim, away from everyone, until the clock runs out.
/// </summary>
public sealed class G8_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds of a runner's path the chaser aims ahead by.</summary>
    const float Lead = 0.25f;

    readonly AutoplayGoal _goal = goal;
    readonly Dictionary<G8_BotPlayer, Vector3> _last = new();

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G8_LevelManager.Instance;
        if (level is null || !level.IsAlive || !level.InPlay || level._player is not { } player) { input.GamepadLeftStick = Vector2.Zero; return; }
        if (_goal == AutoplayGoal.Lose) { input.GamepadLeftStick = Vector2.Zero; return; }
        var target = player.FindClosestBot() ?? level._botManager!.listBots.FirstOrDefault(b => !b.isDeath);
        if (target is null) { input.GamepadLeftStick = Vector2.Zero; return; }
        var at = target.Transform.Position;
        var dt = MathF.Max(context.World.Time.DeltaTime, 1e-4f);
        var velocity = _last.TryGetValue(target, out var before) ? (at - before) / dt : Vector3.Zero;
        _last[target] = at;
        var to = Vec.Flat(at + velocity * Lead - player.Transform.Position);
        input.GamepadLeftStick = to.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(new Vector2(to.X, to.Z));
    }
}
