/*
 * Checks when routines go on after each kind of wait. Some tests count frames of 0.05 s against a
 * wait's length, with game time running or frozen. The placement test instead logs a behaviour's
 * handlers next to the routine's own entry, so the order in the log shows where in the frame it
 * resumed.
 */
using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Routines;

namespace LastStanding.Engine.Tests.Core;

public class RoutineTimingTests
{
    sealed class Host : Behaviour { }

    static (HeadlessHost host, Host owner) Make()
    {
        var host = new HeadlessHost(frameSeconds: 0.05f);
        var owner = new GameObject("o").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>
    /// One second is 20 frames of 0.05 s. The window of 19 to 21 allows a frame either way for
    /// rounding and for where the count begins.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 19, 21)]  // 1 s of game time at 0.05 s frames
    [InlineData(true, 1f, 19, 21)]
    public void WaitsResumeOnTheFrameTheirTimeIsReached(bool realtime, float seconds, int notBefore, int by)
    {
        var (host, owner) = Make();
        bool done = false;
        IEnumerator Body() { yield return realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds); done = true; }
        owner.StartRoutine(Body());
        // With 19 and 21 this runs 18 frames, and the second call runs 3 more to reach 21.
        host.Step(notBefore - 1);
        Assert.False(done);
        host.Step(by - notBefore + 1);
        Assert.True(done);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameWaitsButNotRealTimeWaits()
    {
        var (host, owner) = Make();
        bool game = false, real = false;
        IEnumerator G() { yield return Wait.Seconds(0.5f); game = true; }
        IEnumerator R() { yield return Wait.Realtime(0.5f); real = true; }
        owner.StartRoutine(G());
        owner.StartRoutine(R());
        host.World.Time.TimeScale = 0f;
        // Two real seconds pass the 0.5 s real-time wait, while game time gains nothing.
        host.RunFor(2f);
        Assert.True(real);
        Assert.False(game);
        host.World.Time.TimeScale = 1f;
        host.RunFor(0.6f);
        Assert.True(game);
    }

    [Fact]
    public void NestedRoutinesAndStoppedHandlesBehave()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("in"); yield return Wait.Seconds(0.1f); log.Add("in-done"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); yield return Wait.Until(() => log.Count > 10); log.Add("never"); }
        var r = owner.StartRoutine(Outer());
        // Five frames are 0.25 s, enough for the inner 0.1 s wait. The outer routine then stays at
        // its condition, since the log holds 3 entries and needs more than 10.
        host.Step(5);
        Assert.Equal(new[] { "in", "in-done", "outer" }, log);
        owner.StopRoutine(r);
        Assert.False(r.IsRunning);
        // Stopping a routine that is already stopped must not throw.
        owner.StopRoutine(r);
    }

    sealed class Stamper : Behaviour
    {
        public readonly List<string> Log = new();
        protected override void FixedUpdate() => Log.Add("fixed");
        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
    }

    public static TheoryData<string, string[]> WaitPlacements => new()
    {
        // Started between frames: where in the frames that follow does the routine go on?
        { "frame", ["update", "resumed", "late"] },
        { "fixed", ["fixed", "resumed", "update", "late"] },
        { "end", ["update", "late", "resumed"] },
        { "while", ["update", "late", "update", "resumed", "late"] },   // the condition turns false in the second frame
    };

    [Theory]
    [MemberData(nameof(WaitPlacements))]
    public void EachWaitResumesAtItsPlaceInTheFrame(string wait, string[] expected)
    {
        var host = new HeadlessHost(frameSeconds: 0.02f);
        var s = new GameObject("s").AddComponent<Stamper>();
        // Runs the first frame beforehand, so the log covers only the frames after the routine
        // starts.
        host.Step();
        s.Log.Clear();
        int frames = 0;
        // Counts before the frame's work: 1 in the first frame keeps the "while" condition true, 2
        // in the second ends it.
        host.BeforeFrame += _ => frames++;
        IEnumerator Body()
        {
            yield return wait switch
            {
                "frame" => null,
                "fixed" => Wait.FixedStep,
                "end" => Wait.EndOfFrame,
                _ => Wait.While(() => frames < 2),
            };
            s.Log.Add("resumed");
        }
        s.StartRoutine(Body());
        host.Step(2);
        // Fixed steps matter only to the "fixed" case and are dropped elsewhere. Two frames log
        // more than most cases need, so only the leading entries are compared.
        Assert.Equal(expected, s.Log.Where(e => e != "fixed" || wait == "fixed").Take(expected.Length));
    }
}
