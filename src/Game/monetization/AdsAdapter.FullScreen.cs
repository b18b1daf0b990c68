/*
 * Starts the ads that take the whole window: rewarded videos, interstitials and app-open ads. Each
 * request passes its gates first, and only then goes to the mediation adapter or to AdmobManager.
 * Rewarded videos and interstitials also report themselves as eligible and stamp the pacing clocks
 * before the hand-over.
 */
using LastStanding.Engine.Logging;

namespace LastStanding.Game.Monetization;

public sealed partial class AdsAdapter
{
    /// <summary>Asks for a rewarded video; <paramref name="onRwComplete"/> grants the reward, <paramref name="onRwFail"/> runs when it cannot show.</summary>
    public void ShowRewardedVideo(int level, Action? onRwComplete, Action? onRwFail, @where where)
    {
        if (!Switches.HienQc)
        {
            AdsSeams.Notify(AdsText.NotifyNoAds);
            return;
        }
        // A second request inside the guard time is dropped without callback or notice, so a
        // double tap cannot ask for two videos.
        if (Now - _lastTimeShowRw < RewardedGuardSeconds) return;

        // Before consent or start-up the adapter does not exist yet: fail like any failed show.
        if (adapter == null)
        {
            Log.Info($"Rewarded video at {where} asked for before the ads started.");
            RunOrNotify(onRwFail);
            return;
        }

        TrackingEvent.LogAppFlyer("af_rewarded_ad_eligible", new Dictionary<string, string>
        {
            ["level"] = TrackingEvent.LvPlain(level),
            ["placement"] = where.ToString(),
        });
        // Stamps the interstitial clock as well, so a paced interstitial cannot follow a rewarded
        // video before AdsInterval has passed.
        _lastTimeShowInter = _lastTimeShowRw = Now;
        adapter.ShowRewardedAd(where, TrackingEvent.LvPlain(level), onRwComplete, onRwFail);
    }

    /// <summary>Shows an interstitial when the switches and pacing allow; true when one was started.</summary>
    public bool ShowInterstitial(int level, @where where, bool immediately = false, bool needAdsBreak = false,
        Action? onInterComplete = null, Action? onInterFail = null)
    {
        if (!Switches.HienQc) return false;
        // The immediately flag skips only this pacing, not the checks below. The comparison is
        // strict: with an interval of 30, exactly 30 seconds is still held back and 30.1 passes.
        if (!immediately && !(Now - _lastTimeShowInter > Switches.AdsInterval))
        {
            Log.Debug($"Interstitial at {where} held back: {Now - _lastTimeShowInter:0.0} s since the last one.");
            return false;
        }
        if (inter_status != ads_status.loaded)
        {
            Log.Debug($"Interstitial at {where} held back: the ad is {inter_status}.");
            return false;
        }
        // The local keeps the callback below on the adapter checked here, even if the field
        // changes before the ad break runs it.
        var mediation = adapter;
        if (mediation == null) return false;

        OffAllAds();
        TrackingEvent.LogAppFlyer("af_inters_ad_eligible", new Dictionary<string, string>
        {
            ["level"] = TrackingEvent.LvPlain(level),
            ["placement"] = where.ToString(),
        });
        _lastTimeShowInter = Now;
        string levelText = TrackingEvent.LvPlain(level);
        try
        {
            Shell.ShowAdBreak(() => mediation.ShowInterstitial(where, levelText, onInterComplete, null, onInterFail));
        }
        catch (Exception e)
        {
            Log.Exception(e, "the ad break");
        }
        return true;
    }

    /// <summary>The ad shown when the player comes back: app-open or an immediate interstitial.</summary>
    public void ShowAdsResume()
    {
        if (Switches.ShowOpenAdsResume) ShowAoa();
        else ShowInterstitial(Shell.Level, @where.inter_resume_app, immediately: true);
    }

    public void ShowAoa()
    {
        if (!Switches.HienQc) return;
        // An app-open ad must not open over an interstitial or a rewarded video that is still on
        // screen.
        if (inter_status == ads_status.showing || reward_status == ads_status.showing) return;
        if (admob_manager is { _appOpenAd: not null } manager) manager.ShowAppOpenAd();
    }

    static void RunOrNotify(Action? onFail)
    {
        // A caller with its own failure handler gets that instead of the general notice, never
        // both.
        if (onFail != null) Run(onFail);
        else AdsSeams.NotifyFailAds();
    }

    static void Run(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, "an ad continuation"); }
    }
}
