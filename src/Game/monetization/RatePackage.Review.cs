/*
 * Fetches a review flow ahead of time and launches it for a top rating, turning the service's
 * callbacks into waits inside two routines. Prepare leaves the flow in _playReviewInfo; Launch
 * uses it up, or first prepares again with force, which opens the store page if no flow comes.
 */
using System.Collections;
using LastStanding.Engine.Routines;
using LastStanding.Services.Common;
using LastStanding.Services.Review;

namespace LastStanding.Game.Monetization;

public sealed partial class RatePackage
{
    IEnumerator Prepare(bool force)
    {
        _reviewManager ??= AdsSeams.Services?.Review;
        if (_reviewManager == null) yield break;
        bool done = false;
        ReviewFlow? flow = null;
        _reviewManager.RequestReviewFlow((f, _) => { flow = f; done = true; });
        yield return Wait.Until(() => done);
        if (flow != null) _playReviewInfo = flow;
        else if (force) DirectlyOpen();
    }

    IEnumerator Launch()
    {
        if (_playReviewInfo == null)
        {
            // The early Prepare may still be waiting for its callback; stopping it leaves one
            // routine writing _playReviewInfo.
            StopRoutine(reviewPreparation);
            yield return Prepare(force: true);
        }
        if (_reviewManager == null || _playReviewInfo == null) yield break;
        bool done = false;
        ServiceError? error = null;
        _reviewManager.LaunchReviewFlow(_playReviewInfo, e => { error = e; done = true; });
        yield return Wait.Until(() => done);
        // A flow serves one launch; the next Launch has to request a new one.
        _playReviewInfo = null;
        if (error != null) DirectlyOpen();
        else AdsSeams.Notify(ThankYouNotice);
    }
}
