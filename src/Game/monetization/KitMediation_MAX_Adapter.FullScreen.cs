/*
 * Runs the interstitial and rewarded ads of the mediation SDK. A show call stores the placement
 * and the caller's continuations, and the SDK's later events pass them to EventAds and clear them,
 * so one show cannot trigger another's callbacks. The current state is published in AdsAdapter's
 * static status fields. After an ad closes or fails to display, the next one is requested at once,
 * while a failed load goes through RetryAfter. InitializeInterstitialAds must run before
 * InitializeRewardedAds, because it attaches the handlers of both formats.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public sealed partial class KitMediation_MAX_Adapter
{
    bool _fullScreenSubscribed;

    void InitializeInterstitialAds()
    {
        // Sdk must already exist here; the flag below keeps a repeated initialisation from
        // attaching the handlers twice, which would report each event twice.
        var sdk = Sdk!;
        if (!_fullScreenSubscribed)
        {
            _fullScreenSubscribed = true;
            sdk.Interstitial.Loaded += OnInterstitialLoaded;
            sdk.Interstitial.LoadFailed += OnInterstitialLoadFailed;
            sdk.Interstitial.Displayed += OnInterstitialDisplayed;
            sdk.Interstitial.DisplayFailed += OnInterstitialDisplayFailed;
            sdk.Interstitial.Clicked += OnInterstitialClicked;
            sdk.Interstitial.Hidden += OnInterstitialHidden;
            sdk.Rewarded.Loaded += OnRewardedLoaded;
            sdk.Rewarded.LoadFailed += OnRewardedLoadFailed;
            sdk.Rewarded.Displayed += OnRewardedDisplayed;
            sdk.Rewarded.DisplayFailed += OnRewardedDisplayFailed;
            sdk.Rewarded.Clicked += OnRewardedClicked;
            sdk.Rewarded.Hidden += OnRewardedHidden;
            sdk.Rewarded.RewardReceived += OnRewardReceived;
        }
        LoadInterstitial();
    }

    void InitializeRewardedAds() => LoadRewardedAd();

    void UnsubscribeFullScreen(MediationSdk sdk)
    {
        if (!_fullScreenSubscribed) return;
        sdk.Interstitial.Loaded -= OnInterstitialLoaded;
        sdk.Interstitial.LoadFailed -= OnInterstitialLoadFailed;
        sdk.Interstitial.Displayed -= OnInterstitialDisplayed;
        sdk.Interstitial.DisplayFailed -= OnInterstitialDisplayFailed;
        sdk.Interstitial.Clicked -= OnInterstitialClicked;
        sdk.Interstitial.Hidden -= OnInterstitialHidden;
        sdk.Rewarded.Loaded -= OnRewardedLoaded;
        sdk.Rewarded.LoadFailed -= OnRewardedLoadFailed;
        sdk.Rewarded.Displayed -= OnRewardedDisplayed;
        sdk.Rewarded.DisplayFailed -= OnRewardedDisplayFailed;
        sdk.Rewarded.Clicked -= OnRewardedClicked;
        sdk.Rewarded.Hidden -= OnRewardedHidden;
        sdk.Rewarded.RewardReceived -= OnRewardReceived;
    }

    void LoadInterstitial()
    {
        // The status changes before the SDK call, so a result reported during Load is not
        // overwritten by "loading".
        AdsAdapter.inter_status = ads_status.loading;
        Sdk?.Interstitial.Load(InterstitialAdUnitId);
    }

    void LoadRewardedAd()
    {
        AdsAdapter.reward_status = ads_status.loading;
        Sdk?.Rewarded.Load(RewardedAdUnitId);
    }

    public override void ShowInterstitial(AdsAdapter.@where where, string level, Action? onInterShow, Action? onInterComplete, Action? onInterFail)
    {
        // The SDK events carry no placement of this type, so it is kept for the handlers; both
        // formats share this one field.
        _where = where;
        this.onInterShow = onInterShow;
        this.onInterComplete = onInterComplete;
        this.onInterFail = onInterFail;
        var sdk = Sdk;
        if (sdk != null && sdk.Interstitial.IsReady(InterstitialAdUnitId))
        {
            AdsAdapter.inter_status = ads_status.showing;
            sdk.Interstitial.Show(InterstitialAdUnitId, where.ToString());
            return;
        }
        // Listeners of the failure see not_ready; if the SDK is initialised, the load requested
        // below then changes the status to loading.
        AdsAdapter.inter_status = ads_status.not_ready;
        EventAds.RaiseShowFailInter(where, onInterFail);
        this.onInterShow = this.onInterComplete = this.onInterFail = null;
        // Nothing is on its way otherwise: ask for the next ad now.
        if (sdk != null && _initialized) LoadInterstitial();
    }

    public override void ShowRewardedAd(AdsAdapter.@where where, string level, Action? onVideoComplete, Action? onVideoFail)
    {
        _where = where;
        this.onVideoComplete = onVideoComplete;
        this.onVideoFail = onVideoFail;
        var sdk = Sdk;
        if (sdk != null && sdk.Rewarded.IsReady(RewardedAdUnitId))
        {
            AdsAdapter.reward_status = ads_status.showing;
            sdk.Rewarded.Show(RewardedAdUnitId, where.ToString());
            return;
        }
        AdsAdapter.reward_status = ads_status.not_ready;
        // The interstitial takes over the reward continuations: closing it runs the path for
        // onVideoComplete, and failing to show it the path for onVideoFail. Null stands for the
        // show callback, as a rewarded request has none.
        if (isInterBackupForReward) ShowInterstitial(where, level, null, onVideoComplete, onVideoFail);
        else EventAds.RaiseShowFailReward(where, onVideoFail, null, null);
        // Ownership has passed to the interstitial fields or to EventAds, so a later rewarded
        // event must not find these continuations again.
        this.onVideoComplete = this.onVideoFail = null;
    }

    void OnInterstitialLoaded(AdInfo info)
    {
        AdsAdapter.inter_status = ads_status.loaded;
        EventAds.RaiseLoadSuccessInter(info);
        _interstitialRetryAttempt = 0;
    }

    void OnInterstitialLoadFailed(string adUnitId, AdError error)
    {
        AdsAdapter.inter_status = ads_status.load_failed;
        EventAds.RaiseLoadFailInter(error);
        // Counted before the retry is scheduled, so the first failure passes 1, the second 2, and
        // a successful load starts the count again from 0.
        _interstitialRetryAttempt++;
        RetryAfter(_interstitialRetryAttempt, LoadInterstitial);
    }

    void OnInterstitialDisplayed(AdInfo info)
    {
        EventAds.RaiseShowSuccessInter(_where, onInterShow);
        // Once the ad is on screen, its show and failure continuations are spent; onInterComplete
        // stays until the ad is hidden.
        onInterShow = null;
        onInterFail = null;
    }

    void OnInterstitialDisplayFailed(AdInfo info, AdError error)
    {
        EventAds.RaiseShowFailInter(_where, onInterFail);
        LoadInterstitial();
        onInterShow = onInterComplete = onInterFail = null;
    }

    void OnInterstitialClicked(AdInfo info) => EventAds.RaiseClickInter(info);

    void OnInterstitialHidden(AdInfo info)
    {
        // Requesting first means that listeners of the hide event already see the status as
        // loading rather than showing.
        LoadInterstitial();
        EventAds.RaiseHideInter(_where, onInterComplete);
        onInterComplete = null;
    }

    void OnRewardedLoaded(AdInfo info)
    {
        AdsAdapter.reward_status = ads_status.loaded;
        EventAds.RaiseLoadSuccessReward(info);
        _rewardedRetryAttempt = 0;
    }

    void OnRewardedLoadFailed(string adUnitId, AdError error)
    {
        AdsAdapter.reward_status = ads_status.load_failed;
        EventAds.RaiseLoadFailReward(error);
        _rewardedRetryAttempt++;
        RetryAfter(_rewardedRetryAttempt, LoadRewardedAd);
    }

    void OnRewardedDisplayed(AdInfo info) => EventAds.RaiseShowSuccessReward(_where, info);

    void OnRewardedDisplayFailed(AdInfo info, AdError error)
    {
        // The SDK's error and ad info go along here, whereas the not-ready path in ShowRewardedAd
        // has neither and passes null.
        EventAds.RaiseShowFailReward(_where, onVideoFail, error, info);
        LoadRewardedAd();
        onVideoComplete = onVideoFail = null;
    }

    void OnRewardedClicked(AdInfo info) => EventAds.RaiseClickReward(info);

    void OnRewardReceived(AdInfo info, AdReward reward)
    {
        EventAds.RaiseCompleteReward(_where, onVideoComplete, info);
        // The reward settles the request, so the failure continuation is dropped too; hiding the
        // ad afterwards just loads the next one.
        onVideoComplete = onVideoFail = null;
    }

    void OnRewardedHidden(AdInfo info) => LoadRewardedAd();
}
