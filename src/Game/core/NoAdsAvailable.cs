using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>Stand-in until the ads facade exists: never an ad, every rewarded request answers "No ads available!".</summary>
public sealed class NoAdsAvailable : IGameAds
{
    public bool IsAdsOpenAvailable => false;
    public bool HasMediationAdapter => true;
    public bool ShowingMRec => false;
    public void ShowAoa() { }
    public void InitializeBannerAds() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public void ShowMRec() { }
    public void ShowRewardedVideo(int level, Action onComplete, Action onFail, string where) => Consts.NotifyNoAds();
}
