/*
 * Checks when the ads facade lets an interstitial or a rewarded video through, and what it logs
 * and reports. The tests call AdsAdapter through AdsFixture and read its return values, callbacks,
 * notices and tracking log. Interstitials are paced by the game time since _lastTimeShowInter,
 * which a rewarded video restarts too, while the immediately argument skips that wait. A shown ad
 * has to be replaced by a new load, so tests wait for the loaded status before asking again.
 */
using LastStanding.Game.Monetization;
using W = LastStanding.Game.Monetization.AdsAdapter.@where;

namespace LastStanding.Game.Tests.Monetization;

public sealed class AdsPacingTests
{
    [Theory]
    [InlineData(25f, false)]
    [InlineData(24f, false)]
    [InlineData(25.2f, true)]
    public void AnInterstitialNeedsMoreThanTheIntervalSinceTheLastOne(float elapsed, bool shown)
    {
        using var f = new AdsFixture();
        f.Start();
        // Moves the last show into the past instead of running frames. The comparison is strict:
        // 25 seconds is still refused, 25.2 is enough.
        f.Ads_._lastTimeShowInter = (float)f.Host.World.Time.GameTime - elapsed;
        Assert.Equal(shown, f.Ads_.ShowInterstitial(5, W.inter_next_lv_win));
    }

    [Fact]
    public void TheFirstInterstitialOfARunShowsAtOnceAndTheNextWaitsForTheInterval()
    {
        using var f = new AdsFixture();
        f.Start();
        bool shown = false;
        Assert.True(f.Ads_.ShowInterstitial(5, W.inter_next_lv_win, onInterComplete: () => shown = true));
        f.UntilClosed();
        Assert.True(shown);
        // Waits for the next ad to load, so the refusal below can only come from the pacing and
        // not from a missing ad.
        f.Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded, 3f);
        Assert.False(f.Ads_.ShowInterstitial(5, W.inter_next_lv_lose));
        // The same request in the same frame goes through with immediately set, which proves that
        // an ad was ready when the call above refused.
        Assert.True(f.Ads_.ShowInterstitial(5, W.inter_next_lv_lose, immediately: true));
    }

    [Fact]
    public void ARewardedVideoRestartsTheInterstitialPacingAndASecondRequestWithinASecondIsIgnored()
    {
        using var f = new AdsFixture();
        f.Start();
        int rewards = 0;
        f.Ads_.ShowRewardedVideo(3, () => rewards++, AdsSeams.NotifyFailAds, W.rw_btnReviveLv);
        // Falls in the same frame as the first request, so it must neither log a second eligible
        // event nor add a second reward.
        f.Ads_.ShowRewardedVideo(3, () => rewards++, AdsSeams.NotifyFailAds, W.rw_btnReviveLv);
        Assert.Single(f.AttributionNames, "af_rewarded_ad_eligible");
        f.UntilClosed();
        Assert.Equal(1, rewards);
        f.Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded, 3f);
        // No interstitial has been shown in this run, so the first one would normally go through
        // at once; only the rewarded video can be holding it back.
        Assert.False(f.Ads_.ShowInterstitial(3, W.inter_next_lv_win));

        // Puts the next request clearly past the one-second guard, so it counts as a new one and
        // logs a second eligible event.
        f.Run(1.1f);
        f.Ads_.ShowRewardedVideo(3, () => rewards++, AdsSeams.NotifyFailAds, W.rw_btnReviveLv);
        Assert.Equal(2, f.AttributionNames.Count(n => n == "af_rewarded_ad_eligible"));
    }

    [Fact]
    public void WithAdsSwitchedOffRewardedRequestsOnlyShowTheNoAdsNotice()
    {
        using var f = new AdsFixture();
        f.Start();
        // Switched off only after Start, when ads are already loaded, so the refusals come from
        // the switch and show that it is read at each request.
        f.Switches.HienQc = false;
        bool any = false;
        // Reward and failure share one flag because neither callback may run; the notice is the
        // sole reaction.
        f.Ads_.ShowRewardedVideo(2, () => any = true, () => any = true, W.rw_add_coin_shop);
        Assert.False(f.Ads_.ShowInterstitial(2, W.inter_hide_shop, immediately: true));
        f.Ads_.ShowBanner();
        f.Run(1f);
        Assert.False(any);
        Assert.Equal(["No ads available!"], f.Shell.Notices);
        Assert.Null(f.Mediation.Banner.Visible);
    }

    [Fact]
    public void BeforeConsentEndsAdRequestsFailWithTheNoticeAndNeverThrow()
    {
        using var f = new AdsFixture(x => x.ConsentSettings.Status = LastStanding.Services.Consent.ConsentStatus.Required);
        // The consent form is left unanswered, so half a second later there is still no adapter
        // and each call below has to cope with that.
        f.Run(0.5f);
        Assert.Null(f.Ads_.adapter);
        f.Ads_.ShowRewardedVideo(2, () => { }, AdsSeams.NotifyFailAds, W.rw_btnCoinWinLv);
        f.Ads_.HideBanner();
        f.Ads_.ShowMrec();
        f.Ads_.HideMrec();
        f.Ads_.OffAllAds();
        Assert.False(f.Ads_.ShowInterstitial(2, W.inter_next_lv_win, immediately: true));
        // The single notice comes from the rewarded request's failure callback; the other calls do
        // nothing the player could see.
        Assert.Equal(["Watch video failed! Try again!"], f.Shell.Notices);
    }

    [Fact]
    public void AMissingRewardedAdFallsBackToAnInterstitialWhoseCloseGrantsTheReward()
    {
        // With a fill rate of 0 no rewarded ad loads, so Start sits out its wait and the
        // interstitial is what remains to be shown.
        using var f = new AdsFixture(x => x.Ads.Rewarded.FillRate = 0f);
        f.Start();
        bool rewarded = false;
        f.Ads_.ShowRewardedVideo(4, () => rewarded = true, AdsSeams.NotifyFailAds, W.rw_btnRetryLoseLv);
        Assert.Equal(LastStanding.Services.Mediation.AdFormat.Interstitial, f.Presentation.Format);
        f.UntilClosed();
        Assert.True(rewarded);
    }

    [Fact]
    public void ShownAdsAreLoggedWithPlacementThenIntegerLevelAndCountedUpToTwenty()
    {
        // Starting at 18, the three shows count to 19, 20 and 21. The first two log an attribution
        // event; the third is still counted but logs none.
        using var f = new AdsFixture(x => { x.Switches.CountInter = 18; x.Shell.Level = 7; });
        f.Start();
        for (int i = 0; i < 3; i++)
        {
            f.Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded, 3f);
            // Three shows in a row fall inside the interval, so without immediately the second
            // would be refused.
            Assert.True(f.Ads_.ShowInterstitial(7, W.inter_next_round, immediately: true));
            f.UntilClosed();
        }
        f.Run(0.1f);
        var shown = f.Tracking.Events.Where(e => e.Name == "ads_inter_show_success").ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal([TrackingParameter.Text("placement", "inter_next_round"), TrackingParameter.Integer("level", 7)], shown[0].Parameters);
        Assert.Contains("af_inters_displayed_19_times", f.AttributionNames);
        Assert.Contains("af_inters_displayed_20_times", f.AttributionNames);
        Assert.DoesNotContain("af_inters_displayed_21_times", f.AttributionNames);
        Assert.Equal(21, f.Switches.CountInter);
        var eligible = f.Tracking.Attributions.First(a => a.Name == "af_inters_ad_eligible");
        // Attribution parameters put level first and carry it as text, while the event above has
        // placement first and an integer level. Code that reads either log depends on these
        // shapes.
        Assert.Equal(["level", "placement"], eligible.Parameters.Keys);
        Assert.Equal("7", eligible.Parameters["level"]);
    }
}
