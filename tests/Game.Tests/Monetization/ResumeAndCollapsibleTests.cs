/*
 * Covers the ad shown when the player returns to the game, and the collapsible ad at the bottom of
 * the screen. Returning is simulated with a pause and a resume, after which the ad waits
 * ResumeDelaySeconds. The collapsible is either a banner held by admob_manager or an MREC paired
 * with an imitation, collapFake, and ShowCollapType picks between them. Both share the bottom of
 * the screen, so showing one has to clear the other.
 */
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

public sealed class ResumeAndCollapsibleTests
{
    /// <summary>
    /// Looks for the tracked request with the resume placement, so other interstitials do not
    /// count.
    /// </summary>
    static bool ResumeAdShown(AdsFixture f) => f.Tracking.Attributions.Any(a => a.Name == "af_inters_ad_eligible" && a.Parameters["placement"] == "inter_resume_app");

    /// <summary>
    /// Either a level or an open count above 1 is enough; only when both are 1 is the ad held back.
    /// The last three rows pass that rule and are each stopped by one other condition.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, true, true, true)]
    [InlineData(1, 2, false, true, true, true)]
    [InlineData(1, 1, false, true, true, false)] // first launch at level 1
    [InlineData(5, 3, true, true, true, false)] // back from an ad click: skipped once
    [InlineData(5, 3, false, false, true, false)] // resume ads off
    [InlineData(5, 3, false, true, false, false)] // still loading
    public void ReturningToTheGameShowsTheResumeAdOnlyWhenAllowed(int level, int opens, bool backFromClick, bool resumeAds, bool loaded, bool expected)
    {
        using var f = new AdsFixture(x =>
        {
            x.Shell.Level = level;
            x.Switches.CountOpenApp = opens;
            x.Switches.ResumeAds = resumeAds;
            x.Shell.LoadComplete = loaded;
        });
        f.Start();
        AdsAdapter.backAppNotAdsResume = backFromClick;
        AppLifecycle.Pause();
        AppLifecycle.Resume();
        // Checking at 0.9 and again at 1.1 seconds brackets the delay of one second.
        f.Run(0.9f);
        Assert.False(ResumeAdShown(f));
        f.Run(0.2f);
        Assert.Equal(expected, ResumeAdShown(f));
        // The flag is cleared in every case, so one ad click suppresses one return only.
        Assert.False(AdsAdapter.backAppNotAdsResume);
    }

    [Fact]
    public void TheResumeAdStillComesWhileTheGameIsFrozen()
    {
        using var f = new AdsFixture(x => { x.Shell.Level = 3; x.Shell.LoadComplete = true; });
        f.Start();
        // With the time scale at 0 scaled time stands still, so the delay must run on unscaled
        // time or the ad would never come.
        f.Host.World.Time.TimeScale = 0f; // a tutorial freeze
        AppLifecycle.Pause();
        AppLifecycle.Resume();
        f.Run(AdsAdapter.ResumeDelaySeconds + 0.1f);
        Assert.True(ResumeAdShown(f));
    }

    [Fact]
    public void TheResumeAdIsTheAppOpenAdWhenTheSwitchSaysSo()
    {
        using var f = new AdsFixture(x => { x.Shell.Level = 3; x.Switches.ShowOpenAdsResume = true; });
        f.Start();
        // The app-open ad has to be loaded first, or there would be nothing to show on return.
        Assert.True(f.Host.RunUntil(() => f.Ads_.admob_manager!.IsAdsOpenAvailable, 3f));
        AppLifecycle.Pause();
        AppLifecycle.Resume();
        f.Run(1.1f);
        Assert.Equal(LastStanding.Services.Mediation.AdFormat.AppOpen, f.Presentation.Format);
        Assert.True(f.Presentation.IsShowing);
    }

    [Fact]
    public void ACollapsibleRequestWithinTheIntervalWaitsForTheReloadTimeAndSkipsPlayingLevels()
    {
        using var f = new AdsFixture(x => x.Switches.TimeReloadCollapAd = 3);
        f.Start();
        f.Run(1.1f); // the collapsible clock starts at 0 with the game
        var manager = f.Ads_.admob_manager!;
        f.Ads_.ShowCollap(false);
        Assert.True(manager.CheckHasCollap());
        manager.DestroyCollapsible();
        // The reload time of 3 seconds runs from the last show, not from this request. The checks
        // fall 2.8 and 3.2 seconds after that show, which is only 2.3 and 2.7 seconds after the
        // request.
        f.Run(0.5f);
        f.Ads_.ShowCollap(false);
        Assert.True(f.Ads_.CollapCountdownPending);
        f.Run(2.3f);
        Assert.False(manager.CheckHasCollap());
        f.Run(0.4f);
        Assert.True(manager.CheckHasCollap());

        manager.DestroyCollapsible();
        // The wait of 3.2 seconds outlasts the reload time, so it is the level being played that
        // keeps the banner away.
        f.Shell.LevelPlaying = true;
        f.Ads_.ShowCollap(false);
        f.Run(3.2f);
        Assert.False(manager.CheckHasCollap());
    }

    /// <summary>
    /// Type 0 gives the banner, but not on a screen change; type 1 gives the banner, or the MREC on
    /// a screen change; type 2 always gives the MREC; type 3 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, false, true)]
    [InlineData(3, false, false, false)]
    public void TheCollapsibleTypeChoosesBetweenTheBannerAndTheMrecWithItsImitation(int type, bool changeScreen, bool banner, bool mrec)
    {
        using var f = new AdsFixture(x => x.Switches.ShowCollapType = type);
        f.Start();
        f.Run(1.1f);
        f.Ads_.ShowCollap(changeScreen);
        f.Run(0.2f);
        Assert.Equal(banner, f.Ads_.admob_manager!.CheckHasCollap());
        Assert.Equal(mrec, f.Ads_.showingMRec);
        // The imitation is only for the MREC, so the two must appear together.
        Assert.Equal(mrec, f.Ads_.collapFake!.IsShowing);

        f.Ads_.HideCollap(true);
        f.Run(0.1f);
        Assert.False(f.Ads_.collapFake.IsShowing);
        Assert.False(f.Ads_.admob_manager.CheckHasCollap());
    }

    [Fact]
    public void TheImitationClosesByItselfAndTakesTheMrecWithIt()
    {
        using var f = new AdsFixture(x => x.Switches.ShowCollapType = 2);
        f.Start();
        f.Run(1.1f);
        f.Ads_.ShowCollap(true);
        f.Run(0.2f);
        Assert.True(f.Ads_.showingMRec);
        // 0.2 seconds have already passed, so this run goes beyond the imitation's own closing
        // time.
        f.Run(CollapFake.AutoHideSeconds);
        Assert.False(f.Ads_.collapFake!.IsShowing);
        Assert.False(f.Ads_.showingMRec);
        // The service's view must be gone too, not just the flag in the facade.
        Assert.Null(f.Mediation.MRec.Visible);
    }

    [Fact]
    public void TheMrecTakingTheBottomDestroysTheCollapsibleBannerAndItsBannerRestore()
    {
        using var f = new AdsFixture(x => x.Switches.ShowCollapType = 1);
        f.Start();
        var manager = f.Ads_.admob_manager!;
        f.Ads_.ShowCollap(false);
        manager.HideCollapsible();
        // Hiding the collapsible leaves a pending restore of the normal banner. Unless ShowMrec
        // cancels it, that banner would come back while the MREC holds the bottom.
        Assert.True(manager.BannerRestorePending);
        manager.ShowCollapsible(AdmobManager.BANNER_TYPE.COLLAPSIBLE);
        f.Ads_.ShowMrec();
        f.Run(0.1f);
        Assert.False(manager.CheckHasCollap());
        Assert.False(manager.BannerRestorePending);
    }
}
