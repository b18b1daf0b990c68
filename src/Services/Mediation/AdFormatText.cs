namespace LastStanding.Services.Mediation;

/// <summary>The text a format is reported under in revenue records.</summary>
public static class AdFormatText
{
    public static string Of(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        AdFormat.AppOpen => "APP_OPEN",
        AdFormat.CollapsibleBanner => "COLLAPSIBLE_BANNER",
        _ => "IN_SCENE",
    };
}
