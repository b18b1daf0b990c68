using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Core;

/// <summary>
/// Stand-in for the screens controller: after a result it waits briefly, shows the final screen once after a
/// completed round, then goes back to the hall as the result screens' next buttons will.
/// </summary>
public sealed class AutoResultScreens : IGameScreens
{
    /// <summary>Real seconds a result stays before the game goes on.</summary>
    public const float ResultSeconds = 2f;

    public void ShowNewLevel() { }
    public void ShowWinLevel() => Continue(win: true);
    public void ShowLossLevel() => Continue(win: false);
    public void StartLevel() { }
    public void InitImmersive() { }
    public void NextRound() { }
    public void IncreaseMoney(GamePanel panel, int preMoney, int curMoney) { }

    static void Continue(bool win)
    {
        Tweens.DelayedCall(ResultSeconds, () =>
        {
            var gm = GameManager.Instance;
            if (gm is null) return;
            if (gm.FinalLevel()) { Tweens.DelayedCall(ResultSeconds, () => ToHall(gm, win), realTime: true); return; }
            ToHall(gm, win);
        }, realTime: true);
    }

    static void ToHall(GameManager gm, bool win)
    {
        if (!gm.IsAlive) return;
        gm.StartRoutine(gm.LoadHall(win ? () => gm.MovePig(false, null) : null));
    }
}
