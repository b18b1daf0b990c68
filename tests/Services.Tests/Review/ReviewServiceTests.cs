/*
 * Checks ReviewService through its callbacks and a scheduler moved by hand: a test makes a
 * request, calls Advance, and only then reads what the callback stored. RecordingOpener takes the
 * browser's place, keeping each address it is given and returning a preset answer. xUnit builds a
 * new instance per test case, so scheduler state does not carry over.
 */
using LastStanding.Services.Common;
using LastStanding.Services.Review;

namespace LastStanding.Services.Tests.Review;

public class ReviewServiceTests
{
    sealed class RecordingOpener(bool succeeds) : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();
        public bool TryOpen(Uri address) { Opened.Add(address); return succeeds; }
    }

    readonly ManualScheduler _scheduler = new();

    /// <summary>
    /// The star is a zero-based index: 3, the fourth star, still gives Feedback, and 4, the fifth,
    /// gives ThankYou.
    /// </summary>
    [Theory]
    [InlineData(0, RatingOutcome.Feedback)]
    [InlineData(3, RatingOutcome.Feedback)]
    [InlineData(4, RatingOutcome.ThankYou)]
    public void OnlyTheFifthStarLeadsToTheThankYou(int star, RatingOutcome expected)
        => Assert.Equal(expected, ReviewService.OutcomeFor(star));

    [Fact]
    public void ARequestedFlowLaunchesOnceAndCompletes()
    {
        var service = new ReviewService(_scheduler, new ReviewSettings(), new RecordingOpener(true));
        ReviewFlow? flow = null;
        var results = new List<ServiceError?>();
        service.RequestReviewFlow((f, _) => flow = f);
        _scheduler.Advance(1);

        service.LaunchReviewFlow(flow!, results.Add);
        // Launches the same flow again before time moves. The first callback must carry no error
        // and the second the failure code, with one review counted.
        service.LaunchReviewFlow(flow!, results.Add);
        _scheduler.Advance(1);

        Assert.Null(results[0]);
        Assert.Equal(ReviewService.LaunchFailedCode, results[1]?.Code);
        Assert.Equal(1, service.CompletedReviews);
    }

    [Fact]
    public void AScriptedRequestFailureGivesAnErrorAndNoFlow()
    {
        var service = new ReviewService(_scheduler, new ReviewSettings { FailRequest = true }, new RecordingOpener(true));
        (ReviewFlow? flow, ServiceError? error) result = (new ReviewFlow(), null);
        // The tuple starts with a real flow, so the null check passes only if this callback ran.
        service.RequestReviewFlow((f, e) => result = (f, e));
        _scheduler.Advance(1);
        Assert.Null(result.flow);
        Assert.Equal(ReviewService.RequestFailedCode, result.error?.Code);
    }

    /// <summary>
    /// The file address parses as an absolute URI, so its scheme has to be what rules it out.
    /// </summary>
    [Theory]
    [InlineData("", false, 0)]
    [InlineData("not an address", false, 0)]
    [InlineData("file:///tmp/x", false, 0)]
    [InlineData("https://store.example/last-standing", true, 1)]
    public void OnlyAConfiguredWebAddressIsEverOpened(string url, bool opened, int calls)
    {
        var opener = new RecordingOpener(true);
        var service = new ReviewService(_scheduler, new ReviewSettings { StorePageUrl = url }, opener);
        Assert.Equal(opened, service.OpenStorePage());
        Assert.Equal(calls, opener.Opened.Count);
    }

    [Fact]
    public void NoBrowserIsAFalseResultNotACrash()
    {
        // The address is valid here, so the false result comes from the opener.
        var service = new ReviewService(_scheduler, new ReviewSettings { StorePageUrl = "https://store.example/x" }, new RecordingOpener(false));
        Assert.False(service.OpenStorePage());
    }
}
