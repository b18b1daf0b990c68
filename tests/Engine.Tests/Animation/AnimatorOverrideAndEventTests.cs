/*
 * Covers what happens around an animator's clips: bone offsets and the PoseApplied callback, clip
 * events, culling, transform clips and playback speed. The tests build an AnimatorFixture, add
 * states, start one and step the headless host by a fixed frame length, so clip times follow from
 * frame count × frame seconds. They then compare bone angles, event counts or normalized time with
 * values worked out by hand.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Mathematics;
using static LastStanding.Engine.Tests.Animation.AnimatorFixture;

namespace LastStanding.Engine.Tests.Animation;

public class AnimatorOverrideAndEventTests
{
    [Fact]
    public void BoneOverridesApplyAfterTheClipEveryFrameWithoutAccumulating()
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        f.Animator.AddState("Lean", Hold("Lean", 30f, bones: ["Chest", "Head"]));
        f.Animator.Play("Lean");
        f.Animator.SetBoneRotationOffset("Chest", Rot.Euler(0, 15, 0));
        // Runs after the clip and offsets have been written, so its −50° replaces the 30° the clip
        // gives the head.
        f.Animator.PoseApplied += a => a.GetBone("Head")!.LocalRotation = Rot.Euler(0, -50, 0);

        f.Host.Step(5);
        // 30° from the clip plus the 15° offset. Were the offset added onto the previous frame's
        // result, five frames would give 30 + 5 × 15 = 105°.
        Assert.Equal(45f, Yaw(f.Chest), 1);
        Assert.Equal(-50f, Yaw(f.Head), 1);

        f.Animator.ClearBoneRotationOffset("Chest");
        f.Host.Step();
        Assert.Equal(30f, Yaw(f.Chest), 1);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void AClipEventFiresOncePerLoop(bool loop, int expected)
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        int calls = 0;
        var names = new List<string>();
        var clip = new AnimationClip("Step", 1f, loop).AddEvent(0.5f, "Footstep", _ => calls++);
        clip.Rotate("Leg", 0f, 0, 0, 0);
        f.Animator.AddState("Step", clip);
        f.Animator.ClipEvent += (_, name) => names.Add(name);
        f.Animator.Play("Step");
        // A looping clip passes 0.5 s at 0.5, 1.5 and 2.5 s, so the event fires three times;
        // without looping it passes once.
        f.Host.Step(30); // three seconds
        Assert.Equal(expected, calls);
        Assert.Equal(Enumerable.Repeat("Footstep", expected), names);
    }

    [Theory]
    [InlineData(true, true, 0f)]     // not drawn and culled: no pose, events still on time
    [InlineData(true, false, 40f)]   // drawn: posed as ever
    [InlineData(false, true, 40f)]   // not culled
    public void ACulledAnimatorOfAnUndrawnWorldKeepsItsClockAndEventsButWritesNoPose(bool cull, bool nothingDraws, float chestYaw)
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        f.Host.World.GetService<AnimationSystem>().NothingDraws = nothingDraws;
        f.Animator.CullUpdateTransforms = cull;
        int calls = 0;
        var clip = Hold("Turn", 40f, length: 1f).AddEvent(0.5f, "Footstep", _ => calls++);
        f.Animator.AddState("Turn", clip);
        f.Animator.Play("Turn");
        f.Host.Step(30);
        Assert.Equal(3, calls);
        // 0° is the chest's starting rotation, which shows that the clip's 40° was never written.
        Assert.Equal(chestYaw, Yaw(f.Chest), 1);
        // Normalized time counts finished loops instead of wrapping: 3 s of a 1 s clip reads 3.
        Assert.Equal(3f, f.Animator.GetCurrentNormalizedTime(), 1);
    }

    [Fact]
    public void ATransformClipMovesItsOwnObjectAndChildrenByPathAndLeavesUnanimatedChannelsAlone()
    {
        var f = new AnimatorFixture(frameSeconds: 0.25f);
        var open = new TransformClip("Open", 1f)
            .Pose("Hips/Chest", 0f, new Vector3(0, 0.3f, 0), Vector3.Zero)
            .Pose("Hips/Chest", 1f, new Vector3(0, 0.5f, 0), new Vector3(-90, 0, 0));
        open.Rotate(TransformClip.Self, 0f, 0, 0, 0).Rotate(TransformClip.Self, 1f, 0, 180, 0);
        open.Linear();
        f.Animator.AddState("Open", open);
        f.Animator.Play("Open");
        // Moved after Play, and the clip keys only rotation on the root, so this position has to
        // survive the steps.
        f.Root.Transform.LocalPosition = new Vector3(5, 0, 0);
        // Two frames of 0.25 s reach the middle of the 1 s clip: height (0.3 + 0.5) / 2 = 0.4 and
        // half of the 180° turn.
        f.Host.Step(2);

        Assert.Equal(0.4f, f.Chest.LocalPosition.Y, 3);
        Assert.Equal(90f, f.Root.Transform.EulerAngles.Y, 1);
        Assert.Equal(new Vector3(5, 0, 0), f.Root.Transform.LocalPosition); // position is not animated on the root
        // At 1.5 s the clip is past its end and holds the last key rather than starting over.
        f.Host.Step(4);
        Assert.Equal(0.5f, f.Chest.LocalPosition.Y, 3);
    }

    [Fact]
    public void SpeedScalesPlaybackAndAStateCanFollowAFloatParameter()
    {
        var f = new AnimatorFixture(frameSeconds: 0.1f);
        var s = f.Animator.AddState("Walk", Hold("Walk", 0f, length: 1f));
        s.SpeedParameter = "WalkSpeed";
        f.Animator.SetFloat("WalkSpeed", 2f);
        f.Animator.Speed = 0.5f;
        f.Animator.Play("Walk");
        f.Host.Step(3);
        // The animator's speed and the state's parameter multiply: 3 × 0.1 s × 0.5 × 2 = 0.3 s of
        // a 1 s clip. Ignoring the parameter would give 0.15, ignoring the animator's speed 0.6.
        Assert.Equal(0.3f, f.Animator.GetCurrentNormalizedTime(), 3);
    }
}
