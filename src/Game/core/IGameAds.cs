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
}
