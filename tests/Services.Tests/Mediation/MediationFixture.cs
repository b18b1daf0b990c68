/*
 * Turns the SDK's events into short strings such as "inter loaded", so a test can compare a whole
 * sequence in one assertion. Handlers are attached in the constructor before initialisation, and
 * the scheduler is then advanced so the SDK is ready when a test receives it.
 */
using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.Mediation;

/// <summary>An initialised stand-in on a manual scheduler that records every event it raises, in order.</summary>
public sealed class MediationFixture
{
    public const string Inter = "inter-unit";
    public const string Reward = "reward-unit";

    public MediationFixture(AdsSettings? settings = null, int seed = 7)
    {
        // The fixed default seed makes random outcomes repeat from run to run. Pass another seed
        // to get a different sequence.
        Sdk = new MediationSdk(Scheduler, settings ?? new AdsSettings(), new GameRandom(seed));
        Record(Sdk.Interstitial, "inter");
        Record(Sdk.Rewarded, "reward");
        Sdk.Banner.Loaded += i => Events.Add("banner loaded");
        Sdk.Banner.LoadFailed += (u, e) => Events.Add($"banner load failed {e.Code}");
        Sdk.Banner.RevenuePaid += i => Events.Add("banner revenue");
        Sdk.Initialize();
        Scheduler.Advance(1);
    }

    public ManualScheduler Scheduler { get; } = new();
    public MediationSdk Sdk { get; }
    public List<string> Events { get; } = new();
    public List<AdInfo> Revenue { get; } = new();

    void Record(FullScreenAds ads, string name)
    {
        ads.Loaded += i => Events.Add($"{name} loaded");
        ads.LoadFailed += (u, e) => Events.Add($"{name} load failed {e.Code}");
        ads.Displayed += i => Events.Add($"{name} displayed");
        ads.DisplayFailed += (i, e) => Events.Add($"{name} display failed {e.Code}");
        ads.Hidden += i => Events.Add($"{name} hidden");
        ads.Clicked += i => Events.Add($"{name} clicked");
        ads.RewardReceived += (i, r) => Events.Add($"{name} reward {r.Label} {r.Amount}");
        // The whole record is kept beside the string, for tests that check the revenue parameters.
        ads.RevenuePaid += i => { Events.Add($"{name} revenue"); Revenue.Add(i); };
    }

    /// <summary>Loads the unit and waits until its result arrived.</summary>
    public void Load(FullScreenAds ads, string unit)
    {
        ads.Load(unit);
        // One second outlasts the default load delay of about half a second. With a longer delay
        // in the settings this would return before the result, so such a test has to advance
        // further itself.
        Scheduler.Advance(1);
    }
}
