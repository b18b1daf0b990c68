/*
 * Exercises control over running tweens: killing, completing, looping, pausing, delayed calls,
 * killing by target, destroyed targets and waiting from a routine. The static Tweens entry takes
 * no host argument, yet it is stepping the HeadlessHost that moves the tweens on, so each test
 * creates its host first, then its tweens, and then runs simulated time. Nothing changes between
 * those runs except through direct calls such as Kill or Complete, which makes the sampled values
 * repeatable.
 */
using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.Tests.Tweens;

// Inside LastStanding.Engine the name Tweens means the namespace; this alias picks the entry class.
using Tweens = LastStanding.Engine.Tweens.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// Simulated seconds per frame; the run times below are multiples of it, so 0.2 s is four
    /// frames.
    /// </summary>
    const float Frame = 0.05f;

    [Fact]
    public void KillLeavesTheValueWhereItIsWhileCompleteJumpsToTheEndAndReportsIt()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float killedValue = 0f, completedValue = 0f;
        var events = new List<string>();
        var killed = Tweens.To(() => killedValue, v => killedValue = v, 1f, 1f)
            .OnComplete(() => events.Add("killed complete")).OnKill(() => events.Add("killed kill"));
        var completed = Tweens.To(() => completedValue, v => completedValue = v, 1f, 1f)
            .OnComplete(() => events.Add("completed complete")).OnKill(() => events.Add("completed kill"));
        host.RunFor(0.2f);
        // Taken after four frames, a fifth of the way through in time. No ease is set here, so the
        // test compares with this sample instead of a computed number.
        float where = killedValue;

        killed.Kill();
        completed.Complete();
        host.RunFor(0.5f);

        Assert.Equal(where, killedValue);
        Assert.Equal(1f, completedValue);
        // The order matters as well as the content: Kill raises only the kill callback, while
        // Complete raises complete first and then kill.
        Assert.Equal(new[] { "killed kill", "completed complete", "completed kill" }, events);
        Assert.False(killed.IsComplete);
        Assert.True(completed.IsComplete);
        killed.Kill();
        completed.Complete(); // a kept handle may be used again safely
        Assert.Equal(3, events.Count);
    }

    /// <summary>
    /// Each round lasts 0.2 s, so 0.25 s is a quarter into the second round. Restart begins again
    /// at 0 and gives 0.25, Yoyo runs back from 1 and gives 0.75, and Incremental builds on the
    /// first round's end and gives 1.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1.0f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0.0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2.0f)]
    public void TwoRoundsFollowTheLoopType(LoopType type, float inSecondRound, float atEnd)
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(2, type);

        host.RunFor(0.25f);
        Assert.Equal(inSecondRound, value, 3);
        Assert.Equal(1, tween.CompletedLoops);

        // This brings the total to 0.45 s, one frame past the 0.4 s that two rounds take.
        host.RunFor(0.2f);
        Assert.Equal(atEnd, value, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AnEndlessLoopKeepsGoingUntilKilled()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo);
        host.RunFor(10f);
        Assert.True(tween.IsPlaying);
        // Ten seconds hold 100 rounds of 0.1 s; the lower bound leaves room for rounding as frame
        // times add up.
        Assert.InRange(tween.CompletedLoops, 95, 100);
        tween.Pause();
        float paused = value;
        host.RunFor(0.2f);
        Assert.Equal(paused, value);
        tween.Kill();
        Assert.False(tween.IsPlaying);
    }

    /// <summary>
    /// In the real-time case the world's time scale is set to 0, so the call can fire only if it
    /// counts unscaled time. Both cases are sampled at 0.25 s, before the 0.35 s delay ends, and
    /// again a full second later to catch a second firing.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35f, 1.0f)]
    [InlineData(true, 0.35f, 0.35f)]
    public void DelayedCallsFireOnceWhenTheirClockReachesTheDelay(bool realTime, float delay, float timeScale)
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        host.World.Time.TimeScale = realTime ? 0f : timeScale;
        int calls = 0;
        Tweens.DelayedCall(delay, () => calls++, realTime);
        host.RunFor(delay - 0.1f);
        Assert.Equal(0, calls);
        host.RunFor(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void KillByTargetEndsOnlyThatTargetsTweensAndAnObjectMatchesItsComponents()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var move = a.MoveTo(new(1f, 0f, 0f), 1f);
        var scale = a.ScaleTo(2f, 1f);
        var other = b.MoveTo(new(1f, 0f, 0f), 1f);
        float free = 0f;
        // A plain value tween has no object of its own, so SetTarget is what lets Kill(b) find it.
        var tagged = Tweens.To(() => free, v => free = v, 1f, 1f).SetTarget(b);
        host.Step();

        // The tweens were started through a's Transform but are found through its GameObject. With
        // complete set they jump to their ends, which the position and scale checks below rely on.
        Assert.Equal(2, Tweens.Kill(a.GameObject, complete: true));
        Assert.Equal(2, Tweens.Kill(b)); // b's own move and the value tween tagged with b

        Assert.Equal(new Vector3(1f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(2f), a.LocalScale);
        Assert.False(move.IsActive || scale.IsActive || tagged.IsActive);
        Assert.False(other.IsActive);
        Assert.False(Tweens.IsTweening(b));
    }

    [Fact]
    public void ATweenWhoseObjectIsDestroyedStopsQuietly()
    {
        // The sink collects whatever is logged during the run, so an error that was caught and
        // logged would still fail the test.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var host = new HeadlessHost(frameSeconds: Frame);
            var t = new GameObject("doomed").Transform;
            bool called = false;
            // The update callback reads the Transform, so any update after the destroy would touch
            // a destroyed object and not go unnoticed by accident.
            var tween = t.MoveTo(new(3f, 0f, 0f), 0.5f).OnComplete(() => called = true).OnUpdate(() => _ = t.Position);
            host.Step();
            // Destroyed after one frame of a 0.5 s move, so the tween is still under way and its
            // end is never reached.
            GameObject.Destroy(t.GameObject);
            host.RunFor(1f);
            Assert.False(tween.IsActive);
            Assert.False(called);
            Assert.Empty(log.Entries);
        }
        finally { Log.RemoveSink(log); }
    }

    /// <summary>
    /// Done turns true only when the routine resumes after its yield, so it shows when the wait
    /// ended.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public bool Done;
        public IEnumerator WaitFor(Tween t) { yield return t.WaitForCompletion(); Done = true; }
    }

    [Fact]
    public void ARoutineCanWaitForATweenToFinish()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var w = new GameObject("w").AddComponent<Waiter>();
        var tween = w.Transform.MoveTo(new(0f, 1f, 0f), 0.3f);
        w.StartRoutine(w.WaitFor(tween));
        // 0.2 s is short of the 0.3 s move; the second run reaches 0.4 s, leaving the routine time
        // to resume.
        host.RunFor(0.2f);
        Assert.False(w.Done);
        host.RunFor(0.2f);
        Assert.True(w.Done);
    }
}
