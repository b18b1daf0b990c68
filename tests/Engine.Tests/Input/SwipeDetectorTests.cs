/*
 * Feeds a four-step pointer stroke to the swipe detector and checks that it reports one swipe or
 * none.
 */
using System.Numerics;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Input;

namespace LastStanding.Engine.Tests.Input;

public class SwipeDetectorTests
{
    [Theory]
    [InlineData(-120, 10, SwipeDirection.Left)]
    [InlineData(20, 150, SwipeDirection.Up)]
    [InlineData(30, 20, SwipeDirection.None)]   // shorter than 5 % of 1280
    public void AQuickStrokeFiresOneSwipeInItsMainDirection(float dx, float dy, SwipeDirection expected)
    {
        var host = new HeadlessHost();
        var swipe = new SwipeDetector();
        var seen = new List<SwipeDirection>();
        // The host steps first, so Update sees this frame's input; a swipe reported in two frames
        // would be listed twice and fail.
        void Frame() { host.Step(); swipe.Update(host.World.Input, host.FrameSeconds, 1280); if (swipe.Swipe != SwipeDirection.None) seen.Add(swipe.Swipe); }

        host.Input.PointerPress(new Vector2(360, 640));
        Frame();
        for (int i = 1; i <= 4; i++) { host.Input.PointerPosition = new Vector2(360 + dx * i / 4, 640 + dy * i / 4); Frame(); }
        host.Input.PointerRelease();
        Frame();

        // With a 64 px minimum, (30, 20) is only 36 px long and yields nothing.
        Assert.Equal(expected == SwipeDirection.None ? Array.Empty<SwipeDirection>() : new[] { expected }, seen);
        Assert.True(swipe.Drag.Ended || !swipe.Drag.IsDragging);
    }
}
