namespace LastStanding.Game.Monetization;

/// <summary>The notices ad failures show.</summary>
public static class AdsText
{
    public const string NotifyNoAds = "No ads available!";
    public const string NotifyFailAds = "Watch video failed! Try again!";
}
