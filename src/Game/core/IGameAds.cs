namespace LastStanding.Game.Core;

/// <summary>What the shell asks of the ads facade. Placements are passed by their names.</summary>
public interface IGameAds
{
    /// <summary>An app-open ad is loaded and may be shown.</summary>
    bool IsAdsOpenAvailable { get; }
    /// <summary>The mediation adapter exists, so banners can be initialised.</summary>
    bool HasMediationAdapter { get; }
    /// <summary>The rectangle ad is on screen.</summary>
    bool ShowingMRec { get; }
    void ShowAoa();
    void InitializeBannerAds();
    void ShowBanner();
    void HideBanner();
    void ShowMRec();
    /// <summary>Shows a rewarded video; exactly one of the two callbacks runs (or neither while nothing can be shown).</summary>
    void ShowRewardedVideo(int level, Action onComplete, Action onFail, string where);

    /// <summary>Shows an interstitial when the switches and pacing allow; true when one was started.</summary>
    bool ShowInterstitial(int level, string where, bool immediately = false, bool needAdsBreak = false,
        Action? onInterComplete = null, Action? onInterFail = null) => false;

    void HideMRec() { }

    /// <summary>The collapsible banner (or the rectangle ad with its imitation) at the bottom of a screen.</summary>
    void ShowCollap(bool changeScreen) { }

    void HideCollap(bool hideMrec) { }

    /// <summary>The one-time store-rating prompt of the win screen (ads hold back while it is open).</summary>
    void ShowRate() { }

    /// <summary>Hands a level's in-scene ad placeholders to the in-scene ad controller.</summary>
    void CheckImmersive(IReadOnlyList<IImmersiveModel> models) { }
}
