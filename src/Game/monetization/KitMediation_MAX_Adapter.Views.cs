/*
 * Manages the banner and the MRec, two views that are created once at the bottom centre and then
 * shown or hidden, unlike full-screen ads that are loaded anew for each showing. Calls from the
 * facade and events from the SDK both write the status fields in AdsAdapter, and ShowMRect decides
 * from that status whether to show, report a failure or do nothing. A failed MRec load is repeated
 * through RetryAfter.
 */
using LastStanding.Engine.Mathematics;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public sealed partial class KitMediation_MAX_Adapter
{
    bool _mrecSubscribed;

    public override void InitializeBannerAds()
    {
        // Set before the readiness check, so a call made too early is still remembered, and
        // ShowBanner and HideBanner stop ignoring their callers.
        _isInitBanner = true;
        var sdk = Sdk;
        if (!_initialized || sdk == null) return;
        if (!_bannerInitialised)
        {
            _bannerInitialised = true;
            sdk.Banner.Loaded += OnBannerLoaded;
            sdk.Banner.Clicked += OnViewClicked;
        }
        // With the switch off, the handlers are attached but no banner view is created.
        if (!AdsSeams.Switches.HienQc) return;
        sdk.Banner.Create(BannerAdUnitId, AdViewPosition.BottomCenter);
        sdk.Banner.SetBackground(BannerAdUnitId, Color.Black);
        // The new view starts hidden and waits for ShowBanner.
        sdk.Banner.Hide(BannerAdUnitId);
    }

    public override void ShowBanner()
    {
        if (!_isInitBanner) return;
        AdsAdapter.banner_status = ads_status.showing;
        Sdk?.Banner.Show(BannerAdUnitId);
    }

    public override void HideBanner()
    {
        if (!_isInitBanner) return;
        AdsAdapter.banner_status = ads_status.hide;
        Sdk?.Banner.Hide(BannerAdUnitId);
    }

    void InitializeMRecAds()
    {
        var sdk = Sdk!;
        if (!_mrecSubscribed)
        {
            _mrecSubscribed = true;
            sdk.MRec.Loaded += OnMrecLoaded;
            sdk.MRec.LoadFailed += OnMrecLoadFailed;
            sdk.MRec.Clicked += OnViewClicked;
        }
        AdsAdapter.mrec_status = ads_status.loading;
        sdk.MRec.Create(MrecAdUnitId, AdViewPosition.BottomCenter);
    }

    void UnsubscribeViews(MediationSdk sdk)
    {
        if (_bannerInitialised)
        {
            sdk.Banner.Loaded -= OnBannerLoaded;
            sdk.Banner.Clicked -= OnViewClicked;
        }
        if (_mrecSubscribed)
        {
            sdk.MRec.Loaded -= OnMrecLoaded;
            sdk.MRec.LoadFailed -= OnMrecLoadFailed;
            sdk.MRec.Clicked -= OnViewClicked;
        }
    }

    public override void ShowMRect()
    {
        var status = AdsAdapter.mrec_status;
        var sdk = Sdk;
        // While the status is loading or showing, the call does nothing and raises no event.
        if (status is ads_status.loaded or ads_status.hide)
        {
            // "hide" also follows a failed load that was hidden; only a view with content counts as shown.
            if (sdk?.MRec.Find(MrecAdUnitId) is not { IsLoaded: true })
            {
                EventAds.RaiseShowFailMrec();
                return;
            }
            _isShowMRect = true;
            AdsAdapter.mrec_status = ads_status.showing;
            EventAds.RaiseShowSuccessMrec();
            sdk.MRec.Show(MrecAdUnitId);
        }
        else if (status == ads_status.load_failed) EventAds.RaiseShowFailMrec();
    }

    public override void HideMRect()
    {
        AdsAdapter.mrec_status = ads_status.hide;
        // The hide event is raised just for a view that was reported as shown, keeping show and
        // hide events paired; the status and the SDK call apply either way.
        if (_isShowMRect)
        {
            _isShowMRect = false;
            EventAds.RaiseHideMrec();
        }
        Sdk?.MRec.Hide(MrecAdUnitId);
    }

    void OnBannerLoaded(AdInfo info) => AdsAdapter.banner_status = ads_status.loaded;

    /// <summary>
    /// Shared by banner and MRec clicks; it flags in AdsAdapter that the coming return to the app
    /// follows an ad click.
    /// </summary>
    void OnViewClicked(AdInfo info) => AdsAdapter.backAppNotAdsResume = true;

    void OnMrecLoaded(AdInfo info) => AdsAdapter.mrec_status = ads_status.loaded;

    void OnMrecLoadFailed(string adUnitId, AdError error)
    {
        AdsAdapter.mrec_status = ads_status.load_failed;
        _mrecRetryAttempt++;
        // The view already exists, so the retry calls Load instead of Create, and it reads Sdk
        // when it runs rather than capturing it now.
        RetryAfter(_mrecRetryAttempt, () =>
        {
            AdsAdapter.mrec_status = ads_status.loading;
            Sdk?.MRec.Load(MrecAdUnitId);
        });
    }
}
