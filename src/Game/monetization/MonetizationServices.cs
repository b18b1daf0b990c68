/*
 * Holds one set of outside services for the ad, consent, reminder, rating and update code, and
 * builds such a set from a data folder. The constructor only stores what it is given and the
 * properties have no setters, so a set keeps the same services for its whole life. FromDataFolder
 * loads the ad settings once, hands them to both ad services, and passes the folder itself to the
 * factories of the other four.
 */
using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;
using LastStanding.Services.Consent;
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;
using LastStanding.Services.Notifications;
using LastStanding.Services.Review;
using LastStanding.Services.Update;

namespace LastStanding.Game.Monetization;

/// <summary>The outside services the ad, consent, reminder, rating and update code talks to.</summary>
public sealed class MonetizationServices
{
    public MonetizationServices(IScheduler scheduler, MediationSdk mediation, DisplayAdSdk displayAds, ConsentSdk consent,
        LocalNotifications notifications, ReviewService review, UpdateService update)
    {
        Scheduler = scheduler;
        Mediation = mediation;
        DisplayAds = displayAds;
        Consent = consent;
        Notifications = notifications;
        Review = review;
        Update = update;
    }

    public IScheduler Scheduler { get; }
    public MediationSdk Mediation { get; }
    public DisplayAdSdk DisplayAds { get; }
    public ConsentSdk Consent { get; }
    public LocalNotifications Notifications { get; }
    public ReviewService Review { get; }
    public UpdateService Update { get; }

    /// <summary>Services tuned by the settings file of the data folder; the two ad services share one full-window presentation.</summary>
    public static MonetizationServices FromDataFolder(string dataFolder, IScheduler scheduler, GameRandom random, TimeProvider clock)
    {
        var settings = AdsSettings.Load(dataFolder);
        // The overlay view and FullScreenAdPause are given only Mediation.Presentation, so a
        // display-ad service with a presentation of its own would show ads that neither of them is
        // told about.
        var presentation = new AdPresentation(scheduler);
        return new MonetizationServices(scheduler,
            new MediationSdk(scheduler, settings, random, presentation),
            new DisplayAdSdk(scheduler, settings, random, presentation, clock),
            ConsentSdk.FromDataFolder(dataFolder, scheduler),
            LocalNotifications.FromDataFolder(dataFolder, scheduler, clock),
            ReviewService.FromDataFolder(dataFolder, scheduler),
            UpdateService.FromDataFolder(dataFolder, scheduler));
    }
}
