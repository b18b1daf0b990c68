using LastStanding.Engine.Input;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// Crosses the rope like a person: holds W to walk the whole way and, to win, taps Space when the rope is about to
/// reach the player (so the player is in the air as it passes, across the gap too). To lose it walks on and never
/// jumps, and the rope catches it.
/// </summary>
public sealed class G22_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>A jump is started when the rope is this many seconds away, at most...</summary>
    public const float JumpLeadMax = 0.55f;
    /// <summary>...and at least this many (later than that the player would still be low when it passes).</summary>
    public const float JumpLeadMin = 0.3f;

    public AutoplayGoal Goal { get; } = goal;

    bool _tapping;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G22_LevelManager.Instance;
        if (level is null || level._player is not { } player) return;
        input.Press(Key.W);
        if (_tapping)
        {
            // a tap is one frame down, then up again
            input.Release(Key.Space);
            _tapping = false;
            return;
        }
        if (Goal == AutoplayGoal.Lose || player.isJumping || player.isFalling) return;
        float eta = level.g22_Rope!.SecondsUntilPasses(player.Transform.Position);
        if (eta is < JumpLeadMin or > JumpLeadMax) return;
        input.Press(Key.Space);
        _tapping = true;
    }
}
