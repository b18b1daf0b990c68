/*
 * Drives the ad mediation adapter through AdsFixture, which lets each test script fill rates, load
 * delays and show failures before the game world starts. Tests advance the headless host by
 * seconds, so retries and loads finish without real waiting. Results are read from the statuses on
 * AdsAdapter, from the simulated mediation service's views, and from the tracking log and shell
 * notices. Because the adapter appears only some frames after the fixture is made, tests either
 * wait for it explicitly or call Start first.
 */
using LastStanding.Game.Monetization;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Tests.Monetization;

public sealed class MediationAdapterTests
{
    [Fact]
    public void FailedLoadsRetryAfterDoublingDelaysCappedAtSixtyFourSecondsAndASuccessResetsThem()
    {
        // A fill rate of zero makes each interstitial load fail, so the only way forward for the
        // adapter is its retry timer.
        using var f = new AdsFixture(x => x.Ads.Interstitial.FillRate = 0f);
        Assert.True(f.Host.RunUntil(() => f.Facade!.adapter != null, 3f));
        // Drops the delays scheduled while starting up, so the list below begins with the retries.
        f.Scheduler.Delays.Clear();
        // The eight delays checked below add up to 254 seconds; running 384 leaves room for the
        // load time between them.
        f.Run(2f * 64f * 3f);
        // Delays under 2 seconds are left out because the shortest retry is 2; they belong to
        // other scheduled work.
        var retries = f.Scheduler.Delays.Where(d => d >= 2f).Take(8).ToList();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], retries);
        Assert.Equal(ads_status.load_failed, AdsAdapter.inter_status);

        f.Ads.Interstitial.FillRate = 1f;
        // A retry may already be waiting for up to 64 seconds, so the limit has to be longer than
        // the cap.
        Assert.True(f.Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded, 70f));
        Assert.Equal(0, f.Adapter._interstitialRetryAttempt);
        // Attempt 1 gives 2 seconds, so with the counter back at 0 the next failure starts the
        // doubling from the beginning again.
        Assert.Equal(2f, KitMediation_MAX_Adapter.RetryDelay(1));
    }

    [Fact]
    public void BannersAskedForBeforeTheServiceIsReadyAreCreatedOnceItIsAndNeverWithAdsOff()
    {
        // The slow initialisation opens a gap in which the adapter exists but the service is not
        // ready. A banner request made in that gap must be remembered, not lost: no view at first,
        // then exactly one once the service is up.
        using (var f = new AdsFixture(x => x.Ads.InitializeDelaySeconds = 1f))
        {
            Assert.True(f.Host.RunUntil(() => f.Facade!.adapter != null, 3f));
            f.Adapter.InitializeBannerAds();
            Assert.Empty(f.Mediation.Banner.Views);
            f.Run(1.5f);
            Assert.Single(f.Mediation.Banner.Views);
            f.Facade!.ShowBanner();
            f.Run(0.1f);
            Assert.NotNull(f.Mediation.Banner.Visible);
        }
        // With this switch off, even a ready service gets no banner view from the same request.
        using (var f = new AdsFixture(x => x.Switches.HienQc = false))
        {
            f.Start();
            f.Adapter.InitializeBannerAds();
            f.Run(0.5f);
            Assert.Empty(f.Mediation.Banner.Views);
        }
    }

    [Fact]
    public void AnMrecIsShownOnlyWithContentAndAFailedOneBringsTheBannerBack()
    {
        // The load takes 0.5 seconds and then fails, so the check at 0.2 seconds still finds it
        // loading.
        using var f = new AdsFixture(x => { x.Ads.MRec.FillRate = 0f; x.Ads.MRec.LoadDelaySeconds = 0.5f; });
        Assert.True(f.Host.RunUntil(() => f.Facade!.adapter != null, 3f));
        f.Adapter.InitializeBannerAds();
        int shown = 0, failed = 0;
        EventAds.OnShowSuccessMrec += () => shown++;
        EventAds.OnShowFailMrec += () => failed++;
        f.Run(0.2f);
        Assert.Equal(ads_status.loading, AdsAdapter.mrec_status);
        f.Facade!.ShowMrec();
        // A request during loading settles nothing yet, so neither the success nor the failure
        // event may be raised.
        Assert.Equal((0, 0), (shown, failed));

        f.Host.RunUntil(() => AdsAdapter.mrec_status == ads_status.load_failed, 2f);
        // Hiding overwrites load_failed with hide, so the next ShowMrec cannot read the failure
        // from mrec_status and must still report it.
        f.Facade.HideMrec();
        Assert.Equal(ads_status.hide, AdsAdapter.mrec_status);
        f.Facade.ShowMrec();
        f.Run(0.1f);
        Assert.Equal((0, 1), (shown, failed));
        Assert.NotEqual(ads_status.showing, AdsAdapter.mrec_status);
        Assert.False(f.Facade.showingMRec);
        // The failed MREC gives the bottom of the screen back to the banner instead of leaving it
        // empty.
        Assert.NotNull(f.Mediation.Banner.Visible);
    }

    [Fact]
    public void AnInterstitialThatIsNotReadyFailsAndIsLoadedAgain()
    {
        using var f = new AdsFixture();
        f.Start();
        bool failed = false;
        // Both calls set the same flag and no frame runs before the assertion, so a failure has to
        // be reported within the call itself.
        f.Adapter.ShowInterstitial(AdsAdapter.@where.inter_next_lv_win, "3", null, null, () => failed = true);
        f.Adapter.ShowInterstitial(AdsAdapter.@where.inter_next_lv_win, "3", null, null, () => failed = true);
        Assert.True(failed);
        // The failure must start a new load at once; otherwise no later request could find an ad
        // ready.
        Assert.Equal(ads_status.loading, AdsAdapter.inter_status);
        Assert.True(f.Host.RunUntil(() => AdsAdapter.inter_status == ads_status.loaded, 1f));
    }

    [Fact]
    public void RevenueIsLoggedWithItsSevenParametersInOrderAndNegativeRevenueIsDropped()
    {
        using var f = new AdsFixture();
        f.Start();
        f.Adapter.OnAdRevenuePaidEvent(new AdInfo("unit", AdFormat.Rewarded, "HouseAds", "rw_btnReviveLv", 0.012, "USD", "estimated"));
        var impression = Assert.Single(f.Tracking.Events, e => e.Name == "ad_impression");
        // Compared as an ordered list, so moving a parameter breaks the test; index 5 below is the
        // value.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "placement", "value", "currency"], impression.Parameters!.Select(p => p.Name));
        Assert.Equal(0.012, impression.Parameters![5].Value);
        var record = Assert.Single(f.Tracking.Revenues);
        Assert.Equal(("HouseAds", "USD", 0.012), (record.MonetizationNetwork, record.Currency, record.Amount));
        Assert.Equal(["ad_unit_name", "ad_format"], record.Additional.Select(p => p.Key));

        // A revenue of -1 and a null ad info are both dropped before anything is recorded, so the
        // count stays at one.
        f.Adapter.OnAdRevenuePaidEvent(new AdInfo("unit", AdFormat.Rewarded, "HouseAds", "", -1, "USD", "estimated"));
        f.Adapter.OnAdRevenuePaidEvent(null);
        Assert.Single(f.Tracking.Revenues);

        // Analytics and the revenue record are gated separately: without analytics no second
        // ad_impression is logged, yet the revenue list grows to two.
        f.Tracking.AnalyticsInitialized = false;
        f.Adapter.OnAdRevenuePaidEvent(new AdInfo("unit", AdFormat.Banner, "HouseAds", "", 0.001, "USD", "estimated"));
        Assert.Single(f.Tracking.Events, e => e.Name == "ad_impression");
        Assert.Equal(2, f.Tracking.Revenues.Count);
    }

    [Fact]
    public void EveryStandInFailureLeavesRewardedRequestsEndingInTheFailureNotice()
    {
        // Rewarded ads load but fail when shown, and interstitials never fill. The reward callback
        // fails the test, so only the failure callback may run.
        using var f = new AdsFixture(x => { x.Ads.Rewarded.ShowFailureRate = 1f; x.Ads.Interstitial.FillRate = 0f; });
        f.Start();
        f.Facade!.ShowRewardedVideo(2, () => Assert.Fail("no reward"), AdsSeams.NotifyFailAds, AdsAdapter.@where.rw_add_coin_shop);
        f.Run(0.2f);
        Assert.Equal(["Watch video failed! Try again!"], f.Shell.Notices);

        // The second request fails earlier, at loading instead of showing, and must end in the
        // same notice, making two in total.
        f.Run(1.1f);
        f.Ads.Rewarded.FillRate = 0f;
        f.Host.RunUntil(() => AdsAdapter.reward_status == ads_status.load_failed, 2f);
        f.Facade.ShowRewardedVideo(2, () => Assert.Fail("no reward"), AdsSeams.NotifyFailAds, AdsAdapter.@where.rw_add_coin_shop);
        f.Run(0.2f);
        Assert.Equal(2, f.Shell.Notices.Count);
    }

    [Fact]
    public void AMalformedSettingsFileMeansTheDefaults()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ls-ads-bad-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The JSON is cut off in the middle of an array, so parsing fails and Load has to return
        // defaults instead of throwing.
        File.WriteAllText(Path.Combine(folder, "ads-settings.json"), "{ \"ads\": { \"interstitial\": [1, 2");
        try
        {
            var settings = AdsSettings.Load(folder);
            Assert.Equal(1f, settings.Interstitial.FillRate);
        }
        finally { Directory.Delete(folder, true); }
    }
}
