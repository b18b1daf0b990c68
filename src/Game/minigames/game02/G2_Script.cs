using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>
/// A scripted player for the bridge. It watches the path flash and remembers it; when a row lights up for choosing
/// it taps that side of the screen (to win) or the other side (to lose), after a short human pause.
/// </summary>
public sealed class G2_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds between a row lighting up and the tap.</summary>
    public const float ReactionSeconds = 0.35f;
    /// <summary>Seconds spent reading the tutorial before the very first tap.</summary>
    public const float FirstChoiceSeconds = 1.2f;
    /// <summary>Height of the tap as a share of the screen, clear of the buttons.</summary>
    public const float TapHeight = 0.3f;
    /// <summary>Where on the screen's width a left and a right tap land.</summary>
    public const float LeftTapX = 0.25f, RightTapX = 0.75f;

    readonly Dictionary<int, int> _remembered = new();
    int _tappedRow = -1;
    int _litRow = -1;
    double _litAt;
    bool _pressed;

    public AutoplayGoal Goal => goal;

    /// <summary>Safe sides seen flashing so far, by row.</summary>
    public IReadOnlyDictionary<int, int> Remembered => _remembered;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        if (_pressed)
        {
            input.PointerRelease();
            _pressed = false;
            return;
        }
        var round = G2_GameRound.Instance;
        var level = G2_LevelManager.Instance;
        if (round is null || level is null || !round.IsAlive) return;
        Watch(round);
        if (level.GamePlayState is GamePlayState.Win or GamePlayState.Lose) return;

        int row = LitRow(round);
        double now = context.World.Time.GameTime;
        if (row != _litRow) { _litRow = row; _litAt = now; }
        float pause = level.IsTutorial ? FirstChoiceSeconds : ReactionSeconds;
        if (row < 0 || row == _tappedRow || now - _litAt < pause) return;

        int safe = SafeSide(round, row);
        int side = goal == AutoplayGoal.Win ? safe : (safe + 1) % 2;
        var screen = context.World.Screen;
        float x = screen.Width * (side == G2_LevelManager.LeftSide ? LeftTapX : RightTapX);
        input.PointerPress(new Vector2(x, screen.Height * TapHeight));
        _pressed = true;
        _tappedRow = row;
    }

    void Watch(G2_GameRound round)
    {
        for (int r = 0; r < round.stepGlasses.Length; r++)
        {
            var steps = round.stepGlasses[r].steps;
            for (int i = 0; i < steps.Length; i++)
                if (steps[i].CurrentColor == G2_Step.HintColor) _remembered[r] = i;
        }
    }

    /// <summary>The row tinted for choosing, or -1.</summary>
    static int LitRow(G2_GameRound round)
    {
        for (int r = 0; r < round.stepGlasses.Length; r++)
            if (round.stepGlasses[r].steps is [var a, var b] && a.CurrentColor == Consts.BlueColor && b.CurrentColor == Consts.BlueColor)
                return r;
        return -1;
    }

    // What it saw flash; failing that, a pane already broken by a bot gives the safe side away.
    int SafeSide(G2_GameRound round, int row)
    {
        if (_remembered.TryGetValue(row, out int side)) return side;
        var steps = round.stepGlasses[row].steps;
        for (int i = 0; i < steps.Length; i++)
            if (steps[i]._isBroken) return (i + 1) % 2;
        return G2_LevelManager.RightSide;
    }
}
