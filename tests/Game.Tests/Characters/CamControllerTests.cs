/*
 * Checks the level camera rig and the small helpers that depend on it. The rig either eases
 * towards its target plus an offset or snaps there, as _isLerp decides, and it stays put until
 * SetTarget is called. A scripted move and a follow must not overlap, so SetTarget completes a
 * running tween first. The helpers are tested through the rig's camera: CamDolly, LookAtCam and
 * DirectionalArrow.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters.LevelCam;

namespace LastStanding.Game.Tests.Characters;

public class CamControllerTests
{
    /// <summary>
    /// The target is placed but not handed to the rig, so each test chooses when following starts.
    /// </summary>
    static (HeadlessHost host, CamController rig, Transform target) Rig(bool lerp = true)
    {
        var host = new HeadlessHost();
        var rig = new GameObject("CamRig").AddComponent<CamController>(c => c._isLerp = lerp);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(3f, 0f, 10f);
        return (host, rig, target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutATargetTheRigStaysWhereItIs(bool lerp)
    {
        var (host, rig, _) = Rig(lerp);
        rig.Transform.Position = new Vector3(1f, 2f, 3f);
        host.RunFor(1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Transform.Position);
        // The newest rig is the one that Instance gives out, even before it has a target.
        Assert.Same(rig, CamController.Instance);
    }

    [Fact]
    public void SetTargetDuringATweenFinishesTheTweenFirstSoTheFollowStartsFromItsEnd()
    {
        var (host, rig, target) = Rig();
        var goal = new Vector3(0f, 20f, -20f);
        rig.DoMoveAndRotateCam(goal, Rot.Euler(30f, 0f, 0f), 2f);
        // A quarter of the 2 s tween, so the rig is still on its way when the target is set.
        host.RunFor(0.5f);
        Assert.NotEqual(goal, rig.Transform.Position);

        rig.SetTarget(target.Transform);
        // No frame has run since SetTarget, so the jump to the tween's end happens inside that
        // call.
        Assert.Equal(goal, rig.Transform.Position);
        Assert.True(Quaternion.Dot(Rot.Euler(30f, 0f, 0f), rig.Transform.Rotation) > 0.9999f);

        host.Step();
        // The follow closes this share of the gap in one frame: at speed 5, a frame of 0.02 s
        // would close a tenth. The gap is measured from the tween's goal, which proves where the
        // follow began.
        float k = rig.speedCamera * host.FrameSeconds;
        var expected = goal + (target.Position + rig.camOffset - goal) * k;
        Assert.True(Vector3.Distance(expected, rig.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void WithoutEasingTheRigSnapsToTheOffsetAndTheLevelAngle()
    {
        var (host, rig, target) = Rig(lerp: false);
        rig.SetTarget(target);
        host.Step();
        Assert.Equal(target.Position + rig.camOffset, rig.Transform.Position);
        Assert.Equal(rig.initRotation, rig.Transform.Rotation);
        // The win view replaces the offset, so the next frame puts the rig at the target plus (0,
        // 2, 5).
        rig.SetWinCam(new Vector3(0f, 2f, 5f), Rot.Euler(0f, 180f, 0f));
        host.Step();
        Assert.Equal(target.Position + new Vector3(0f, 2f, 5f), rig.Transform.Position);
    }

    [Theory]
    [InlineData(4.95f, 1)]   // already within 0.1 of the configured speed: set exactly at once
    [InlineData(1f, 600)]    // after ResetCam (speed / 5): glides back over several seconds
    public void ResetSpeedCamBringsTheSpeedBackToExactlyItsConfiguredValue(float start, int maxFrames)
    {
        var (host, rig, _) = Rig();
        rig.speedCamera = start;
        rig.ResetSpeedCam();
        int frames = 0;
        // The exact comparison is meant: the speed has to land on its configured value and not
        // merely come near. The cap of ten times maxFrames ends the loop if it never does, so that
        // the assertions can report it.
        while (rig.speedCamera != rig._initSpeedCamera && frames < maxFrames * 10) { host.Step(); frames++; }
        Assert.Equal(5f, rig.speedCamera);
        Assert.True(frames <= maxFrames, $"took {frames} frames");
        // The first case ends within one frame and skips this check; the other must take more than
        // 30 frames.
        Assert.True(maxFrames == 1 || frames > 30, "the glide back is gradual");
    }

    [Fact]
    public void TheSmallCameraHelpersGlueFaceAwayAndPointAlongTheGround()
    {
        var (host, rig, target) = Rig();
        var camObject = new GameObject("Cam");
        // The rig holds the camera from which LookAtCam takes its target below, so this has to be
        // set before the frame runs.
        rig.cam = camObject.AddComponent<LastStanding.Engine.Rendering.Camera>();
        camObject.Transform.Position = new Vector3(0f, 10f, -10f);

        var dolly = new GameObject("Dolly").AddComponent<CamDolly>(d => d.target = target);
        var label = new GameObject("Label").AddComponent<LookAtCam>();
        label.Transform.Position = new Vector3(0f, 0f, 5f);
        var arrow = new GameObject("Arrow").AddComponent<DirectionalArrow>();
        arrow.SetTarget(null);
        // A null target is allowed and hides the arrow; a real one shows it again.
        Assert.False(arrow.GameObject.ActiveSelf);
        arrow.SetTarget(target);
        Assert.True(arrow.GameObject.ActiveSelf);
        host.Step();

        Assert.Equal(target.Position, dolly.Transform.Position);
        Assert.Same(camObject.Transform, label.target);
        // The camera stands at z = -10 and the label at z = 5, so facing away is +Z. The camera is
        // also 10 units higher, which must not tilt the label.
        Assert.True(Vector3.Dot(label.Transform.Forward, Vector3.UnitZ) > 0.999f, "turned away from the camera, upright");
        // The arrow stands at the origin, so the target's position without its height is the
        // direction to expect.
        var flat = Vector3.Normalize(new Vector3(target.Position.X, 0f, target.Position.Z));
        Assert.True(Vector3.Dot(arrow.Transform.Forward, flat) > 0.999f);
        // The target is now 3 units up, yet the arrow must point along -X, flat on the ground.
        target.Position = new Vector3(-4f, 3f, 0f);
        host.Step();
        Assert.True(Vector3.Dot(arrow.Transform.Forward, -Vector3.UnitX) > 0.999f);
        Assert.Equal(target.Position, dolly.Transform.Position);
    }
}
