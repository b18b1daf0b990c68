/*
 * Keeps the ad, rating and counter switches in plain properties, with nothing written to disk.
 * AdsSeams starts with one of these, so readers of AdsSeams.Switches get these defaults until
 * another store is assigned there.
 */
namespace LastStanding.Game.Monetization;

/// <summary>Switches held in memory with the stored defaults; used until the preferences store is attached, and by tests.</summary>
public sealed class AdsSwitches : IAdsSwitches
{
    public bool HienQc { get; set; } = true;
    public int AdsInterval { get; set; } = 25;
    public bool ResumeAds { get; set; } = true;
    public bool ShowOpenAdsResume { get; set; }
    public bool RatingPopup { get; set; } = true;
    public bool ShowOpenAds { get; set; } = true;
    public bool ShowOpenAdsFirstOpen { get; set; }
    public bool ShowCollapAd { get; set; } = true;
    public int TimeReloadCollapAd { get; set; } = 30;
    public int CollapsInterval { get; set; } = 1;
    public bool ShowMrecAdmob { get; set; } = true;
    public int ShowCollapType { get; set; }
    public bool ShowImmersiveAds { get; set; }
    public bool ShowImmersiveAdmob { get; set; }
    public int CountOpenApp { get; set; }
    /// <summary>
    /// AdsAdapter.Init copies this into both of its interstitial counters, so they start from zero
    /// unless it was set before.
    /// </summary>
    public int CountInter { get; set; }
    public bool ShowRate { get; set; }
}
