/*
 * Checks when tweens start, advance and end under the game, real and fixed clocks, and how delays
 * and time scales shift that. Each test makes a HeadlessHost, starts tweens that write into local
 * variables or a Transform, and samples them after a known number of 0.05 s frames. Linear easing
 * is set wherever a value is checked part of the way, so that the expected number follows directly
 * from elapsed time.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.Tests.Tweens;

// Inside LastStanding.Engine the name Tweens means the namespace; this alias picks the entry class.
using Tweens = LastStanding.Engine.Tweens.Tweens;

public class TweenTimingTests
{
    const float Frame = 0.05f;

    [Theory]
    [InlineData(TweenUpdate.Game)]
    [InlineData(TweenUpdate.Real)]
    [InlineData(TweenUpdate.Fixed)]
    public void ATweenIsUnderWayJustBeforeItsEndAndAtItsEndValueJustAfter(TweenUpdate mode)
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        bool completed = false;
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.3f).SetEase(Ease.Linear).SetUpdate(mode).OnComplete(() => completed = true);

        host.RunFor(0.25f);
        Assert.True(tween.IsActive);
        Assert.False(completed);
        // Linear progress at 0.25 of 0.3 s is about 8.33. The range accepts tween times from 0.21
        // to 0.27 s, so the clocks need not line up exactly, but the tween must be close to its
        // end.
        Assert.InRange(value, 7f, 9f);

        host.RunFor(0.1f);
        Assert.False(tween.IsActive);
        Assert.True(completed && tween.IsComplete);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameAndFixedTweensButNotRealTimeOnes()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float game = 0f, fixedStep = 0f, real = 0f;
        var g = Tweens.To(() => game, v => game = v, 1f, 0.3f);
        var f = Tweens.To(() => fixedStep, v => fixedStep = v, 1f, 0.3f).SetUpdate(TweenUpdate.Fixed);
        var r = Tweens.To(() => real, v => real = v, 1f, 0.3f).SetUpdate(true);
        // Set after the tweens are made, so it must act on ones that already exist.
        // SetUpdate(true) above picks real time, which is why only that tween finishes.
        host.World.Time.TimeScale = 0f;

        host.RunFor(1f);

        Assert.True(g.IsPlaying && f.IsPlaying);
        Assert.Equal(0f, game);
        Assert.Equal(0f, fixedStep);
        Assert.False(r.IsActive);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void PerTweenTimeScaleAndDelayStretchTheTimeline()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float a = 0f, b = 0f;
        // At double speed the 0.4 s tween needs 0.2 s of game time, so it is over by the first
        // check at 0.25 s.
        var fast = Tweens.To(() => a, v => a = v, 1f, 0.4f).SetTimeScale(2f);
        var late = Tweens.To(() => b, v => b = v, 1f, 0.2f).SetDelay(0.3f);

        host.RunFor(0.25f);
        Assert.False(fast.IsActive);
        Assert.False(late.HasStarted);
        Assert.Equal(0f, b);

        // The delayed tween ends at 0.3 + 0.2 = 0.5 s, and this run reaches 0.55 s.
        host.RunFor(0.3f);
        Assert.False(late.IsActive);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEndsNotWhenTheTweenIsMade()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var t = new GameObject("mover").Transform;
        int starts = 0;
        var tween = t.MoveBy(new(1f, 0f, 0f), 0.2f).SetDelay(0.1f).OnStart(() => starts++);
        // Moved after MoveBy was called but before its delay ends. The offset of 1 is added to 5,
        // giving 6; a start value read at creation would lead to 1 instead.
        t.Position = new(5f, 0f, 0f);

        host.RunFor(0.5f);

        Assert.Equal(1, starts);
        Assert.Equal(6f, t.Position.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ATweenMadeDuringAFrameCountsItsLengthFromTheNextFrame()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        Tween? made = null;
        Tweens.DelayedCall(0.05f, () => made = Tweens.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear));

        // The delayed call fires in this step and makes the tween, which does not advance until
        // the next one. The following steps then bring it to 0.05 of 0.1 s, or 0.5, and to its
        // end.
        host.Step();
        Assert.NotNull(made);
        Assert.Equal(0f, value);
        host.Step();
        Assert.Equal(0.5f, value, 3);
        host.Step();
        Assert.True(made!.IsComplete);
    }

    [Fact]
    public void WholeNumberAndColourValuesTweenThroughTheGenericEntry()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        int coins = 0;
        var colour = LastStanding.Engine.Mathematics.Color.Black;
        Tweens.To(() => coins, v => coins = v, 100, 0.2f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, LastStanding.Engine.Mathematics.Color.White, 0.2f).SetEase(Ease.Linear);
        // Three quarters of 0.2 s: the whole number stands at 75 of 100 and each colour channel
        // going from 0 to 1 at 0.75, of which green is sampled.
        host.RunFor(0.15f);
        Assert.Equal(75, coins);
        Assert.Equal(0.75f, colour.G, 3);
        host.RunFor(0.1f);
        Assert.Equal(100, coins);
        Assert.Equal(LastStanding.Engine.Mathematics.Color.White, colour);
    }
}
