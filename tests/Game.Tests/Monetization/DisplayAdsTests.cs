/*
 * Checks the display ads: how the app-open ad loads, shows, fails and retries, what revenue is
 * logged, and how the imitation panel is sized. Tests reach the AdmobManager through the facade
 * and follow aoa_status as time runs. Start does not wait for the app-open ad, so tests first wait
 * for IsAdsOpenAvailable or for a failed status. The revenue tests call LogRevenueAdMod directly
 * and read the records it leaves in the tracking log.
 */
using LastStanding.Game.Monetization;
using LastStanding.Services.DisplayAds;

namespace LastStanding.Game.Tests.Monetization;

public sealed class DisplayAdsTests
{
    [Fact]
    public void AClosedAppOpenAdTriggersExactlyOneNewLoad()
    {
        using var f = new AdsFixture();
        f.Start();
        var manager = f.Facade!.admob_manager!;
        Assert.True(f.Host.RunUntil(() => manager.IsAdsOpenAvailable, 3f));
        var first = manager._appOpenAd;
        f.Facade.ShowAoa();
        Assert.Equal(ads_status.showing, AdsAdapter.aoa_status);
        f.UntilClosed();
        // Shorter than the 0.1 second load delay, so the replacement ad is caught while it is
        // still loading.
        f.Run(0.05f);
        Assert.Equal(ads_status.loading, AdsAdapter.aoa_status);
        Assert.Null(manager._appOpenAd);
        Assert.True(f.Host.RunUntil(() => manager.IsAdsOpenAvailable, 3f));
        Assert.NotSame(first, manager._appOpenAd);
        // Leaves time for a surplus load to show itself; the status must still be loaded
        // afterwards.
        f.Run(1f);
        Assert.Equal(ads_status.loaded, AdsAdapter.aoa_status);
    }

    [Fact]
    public void AFailedAppOpenShowDoesNotStayShowing()
    {
        using var f = new AdsFixture(x => x.Ads.AppOpen.ShowFailureRate = 1f);
        f.Start();
        var manager = f.Facade!.admob_manager!;
        Assert.True(f.Host.RunUntil(() => manager.IsAdsOpenAvailable, 3f));
        f.Facade.ShowAoa();
        f.Run(0.05f);
        Assert.NotEqual(ads_status.showing, AdsAdapter.aoa_status);
        Assert.False(f.Presentation.IsShowing);
    }

    [Fact]
    public void DisplayRevenueUsesTheMicrosValueAndSkipsACollapsibleWithoutResponseInformation()
    {
        // Only the collapsible banner lacks response information, so the direct call below still
        // logs its revenue.
        using var f = new AdsFixture(x => x.Ads.CollapsibleBanner.MissingResponseInfoRate = 1f);
        f.Start();
        AdmobManager.LogRevenueAdMod(new AdValue(2_500, "EUR", "precise"), "HouseAds", "house-app_open", AdmobManager.FormatOpen);
        var impression = Assert.Single(f.Tracking.Events, e => e.Name == "ad_impression");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters!.Select(p => p.Name));
        // 2,500 micros divided by 1,000,000 is 0.0025 units of the ad's currency.
        Assert.Equal(0.0025, (double)impression.Parameters![4].Value);
        Assert.Equal("EUR", impression.Parameters[5].Value);
        var record = Assert.Single(f.Tracking.Revenues);
        Assert.Equal("EUR", record.Currency); // the ad's own currency
        Assert.Equal(0.0025, record.Amount);
        Assert.StartsWith(AdmobManager.FormatOpen, record.MonetizationNetwork);
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], record.Additional.Select(p => p.Key));

        f.Run(1.1f);
        f.Facade!.ShowCollap(false);
        f.Run(0.5f);
        // The banner must really be there, or the unchanged revenue count below would prove
        // nothing.
        Assert.True(f.Facade.admob_manager!.CheckHasCollap());
        Assert.Single(f.Tracking.Revenues);
    }

    [Theory]
    [InlineData(800, "0.0008")]
    [InlineData(2_500, "0.0025")]
    [InlineData(1, "1E-06")]
    public void DisplayRevenueKeepsTheMicrosExactInDoublePrecision(long micros, string text)
    {
        using var f = new AdsFixture();
        f.Start();
        AdmobManager.LogRevenueAdMod(new AdValue(micros, "USD", "precise"), "HouseAds", "unit", AdmobManager.FormatOpen);
        var record = Assert.Single(f.Tracking.Revenues);
        // The text is the double written out, so 1 micro reads 1E-06 and 800 micros read 0.0008. A
        // detour through float would add stray digits.
        Assert.Equal(text, record.Additional.Single(p => p.Key == "value").Value);
    }

    [Fact]
    public void AFailedAppOpenLoadIsRetriedWithTheBackOffOfTheOtherFormats()
    {
        using var f = new AdsFixture(x => x.Ads.AppOpen.FillRate = 0f);
        f.Start();
        var manager = f.Facade!.admob_manager!;
        Assert.True(f.Host.RunUntil(() => AdsAdapter.aoa_status == ads_status.load_failed, 3f));
        f.Ads.AppOpen.FillRate = 1f;   // the network comes back
        // The retry was scheduled when the load failed, so its delay is already recorded before it
        // has run out; the restored fill rate matters only to the attempt that follows.
        Assert.Contains(KitMediation_MAX_Adapter.RetryDelay(1), f.Scheduler.Delays);
        Assert.True(f.Host.RunUntil(() => manager.IsAdsOpenAvailable, KitMediation_MAX_Adapter.RetryDelay(1) + 2f));
        // Success puts the counter back to 0, so a later failure starts again at the first delay.
        Assert.Equal(0, manager._aoaRetryAttempt);
    }

    [Fact]
    public void TheImitationPanelNeedsAnMrecAndIsSizedFromDensityAndScaler()
    {
        // No MREC ad can load here, so the panel has nothing to frame and Show must leave it
        // hidden.
        using var f = new AdsFixture(x => x.Ads.MRec.FillRate = 0f);
        f.Start();
        var fake = f.Facade!.collapFake!;
        fake.Show();
        Assert.False(fake.IsShowing);

        var screen = f.Host.World.Screen;
        (screen.Dpi, screen.Height) = (320f, 1920);
        fake.scaler!.MatchWidthOrHeight = 0f;
        fake.scaler.ReferenceResolution = new System.Numerics.Vector2(1080, 1920);
        Assert.Equal(740f, fake.ConvertDpToPixel(CollapFake.PanelDp), 3);
    }
}
