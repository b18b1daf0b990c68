/*
 * Checks the contestant rig: its clips and bones, its optional parts, and what happens when it is
 * copied. Build returns the parts with hair, clothes and hats hidden, and ShowOnlyHair then
 * chooses one hair and, with it, the body that is seen. The mouse is a hair entry that is really a
 * second body with its own animator, so both bodies have to support the same states and clips.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Tests.Characters.Rigs;

public class ContestantRigTests
{
    [Fact]
    public void BothBodiesOfferEveryRequiredStateAndEveryClipFindsAllItsBones()
    {
        // Not used again, but a world has to exist before the rig is built.
        _ = new HeadlessHost();
        var parts = ContestantRig.Build();
        foreach (var animator in new[] { parts.Animator, parts.MouseAnimator })
        {
            // The state name is the failure message, so a missing state can be read from the test
            // result.
            foreach (var state in ContestantClips.RequiredStates()) Assert.True(animator.HasState(state), state);
            foreach (var name in ContestantClips.Names)
                foreach (var curve in ContestantClips.Get(name)!.Curves)
                    Assert.True(animator.GetBone(curve.Path) is not null, $"{name}: bone '{curve.Path}' on {animator.GameObject.Name}");
        }
    }

    [Fact]
    public void HairIndicesCoverEveryPartAndTheMouseHairSwapsTheBody()
    {
        var host = new HeadlessHost();
        var parts = ContestantRig.Build();
        Assert.True(parts.Hair.Count >= 23);
        Assert.Equal(2, parts.Clothes.Count);
        Assert.NotEmpty(parts.WhiteSkin);
        // Every optional part starts hidden, so a caller has to switch on what it wants to see.
        Assert.All(parts.Hair.Concat(parts.Clothes).Concat(parts.WhiteSkin).Concat(parts.MouseHats), p => Assert.False(p.ActiveSelf));
        Assert.Same(parts.MouseAnimator.GameObject, parts.Hair[RigParts.MouseHairIndex]);

        // The mouse entry replaces the normal body, so that body goes off; choosing hair 3
        // afterwards has to bring it back.
        parts.ShowOnlyHair(RigParts.MouseHairIndex);
        host.Step();
        Assert.False(parts.Body.ActiveSelf);
        Assert.True(parts.MouseTail.ActiveInHierarchy);

        parts.ShowOnlyHair(3);
        Assert.True(parts.Body.ActiveSelf);
        Assert.True(parts.Hair[3].ActiveInHierarchy);
        Assert.NotNull(parts.GetBone(ContestantRig.HandRAttachName));
        Assert.Equal("Bib", parts.Bib.GameObject.Name);
    }

    [Fact]
    public void ACopiedContestantAnimatesItsOwnBonesIndependentlyOfTheTemplate()
    {
        // Frames of 0.1 s let five steps cover half a second, well past the 0.1 s cross-fade.
        var host = new HeadlessHost(frameSeconds: 0.1f);
        var template = ContestantRig.Build(name: "Template");
        host.Step();
        var copy = GameObject.Instantiate(template);
        copy.Animator.CrossFade("Posing6", 0.1f);
        template.Animator.Play("Running1");
        host.Step(5);

        Assert.Equal("Posing6", copy.Animator.GetCurrentStateName());
        Assert.Equal("Running1", template.Animator.GetCurrentStateName());
        // A copied reference could still point into the template, so both the part list and the
        // animator must find bones under the copy.
        Assert.True(copy.GetBone("HandR")!.IsChildOf(copy.Transform));
        Assert.True(copy.Animator.GetBone("UpperArmR")!.IsChildOf(copy.Transform));
        // Victory arms are up over the head on the copy only.
        Assert.True(copy.GetBone("HandR")!.Position.Y > copy.GetBone("Head")!.Position.Y);
        // The template is still running with its hand below its head, which shows that the copy's
        // pose did not reach it.
        Assert.True(template.GetBone("HandR")!.Position.Y < template.GetBone("Head")!.Position.Y);
    }
}
