namespace LastStanding.Game.Core;

/// <summary>
/// The other subsystems as the shell sees them. Each starts as a stand-in (no ads, consent finished, silence,
/// automatic result screens) and is replaced by the real one when it is built.
/// </summary>
public static class GameHooks
{
    public static IGameAds Ads { get; set; } = new NoAdsAvailable();
    public static IGameConsent Consent { get; set; } = new ConsentFinished();
    public static IGameTracking Tracking { get; set; } = new NullTracking();
    public static IGameAudio Audio { get; set; } = new SilentAudio();
    public static IGameScreens Screens { get; set; } = new AutoResultScreens();
    /// <summary>The loaded hall, or null while none is loaded.</summary>
    public static IGameHall? Hall { get; set; }

    /// <summary>Back to the stand-ins.</summary>
    public static void Reset()
    {
        Ads = new NoAdsAvailable();
        Consent = new ConsentFinished();
        Tracking = new NullTracking();
        Audio = new SilentAudio();
        Screens = new AutoResultScreens();
        Hall = null;
    }
}
