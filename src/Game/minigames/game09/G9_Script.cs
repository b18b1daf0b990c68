using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// A scripted player for the tightrope. It reads the dial and taps the lit button at a steady human pace to win;
/// to lose it keeps its hands off and lets the walker tip over.
/// </summary>
public sealed class G9_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Taps per second of the winning player.</summary>
    public const float TapsPerSecond = 6f;
    /// <summary>A lean smaller than this many degrees is left alone.</summary>
    public const float DeadBand = 1f;

    double _nextTap;
    Key? _held;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        if (_held is { } key)
        {
            input.Release(key);
            _held = null;
            return;
        }
        if (goal != AutoplayGoal.Win) return;
        var level = G9_LevelManager.Instance;
        if (level?._player?.SpineRotation is not { SpineUpdating: true, canTap: true } balance || level.IsDecided) return;
        double now = context.World.Time.GameTime;
        if (now < _nextTap || System.MathF.Abs(balance.LeanValue) < DeadBand) return;
        // The lit button is the one that brings the lean back: right lowers it, left raises it.
        var press = balance.LeanValue > 0f ? Key.Right : Key.Left;
        input.Press(press);
        _held = press;
        _nextTap = now + 1.0 / TapsPerSecond;
    }
}
