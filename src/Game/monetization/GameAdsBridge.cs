/*
 * Lets the shell ask for ads without knowing the facade's types. Most calls are forwarded to the
 * current AdsAdapter and do nothing, or answer false, while there is none. Interstitial and
 * rewarded requests first turn the placement name into the enum through TryPlacement, and refuse a
 * name that is not an exact match.
 */
using LastStanding.Engine.Logging;
using LastStanding.Game.Core;

namespace LastStanding.Game.Monetization;

/// <summary>The shell's ad requests handed to the facade; placements arrive by name.</summary>
public sealed class GameAdsBridge : IGameAds
{
    /// <summary>
    /// Looked up on each call and not stored, since the facade may appear after this bridge and is
    /// cleared when destroyed.
    /// </summary>
    static AdsAdapter? Ads => AdsAdapter.Instance;

    public bool IsAdsOpenAvailable => Ads?.admob_manager is { IsAdsOpenAvailable: true };
    public bool HasMediationAdapter => Ads?.adapter != null;
    public bool ShowingMRec => Ads?.showingMRec ?? false;
    public void ShowAoa() => Ads?.ShowAoa();
    public void InitializeBannerAds() => Ads?.adapter?.InitializeBannerAds();
    public void ShowBanner() => Ads?.ShowBanner();
    public void HideBanner() => Ads?.HideBanner();
    public void ShowMRec() => Ads?.ShowMrec();
    public void HideMRec() => Ads?.HideMrec();
    public void ShowCollap(bool changeScreen) => Ads?.ShowCollap(changeScreen);
    public void HideCollap(bool hideMrec) => Ads?.HideCollap(hideMrec);
    public void ShowRate() => RateControl.Instance?.ShowRate();

    /// <summary>
    /// False also covers an unknown placement and a missing facade. In those two cases neither
    /// callback runs, so the caller must go by the return value.
    /// </summary>
    public bool ShowInterstitial(int level, string where, bool immediately = false, bool needAdsBreak = false,
        Action? onInterComplete = null, Action? onInterFail = null)
    {
        if (!TryPlacement(where, out var placement))
        {
            Log.Warning($"Unknown interstitial placement \"{where}\".");
            return false;
        }
        return Ads?.ShowInterstitial(level, placement, immediately, needAdsBreak, onInterComplete, onInterFail) ?? false;
    }

    /// <summary>
    /// Models of other types are silently left out, and the list is not read at all when there is
    /// no controller.
    /// </summary>
    public void CheckImmersive(IReadOnlyList<IImmersiveModel> models)
        => ImmersiveController.Instance?.CheckImmersive(models.OfType<ImmersiveAdsAdmob>().ToArray());

    public void ShowRewardedVideo(int level, Action onComplete, Action onFail, string where)
    {
        if (!TryPlacement(where, out var placement))
        {
            Log.Warning($"Unknown rewarded placement \"{where}\".");
            // A rewarded request has no return value, so an unknown placement is reported through
            // onFail.
            onFail();
            return;
        }
        // Without a facade the ad switch decides: switched off, the player gets the "no ads"
        // notice and no callback runs; switched on, the request counts as failed.
        if (Ads is { } ads) ads.ShowRewardedVideo(level, onComplete, onFail, placement);
        else if (!AdsSeams.Switches.HienQc) AdsSeams.Notify(AdsText.NotifyNoAds);
        else onFail();
    }

    // Only a placement's own name is accepted; numbers and combinations are not placements.
    static bool TryPlacement(string name, out AdsAdapter.@where placement)
        => Enum.TryParse(name, out placement) && Enum.IsDefined(placement) && placement.ToString() == name;
}
