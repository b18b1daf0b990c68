/*
 * Guards the reuse of clip samples between animators and states: a sample may be shared only where
 * the clip time and the keys are the same. The tests play one clip at several times, edit a key
 * while the clip holds its end, key bones at different times and fade a clip into itself. Ramp
 * gives most of them a chest that turns 45° per second, so a wrong or stale sample shows as a
 * wrong angle.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using static LastStanding.Engine.Tests.Animation.AnimatorFixture;

namespace LastStanding.Engine.Tests.Animation;

/// <summary>Animators in one world reuse a clip's sample; every one of them must still show its own moment of the clip.</summary>
public class AnimatorSharedClipTests
{
    /// <summary>The chest turns from 0° to 90° about Y in a straight line over 2 s and holds there.</summary>
    static AnimationClip Ramp()
    {
        var clip = new AnimationClip("Ramp", 2f, loop: false);
        // Set before the keys are added; with smoothing off, the angle is 45° × seconds up to the
        // end at 2 s.
        clip.Rotation("Chest").Smooth = false;
        clip.Rotate("Chest", 0f, 0, 0, 0).Rotate("Chest", 2f, 0, 90, 0);
        return clip;
    }

    /// <summary>
    /// Puts the chest directly under the root, without hips, so the clip has to find it by bone
    /// name at another depth. It is called after the fixture is made, as the fixture's host also
    /// steps this rig.
    /// </summary>
    static (Animator Animator, Transform Chest) SecondRig(string name)
    {
        var root = new GameObject(name);
        var chest = new GameObject("Chest");
        chest.Transform.SetParent(root.Transform, false);
        return (root.AddComponent<Animator>(), chest.Transform);
    }

    [Fact]
    public void AnimatorsPlayingOneClipAtDifferentTimesEachShowTheirOwnPose()
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        var clip = Ramp();
        var (late, lateChest) = SecondRig("Late");
        var (inStep, inStepChest) = SecondRig("InStep");
        foreach (var a in new[] { f.Animator, late, inStep }) a.AddState("Ramp", clip);
        f.Animator.Play("Ramp");
        inStep.Play("Ramp");
        late.Play("Ramp", normalizedTime: 0.5f);
        // Two frames are 0.25 s, or 11.25°. The late rig started at half of 2 s, so it stands at
        // 1.25 s, or 56.25°.
        f.Host.Step(2);
        Assert.Equal(11.25f, Yaw(f.Chest), 2);
        Assert.Equal(11.25f, Yaw(inStepChest), 2);
        Assert.Equal(56.25f, Yaw(lateChest), 2);
    }

    [Fact]
    public void AKeyChangedWhileAClipHoldsItsEndShowsOnTheNextFrame()
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        var clip = Ramp();
        f.Animator.AddState("Ramp", clip);
        f.Animator.Play("Ramp");
        // 20 frames make 2.5 s, half a second past the end, so the clip time no longer changes
        // from frame to frame.
        f.Host.Step(20);
        Assert.Equal(90f, Yaw(f.Chest), 2);
        clip.Rotate("Chest", 2f, 0, 30, 0); // same clip time as last frame, new value
        // A sample remembered by clip time alone would still show 90° here.
        f.Host.Step();
        Assert.Equal(30f, Yaw(f.Chest), 2);
    }

    [Fact]
    public void BonesKeyedAtDifferentTimesInOneClipEachFollowTheirOwnKeys()
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        var clip = new AnimationClip("Mixed", 2f, loop: false);
        clip.Rotation("Chest").Smooth = false;
        clip.Rotation("Leg").Smooth = false;
        clip.Rotation("Head").Smooth = false;
        clip.Rotate("Chest", 0f, 0, 0, 0).Rotate("Chest", 2f, 0, 90, 0);
        clip.Rotate("Leg", 0f, 0, 0, 0).Rotate("Leg", 1f, 0, 90, 0).Rotate("Leg", 2f, 0, 90, 0);
        clip.Rotate("Head", 0f, 0, 0, 0).Rotate("Head", 1f, 0, -90, 0).Rotate("Head", 2f, 0, -90, 0);
        f.Animator.AddState("Mixed", clip);
        f.Animator.Play("Mixed");
        f.Host.Step(4); // 0.5 s
        // A quarter of the chest's 2 s turn is 22.5°, while the leg and head are halfway through
        // their 1 s turns. Using one bone's key positions for another would mix these up.
        Assert.Equal(22.5f, Yaw(f.Chest), 2);
        Assert.Equal(45f, Yaw(f.Leg), 2);
        Assert.Equal(-45f, Yaw(f.Head), 2);
    }

    [Fact]
    public void ACrossFadeBetweenTwoStatesOfOneClipBlendsBothOfTheirTimes()
    {
        var f = new AnimatorFixture(frameSeconds: 0.125f);
        var clip = Ramp();
        f.Animator.AddState("A", clip);
        f.Animator.AddState("B", clip);
        f.Animator.Play("A");
        f.Host.Step(8); // A at 1 s: 45°
        f.Animator.CrossFadeInFixedTime("B", 0.5f, normalizedTime: 0f);
        f.Host.Step(2); // A at 1.25 s (56.25°), B at 0.25 s (11.25°), halfway through the fade
        // The mean of 56.25° and 11.25°. If both states shared one sample, the result would be one
        // of those two angles instead.
        Assert.Equal(33.75f, Yaw(f.Chest), 1);
        // The clip has no keys for the hips, so the fade must leave them unturned.
        Assert.Equal(Quaternion.Identity, f.Hips.LocalRotation);
    }
}
