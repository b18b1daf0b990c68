namespace LastStanding.Services.Mediation;

/// <summary>The ad formats the stand-ins serve.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    MRec,
    AppOpen,
    CollapsibleBanner,
    InScene,
}
