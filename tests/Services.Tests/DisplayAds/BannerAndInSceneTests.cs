/*
 * Covers the two ad kinds that sit inside the game view: the collapsible banner and the in-scene
 * ad placed on a named holder. Banner tests create a view, attach handlers, load and then advance
 * the scheduler. In-scene tests go through a loader, which hands over the ad in its Loaded event.
 * Settings are changed on the fixture's SDK before the load they are meant to affect. The last
 * test builds an SDK by hand because the fixture's constructor has already initialised everything.
 */
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.DisplayAds;

public class BannerAndInSceneTests
{
    [Fact]
    public void ACollapsibleRequestShowsTheBannerExpandedUntilItIsCollapsed()
    {
        var f = new DisplayAdsFixture();
        var view = f.Sdk.CreateBannerView("collap-unit", AdViewPosition.BottomCenter);
        var events = new List<string>();
        view.Opened += () => events.Add("opened");
        view.Closed += () => events.Add("closed");
        view.Paid += _ => events.Add("paid");

        // The collapsible extra is what makes the banner open expanded; without it the banner
        // appears at its collapsed size.
        view.Load(new BannerRequest().AddExtra(BannerRequest.CollapsibleExtra, "bottom"));
        f.Scheduler.Advance(1);
        Assert.True(view.IsVisible);
        Assert.True(view.IsExpanded);

        view.Collapse();
        f.Scheduler.Advance(0);
        Assert.False(view.IsExpanded);
        // The payment is reported before the opening, and closed here means collapsed, since it
        // follows Collapse and not Destroy.
        Assert.Equal(["paid", "opened", "closed"], events);
    }

    [Fact]
    public void APlainRequestShowsTheBannerCollapsed()
    {
        var f = new DisplayAdsFixture();
        var view = f.Sdk.CreateBannerView("collap-unit", AdViewPosition.BottomCenter);
        // This request also carries an extra, but under a different key, which must not expand the
        // banner.
        view.Load(new BannerRequest().AddExtra("collapsible_request_id", "abc"));
        f.Scheduler.Advance(1);
        Assert.True(view.IsVisible);
        Assert.False(view.IsExpanded);
    }

    [Fact]
    public void DestroyingTheBannerDropsItAndItsPendingLoad()
    {
        var f = new DisplayAdsFixture();
        var view = f.Sdk.CreateBannerView("collap-unit", AdViewPosition.BottomCenter);
        bool loaded = false;
        view.Loaded += () => loaded = true;
        view.Load(new BannerRequest());
        // The scheduler has not moved since Load, so the load is still pending when the view goes
        // away.
        view.Destroy();
        f.Scheduler.Advance(1);

        Assert.False(loaded);
        Assert.Null(f.Sdk.BannerView);
    }

    [Fact]
    public void ResponseInformationCanBeMissingWhenTheSettingsSaySo()
    {
        var f = new DisplayAdsFixture();
        // A rate of 1 leaves the information out of each response. The ads still load, so callers
        // have to accept a null ResponseInfo on a loaded ad.
        f.Sdk.Settings.CollapsibleBanner.MissingResponseInfoRate = 1;
        f.Sdk.Settings.InScene.MissingResponseInfoRate = 1;
        var view = f.Sdk.CreateBannerView("collap-unit", AdViewPosition.BottomCenter);
        view.Load(new BannerRequest());
        InSceneAd? board = null;
        var loader = f.Sdk.CreateInSceneLoader("scene-unit", "hall-board-1", 16, 9, onCanvas: false);
        loader.Loaded += a => board = a;
        loader.Load();
        f.Scheduler.Advance(1);

        Assert.True(view.IsLoaded);
        Assert.Null(view.ResponseInfo);
        Assert.NotNull(board);
        Assert.Null(board.ResponseInfo);
    }

    [Fact]
    public void AnInSceneAdLandsOnItsHolderPaysOnItsFirstShowingAndLeavesTheListWhenDestroyed()
    {
        var f = new DisplayAdsFixture();
        var loader = f.Sdk.CreateInSceneLoader("scene-unit", "hall-board-1", 16, 9, onCanvas: false);
        InSceneAd? board = null;
        int paid = 0;
        loader.Loaded += a => board = a;
        loader.Paid += (_, _) => paid++;
        loader.Load();
        f.Scheduler.Advance(1);

        Assert.NotNull(board);
        Assert.Equal(("hall-board-1", 16, 9), (board.HolderId, board.AspectWidth, board.AspectHeight));
        Assert.NotNull(board.ResponseInfo);
        board.Show();
        board.Hide();
        // Showing again after a hide must not pay a second time, so the count stays at 1 over two
        // showings.
        board.Show();
        f.Scheduler.Advance(0);
        Assert.Equal(1, paid);

        board.Destroy();
        Assert.Empty(f.Sdk.InSceneAds);
    }

    [Fact]
    public void InSceneLoadsFailUntilTheirModuleIsInitialised()
    {
        var scheduler = new LastStanding.Services.Common.ManualScheduler();
        // Neither Initialize nor InitializeInScene is called, so the load has to answer with an
        // error instead of staying silent.
        var sdk = new DisplayAdSdk(scheduler, new AdsSettings(), new LastStanding.Engine.Randomness.GameRandom(1),
            new AdPresentation(scheduler), TimeProvider.System);
        var loader = sdk.CreateInSceneLoader("scene-unit", "board", 1, 1, onCanvas: true);
        int? code = null;
        loader.LoadFailed += e => code = e.Code;
        loader.Load();
        scheduler.Advance(1);
        Assert.Equal(AdError.NotInitializedCode, code);
    }
}
