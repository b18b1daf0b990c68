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
        f.Run(0.05f);
        Assert.Equal(ads_status.loading, AdsAdapter.aoa_status);
        Assert.Null(manager._appOpenAd);
        Assert.True(f.Host.RunUntil(() => manager.IsAdsOpenAvailable, 3f));
        Assert.NotSame(first, manager._appOpenAd);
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
        using var f = new AdsFixture(x => x.Ads.CollapsibleBanner.MissingResponseInfoRate = 1f);
        f.Start();
        AdmobManager.LogRevenueAdMod(new AdValue(2_500, "EUR", "precise"), "HouseAds", "house-app_open", AdmobManager.FormatOpen);
        var impression = Assert.Single(f.Tracking.Events, e => e.Name == "ad_impression");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters!.Select(p => p.Name));
        Assert.Equal(2_500 * 0.000001f, (double)impression.Parameters![4].Value, 9);
        Assert.Equal("EUR", impression.Parameters[5].Value);
        var record = Assert.Single(f.Tracking.Revenues);
        Assert.Equal("USD", record.Currency);
        Assert.StartsWith(AdmobManager.FormatOpen, record.MonetizationNetwork);
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], record.Additional.Select(p => p.Key));

        f.Run(1.1f);
        f.Facade!.ShowCollap(false);
        f.Run(0.5f);
        Assert.True(f.Facade.admob_manager!.CheckHasCollap());
        Assert.Single(f.Tracking.Revenues);
    }

    [Fact]
    public void TheImitationPanelNeedsAnMrecAndIsSizedFromDensityAndScaler()
    {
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
