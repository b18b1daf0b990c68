/*
 * Covers how an animator moves between states: cross fades, overlay layers, disabling, replaying
 * the current state and unknown state names. The tests use AnimatorFixture and mostly clips that
 * hold one constant angle, so a bone's yaw directly shows the blend weight. Play and the cross
 * fade calls only set up the change; the pose follows when the host steps. The frame lengths are
 * chosen so that fades and clips end on whole frames.
 */
using LastStanding.Engine.Animation;
using LastStanding.Engine.Logging;
using static LastStanding.Engine.Tests.Animation.AnimatorFixture;

namespace LastStanding.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    [Theory]
    [InlineData(0, 0f, true)]   // nothing evaluated yet: still the old pose
    [InlineData(1, 22.5f, true)]
    [InlineData(2, 45f, true)]
    [InlineData(4, 90f, false)] // the fade ends after 0.25 × the 2 s target clip
    [InlineData(6, 90f, false)]
    public void ACrossFadeBlendsOverItsDurationNormalizedToTheTargetClip(int frames, float expectedYaw, bool inTransition)
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        f.Animator.AddState("A", Hold("A", 0f));
        f.Animator.AddState("B", Hold("B", 90f, length: 2f));
        f.Animator.Play("A");
        f.Host.Step();
        f.Animator.CrossFade("B", 0.25f);
        // The fade lasts 0.25 × 2 s = 0.5 s, which is four frames of 0.125 s. After one frame B
        // weighs a quarter: 90 × 0.25 = 22.5°.
        f.Host.Step(frames);
        Assert.Equal(expectedYaw, Yaw(f.Chest), 1);
        Assert.Equal(inTransition, f.Animator.IsInTransition());
        // The target counts as the current state from the call on, even before a frame has been
        // evaluated.
        Assert.Equal("B", f.Animator.GetCurrentStateName());
    }

    [Fact]
    public void AFixedTimeCrossFadeInterruptedMidwayFadesOnFromTheBlendedPose()
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        f.Animator.AddState("A", Hold("A", 0f));
        f.Animator.AddState("B", Hold("B", 80f, length: 10f));
        f.Animator.AddState("C", Hold("C", -40f));
        f.Animator.Play("A");
        f.Host.Step();
        f.Animator.CrossFadeInFixedTime("B", 0.5f);
        f.Host.Step(2); // halfway: 40°
        f.Animator.CrossFadeInFixedTime("C", 0.5f);
        f.Host.Step(2); // halfway from the frozen 40° to −40°
        // Halfway between 40 and −40 is 0°. Fading from B's full 80° instead would give 20°.
        Assert.Equal(0f, Yaw(f.Chest), 1);
        f.Host.Step(2);
        Assert.Equal(-40f, Yaw(f.Chest), 1);
    }

    [Fact]
    public void PlayOnAnOverlayLayerStartsAtTheNormalizedTimeAndOnlyMovesMaskedBones()
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        var wave = new AnimationClip("Wave", 1f, loop: false);
        wave.Rotate("Chest", 0f, 0, 0, 0).Rotate("Chest", 1f, 0, 100, 0).Rotate("Leg", 0f, 0, 70, 0);
        // Straight lines between keys make the chest's angle 100° × the clip time, so the expected
        // values can be read off directly.
        foreach (var c in wave.Curves) c.Rotation!.Smooth = false;
        f.Animator.AddState("Base", Hold("Base", 10f));
        // The mask names only the chest, so the 70° that the wave clip keys on the leg must not
        // show.
        int upper = f.Animator.AddLayer("Upper", 1f, "Chest");
        f.Animator.AddState("Wave", wave, layer: upper);
        f.Animator.Play("Base");
        f.Animator.Play("Wave", upper, 0.5f);
        f.Host.Step();

        Assert.Equal(60f, Yaw(f.Chest), 1);   // 0.5 + one 0.1 s frame of a 1 s clip
        Assert.Equal(10f, Yaw(f.Leg), 1);     // outside the mask: the base layer's pose
        Assert.Equal(0.6f, f.Animator.GetCurrentNormalizedTime(upper), 3);
        Assert.Equal("Base", f.Animator.GetCurrentStateName(0));

        f.Animator.SetLayerWeight(upper, 0.5f);
        f.Host.Step(10); // the clip holds its last pose at 100°
        // Half weight lies midway between the base and the overlay: 10 + (100 − 10) × 0.5 = 55°.
        Assert.Equal(55f, Yaw(f.Chest), 1);
        // The clip does not loop, yet its time runs on past 1 while the pose stays at the end.
        Assert.True(f.Animator.GetCurrentNormalizedTime(upper) > 1f);

        f.Animator.Stop(upper);
        f.Host.Step();
        Assert.Equal(10f, Yaw(f.Chest), 1);
    }

    [Fact]
    public void ADisabledAnimatorFreezesThePoseAndResumesWhenEnabled()
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        var turn = new AnimationClip("Turn", 1f);
        turn.Rotate("Chest", 0f, 0, 0, 0).Rotate("Chest", 0.5f, 0, 90, 0);
        f.Animator.AddState("Turn", turn);
        f.Animator.AddState("Still", Hold("Still", -30f));
        f.Animator.Play("Turn");
        f.Host.Step(3);
        // Read back instead of computed, because this curve is not set to straight lines between
        // its keys.
        float frozen = Yaw(f.Chest);

        f.Animator.Enabled = false;
        // The request is accepted while the animator is disabled, but it reaches the bones only on
        // the first step after enabling.
        f.Animator.Play("Still");
        f.Host.Step(5);
        Assert.Equal(frozen, Yaw(f.Chest), 3);

        f.Animator.Enabled = true;
        f.Host.Step();
        Assert.Equal(-30f, Yaw(f.Chest), 1);
    }

    [Fact]
    public void PlayingTheStateAlreadyPlayingKeepsItsTimeUnlessATimeIsGiven()
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        f.Animator.AddState("Run", Hold("Run", 0f, length: 1f));
        f.Animator.Play("Run");
        f.Host.Step(3);
        f.Animator.Play("Run");
        // Neither call gives a time for the running state, so the clock stays at 0.3 and no
        // transition begins.
        f.Animator.CrossFade("Run", 0.2f);
        Assert.Equal(0.3f, f.Animator.GetCurrentNormalizedTime(), 3);
        Assert.False(f.Animator.IsInTransition());
        // An explicit time restarts the state, and the new time can be read without a step.
        f.Animator.Play("Run", 0, 0f);
        Assert.Equal(0f, f.Animator.GetCurrentNormalizedTime(), 3);
    }

    [Fact]
    public void UnknownStateNamesAreLoggedOncePerAnimatorAndNameInsteadOfThrowing()
    {
        var sink = new MemoryLogSink();
        // The log is shared by the whole process, so the sink is removed in the finally block even
        // when an assertion fails.
        Log.AddSink(sink);
        try
        {
            var f = new AnimatorFixture();
            var other = new LastStanding.Engine.Core.GameObject("Other").AddComponent<Animator>();
            f.Animator.AddState("Idle", Hold("Idle", 0f));
            f.Animator.Play("Idle");
            f.Animator.Play("Dancing9");
            f.Animator.CrossFade("Dancing9", 0.1f);
            f.Animator.CrossFadeInFixedTime("Dancing9", 0.1f);
            f.Animator.Play("Flying");
            other.Play("Dancing9");
            f.Host.Step(2);

            var warnings = sink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
            // Two warnings come from the first animator, for Dancing9 and Flying, and one from the
            // other for Dancing9. The three different calls with Dancing9 on the first animator
            // count once.
            Assert.Equal(3, warnings.Count);
            Assert.Equal(2, warnings.Count(w => w.Contains("Dancing9")));
            Assert.Equal("Idle", f.Animator.GetCurrentStateName());
            Assert.False(f.Animator.HasState("Dancing9"));
        }
        finally { Log.RemoveSink(sink); }
    }
}
