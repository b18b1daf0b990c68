/*
 * Passes each switch and counter straight through to the static members of PrefData, so code that
 * holds an IAdsSwitches never touches the store directly. Nothing is cached here: a value changed
 * in PrefData is seen at the next read. CountInter and ShowRate can also be written, and a write
 * goes to PrefData at once.
 */
using LastStanding.Game.Data;

namespace LastStanding.Game.Monetization;

/// <summary>The switches and counters as the preferences store keeps them.</summary>
public sealed class PrefDataSwitches : IAdsSwitches
{
    public bool HienQc => PrefData.hien_qc;
    public int AdsInterval => PrefData.ads_interval;
    public bool ResumeAds => PrefData.resume_ads;
    public bool ShowOpenAdsResume => PrefData.show_open_ads_resume;
    public bool RatingPopup => PrefData.rating_popup;
    public bool ShowOpenAds => PrefData.show_open_ads;
    public bool ShowOpenAdsFirstOpen => PrefData.show_open_ads_first_open;
    public bool ShowCollapAd => PrefData.show_collap_ad;
    public int TimeReloadCollapAd => PrefData.time_reload_collap_ad;
    public int CollapsInterval => PrefData.collaps_interval;
    public bool ShowMrecAdmob => PrefData.show_mrec_admob;
    public int ShowCollapType => PrefData.show_collap_type;
    public bool ShowImmersiveAds => PrefData.show_immersive_ads;
    public bool ShowImmersiveAdmob => PrefData.show_immersive_admob;
    public int CountOpenApp => PrefData.count_open_app;
    public int CountInter { get => PrefData.count_inter; set => PrefData.count_inter = value; }
    /// <summary>
    /// RateControl sets this before it builds the panel and reads it back in Awake, so a stored
    /// true keeps the panel from being offered again.
    /// </summary>
    public bool ShowRate { get => PrefData.show_rate; set => PrefData.show_rate = value; }
}
