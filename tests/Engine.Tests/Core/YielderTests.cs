/*
 * Checks that waits of equal length share one cached object, and that sharing it does not carry
 * elapsed time from one round to the next.
 */
using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Routines;

namespace LastStanding.Engine.Tests.Core;

public class YielderTests
{
    sealed class Ticker : Behaviour
    {
        public int Ticks;
        public IEnumerator Run() { while (true) { yield return Yielder.Get(0.5f); Ticks++; } }
    }

    [Fact]
    public void ACachedWaitIsSharedAndTimesEveryRoundAfresh()
    {
        Assert.Same(Yielder.Get(0.5f), Yielder.Get(0.5f));
        Assert.NotSame(Yielder.Get(0.5f), Yielder.Get(0.25f));
        Assert.Same(Yielder.GetRealtime(1f), Yielder.GetRealtime(1f));

        var host = new HeadlessHost(frameSeconds: 0.05f);
        var t = new GameObject("t").AddComponent<Ticker>();
        t.StartRoutine(t.Run());
        // Three rounds of 0.5 s end by about 1.5 s; the extra 0.1 s absorbs frame rounding without
        // reaching a fourth.
        host.RunFor(1.6f);
        Assert.Equal(3, t.Ticks);
    }
}
