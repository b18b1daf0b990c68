/*
 * Shows and hides the ads that share the window with the game: the banner, the MRec and the
 * collapsible ad. ShowCollap shows the last of these at once or after a countdown, and
 * ShowCollapType selects its form both when showing and when hiding.
 */
using System.Collections;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Monetization;

public sealed partial class AdsAdapter
{
    public void ShowBanner()
    {
        if (!Switches.HienQc || mrec_status == ads_status.showing || adapter == null) return;
        adapter.ShowBanner();
    }

    public void HideBanner() => adapter?.HideBanner();

    public void ShowMrec()
    {
        if (!Switches.HienQc || !Switches.ShowMrecAdmob || RateControl.popupShowing || Shell.AdBreakShow()) return;
        adapter?.ShowMRect();
    }

    public void HideMrec() => adapter?.HideMRect();

    /// <summary>The collapsible banner, or the MRec with its imitation, in the form <c>show_collap_type</c> selects.</summary>
    public void ShowCollap(bool changeScreen)
    {
        if (!Switches.HienQc || !Switches.ShowCollapAd || RateControl.popupShowing || Shell.AdBreakShow()) return;
        float t = Now - _lastTimeShowCollap;
        // Example: with an interval of 30, a reload time of 40 and 10 seconds gone, the show waits
        // 30 more. The clock restarts on delayed calls too, so calling again replaces the
        // countdown and pushes the show back.
        if (t < Switches.CollapsInterval)
        {
            StopRoutine(_countdown);
            _countdown = StartRoutine(CollapCountdown(Switches.TimeReloadCollapAd - t, changeScreen));
        }
        else ShowCollapNow(changeScreen);
        _lastTimeShowCollap = Now;
    }

    IEnumerator CollapCountdown(float seconds, bool changeScreen)
    {
        yield return Wait.Seconds(seconds);
        _countdown = null;
        _lastTimeShowCollap = Now;
        // The game may have moved on during the wait, so the show is dropped if a level is being
        // played or no game manager exists.
        if (Shell.HasGameManager && !Shell.LevelPlaying) ShowCollapNow(changeScreen);
    }

    /// <summary>A delayed collapsible show is pending.</summary>
    public bool CollapCountdownPending => _countdown is { IsRunning: true };

    void ShowCollapNow(bool changeScreen)
    {
        // Type 0 shows nothing on a screen change, type 1 then switches to the MRec, and type 2
        // uses the MRec in both cases. Other values show nothing.
        switch (Switches.ShowCollapType)
        {
            case 0:
                if (!changeScreen) admob_manager?.ShowCollapsible(AdmobManager.BANNER_TYPE.COLLAPSIBLE);
                break;
            case 1:
                if (!changeScreen) admob_manager?.ShowCollapsible(AdmobManager.BANNER_TYPE.COLLAPSIBLE);
                else ShowMrecWithImitation();
                break;
            case 2:
                ShowMrecWithImitation();
                break;
        }
    }

    void ShowMrecWithImitation()
    {
        adapter?.ShowMRect();
        collapFake?.Show();
    }

    public void HideCollap(bool hideMrec)
    {
        int type = Switches.ShowCollapType;
        if (type is 0 or 1) admob_manager?.HideCollapsible();
        if (type is 1 or 2 && collapFake != null) collapFake.Hide(hideMrec);
        // Done for every type, so a pending countdown cannot bring the ad back after it was
        // hidden.
        CancelCollapCountdown();
    }

    void CancelCollapCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    /// <summary>Clears the screen of ads before a full-window ad.</summary>
    public void OffAllAds()
    {
        collapFake?.Hide(false);
        HideMrec();
        HideBanner();
        if (admob_manager != null && admob_manager.CheckHasCollap()) HideCollap(true);
    }
}
