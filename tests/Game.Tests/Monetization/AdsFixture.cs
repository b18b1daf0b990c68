/*
 * Builds the ad, consent and rating services for one test in a headless world, with delays short
 * enough to load, show and close ads quickly. The constructor resets the previous run, builds the
 * services over one scheduler, plugs them and the fakes into static seams, lets the test adjust
 * settings, and only then creates the facade. Tests usually call Start, act through Ads_ and move
 * time on with Run or UntilClosed. The seams and ad statuses are static, so two fixtures must not
 * be alive at once.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Monetization;
using LastStanding.Services.Common;
using LastStanding.Services.Consent;
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;
using LastStanding.Services.Notifications;
using LastStanding.Services.Review;
using LastStanding.Services.Update;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>Records every delay asked of the scheduler and forwards to the world's real-time scheduler.</summary>
sealed class RecordingScheduler(IScheduler inner) : IScheduler
{
    public List<float> Delays { get; } = new();

    public void After(float realSeconds, Action action)
    {
        // Noted as soon as it is asked for, so a test can look for a retry's back-off without
        // waiting for the action to run.
        Delays.Add(realSeconds);
        inner.After(realSeconds, action);
    }
}

/// <summary>A clock standing at a chosen local time, in a zone without offset.</summary>
sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    /// <summary>
    /// Stands still while frames run; only setting it moves the time.
    /// </summary>
    public DateTimeOffset Now { get; set; } = now;
    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>
/// A headless world with the ad, consent and rating objects built over stand-ins that answer fast and close
/// full-window ads by themselves, with in-memory switches, a scripted shell and an in-memory tracking log.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingScheduler Scheduler;
    public readonly AdsSettings Ads;
    public readonly ConsentSettings ConsentSettings;
    public readonly MonetizationServices Services;
    public readonly AdsSwitches Switches = new();
    public readonly StandaloneShell Shell = new();
    public readonly TrackingLog Tracking = new();
    public readonly FixedClock Clock = new(new DateTimeOffset(2026, 3, 10, 7, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// The random name gives each fixture its own folder, so files the services keep for one test
    /// are not found by the next.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "ls-ads-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null when the constructor is called with build false, and Ads_ then throws instead of
    /// handing out null.
    /// </summary>
    public AdsAdapter? Facade;

    public AdsFixture(Action<AdsFixture>? configure = null, bool build = true)
    {
        // Comes first, so that static leftovers of an earlier run are gone before this one is
        // wired up.
        MonetizationRoot.ResetForNewRun();
        Directory.CreateDirectory(Folder);
        Host = new HeadlessHost();
        // Tests create game objects without naming a world, so one has to be current before they
        // start.
        Host.World.MakeCurrent();
        Scheduler = new RecordingScheduler(Host.World.GetService<WorldScheduler>());
        // Nobody taps an ad away in these tests, so the automatic close is what ends a full-window
        // ad and lets UntilClosed return.
        Ads = new AdsSettings { InitializeDelaySeconds = 0.1f, AutoCloseAfterSeconds = 0.5f, InterstitialSeconds = 0.3f, RewardedSeconds = 0.3f, AppOpenSeconds = 0.3f };
        foreach (var f in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner, AdFormat.MRec, AdFormat.AppOpen, AdFormat.CollapsibleBanner, AdFormat.InScene })
            Ads.For(f).LoadDelaySeconds = 0.1f;
        // NotRequired lets the consent flow end without a form, so tests about other things get
        // their adapter without giving an answer.
        ConsentSettings = new ConsentSettings { Status = ConsentStatus.NotRequired, DelaySeconds = 0.05f };
        // Both ad services share this one presentation, so IsShowing covers a mediation
        // interstitial and an app-open ad alike, and UntilClosed works for either.
        var presentation = new AdPresentation(Scheduler);
        Services = new MonetizationServices(Scheduler,
            new MediationSdk(Scheduler, Ads, Host.World.Random, presentation),
            new DisplayAdSdk(Scheduler, Ads, Host.World.Random, presentation, Clock),
            new ConsentSdk(Scheduler, Folder, ConsentSettings),
            new LocalNotifications(Scheduler, Folder, Clock, new NotificationSettings { PermissionDelaySeconds = 0.05f }),
            new ReviewService(Scheduler, new ReviewSettings { DelaySeconds = 0.05f }, new NoBrowser()),
            new UpdateService(Scheduler, new UpdateSettings { DelaySeconds = 0.05f }));
        AdsSeams.Services = Services;
        AdsSeams.Switches = Switches;
        AdsSeams.Shell = Shell;
        TrackingEvent.Sink = Tracking;
        // Runs after the seams are set but before the facade exists, so changed settings are in
        // place when the consent flow and first loads begin. The services hold the same settings
        // objects, so a test can also change a fill rate later and the next load follows it.
        configure?.Invoke(this);
        if (build) Facade = MonetizationRoot.Create(Services);
    }

    public AdsAdapter Ads_ => Facade ?? throw new InvalidOperationException("not built");
    public MediationSdk Mediation => Services.Mediation;
    public AdPresentation Presentation => Services.Mediation.Presentation;
    /// <summary>
    /// Throws until consent has ended and the adapter exists; call Start first.
    /// </summary>
    public KitMediation_MAX_Adapter Adapter => (KitMediation_MAX_Adapter)(Ads_.adapter ?? throw new InvalidOperationException("no adapter yet"));

    /// <summary>Runs until consent has finished, the adapter exists and the first ads have loaded.</summary>
    public void Start()
    {
        Assert.True(Host.RunUntil(() => Facade?.adapter != null, 5f), "the ads never started");
        // The result is deliberately not asserted: a test may have set a fill rate of 0, and then
        // this wait simply ends after 5 seconds. App-open and in-scene ads are not part of the
        // condition, so tests that need them wait for them separately.
        Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded && AdsAdapter.reward_status == ads_status.loaded
            && AdsAdapter.mrec_status == ads_status.loaded, 5f);
    }

    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs until no full-window ad is on screen (they close by themselves).</summary>
    public void UntilClosed() => Assert.True(Host.RunUntil(() => !Presentation.IsShowing, 10f), "the ad never closed");

    public IEnumerable<string> AttributionNames => Tracking.Attributions.Select(a => a.Name);
    public IEnumerable<string> EventNames => Tracking.Events.Select(e => e.Name);

    public void Dispose()
    {
        MonetizationRoot.ResetForNewRun();
        AdsSeams.Services = null;
        // A file still in use raises an IOException, and a leftover temporary folder should not
        // fail a test that has passed.
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Reports success without starting a browser, so the review path can run to its end on a
    /// machine without one.
    /// </summary>
    sealed class NoBrowser : IUrlOpener
    {
        public int Opened;
        public bool TryOpen(Uri address) { Opened++; return true; }
    }
}
