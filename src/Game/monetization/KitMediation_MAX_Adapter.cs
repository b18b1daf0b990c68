using LastStanding.Engine.Logging;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The mediation adapter over the mediation ad service: one unit per format, statuses written for the facade,
/// failed loads retried with a doubling delay, revenue reported to analytics and attribution.
/// </summary>
public sealed partial class KitMediation_MAX_Adapter : KitMediation_Adapter
{
    public const string InterstitialAdUnitId = "3f9a1c07b2e84d65";
    public const string RewardedAdUnitId = "8d2e6b41c0f7a359";
    public const string BannerAdUnitId = "b51c9e3a7d206f48";
    public const string MrecAdUnitId = "e7042fd5a91b3c6e";

    /// <summary>Empty: app-open ads come from the display-ad service.</summary>
    public const string AppOpenAdUnitId = "";

    /// <summary>The retry delay stops doubling after this many failures (64 s).</summary>
    public const int MaxRetryExponent = 6;

    /// <summary>How revenue records name this platform and its mediation network.</summary>
    public const string AdPlatform = "HouseMediation";
    public const string MediationNetworkId = "house_mediation";

    internal bool _initialized;
    internal int _mrecRetryAttempt;
    internal int _interstitialRetryAttempt;
    internal int _rewardedRetryAttempt;
    internal int _rewardedInterstitialRetryAttempt;
    internal bool _isInitBanner;
    internal bool _isShowMRect;
    internal AdsAdapter.@where _where;
    bool _bannerInitialised;
    bool _setUp;

    MediationSdk? Sdk => AdsSeams.Services?.Mediation;

    /// <summary>Seconds before the next load after <paramref name="attempt"/> consecutive failures: 2, 4 … 64, then 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    public override void Setup(bool isInterBackupForReward)
    {
        base.Setup(isInterBackupForReward);
        var sdk = Sdk;
        if (sdk == null || _setUp)
        {
            if (sdk == null) Log.Warning("No mediation ad service is attached; ads stay off.");
            return;
        }
        _setUp = true;
        // The player's answer goes on as given; a refusal is never reported as consent.
        sdk.SetHasUserConsent(AdsSeams.Services!.Consent.HasConsent);
        sdk.SetDoNotSell(false);
        sdk.Initialized += OnSdkInitialized;
        sdk.Initialize();
        sdk.Interstitial.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.Rewarded.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.Banner.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.MRec.RevenuePaid += OnAdRevenuePaidEvent;
    }

    void OnSdkInitialized()
    {
        if (!IsAlive) return;
        _initialized = true;
        InitializeInterstitialAds();
        InitializeRewardedAds();
        if (_isInitBanner) InitializeBannerAds();
        InitializeMRecAds();
    }

    protected override void OnDestroy()
    {
        var sdk = Sdk;
        if (sdk == null || !_setUp) return;
        sdk.Initialized -= OnSdkInitialized;
        sdk.Interstitial.RevenuePaid -= OnAdRevenuePaidEvent;
        sdk.Rewarded.RevenuePaid -= OnAdRevenuePaidEvent;
        sdk.Banner.RevenuePaid -= OnAdRevenuePaidEvent;
        sdk.MRec.RevenuePaid -= OnAdRevenuePaidEvent;
        UnsubscribeFullScreen(sdk);
        UnsubscribeViews(sdk);
    }

    /// <summary>Runs <paramref name="action"/> after the retry delay, unless this adapter is gone by then.</summary>
    void RetryAfter(int attempt, Action action)
    {
        var services = AdsSeams.Services;
        if (services == null) return;
        services.Scheduler.After(RetryDelay(attempt), () => { if (IsAlive) action(); });
    }

    internal void OnAdRevenuePaidEvent(AdInfo? impressionData)
    {
        if (impressionData == null || impressionData.Revenue < 0) return;
        TrackingEvent.LogFirebase("ad_impression",
        [
            TrackingParameter.Text("ad_platform", AdPlatform),
            TrackingParameter.Text("ad_source", impressionData.NetworkName),
            TrackingParameter.Text("ad_unit_name", impressionData.AdUnitId),
            TrackingParameter.Text("ad_format", impressionData.FormatText),
            TrackingParameter.Text("placement", impressionData.Placement),
            TrackingParameter.Number("value", impressionData.Revenue),
            TrackingParameter.Text("currency", "USD"),
        ]);
        TrackingEvent.LogRevenue(new RevenueRecord(impressionData.NetworkName, MediationNetworkId, "USD", impressionData.Revenue,
        [
            new("ad_unit_name", impressionData.AdUnitId),
            new("ad_format", impressionData.FormatText),
        ]));
    }
}
