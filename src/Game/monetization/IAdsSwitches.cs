namespace LastStanding.Game.Monetization;

/// <summary>The stored remote switches and counters the ad code reads; the game's preferences store implements it.</summary>
public interface IAdsSwitches
{
    bool HienQc { get; }
    int AdsInterval { get; }
    bool ResumeAds { get; }
    bool ShowOpenAdsResume { get; }
    bool RatingPopup { get; }
    bool ShowOpenAds { get; }
    bool ShowOpenAdsFirstOpen { get; }
    bool ShowCollapAd { get; }
    int TimeReloadCollapAd { get; }
    int CollapsInterval { get; }
    bool ShowMrecAdmob { get; }
    int ShowCollapType { get; }
    bool ShowImmersiveAds { get; }
    bool ShowImmersiveAdmob { get; }
    int CountOpenApp { get; }
    int CountInter { get; set; }
    bool ShowRate { get; set; }
}
