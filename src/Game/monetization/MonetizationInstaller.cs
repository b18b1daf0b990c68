using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Services.Common;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Attaches the ads, consent, reminders, rating and update code to the game: services from the data folder, the
/// preferences store and shell as seams, and the shell's ad, consent and tracking hooks pointed at them. The
/// persistent objects are then built by the start-up scene.
/// </summary>
public static class MonetizationInstaller
{
    public static MonetizationServices Install(World world, string dataFolder, IScheduler scheduler, TimeProvider clock)
    {
        MonetizationRoot.ResetForNewRun();
        var services = MonetizationServices.FromDataFolder(dataFolder, scheduler, world.Random, clock);
        AdsSeams.Services = services;
        AdsSeams.Switches = new PrefDataSwitches();
        AdsSeams.Shell = new ShellBridge();
        TrackingEvent.Sink = new EventSinkTracking(GameServices.Events);
        GameHooks.Ads = new GameAdsBridge();
        GameHooks.Consent = new GameConsentBridge();
        GameHooks.Tracking = new GameTrackingBridge();
        return services;
    }

    /// <summary>Builds the persistent objects when the services are installed; the start-up scene calls this.</summary>
    public static void BuildObjects()
    {
        if (AdsSeams.Services is { } services && AdsAdapter.Instance is not { IsAlive: true }) MonetizationRoot.Create(services);
    }
}
