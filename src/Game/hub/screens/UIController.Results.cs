using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Screens;

public sealed partial class UIController
{
    /// <summary>Real seconds before a result screen's next button appears.</summary>
    public const float NextButtonDelay = 2f;
    /// <summary>Seconds the next button takes to grow in.</summary>
    public const float NextButtonGrowSeconds = 1f;
    /// <summary>Money for going on after a win (and the final screen's plain button adds nothing).</summary>
    public const int WinCoins = 1000;
    /// <summary>Money for the rewarded bonus of the win and final screens.</summary>
    public const int RewardCoins = 3000;

    public void ShowNewLevel()
    {
        HubAds.HideMrec();
        HubAds.HideCollap(true);
        uiHome?.Active(true);
        uiHome?.ActiveRound(true);
        uiWin?.SetActive(false);
        uiLose?.SetActive(false);
        uiFinal?.SetActive(false);
        ActiveImmersiveHome(true);
    }

    public void ShowWinLevel()
    {
        ShowResult(uiWin, winDetailText, btnNextLevelWin);
        if (RateControl.Instance is { IsAlive: true } rate) rate.ShowRate();
        HubAds.ShowMrec();
    }

    public void ShowLossLevel()
    {
        ShowResult(uiLose, loseDetailText, btnNextLevelLose);
        HubAds.ShowMrec();
    }

    void ShowResult(GameObject? screen, Engine.UI.Text? detail, ButtonEffectLogic? next)
    {
        uiHome?.Active(false);
        screen?.SetActive(true);
        if (detail is not null)
            detail.Content = string.Format(CultureInfo.InvariantCulture, "Round {0} Level {1}", DataController.UserRound + 1, DataController.UserLevel + 1);
        GrowLater(next);
    }

    public void ShowFinalLevel()
    {
        uiHome?.Active(false);
        uiFinal?.SetActive(true);
        uiWin?.SetActive(false);
        uiLose?.SetActive(false);
        GrowLater(btnNextRound);
        HubAds.ShowMrec();
    }

    /// <summary>The next button stays at scale 0 for two real seconds, then grows in (unaffected by the time scale).</summary>
    static void GrowLater(ButtonEffectLogic? next)
    {
        if (next is null) return;
        var t = next.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(next._initScale, NextButtonGrowSeconds).SetDelay(NextButtonDelay).SetUpdate(realTime: true);
    }

    /// <summary>Leaves a result screen: the final screen once after a completed round, else back to the hall.</summary>
    public void NextLevel(bool win)
    {
        HubAds.HideMrec();
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (gm.FinalLevel())
        {
            ShowFinalLevel();
            return;
        }
        uiFinal?.SetActive(false);
        gm.ActiveFinal(false);
        if (win) uiWin?.SetActive(false);
        else
        {
            uiLose?.SetActive(false);
            gm.ActiveLose(false);
        }
        gm.StartRoutine(gm.LoadHall(() => { }));
        Action afterLoading = win ? () => { HubAds.HideMrec(); gm.MovePig(false, ActiveSceneHall); } : ActiveSceneHall;
        panelLoadingInGame?.Show(null, afterLoading, true);
    }

    /// <summary>The loading panel is done in the hall: refresh the path and let the player walk.</summary>
    public void ActiveSceneHall()
    {
        // An ad break that began on the result screen puts its box ad back when it ends, even after the player left.
        HubAds.HideMrec();
        uiHome?.NextLevel(DataController.UserLevel);
        GameManager.Instance?.ActiveWin(false);
        if (Hall_Player.Instance is { IsAlive: true } player)
        {
            CamController.Instance?.ResetSpeedCam();
            player.CanMove();
        }
    }

    public void CollectCoinWin()
    {
        GameManager.Instance?.AddMoney(WinCoins, GamePanel.Home);
        NextLevel(true);
    }

    public void RewardAdsCoinWin()
    {
        GameManager.Instance?.AddMoney(RewardCoins, GamePanel.Home);
        NextLevel(true);
    }

    public void RewardAdsRestartLevel()
    {
        HubAds.HideMrec();
        panelLoadingInGame?.Show(() => GameManager.Instance?.CallRestartLevel(), null, true);
    }

    /// <summary>Shows the loading panel while a level loads from the hall.</summary>
    public void ShowLoading() => panelLoadingInGame?.Show(null, null, true);
}
