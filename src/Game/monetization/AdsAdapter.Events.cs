/*
 * Connects the adapter to the static ad events of EventAds. The MRec handlers decide whether the
 * ordinary banner may be on screen, while the interstitial and rewarded handlers report to
 * analytics and run the caller's continuations through Run, which logs their exceptions. The
 * collapsible load and the interstitial count are only noted in fields here; Update acts on them
 * later.
 */
using System.Globalization;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public sealed partial class AdsAdapter
{
    /// <summary>
    /// The flag makes a repeated call harmless; with handlers attached twice, one interstitial
    /// would be counted as two. A handler added here needs its counterpart in Unsubscribe, because
    /// a static event would otherwise go on calling this adapter.
    /// </summary>
    void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        EventAds.OnShowSuccessMrec += HandleShowSuccessMrec;
        EventAds.OnShowFailMrec += HandleShowFailMrec;
        EventAds.OnHideMrec += HandleHideMrec;
        EventAds.OnLoadSuccessCollapsible += HandleLoadSuccessCollapsible;
        EventAds.OnLoadSuccessInter += HandleLoadSuccessInter;
        EventAds.OnShowSuccessInter += HandleShowSuccessInter;
        EventAds.OnShowFailInter += HandleContinuation;
        EventAds.OnHideInter += HandleContinuation;
        EventAds.OnLoadSuccessReward += HandleLoadSuccessReward;
        EventAds.OnShowSuccessReward += HandleShowSuccessReward;
        EventAds.OnShowFailReward += HandleShowFailReward;
        EventAds.OnCompleteReward += HandleCompleteReward;
    }

    void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        EventAds.OnShowSuccessMrec -= HandleShowSuccessMrec;
        EventAds.OnShowFailMrec -= HandleShowFailMrec;
        EventAds.OnHideMrec -= HandleHideMrec;
        EventAds.OnLoadSuccessCollapsible -= HandleLoadSuccessCollapsible;
        EventAds.OnLoadSuccessInter -= HandleLoadSuccessInter;
        EventAds.OnShowSuccessInter -= HandleShowSuccessInter;
        EventAds.OnShowFailInter -= HandleContinuation;
        EventAds.OnHideInter -= HandleContinuation;
        EventAds.OnLoadSuccessReward -= HandleLoadSuccessReward;
        EventAds.OnShowSuccessReward -= HandleShowSuccessReward;
        EventAds.OnShowFailReward -= HandleShowFailReward;
        EventAds.OnCompleteReward -= HandleCompleteReward;
    }

    bool HasCollapView => admob_manager != null && admob_manager.CheckHasCollap();

    void HandleShowSuccessMrec()
    {
        showingMRec = true;
        if (!HasCollapView) HideBanner();
        else
        {
            // The pending countdown goes first, so it cannot bring the collapsible ad back over
            // the MRec. DestroyCollapsibleByMRec then also stops the delayed banner restore, which
            // a plain destroy would leave running.
            CancelCollapCountdown();
            admob_manager!.DestroyCollapsibleByMRec();
        }
    }

    void HandleShowFailMrec()
    {
        // The banner returns only when no collapsible view exists; when one does, hiding it
        // schedules the banner's return in AdmobManager.
        if (!HasCollapView) ShowBanner();
    }

    void HandleHideMrec()
    {
        showingMRec = false;
        if (!HasCollapView) ShowBanner();
    }

    /// <summary>
    /// Only sets a flag: the next Update that finds ads switched on hides the ordinary banner and
    /// clears it.
    /// </summary>
    void HandleLoadSuccessCollapsible() => _loadSuccessCollap = true;

    void HandleLoadSuccessInter(AdInfo? info)
        => TrackingEvent.LogAppFlyer("af_inters_api_called", LevelOnly());

    void HandleShowSuccessInter(@where where, Action? onShow)
    {
        // Runs before the reporting; an exception in it is caught in Run, so the events and the
        // count below still happen.
        Run(onShow);
        string placement = where.ToString();
        TrackingEvent.LogFirebase(ads_where.ads_inter_show_success.ToString(),
            [TrackingParameter.Text("placement", placement), TrackingParameter.Integer("level", Shell.Level)]);
        TrackingEvent.LogAppFlyer("af_inters_displayed", Placement(placement));
        _countInter++;
        // The third interstitial also sends af_inters_displayed_3_times if the limit is at least
        // 3; past CountedInterstitials only the unnumbered event goes out.
        if (_countInter <= CountedInterstitials)
            TrackingEvent.LogAppFlyer(string.Format(CultureInfo.InvariantCulture, "af_inters_displayed_{0}_times", _countInter), Placement(placement));
    }

    /// <summary>
    /// Serves both the failed and the hidden event, so the game's continuation runs whichever of
    /// the two ends the interstitial.
    /// </summary>
    void HandleContinuation(@where where, Action? continuation) => Run(continuation);

    void HandleLoadSuccessReward(AdInfo? info)
        => TrackingEvent.LogAppFlyer("af_rewarded_api_called", LevelOnly());

    void HandleShowSuccessReward(@where where, AdInfo? info)
    {
        string placement = where.ToString();
        TrackingEvent.LogFirebase(ads_where.ads_reward_show_success.ToString(),
            [TrackingParameter.Text("placement", placement), TrackingParameter.Integer("level", Shell.Level)]);
        TrackingEvent.LogAppFlyer("af_rewarded_ad_displayed", Placement(placement));
    }

    void HandleShowFailReward(@where where, Action? onFail, AdError? error, AdInfo? info) => Run(onFail);

    /// <summary>
    /// The reward is granted here, on completion; the show-success handler only reports.
    /// </summary>
    void HandleCompleteReward(@where where, Action? onComplete, AdInfo? info) => Run(onComplete);

    static Dictionary<string, string> LevelOnly() => new() { ["level"] = TrackingEvent.LvPlain(Shell.Level) };
    static Dictionary<string, string> Placement(string placement) => new() { ["placement"] = placement };
}
