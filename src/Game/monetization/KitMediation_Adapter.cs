using LastStanding.Engine.Core;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The facade's view of the mediation ad network: loads and shows interstitial, rewarded, banner and MRec ads and
/// reports every outcome through <see cref="EventAds"/>, handing the callers' continuations along without running them.
/// </summary>
public abstract class KitMediation_Adapter : Behaviour
{
    public Action? onVideoComplete;
    public Action? onVideoFail;
    public Action? onInterShow;
    public Action? onInterComplete;
    public Action? onInterFail;
    public bool isInterBackupForReward;

    public virtual void Setup(bool isInterBackupForReward) => this.isInterBackupForReward = isInterBackupForReward;
    public virtual void InitializeBannerAds() { }
    public virtual void ShowInterstitial(AdsAdapter.@where where, string level, Action? onInterShow, Action? onInterComplete, Action? onInterFail) { }
    public virtual void ShowRewardedAd(AdsAdapter.@where where, string level, Action? onVideoComplete, Action? onVideoFail) { }
    public virtual void ShowBanner() { }
    public virtual void HideBanner() { }
    public virtual void ShowMRect() { }
    public virtual void HideMRect() { }
}
