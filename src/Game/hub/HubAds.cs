using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub;

/// <summary>
/// Every ad request of the hub's screens in one place: rewarded videos go through the shell's ads hook, the
/// other formats to the ads facade when it exists (a run without ads simply skips them).
/// </summary>
public static class HubAds
{
    static AdsAdapter? Ads => AdsAdapter.Instance is { IsAlive: true } a ? a : null;

    /// <summary>A rewarded video at <paramref name="where"/>; the reward runs only when the video completes.</summary>
    public static void Rewarded(AdsAdapter.@where where, Action onComplete) =>
        GameHooks.Ads.ShowRewardedVideo(Consts.LV, onComplete, Consts.NotifyFailAds, where.ToString());

    /// <summary>An interstitial under the pacing rules; true when one was started.</summary>
    public static bool Interstitial(AdsAdapter.@where where) =>
        Ads?.ShowInterstitial(Consts.LV, where, immediately: false, needAdsBreak: false) ?? false;

    public static void ShowMrec() => Ads?.ShowMrec();
    public static void HideMrec() => Ads?.HideMrec();
    public static void ShowCollap(bool changeScreen) => Ads?.ShowCollap(changeScreen);
    public static void HideCollap(bool hideMrec) => Ads?.HideCollap(hideMrec);
    public static void ShowBanner() => Ads?.ShowBanner();
    public static bool ShowingMrec => Ads?.showingMRec ?? false;
    public static bool HasCollapView => Ads?.admob_manager?.CheckHasCollap() ?? false;
    public static CollapFake? CollapFake => Ads?.collapFake;

    /// <summary>Logs an analytics event with the level number in three digits.</summary>
    public static void LogLevelEvent(string name) =>
        GameHooks.Tracking.LogFirebase(name, ("level", Consts.LV.ToString("000", System.Globalization.CultureInfo.InvariantCulture)));
}
