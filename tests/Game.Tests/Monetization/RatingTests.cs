/*
 * Exercises the rating popup from request to outcome. RateControl decides whether to ask and keeps
 * the current panel, while the panel turns a star tap into either feedback or a store review
 * followed by an interstitial. The switches remember that the player was asked.
 */
using System.Numerics;
using LastStanding.Engine.UI;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

public sealed class RatingTests
{
    [Fact]
    public void ThePanelAppearsOncePerInstall()
    {
        using var f = new AdsFixture();
        f.Start();
        var rate = RateControl.Instance!;
        rate.ShowRate();
        var first = rate.Current;
        Assert.NotNull(first);
        Assert.True(RateControl.popupShowing);
        // This flag is set by showing the panel and marks the player as asked.
        Assert.True(f.Switches.ShowRate);
        // Asking again must not build a second panel, so Current stays the same object.
        rate.ShowRate();
        Assert.Same(first, rate.Current);
    }

    [Fact]
    public void WithTheSwitchOffThePlayerIsNeverAsked()
    {
        using var f = new AdsFixture(x => x.Switches.RatingPopup = false);
        f.Start();
        RateControl.Instance!.ShowRate();
        Assert.Null(RateControl.Instance.Current);
        // A suppressed request must not count as having asked.
        Assert.False(f.Switches.ShowRate);
    }

    [Fact]
    public void AFourthStarOpensFeedbackAndTheFifthGoesToReviewThenAsksForAnInterstitial()
    {
        using var f = new AdsFixture();
        f.Start();
        RateControl.Instance!.ShowRate();
        var panel = RateControl.Instance.Current!;
        f.Run(0.3f);
        // Star indexes start at 0, so 3 is the fourth star; it lights itself and the ones before
        // it.
        panel.OnStarClick(3);
        Assert.Equal([true, true, true, true, false], panel.starsOn.Select(s => s.ActiveSelf));
        Assert.True(panel.showFB);

        panel.OnStarClick(4);
        Assert.All(panel.starsOn, s => Assert.True(s.ActiveSelf));
        // The panel counts as closed right after the tap, while popupShowing is only checked after
        // the half second allowed for it to disappear.
        Assert.False(RatePackage.isShowing);
        f.Run(0.5f);
        Assert.False(RateControl.popupShowing);
        // Once gone, the panel no longer catches the taps meant for the game below it.
        var hits = f.Host.World.GetService<EventSystem>().RaycastAll(new Vector2(360, 640));
        Assert.DoesNotContain(hits, h => h.GameObject.Transform.IsChildOf(panel.Transform));
        Assert.Contains(f.Tracking.Attributions, a => a.Name == "af_inters_ad_eligible" && a.Parameters["placement"] == "inter_rate");
        Assert.True(f.Host.RunUntil(() => f.Services.Review.CompletedReviews == 1, 3f));
        // The interstitial has to be closed before the thank-you notice is looked for.
        f.UntilClosed();
        f.Run(0.1f);
        Assert.Contains(RatePackage.ThankYouNotice, f.Shell.Notices);
    }
}
