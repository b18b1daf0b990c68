using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>
/// Plays the tug of war on the keyboard like a person: to win it taps Space whenever the gauge sinks below the
/// middle of the band, a few taps a second at most; to lose it never taps, and the opponents pull the team over.
/// </summary>
public sealed class G3_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>The winning player taps while the gauge is below this.</summary>
    public const float TapBelow = 0.45f;
    /// <summary>Seconds between two taps of a winning player (a quick but human finger).</summary>
    public const float TapGap = 0.12f;

    readonly AutoplayGoal _goal = goal;
    float _sinceTap = TapGap;
    bool _down;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G3_LevelManager.Instance;
        if (_down) { input.Release(Key.Space); _down = false; }
        if (level is null || !level.IsAlive || !level.InPlay || _goal == AutoplayGoal.Lose) return;
        _sinceTap += context.World.Time.DeltaTime;
        if (_sinceTap < TapGap || level.gauge._point >= TapBelow) return;
        input.Press(Key.Space);
        _down = true;
        _sinceTap = 0f;
    }
}
