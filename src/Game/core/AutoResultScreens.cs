using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// Stand-in for the screens controller: after a result it waits briefly, shows the final screen once after a
/// completed round, then goes back to the hall as the result screens' next buttons will, asking for the next
/// buttons' interstitial on the way (the hall loads at once, whether or not one shows).
/// </summary>
public sealed class AutoResultScreens : IGameScreens
{
    /// <summary>Real seconds a result stays before the game goes on.</summary>
    public const float ResultSeconds = 2f;

    public void ShowNewLevel() { }
    public void ShowWinLevel()
    {
        GameHooks.Ads.ShowRate();
        Continue(win: true);
    }
    public void ShowLossLevel() => Continue(win: false);
    public void StartLevel() { }
    public void InitImmersive() { }
    public void NextRound() { }
    public void ShowFinalLevel() => Tweens.DelayedCall(ResultSeconds, () =>
    {
        if (GameManager.Instance is not { } gm) return;
        NextInterstitial("inter_next_round");
        ToHall(gm, win: false);
    }, realTime: true);
    public void IncreaseMoney(GamePanel panel, int preMoney, int curMoney) { }
    public string? Showing => null;
    public void OpenShop() { }

    static void Continue(bool win)
    {
        Tweens.DelayedCall(ResultSeconds, () =>
        {
            var gm = GameManager.Instance;
            if (gm is null) return;
            if (gm.FinalLevel())
            {
                Tweens.DelayedCall(ResultSeconds, () => { NextInterstitial("inter_next_round"); ToHall(gm, win); }, realTime: true);
                return;
            }
            NextInterstitial(win ? "inter_next_lv_win" : "inter_next_lv_lose");
            ToHall(gm, win);
        }, realTime: true);
    }

    static void NextInterstitial(string where) => GameHooks.Ads.ShowInterstitial(Consts.LV, where);

    static void ToHall(GameManager gm, bool win)
    {
        if (!gm.IsAlive) return;
        gm.StartRoutine(gm.LoadHall(win ? () => gm.MovePig(false, null) : null));
    }
}
