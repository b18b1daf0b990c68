using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>
/// Whole autoplayed runs of the game with its real ads, good and failing. They start at level 5, a level whose
/// mini-game is not built yet: its scripted player loses once and takes the revive offer.
/// </summary>
public sealed class GameRunTests : IDisposable
{
    /// <summary>Seconds the hall is watched after a level for an advert that should not be there.</summary>
    const float HallLookSeconds = 8f;

    readonly LaunchedGame _game = new();

    [Fact]
    public void ARewardedVideoRevivesThePlayerTheFirstWinAsksForARatingAndAnInterstitialFollowsOnceTheIntervalHasPassed()
    {
        _game.Launch(level: 5, previousOpens: 0, autoplay: true);
        Assert.True(_game.RunUntilEvent("ads_inter_show_success", 200f), "no interstitial between levels");

        var names = _game.EventNames.ToList();
        // The revive offer is answered by the video, the player plays on and wins the level it had lost.
        int lost = names.IndexOf("lose_level_005"), rewarded = names.IndexOf("rw_revive_lv_5");
        int revived = names.IndexOf("revive_level_5"), won = names.IndexOf("win_level_005");
        Assert.True(lost >= 0 && lost < rewarded && rewarded < revived && revived < won, string.Join(", ", names));

        var inter = _game.Tracking.Events.First(e => e.Name == "ads_inter_show_success");
        Assert.Equal("inter_next_lv_win", inter.Parameters![0].Value);
        // The rewarded video restarted the pacing: the rating's interstitial right after it was held back.
        Assert.True((long)inter.Parameters[1].Value > 5);
        Assert.Contains("af_inters_displayed_1_times", _game.Tracking.Attributions.Select(a => a.Name));
        // The scripted player gives the rating panel five stars; the review ends with the thank-you notice.
        Assert.Contains(RatePackage.ThankYouNotice, _game.Notices);
        Assert.True(PrefData.show_rate);
    }

    [Theory]
    [InlineData("""{ "ads": { "rewarded": { "fillRate": 0 }, "interstitial": { "fillRate": 0 } } }""", true)]
    [InlineData("""{ "ads": { "rewarded": { "showFailureRate": 1 }, "interstitial": { "showFailureRate": 1 } } }""", true)]
    [InlineData("""{ "ads": { "rewarded": { "loadDelaySeconds": 100000 }, "interstitial": { "loadDelaySeconds": 100000 } } }""", true)]
    [InlineData("""{ "ads": { "initializeDelaySeconds": 100000 } }""", true)]
    [InlineData("""{ "ads": [ "not", "settings" ], "consent": 7 """, false)]
    public void AFailingStandInLeavesTheGamePlayableWithTheNotice(string settings, bool reviveFails)
    {
        _game.Launch(level: 5, previousOpens: 0, settings: settings, autoplay: true);

        Assert.True(_game.RunUntilEvent("start_level_007", 200f), "the game stopped: " + string.Join(", ", _game.EventNames));
        var names = _game.EventNames.ToList();
        Assert.Equal(!reviveFails, names.Contains("revive_level_5"));
        if (reviveFails)
        {
            Assert.Contains(AdsText.NotifyFailAds, _game.Notices);
            Assert.False(CMPManager.Pause && !CMPManager.Initialized);
        }
        Assert.Equal(1f, _game.Host.World.Time.TimeScale);
    }

    [Fact]
    public void AfterTheRatingPanelOnTheFirstRealLevelTheNextLevelStillStarts()
    {
        // The rating panel closes over the win screen; once slid away it must not keep covering the next play button.
        _game.Launch(level: 1, previousOpens: 0, autoplay: true, realLevels: true);
        var scenes = _game.Host.World.Scenes;
        Assert.True(_game.RunUntilEvent("win_level_001", 300f), "level 1 never ended: " + string.Join(", ", _game.EventNames));
        Assert.True(_game.Host.RunUntil(() => scenes.ActiveScene.Name == "Hall" && Hall_Player.Instance is { IsAlive: true, CantMove: false }, 60f),
            "no way back to the hall");

        // The interstitial after the rating panel must not bring the win screen's box ad back over the hall.
        _game.Host.RunUntil(() => AdsAdapter.mrec_status == ads_status.showing, HallLookSeconds);
        Assert.NotEqual(ads_status.showing, AdsAdapter.mrec_status);
        Assert.True(_game.RunUntilEvent("start_level_002", 300f), "the game stopped: " + string.Join(", ", _game.EventNames));
        Assert.Contains(RatePackage.ThankYouNotice, _game.Notices);
    }

    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(4, 1280, 720)]
    public void ARealLevelIsWonWithoutALossInAnyWindowShape(int level, int width, int height)
    {
        // The scripted finger must land clear of the banner, which takes more of a short window's height.
        _game.Host.World.Screen.Width = width;
        _game.Host.World.Screen.Height = height;
        _game.Launch(level, previousOpens: 0, autoplay: true, realLevels: true);
        string win = $"win_level_{level:000}", lose = $"lose_level_{level:000}";

        Assert.True(_game.Host.RunUntil(() => _game.EventNames.Any(n => n == win || n == lose), 300f), $"level {level} never ended");
        Assert.DoesNotContain(lose, _game.EventNames);
    }

    public void Dispose() => _game.Dispose();
}
