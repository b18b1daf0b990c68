using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// Plays the carousel with the stick: while the music plays it stands still; when the countdown starts it runs
/// for the nearest free horse. To lose it rides the first round's horse and then stays on foot.
/// </summary>
public sealed class G12_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds of reaction after the countdown starts.</summary>
    public const float ReactionSeconds = 0.3f;

    double _checkingSince = -1;

    public AutoplayGoal Goal => goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G12_LevelManager.Instance;
        input.GamepadLeftStick = Vector2.Zero;
        if (level is null || !level.IsAlive || level._player is not { } player || level.IsDecided || !level._checking)
        {
            _checkingSince = -1;
            return;
        }
        if (player.SafeStatus()) return;
        if (goal == AutoplayGoal.Lose && level._round > 0) return;
        double now = context.World.Time.GameTime;
        if (_checkingSince < 0) _checkingSince = now;
        if (now - _checkingSince < ReactionSeconds) return;

        var feet = player.Transform.Position;
        G12_Horse? best = null;
        float bestD = float.MaxValue;
        foreach (var h in level.horse)
        {
            if (!h.GetHorseStatus()) continue;
            float d = Vector3.DistanceSquared(h.Transform.Position with { Y = 0f }, feet with { Y = 0f });
            if (d < bestD) { bestD = d; best = h; }
        }
        if (best is null) return;
        var to = best.Transform.Position - feet;
        var heading = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
        var forward = Vector3.Normalize(heading with { Y = 0f });
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var stick = new Vector2(Vector3.Dot(to, right), Vector3.Dot(to, forward));
        if (stick.LengthSquared() > 1e-6f) input.GamepadLeftStick = Vector2.Normalize(stick);
    }
}
