/*
 * Brings up an ad after the player returns to the app. OnAppPause only marks the return; Update
 * waits out the delay, checks the gates and calls ShowAdsResume, and also finishes work that the
 * event handlers left in fields.
 */
namespace LastStanding.Game.Monetization;

public sealed partial class AdsAdapter
{
    void OnAppPause(bool paused)
    {
        if (paused) return;
        // Coming back while a full-window ad is showing must not queue another one behind it.
        if (inter_status == ads_status.showing || reward_status == ads_status.showing || aoa_status == ads_status.showing) return;
        if (CMPManager.Initialized) _resumeApp = true;
    }

    protected override void Update()
    {
        if (!Switches.HienQc) return;
        if (_loadSuccessCollap)
        {
            _loadSuccessCollap = false;
            HideBanner();
        }
        if (_countInter != _cacheInter)
        {
            Switches.CountInter = _countInter;
            _cacheInter = _countInter;
        }
        if (!_resumeApp) return;
        // the delay is in real seconds: a frozen game (time scale 0) must still get its resume ad
        _timeClickedAd += Time.UnscaledDeltaTime;
        if (_timeClickedAd < ResumeDelaySeconds) return;
        _resumeApp = false;
        _timeClickedAd = 0;
        if (!Shell.LoadComplete || !Switches.ResumeAds) return;
        if (backAppNotAdsResume)
        {
            backAppNotAdsResume = false;
            return;
        }
        if (Shell.Level > 1 || Switches.CountOpenApp > 1) ShowAdsResume();
    }
}
