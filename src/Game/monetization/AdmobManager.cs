using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The display-ad service's side of the ads: the app-open ad, the collapsible banner and the revenue of in-scene
/// ads. It only loads, shows, destroys and reports; the facade decides when each is wanted.
/// </summary>
public sealed partial class AdmobManager : Behaviour
{
#pragma warning disable CS8981
    public enum BANNER_TYPE { NORMAL = 0, COLLAPSIBLE = 1 }
#pragma warning restore CS8981

    /// <summary>Seconds after a collapsible banner is hidden before the ordinary banner comes back.</summary>
    public const float BannerRestoreSeconds = 1f;

    public string _adCollabUnitId = "pub-4821937506142873/6620418935";
    public CollapsibleBannerView? _collapsibleView;
    public string _adAppOpenUnitId = "pub-4821937506142873/1953076824";
    public AppOpenAd? _appOpenAd;
    internal int _aoaRetryAttempt;
    public bool initializeDone;
    public bool initializeImmersiveDone;

    Routine? _restoreBanner;
    bool _initStarted;

    static DisplayAdSdk? Sdk => AdsSeams.Services?.DisplayAds;

    public bool IsAdsOpenAvailable => _appOpenAd != null;

    public bool CheckHasCollap() => _collapsibleView != null;

    public void Init()
    {
        var services = AdsSeams.Services;
        if (services == null || _initStarted) return;
        _initStarted = true;
        // The partner networks hear the player's answer as given.
        services.DisplayAds.SetUserConsent(services.Consent.HasConsent);
        services.DisplayAds.Initialize(() =>
        {
            if (!IsAlive) return;
            services.DisplayAds.InitializeInScene(() => initializeImmersiveDone = true);
            initializeDone = true;
            LoadAppOpenAd();
        });
    }

    public void LoadAds() => LoadAppOpenAd();

    public void LoadAppOpenAd()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        AdsAdapter.aoa_status = ads_status.loading;
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        sdk.LoadAppOpenAd(_adAppOpenUnitId, (ad, error) =>
        {
            if (!IsAlive) return;
            if (ad != null && error == null)
            {
                _aoaRetryAttempt = 0;
                AdsAdapter.aoa_status = ads_status.loaded;
                _appOpenAd = ad;
                ad.Paid += value => LogRevenueAppOpen(ad, value);
                ad.Opened += EventAds.RaiseShowSuccessAppopen;
                ad.Closed += () => { if (IsAlive) LoadAppOpenAd(); };
                ad.FailedToShow += _ => OnAppOpenShowFailed(ad);
            }
            else
            {
                AdsAdapter.aoa_status = ads_status.load_failed;
                // one failure at start-up must not end the app-open ads for the run: back off as the other formats do
                _aoaRetryAttempt++;
                AdsSeams.Services?.Scheduler.After(KitMediation_MAX_Adapter.RetryDelay(_aoaRetryAttempt), () =>
                {
                    if (IsAlive && _appOpenAd == null && AdsAdapter.aoa_status == ads_status.load_failed) LoadAppOpenAd();
                });
            }
        });
    }

    // A failed show would otherwise leave the status at "showing" for good; a fresh ad replaces the spent one.
    void OnAppOpenShowFailed(AppOpenAd ad)
    {
        if (!IsAlive || _appOpenAd != ad) return;
        LoadAppOpenAd();
    }

    public void ShowAppOpenAd()
    {
        if (_appOpenAd == null || !_appOpenAd.CanShowAd()) return;
        AdsAdapter.aoa_status = ads_status.showing;
        _appOpenAd.Show();
    }

    public void CreateCollapsibleView()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        _collapsibleView?.Destroy();
        var view = sdk.CreateBannerView(_adCollabUnitId, AdViewPosition.BottomCenter);
        _collapsibleView = view;
        view.Loaded += EventAds.RaiseLoadSuccessCollapsible;
        view.Paid += value => LogRevenueCollapsible(view, value);
        view.Closed += EventAds.RaiseShowSuccessCollapsible;
    }

    public void ShowCollapsible(BANNER_TYPE type)
    {
        if (_collapsibleView == null) CreateCollapsibleView();
        if (_collapsibleView == null) return;
        var request = new BannerRequest();
        if (type == BANNER_TYPE.NORMAL) request.AddExtra("collapsible_request_id", Guid.NewGuid().ToString());
        else request.AddExtra(BannerRequest.CollapsibleExtra, "bottom");
        _collapsibleView.Load(request);
    }

    public void HideCollapsible()
    {
        DestroyCollapsible();
        StopRoutine(_restoreBanner);
        _restoreBanner = StartRoutine(RestoreBanner());
    }

    IEnumerator RestoreBanner()
    {
        yield return Wait.Realtime(BannerRestoreSeconds);
        _restoreBanner = null;
        AdsAdapter.Instance?.ShowBanner();
    }

    public void DestroyCollapsibleByMRec()
    {
        StopRoutine(_restoreBanner);
        _restoreBanner = null;
        DestroyCollapsible();
    }

    public void DestroyCollapsible()
    {
        _collapsibleView?.Destroy();
        _collapsibleView = null;
    }

    /// <summary>A banner restore is pending after a hide.</summary>
    public bool BannerRestorePending => _restoreBanner is { IsRunning: true };

    /// <summary>Kept for the developer tools' shake gesture; there is nothing to inspect here.</summary>
    public void AdInspector() { }
}
