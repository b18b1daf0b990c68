using LastStanding.Engine.Logging;
using LastStanding.Game.Core;

namespace LastStanding.Game.Monetization;

/// <summary>The shell's ad requests handed to the facade; placements arrive by name.</summary>
public sealed class GameAdsBridge : IGameAds
{
    static AdsAdapter? Ads => AdsAdapter.Instance;

    public bool IsAdsOpenAvailable => Ads?.admob_manager is { IsAdsOpenAvailable: true };
    public bool HasMediationAdapter => Ads?.adapter != null;
    public bool ShowingMRec => Ads?.showingMRec ?? false;
    public void ShowAoa() => Ads?.ShowAoa();
    public void InitializeBannerAds() => Ads?.adapter?.InitializeBannerAds();
    public void ShowBanner() => Ads?.ShowBanner();
    public void HideBanner() => Ads?.HideBanner();
    public void ShowMRec() => Ads?.ShowMrec();

    public void ShowRewardedVideo(int level, Action onComplete, Action onFail, string where)
    {
        if (!Enum.TryParse<AdsAdapter.@where>(where, out var placement))
        {
            Log.Warning($"Unknown rewarded placement \"{where}\".");
            onFail();
            return;
        }
        if (Ads is { } ads) ads.ShowRewardedVideo(level, onComplete, onFail, placement);
        else if (!AdsSeams.Switches.HienQc) AdsSeams.Notify(AdsText.NotifyNoAds);
        else onFail();
    }
}
