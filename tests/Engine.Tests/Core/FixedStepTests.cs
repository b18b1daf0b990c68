using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Randomness;

namespace LastStanding.Engine.Tests.Core;

public class FixedStepTests
{
    sealed class StepCounter : Behaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(0.02f, 1, 2)]     // one step per 0.02 s frame
    [InlineData(0.01f, 0, 1)]     // a short frame waits for the next to fill a step
    [InlineData(0.05f, 2, 5)]     // the 0.01 s left over from the first frame makes up the fifth step
    [InlineData(0.2f, 5, 6)]      // ten steps owed, five run, the backlog is dropped: the next 0.02 s frame runs one
    public void FixedUpdateRunsOnAnAccumulatorCappedAtFiveStepsAFrame(float frame, int afterOne, int afterTwo)
    {
        var host = new HeadlessHost(frameSeconds: frame);
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.Step();
        Assert.Equal(afterOne, counter.Steps);
        if (frame > 0.1f) host.FrameSeconds = 0.02f;
        host.Step();
        Assert.Equal(afterTwo, counter.Steps);
    }

    [Fact]
    public void TimeScaleStretchesTheFixedStepsAndZeroStopsThem()
    {
        var host = new HeadlessHost(frameSeconds: 0.02f);
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.World.Time.TimeScale = 0.5f;
        host.Step(10);
        Assert.Equal(5, counter.Steps);
        host.World.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.4, host.World.Time.RealTime, 5);
        Assert.Equal(0.1, host.World.Time.GameTime, 5);
        Assert.Equal(20, host.World.Time.FrameCount);
    }

    [Fact]
    public void WholeNumberDrawsExcludeTheTopAndFloatDrawsStayWithinBothEnds()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            seen.Add(n);
            Assert.InRange(a.Range(-1f, 1f), -1f, 1f);
            b.Range(-1f, 1f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(2f, a.Range(2f, 2f));
    }
}
