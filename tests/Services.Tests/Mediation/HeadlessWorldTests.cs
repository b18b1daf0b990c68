/*
 * Runs the mediation SDK on a real headless game world instead of a manual scheduler. It shows
 * that ad countdowns use real time, since the game's time scale is zero while the ad is up.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.Mediation;

public class HeadlessWorldTests
{
    [Fact]
    public void AnAdCountsDownInRealTimeWhileTheGameIsFrozenAndAutoClosesForAutoplay()
    {
        var host = new HeadlessHost();
        var sdk = new MediationSdk(host.World.GetService<WorldScheduler>(), new AdsSettings { AutoCloseAfterSeconds = 0.5f }, new GameRandom(1));
        bool hidden = false;
        sdk.Interstitial.Hidden += _ => hidden = true;
        sdk.Initialize();
        Assert.True(host.RunUntil(() => sdk.IsInitialized, 1));
        sdk.Interstitial.Load("inter");
        Assert.True(host.RunUntil(() => sdk.Interstitial.IsReady("inter"), 1));

        host.World.Time.TimeScale = 0; // the game pauses behind a full-window ad
        sdk.Interstitial.Show("inter", "inter_next_level");

        Assert.True(host.RunUntil(() => hidden, 6));
        // Elapsed includes initialisation and the half-second load as well as the 5-second
        // countdown. The 0.5-second auto-close runs out within the countdown and adds nothing of
        // its own.
        Assert.InRange(host.Elapsed, 5.6, 6.0);
    }
}
