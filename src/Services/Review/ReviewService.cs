using LastStanding.Engine.Logging;
using LastStanding.Services.Common;

namespace LastStanding.Services.Review;

/// <summary>
/// Local stand-in for the platform's in-app review: request a flow, launch it, get told it finished. The desktop
/// has no review sheet, so a launched flow simply completes; the store page opens in the system browser.
/// </summary>
public sealed class ReviewService
{
    public const int RequestFailedCode = 1;
    public const int LaunchFailedCode = 2;

    /// <summary>The highest star index (the fifth star); only it leads to the review, lower ones to feedback.</summary>
    public const int TopStar = 4;

    readonly IScheduler _scheduler;
    readonly IUrlOpener _opener;

    public ReviewService(IScheduler scheduler, ReviewSettings settings, IUrlOpener? opener = null)
    {
        _scheduler = scheduler;
        Settings = settings;
        _opener = opener ?? new SystemBrowser();
    }

    public static ReviewService FromDataFolder(string dataFolder, IScheduler scheduler)
        => new(scheduler, ReviewSettings.Load(dataFolder));

    public ReviewSettings Settings { get; set; }

    /// <summary>Review flows launched and completed, for the game's and tests' curiosity.</summary>
    public int CompletedReviews { get; private set; }

    /// <summary>The outcome of a star pick, with stars indexed 0..4.</summary>
    public static RatingOutcome OutcomeFor(int starIndex) => starIndex >= TopStar ? RatingOutcome.ThankYou : RatingOutcome.Feedback;

    public void RequestReviewFlow(Action<ReviewFlow?, ServiceError?> onResult) => _scheduler.After(Delay, () =>
    {
        if (Settings.FailRequest) onResult(null, new ServiceError(RequestFailedCode, "No review flow is available"));
        else onResult(new ReviewFlow(), null);
    });

    public void LaunchReviewFlow(ReviewFlow flow, Action<ServiceError?> onComplete) => _scheduler.After(Delay, () =>
    {
        if (Settings.FailLaunch || flow.Used) { onComplete(new ServiceError(LaunchFailedCode, "The review flow could not be launched")); return; }
        flow.Used = true;
        CompletedReviews++;
        onComplete(null);
    });

    /// <summary>Opens the configured project page; false (logged) when none is configured or nothing could open it.</summary>
    public bool OpenStorePage()
    {
        if (!Uri.TryCreate(Settings.StorePageUrl, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            Log.Info("No store page is configured; nothing to open.");
            return false;
        }
        return _opener.TryOpen(address);
    }

    float Delay => float.IsNaN(Settings.DelaySeconds) ? 0f : Math.Max(0f, Settings.DelaySeconds);
}
