/*
 * Wires both SDKs to one scheduler, one settings object and one random source, so a test controls
 * them together. The constructor returns after initialisation has had a second to finish, and
 * tests can load ads at once.
 */
using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;
using LastStanding.Services.Tests.Mediation;

namespace LastStanding.Services.Tests.DisplayAds;

/// <summary>An initialised display-ad stand-in sharing its presentation with a mediation stand-in.</summary>
public sealed class DisplayAdsFixture
{
    public DisplayAdsFixture()
    {
        var settings = new AdsSettings();
        var random = new GameRandom(3);
        // Mediation has to come first because its Presentation is passed to the display SDK. That
        // sharing lets one SDK see that the other's ad is on screen.
        Mediation = new MediationSdk(Scheduler, settings, random);
        Sdk = new DisplayAdSdk(Scheduler, settings, random, Mediation.Presentation, Clock);
        Mediation.Initialize();
        Sdk.Initialize(null);
        Sdk.InitializeInScene(null);
        Scheduler.Advance(1);
    }

    public ManualScheduler Scheduler { get; } = new();
    public ManualTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
    public MediationSdk Mediation { get; }
    public DisplayAdSdk Sdk { get; }

    public AppOpenAd LoadAppOpen()
    {
        AppOpenAd? ad = null;
        Sdk.LoadAppOpenAd("open-unit", (a, _) => ad = a);
        Scheduler.Advance(1);
        // With the fill rate turned down the callback brings no ad, and the helper throws here.
        return ad ?? throw new InvalidOperationException("no app-open ad was filled");
    }
}
