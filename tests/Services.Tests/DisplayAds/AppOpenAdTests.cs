/*
 * Takes an app-open ad through a full showing and through the ways it can be refused: expiry,
 * another ad on screen, and a request that is not filled. Each test builds its own
 * DisplayAdsFixture, then moves two separate time sources by hand. The scheduler lets pending
 * loads, countdowns and events run, while the clock ages a loaded ad. Events are collected in
 * lists, so their order is checked too.
 */
using LastStanding.Services.DisplayAds;
using LastStanding.Services.Mediation;

namespace LastStanding.Services.Tests.DisplayAds;

public class AppOpenAdTests
{
    [Fact]
    public void AShownAppOpenAdOpensPaysClosesAndCannotBeShownAgain()
    {
        var f = new DisplayAdsFixture();
        var ad = f.LoadAppOpen();
        var events = new List<string>();
        ad.Opened += () => events.Add("opened");
        ad.Paid += v => events.Add($"paid {v.ValueMicros} {v.CurrencyCode}");
        ad.Closed += () => events.Add("closed");

        Assert.True(ad.CanShowAd());
        ad.Show();
        Assert.False(ad.CanShowAd());
        f.Scheduler.Advance(3.1);
        Assert.Equal(AdFormat.AppOpen, f.Sdk.Presentation.Format);
        Assert.True(f.Sdk.Presentation.Close());
        // A zero advance runs work that is already due, which delivers the closed event without
        // moving time.
        f.Scheduler.Advance(0);

        // The payment is in millionths of the currency unit, so 3000 stands for 0.003 USD.
        Assert.Equal(["opened", "paid 3000 USD", "closed"], events);
    }

    [Fact]
    public void AnAppOpenAdExpiresAndThenFailsToShow()
    {
        var f = new DisplayAdsFixture();
        var ad = f.LoadAppOpen();
        var errors = new List<int>();
        ad.FailedToShow += e => errors.Add(e.Code);

        f.Clock.Advance(TimeSpan.FromHours(3.9));
        Assert.True(ad.CanShowAd());
        // The two steps add up to 4.1 hours, so the age limit lies between 3.9 and 4.1 hours.
        f.Clock.Advance(TimeSpan.FromHours(0.2));
        Assert.False(ad.CanShowAd());
        ad.Show();
        f.Scheduler.Advance(0);

        Assert.Equal([AdError.ExpiredCode], errors);
        Assert.False(f.Sdk.Presentation.IsShowing);
    }

    [Fact]
    public void AnAppOpenAdCannotCoverAShowingInterstitial()
    {
        var f = new DisplayAdsFixture();
        var ad = f.LoadAppOpen();
        f.Mediation.Interstitial.Load("inter");
        f.Scheduler.Advance(1);
        f.Mediation.Interstitial.Show("inter", "inter_next_level");
        var errors = new List<int>();
        ad.FailedToShow += e => errors.Add(e.Code);

        ad.Show();
        f.Scheduler.Advance(0);

        Assert.Equal([AdError.AlreadyShowingCode], errors);
        // A refusal because of another ad does not use this one up, so the caller can show it
        // later.
        Assert.True(ad.CanShowAd());
    }

    [Fact]
    public void AnUnfilledRequestGivesAnErrorAndNoAd()
    {
        var f = new DisplayAdsFixture();
        f.Sdk.Settings.AppOpen.FillRate = 0;
        (AppOpenAd? ad, AdError? error) result = (null, null);
        f.Sdk.LoadAppOpenAd("open-unit", (a, e) => result = (a, e));
        f.Scheduler.Advance(1);
        Assert.Null(result.ad);
        Assert.Equal(AdError.NoFillCode, result.error?.Code);
    }
}
