/*
 * Tests how a sequence places tweens, gaps and callbacks on one timeline, and how it loops, is
 * killed and is completed. A Fixture owns the host and four floats that the tweens drive. Frames
 * last 0.05 s, and the checks compare the floats and the recorded events at chosen times.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.Tests.Tweens;

// Inside LastStanding.Engine the name Tweens means the namespace; this alias picks the entry class.
using Tweens = LastStanding.Engine.Tweens.Tweens;

public class SequenceTests
{
    const float Frame = 0.05f;

    sealed class Fixture
    {
        public readonly HeadlessHost Host = new(frameSeconds: Frame);
        public float A, B, C, D;
        public readonly List<string> Events = new();
        /// <summary>
        /// Rounding to three decimals lets the four values be compared as one tuple despite float
        /// error from adding up frames.
        /// </summary>
        public (float, float, float, float) Values => (R(A), R(B), R(C), R(D));
        static float R(float v) => MathF.Round(v, 3);
        /// <summary>
        /// Going linearly from 0 to 1 makes each value equal to the share of its tween that has
        /// run, so expected numbers can be read off the timeline.
        /// </summary>
        public Tween Make(Func<float> get, Action<float> set, float duration) => Tweens.To(get, set, 1f, duration).SetEase(Ease.Linear);
    }

    [Fact]
    public void AppendJoinInsertAndCallbacksLandAtTheirTimes()
    {
        var f = new Fixture();
        // The timeline is A 0 to 0.2, B 0 to 0.4, D 0.1 to 0.3, C 0.4 to 0.6, then a gap up to
        // 0.7. Insert and InsertCallback use absolute times and do not move the point where the
        // next Append goes.
        var seq = Tweens.Sequence()
            .Append(f.Make(() => f.A, v => f.A = v, 0.2f))
            .Join(f.Make(() => f.B, v => f.B = v, 0.4f))
            .Append(f.Make(() => f.C, v => f.C = v, 0.2f))          // starts at 0.4, after the longer joined tween
            .Insert(0.1f, f.Make(() => f.D, v => f.D = v, 0.2f))
            .InsertCallback(0.15f, () => f.Events.Add("at 0.15"))
            .AppendInterval(0.1f)
            .AppendCallback(() => f.Events.Add("at 0.7"));
        seq.OnComplete(() => f.Events.Add("done"));

        // At 0.1 s A is halfway and B a quarter through, while D is only just starting and so
        // still reads 0.
        f.Host.RunFor(0.1f);
        Assert.Equal((0.5f, 0.25f, 0f, 0f), f.Values);
        Assert.Empty(f.Events);

        f.Host.RunFor(0.1f);
        Assert.Equal((1f, 0.5f, 0f, 0.5f), f.Values);
        Assert.Equal(new[] { "at 0.15" }, f.Events);

        f.Host.RunFor(0.3f);
        Assert.Equal((1f, 1f, 0.5f, 1f), f.Values);

        // The total is now 0.75 s, past the end at 0.7. The last callback must come before the
        // sequence's own completion.
        f.Host.RunFor(0.25f);
        Assert.Equal(1f, f.C);
        Assert.Equal(new[] { "at 0.15", "at 0.7", "done" }, f.Events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void AppendedTweensOnOneValueEachStartFromWhereThePreviousEnded()
    {
        var f = new Fixture();
        // The second tween must read its start when its turn comes, not when it is built: from 2,
        // a relative 1 ends at 3, and halfway, at 0.3 s, gives 2.5.
        Tweens.Sequence()
            .Append(Tweens.To(() => f.A, v => f.A = v, 2f, 0.2f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => f.A, v => f.A = v, 1f, 0.2f).SetRelative().SetEase(Ease.Linear));
        f.Host.RunFor(0.3f);
        Assert.Equal(2.5f, f.A, 3);
        f.Host.RunFor(0.2f);
        Assert.Equal(3f, f.A, 3);
    }

    /// <summary>
    /// Both kinds stand at 0.5 after 0.3 s, one going up and the other coming back. The end value
    /// tells them apart, 1 against 0, as do the calls: the callback at the end of the timeline runs
    /// in each Restart round but only once under Yoyo.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 2)]
    [InlineData(LoopType.Yoyo, 0.5f, 1)]
    public void ALoopingSequenceReplaysItsTimeline(LoopType type, float inSecondRound, int callbackCalls)
    {
        var f = new Fixture();
        int calls = 0;
        var seq = Tweens.Sequence().Append(f.Make(() => f.A, v => f.A = v, 0.2f)).AppendCallback(() => calls++);
        seq.SetLoops(2, type);

        f.Host.RunFor(0.3f);
        Assert.Equal(inSecondRound, f.A, 3);
        f.Host.RunFor(0.2f);
        Assert.False(seq.IsActive);
        Assert.Equal(type == LoopType.Yoyo ? 0f : 1f, f.A, 3);
        Assert.Equal(callbackCalls, calls);
    }

    [Fact]
    public void KillingASequenceStopsItsTweensAndCompleteRunsThemToTheEnd()
    {
        var f = new Fixture();
        var inner = f.Make(() => f.A, v => f.A = v, 0.4f);
        var killed = Tweens.Sequence().Append(inner);
        var completed = Tweens.Sequence().Append(f.Make(() => f.B, v => f.B = v, 0.4f)).AppendCallback(() => f.Events.Add("end"));
        f.Host.RunFor(0.1f);

        // Kill freezes the value where it is, 0.1 / 0.4 = 0.25, and ends the inner tween too.
        // Complete jumps to the end value and still runs the callbacks on the way, once.
        killed.Kill();
        completed.Complete();
        f.Host.RunFor(0.5f);

        Assert.Equal(0.25f, f.A, 3);
        Assert.False(inner.IsActive);
        Assert.Equal(1f, f.B);
        Assert.Equal(new[] { "end" }, f.Events);
    }
}
