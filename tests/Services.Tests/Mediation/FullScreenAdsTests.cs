/*
 * Follows interstitial and rewarded ads from load to hide, with the failures that can come
 * between. Tests drive the SDK through MediationFixture: load a unit, show it, advance the
 * scheduler, then compare the recorded event strings. Show puts the ad into the shared
 * Presentation, which runs the countdown and accepts or refuses closing. Events arrive through the
 * scheduler, so a test has to advance it, even by zero, before checking them. Rates of 0 and 1 in
 * the settings force an outcome that would otherwise be random.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.Mediation;

public class FullScreenAdsTests
{
    const string Inter = MediationFixture.Inter;
    const string Reward = MediationFixture.Reward;

    [Fact]
    public void DefaultSettingsFillARequestAfterTheLoadDelay()
    {
        var f = new MediationFixture();
        f.Sdk.Interstitial.Load(Inter);

        f.Scheduler.Advance(0.45);
        Assert.False(f.Sdk.Interstitial.IsReady(Inter));
        // The load is unfinished at 0.45 seconds and done at 0.55, which brackets the default
        // delay.
        f.Scheduler.Advance(0.1);
        Assert.True(f.Sdk.Interstitial.IsReady(Inter));
        Assert.Equal(["inter loaded"], f.Events);
    }

    [Fact]
    public void LoadingBeforeInitialisationFailsInsteadOfWaitingForever()
    {
        var scheduler = new LastStanding.Services.Common.ManualScheduler();
        // The SDK is built directly because the fixture would initialise it. No Initialize call
        // follows, so the error has to come from Load itself.
        var sdk = new MediationSdk(scheduler, new AdsSettings(), new LastStanding.Engine.Randomness.GameRandom(1));
        var codes = new List<int>();
        sdk.Interstitial.LoadFailed += (_, e) => codes.Add(e.Code);

        sdk.Interstitial.Load(Inter);
        scheduler.Advance(1);

        Assert.Equal([AdError.NotInitializedCode], codes);
    }

    [Fact]
    public void NoFillReportsTheErrorAndLeavesTheUnitFreeForTheCallersRetry()
    {
        var f = new MediationFixture();
        f.Sdk.Settings.Interstitial.FillRate = 0;
        f.Load(f.Sdk.Interstitial, Inter);
        Assert.Equal([$"inter load failed {AdError.NoFillCode}"], f.Events);

        f.Sdk.Settings.Interstitial.FillRate = 1;
        f.Scheduler.After(2, () => f.Sdk.Interstitial.Load(Inter)); // the caller's back-off
        // The retry starts 2 seconds in, which leaves one more second for the load delay to pass.
        f.Scheduler.Advance(3);
        Assert.True(f.Sdk.Interstitial.IsReady(Inter));
    }

    [Fact]
    public void AShowFailureUsesTheAdUpAndPutsNothingOnScreen()
    {
        var f = new MediationFixture();
        f.Sdk.Settings.Interstitial.ShowFailureRate = 1;
        f.Load(f.Sdk.Interstitial, Inter);

        f.Sdk.Interstitial.Show(Inter, "inter_replay");
        f.Scheduler.Advance(0);

        Assert.False(f.Sdk.Presentation.IsShowing);
        // A failed display still consumes the ad, so the caller must load again before the next
        // attempt. A refusal because another ad is showing keeps it.
        Assert.False(f.Sdk.Interstitial.IsReady(Inter));
        Assert.Equal(["inter loaded", $"inter display failed {AdError.ShowFailedCode}"], f.Events);
    }

    [Fact]
    public void ShowingAnUnreadyUnitFailsAsNotReady()
    {
        var f = new MediationFixture();
        // Nothing was loaded for this unit. The failure still comes as an event on the next
        // scheduler run and not as an exception from Show.
        f.Sdk.Rewarded.Show(Reward, "rw_revive");
        f.Scheduler.Advance(0);
        Assert.Equal([$"reward display failed {AdError.NotReadyCode}"], f.Events);
    }

    [Fact]
    public void AnInterstitialCountsDownBeforeItCanBeClosedAndReportsThroughTheScheduler()
    {
        var f = new MediationFixture();
        f.Load(f.Sdk.Interstitial, Inter);
        f.Events.Clear();

        f.Sdk.Interstitial.Show(Inter, "inter_next_level");
        Assert.Empty(f.Events); // nothing is raised inside the call
        Assert.True(f.Sdk.Presentation.IsShowing);
        Assert.Equal(AdFormat.Interstitial, f.Sdk.Presentation.Format);

        // The countdown lasts 5 seconds, so 0.25 remain after 4.75. The next step reaches 5.05,
        // past the end.
        f.Scheduler.Advance(4.75);
        Assert.Equal(["inter displayed", "inter revenue"], f.Events);
        Assert.False(f.Sdk.Presentation.CanClose);
        // A refused Close returns false and leaves the ad on screen with its countdown running.
        Assert.False(f.Sdk.Presentation.Close());
        Assert.InRange(f.Sdk.Presentation.SecondsLeft, 0.2, 0.3);

        f.Scheduler.Advance(0.3);
        Assert.True(f.Sdk.Presentation.Close());
        f.Scheduler.Advance(0);
        Assert.False(f.Sdk.Presentation.IsShowing);
        Assert.Equal(["inter displayed", "inter revenue", "inter hidden"], f.Events);
    }

    [Fact]
    public void ARewardedAdWatchedToTheEndGrantsItsRewardBeforeItIsHidden()
    {
        var f = new MediationFixture();
        f.Load(f.Sdk.Rewarded, Reward);
        f.Sdk.Rewarded.Show(Reward, "rw_revive");

        // The default rewarded length is 15 seconds. At 14.7 the reward is still pending, and at
        // 15.1 it has been earned.
        f.Scheduler.Advance(14.7);
        Assert.True(f.Sdk.Presentation.RewardPending);
        f.Scheduler.Advance(0.4);
        Assert.True(f.Sdk.Presentation.RewardEarned);
        f.Sdk.Presentation.Close();
        f.Scheduler.Advance(0);

        // The reward comes before hidden, so a caller can decide in its hidden handler whether the
        // player was paid.
        Assert.Equal(["reward loaded", "reward displayed", "reward revenue", "reward reward coins 1", "reward hidden"], f.Events);
    }

    [Fact]
    public void LeavingARewardedAdEarlyHidesItWithoutAReward()
    {
        var f = new MediationFixture();
        f.Load(f.Sdk.Rewarded, Reward);
        f.Sdk.Rewarded.Show(Reward, "rw_revive");
        f.Scheduler.Advance(10);

        Assert.False(f.Sdk.Presentation.Close());
        // Close is refused 10 seconds into a 15-second ad. Abandon is the way out before the end,
        // and it gives up the reward.
        Assert.True(f.Sdk.Presentation.Abandon());
        f.Scheduler.Advance(0);

        Assert.DoesNotContain(f.Events, e => e.StartsWith("reward reward"));
        Assert.Equal("reward hidden", f.Events[^1]);
    }

    [Fact]
    public void AScriptedEarlyCloseEndsTheRewardedAdByItselfWithoutAReward()
    {
        var f = new MediationFixture();
        f.Sdk.Settings.Rewarded.EarlyCloseRate = 1;
        f.Load(f.Sdk.Rewarded, Reward);
        f.Sdk.Rewarded.Show(Reward, "rw_revive");

        // Nobody calls Close here. The ad ends by itself before 13 seconds, short of the 15 needed
        // for a reward.
        f.Scheduler.Advance(13);

        Assert.False(f.Sdk.Presentation.IsShowing);
        Assert.Equal(["reward loaded", "reward displayed", "reward revenue", "reward hidden"], f.Events);
    }

    [Fact]
    public void AutoCloseWaitsForTheCountdownSoAnAutoplayedRewardedAdStillPays()
    {
        // One second is far shorter than the rewarded countdown. The ad is still up at 14 seconds
        // and gone at 15.2, so the countdown decides when it closes.
        var f = new MediationFixture(new AdsSettings { AutoCloseAfterSeconds = 1 });
        f.Load(f.Sdk.Rewarded, Reward);
        f.Sdk.Rewarded.Show(Reward, "rw_revive");

        f.Scheduler.Advance(14);
        Assert.True(f.Sdk.Presentation.IsShowing);
        f.Scheduler.Advance(1.2);

        Assert.False(f.Sdk.Presentation.IsShowing);
        Assert.Contains("reward reward coins 1", f.Events);
    }

    [Fact]
    public void ASecondFullWindowAdCannotShowOverTheFirst()
    {
        var f = new MediationFixture();
        f.Load(f.Sdk.Interstitial, Inter);
        f.Load(f.Sdk.Rewarded, Reward);
        f.Sdk.Interstitial.Show(Inter, "inter_next_level");
        // The second Show is refused at once and not queued behind the first ad, whose format
        // stays in the Presentation.
        f.Sdk.Rewarded.Show(Reward, "rw_revive");
        f.Scheduler.Advance(0);

        Assert.Contains($"reward display failed {AdError.AlreadyShowingCode}", f.Events);
        Assert.True(f.Sdk.Rewarded.IsReady(Reward)); // the refused ad is kept for later
        Assert.Equal(AdFormat.Interstitial, f.Sdk.Presentation.Format);
    }

    [Fact]
    public void ClickingTheShowingAdReportsAClick()
    {
        var f = new MediationFixture();
        f.Load(f.Sdk.Interstitial, Inter);
        f.Sdk.Interstitial.Show(Inter, "inter_next_level");
        // The click is made before the scheduler has moved, and its event is delivered with the
        // others by the zero advance.
        f.Sdk.Presentation.Click();
        f.Scheduler.Advance(0);
        Assert.Contains("inter clicked", f.Events);
    }

    [Fact]
    public void TheRevenueRecordCarriesItsParametersInTheirFixedOrder()
    {
        var f = new MediationFixture();
        f.Sdk.Settings.Interstitial.Revenue = 0.0125;
        f.Load(f.Sdk.Interstitial, Inter);
        f.Sdk.Interstitial.Show(Inter, "inter_next_level");
        f.Scheduler.Advance(0);

        var parameters = Assert.Single(f.Revenue).RevenueParameters();
        // Both the keys and their order are compared, so adding, renaming or moving a parameter
        // breaks this test.
        Assert.Equal(["network_name", "ad_unit_id", "ad_format", "placement", "revenue", "currency", "revenue_precision"],
            parameters.Select(p => p.Key));
        // The revenue stays a number while the other values are strings.
        Assert.Equal(["HouseAds", Inter, "INTER", "inter_next_level", 0.0125, "USD", "estimated"], parameters.Select(p => p.Value));
    }

    [Fact]
    public void TheSameSeedGivesTheSameFillSequence()
    {
        // Each run gets a new fixture with the same seed, so the random draws start over from the
        // same point.
        List<string> Run()
        {
            var f = new MediationFixture(seed: 42);
            f.Sdk.Settings.Interstitial.FillRate = 0.5f;
            for (int i = 0; i < 12; i++) f.Load(f.Sdk.Interstitial, Inter + i);
            return f.Events;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes have to occur among the twelve loads. Otherwise two runs of nothing but
        // fills would match without showing that the draws repeat.
        Assert.Contains("inter loaded", first);
        Assert.Contains($"inter load failed {AdError.NoFillCode}", first);
    }
}
