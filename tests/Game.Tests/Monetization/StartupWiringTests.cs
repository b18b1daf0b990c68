/*
 * Runs the whole start-up scene through LaunchedGame to prove that the installed ads, consent,
 * tracking and reminders are reached from the real game and not only from a fixture. Each test
 * launches with a level and a count of earlier opens, runs the headless host until loading ends,
 * and then inspects the installed services. Launch must come first, because it creates the
 * services the tests read.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>The real start-up sequence with the ads installed as the launcher installs them.</summary>
public sealed class StartupWiringTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case gets its own game and
    /// Dispose ends it.
    /// </summary>
    readonly LaunchedGame _game = new();

    /// <summary>
    /// Tells whether an app-open ad was on screen at any moment before loading ended. The result is
    /// not enough to prove that loading finished, since the 20 second limit also ends the wait;
    /// callers check LoadComplete themselves.
    /// </summary>
    bool AppOpenDuringLoading()
    {
        bool seen = false;
        _game.Host.RunUntil(() =>
        {
            // Sampled on each poll and latched, because the ad closes itself after half a second
            // and may be gone when loading completes.
            seen |= _game.Services.Mediation.Presentation is { IsShowing: true, Format: AdFormat.AppOpen };
            return InitGame.LoadComplete;
        }, 20f);
        return seen;
    }

    /// <summary>
    /// previousOpens counts earlier launches, so 0 means this is the first. The last row has the
    /// switch on and several opens, leaving level 1 as the only reason for no ad.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false, true)]  // second launch: the switch for first opens does not matter
    [InlineData(4, 0, false, false)] // first launch needs the first-open switch
    [InlineData(4, 0, true, true)]
    [InlineData(1, 3, true, false)]  // level 1 never gets one
    public void TheLoadingScreenShowsAnAppOpenAdOnlyWhenStartUpAllowsIt(int level, int previousOpens, bool firstOpenSwitch, bool expected)
    {
        _game.Launch(level, previousOpens, firstOpenSwitch);
        Assert.Equal(expected, AppOpenDuringLoading());
        Assert.True(InitGame.LoadComplete);
    }

    [Fact]
    public void AfterTheLoadingScreenTheBannerShowsAndLevelEventsGoThroughTheTracker()
    {
        _game.Launch(level: 2, previousOpens: 1);
        Assert.True(_game.Host.RunUntil(() => _game.Services.Mediation.Banner.Visible != null, 25f));
        // Launch resets the hooks before installing, so finding these bridges shows that the
        // installer connected them.
        Assert.IsType<GameAdsBridge>(GameHooks.Ads);
        Assert.IsType<GameConsentBridge>(GameHooks.Consent);
        Assert.IsType<GameTrackingBridge>(GameHooks.Tracking);
        Assert.True(GameHooks.Ads.HasMediationAdapter);
    }

    [Fact]
    public void LeavingTheWindowSchedulesTheRemindersAndComingBackShowsTheResumeAd()
    {
        _game.Launch(level: 2, previousOpens: 1);
        // Waits for a loaded interstitial as well, so that the resume ad below has something to
        // show.
        Assert.True(_game.Host.RunUntil(() => InitGame.LoadComplete && AdsAdapter.inter_status == ads_status.loaded, 25f));
        var notifications = _game.Services.Notifications;
        Assert.Empty(notifications.Pending);

        _game.App.SetPaused(true);
        Assert.Equal(13, notifications.Pending.Count);
        // The clock stands at 12:00, so the evening reminder still falls on the same day.
        Assert.Equal(new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero), notifications.Pending[1].FireTime);

        _game.App.SetPaused(false);
        _game.Host.RunFor(0.9f);
        Assert.False(_game.Services.Mediation.Presentation.IsShowing); // the resume ad waits a second
        Assert.True(_game.Host.RunUntil(() => _game.Services.Mediation.Presentation is { IsShowing: true, Format: AdFormat.Interstitial }, 3f));
        Assert.Equal("inter_resume_app", _game.Services.Mediation.Presentation.Placement);

        // Emptying the list first proves that the thirteen reminders found afterwards come from
        // quitting.
        notifications.CancelAll();
        _game.App.Quit();
        Assert.Equal(13, notifications.Pending.Count);
    }

    public void Dispose() => _game.Dispose();
}
