/*
 * Checks ads that live in a view, the banner and the MRec, from creation to destruction. Creating
 * a view also starts its first load, so the tests advance the scheduler without calling Load.
 * Visibility needs both a finished load and a Show, in either order of arrival.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.Mediation;

public class ViewAdsTests
{
    const string Unit = "banner-unit";

    [Fact]
    public void ABannerIsVisibleOnlyWhenShownAndLoadedAndPaysOncePerAppearance()
    {
        var f = new MediationFixture();
        f.Sdk.Banner.Create(Unit, AdViewPosition.BottomCenter);
        f.Sdk.Banner.Show(Unit);
        Assert.Null(f.Sdk.Banner.Visible); // still loading

        f.Scheduler.Advance(1);
        Assert.Equal(Unit, f.Sdk.Banner.Visible?.AdUnitId);
        // The banner is already visible, so this repeated Show must not add a second revenue
        // event.
        f.Sdk.Banner.Show(Unit);
        f.Scheduler.Advance(0);
        Assert.Equal(["banner loaded", "banner revenue"], f.Events);

        f.Sdk.Banner.Hide(Unit);
        Assert.Null(f.Sdk.Banner.Visible);
        f.Sdk.Banner.Destroy(Unit);
        Assert.Null(f.Sdk.Banner.Find(Unit));
    }

    [Fact]
    public void ADestroyedViewIgnoresItsPendingLoad()
    {
        var f = new MediationFixture();
        f.Sdk.Banner.Create(Unit, AdViewPosition.BottomCenter);
        // The load begun by Create is still pending here. Its result must raise neither a loaded
        // nor a failed event.
        f.Sdk.Banner.Destroy(Unit);
        f.Scheduler.Advance(1);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void AnUnfilledMRecReportsTheFailureAndCanBeLoadedAgain()
    {
        var f = new MediationFixture();
        var failures = new List<int>();
        f.Sdk.MRec.LoadFailed += (_, e) => failures.Add(e.Code);
        f.Sdk.Settings.MRec.FillRate = 0;
        f.Sdk.MRec.Create("mrec-unit", AdViewPosition.BottomCenter);
        f.Scheduler.Advance(1);
        Assert.Equal([AdError.NoFillCode], failures);

        f.Sdk.Settings.MRec.FillRate = 1;
        // After a failure the view still exists, so a plain Load is enough and it need not be
        // created again.
        f.Sdk.MRec.Load("mrec-unit");
        f.Scheduler.Advance(1);
        Assert.True(f.Sdk.MRec.Find("mrec-unit")!.IsLoaded);
    }
}
