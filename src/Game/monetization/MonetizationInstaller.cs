using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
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
    /// <summary>
    /// Installs the services of <paramref name="dataFolder"/>. With <paramref name="autoplay"/> nobody is at the
    /// controls: unless the settings file says otherwise, the consent dialog accepts by itself and full-window
    /// ads close as soon as their close button appears; the rating panel gets five stars.
    /// </summary>
    public static MonetizationServices Install(World world, string dataFolder, IScheduler scheduler, TimeProvider clock, bool autoplay = false)
    {
        MonetizationRoot.ResetForNewRun();
        var services = MonetizationServices.FromDataFolder(dataFolder, scheduler, world.Random, clock);
        AdsSeams.Autoplay = autoplay;
        if (autoplay)
        {
            services.Consent.Settings.AutoAnswer ??= true;
            services.Mediation.Settings.AutoCloseAfterSeconds ??= 0f;
        }
        FollowWindow(world.GetService<ApplicationState>());
        AdsSeams.Services = services;
        AdsSeams.Switches = new PrefDataSwitches();
        AdsSeams.Shell = new ShellBridge();
        TrackingEvent.Sink = new EventSinkTracking(GameServices.Events);
        GameHooks.Ads = new GameAdsBridge();
        GameHooks.Consent = new GameConsentBridge();
        GameHooks.Tracking = new GameTrackingBridge();
        return services;
    }

    // The window's focus and close become the app's pause, resume and quit.
    static void FollowWindow(ApplicationState app)
    {
        app.PauseChanged += paused =>
        {
            if (paused) AppLifecycle.Pause();
            else AppLifecycle.Resume();
        };
        app.Quitting += AppLifecycle.Quit;
    }

    /// <summary>Builds the persistent objects when the services are installed; the start-up scene calls this.</summary>
    public static void BuildObjects()
    {
        if (AdsSeams.Services is { } services && AdsAdapter.Instance is not { IsAlive: true }) MonetizationRoot.Create(services);
    }
}
