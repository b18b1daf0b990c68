/*
 * Tests jointed bodies: a three-bone ragdoll chain and a single arm hung from a fixed shoulder.
 * Bones start kinematic, so they hold their pose until a test clears IsKinematic and lets the
 * simulation move them. The tests then check that joints keep bodies together, respect their angle
 * limits, let go when disabled and are rebuilt for clones. Several tests step the host before
 * changing bodies or giving them speed, so those changes meet a simulation that is already
 * running.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class RagdollTests
{
    /// <summary>A hips–spine–head chain of capsule bodies standing upright, the head on a hinge, all kinematic.</summary>
    static List<Rigidbody> Chain()
    {
        var bones = new List<Rigidbody>();
        GameObject? parent = null;
        string[] names = ["Hips", "Spine", "Head"];
        for (int i = 0; i < names.Length; i++)
        {
            var go = new GameObject(names[i]);
            if (parent is null) go.Transform.Position = new Vector3(0, 1.2f, 0);
            else { go.Transform.SetParent(parent.Transform, false); go.Transform.LocalPosition = new Vector3(0, 0.5f, 0); }
            // Each capsule runs from 0.025 to 0.475 above its bone's origin, and the next bone
            // starts 0.5 up, so neighbours are 5 cm apart and do not overlap.
            go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.12f; c.Height = 0.45f; c.Center = new Vector3(0, 0.25f, 0); });
            var body = go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 5f; });
            // A joint sits on the child and names the bone before it, which is already in the list
            // because bones are added from the hips upwards.
            if (i == 1) go.AddComponent<BallSocketJoint>(j => { j.ConnectedBody = bones[0]; j.ConeLimitDegrees = 40f; });
            if (i == 2) go.AddComponent<HingeJoint>(j => { j.ConnectedBody = bones[1]; j.MinAngle = -30; j.MaxAngle = 30; });
            bones.Add(body);
            parent = go;
        }
        return bones;
    }

    [Fact]
    public void ARagdollSwitchedOnFallsInOnePieceAndSwitchedOffRestoresItsRecordedPose()
    {
        var host = new HeadlessHost();
        Floor();
        var bones = Chain();
        // The lean of about 17° makes the chain topple instead of balancing upright. It is applied
        // before the pose is recorded, so the restored pose includes it.
        bones[0].GameObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        host.Step(5);
        // Local poses are kept for restoring the bones, world positions for checking the result.
        var recorded = bones.Select(b => (b.Transform.LocalPosition, b.Transform.LocalRotation)).ToList();
        var standing = bones.Select(b => b.Transform.Position).ToList();

        foreach (var b in bones) b.IsKinematic = false;
        host.RunFor(2f);
        Assert.True(bones[2].Transform.Position.Y < standing[2].Y - 0.5f, "the head dropped");
        for (int i = 1; i < bones.Count; i++)
        {
            // Each joint sits at its child's origin, so neighbours keep their 0.5 m spacing.
            float gap = Vector3.Distance(bones[i].Transform.Position, bones[i - 1].Transform.TransformPoint(Vector3.Zero));
            Assert.Equal(0.5f, gap, 0.08f);
            Assert.True(bones[i].GetComponent<Joint>()!.IsConnected);
        }
        Assert.All(bones, b => Assert.True(b.Transform.Position.Y > 0f, "nothing sank through the floor"));

        // The bones turn kinematic before their pose is written back, so that they follow their
        // transforms and the simulation no longer drives them.
        foreach (var b in bones) b.IsKinematic = true;
        for (int i = 0; i < bones.Count; i++) bones[i].Transform.SetLocalPositionAndRotation(recorded[i].LocalPosition, recorded[i].LocalRotation);
        host.RunFor(1f);
        for (int i = 0; i < bones.Count; i++)
        {
            // The tight tolerance after a further second shows that the bones hold the pose and
            // are not pulled away from it.
            Assert.True(Vector3.Distance(standing[i], bones[i].Transform.Position) < 1e-4f, $"{bones[i].Name} back at {standing[i]}");
            Assert.Equal(recorded[i].LocalRotation, bones[i].Transform.LocalRotation);
        }
    }

    [Fact]
    public void ADisabledJointLetsTheBodiesPartAndReEnablingJoinsThemWhereTheyAre()
    {
        var host = new HeadlessHost();
        var bones = Chain();
        host.Step();
        var joint = bones[1].GetComponent<BallSocketJoint>()!;
        foreach (var b in bones) b.IsKinematic = false;
        // The hips stay fixed, giving a still point to measure the spine's flight from.
        bones[0].IsKinematic = true;
        joint.Enabled = false;
        // The head's joint is released too, otherwise the spine would have to drag the head along.
        bones[2].GetComponent<HingeJoint>()!.Enabled = false;
        host.Step();
        bones[1].Velocity = new Vector3(3, 0, 0);
        host.RunFor(0.5f);
        Assert.False(joint.IsConnected);
        // At 3 m/s for half a second the spine travels 1.5 m sideways, which a working joint would
        // not allow.
        Assert.True(Vector3.Distance(bones[1].Transform.Position, bones[0].Transform.Position) > 1f, "the spine flew away from the fixed hips");
        joint.Enabled = true;
        host.Step(2);
        Assert.True(joint.IsConnected);
    }

    [Fact]
    public void BonesUnderACharacterControllerFallFreelyThroughIt()
    {
        var host = new HeadlessHost();
        Floor();
        // The controller's capsule is 1 m wide and 2.4 m tall, so the whole chain starts inside
        // it.
        var character = Character(Vector3.Zero, radius: 0.5f, height: 2.4f);
        var bones = Chain();
        bones[0].Transform.SetParent(character.Transform, true);
        host.Step();
        foreach (var b in bones) b.IsKinematic = false;
        host.RunFor(1.5f);
        var hips = bones[0].Transform.Position;
        // The hips start at y = 1.2. Had the controller's capsule acted on them, they would have
        // been held up or pushed out sideways.
        Assert.True(hips.Y < 0.5f && new Vector2(hips.X, hips.Z).Length() < 0.3f, $"hips came to rest at {hips}");
    }

    /// <summary>
    /// With a limit of 180 the arm swings until it hangs straight down, a drop of 90°. Smaller
    /// limits stop it at that angle below the horizontal.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, 30f)]
    [InlineData(true, 180f, 90f)]
    [InlineData(false, 40f, 40f)]
    [InlineData(false, 180f, 90f)]   // 180 or more: no cone at all
    public void AnArmHeldOutSidewaysDropsOnlyAsFarAsItsJointLimitAllows(bool hinge, float limit, float expectedDrop)
    {
        var host = new HeadlessHost();
        var shoulder = Box("Shoulder", new Vector3(0, 3, 0), new Vector3(0.2f, 0.2f, 0.2f)).GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var arm = new GameObject("Arm");
        // The arm's centre is 0.6 m from the shoulder, and its anchor at -0.6 along its own Z
        // lands on the shoulder's centre. The 1 m capsule begins 0.1 m out, level with the
        // shoulder box's face.
        arm.Transform.Position = new Vector3(0, 3, 0.6f);
        arm.AddComponent<CapsuleCollider>(c => { c.Radius = 0.1f; c.Height = 1f; c.Direction = CapsuleAxis.Z; });
        arm.AddComponent<Rigidbody>(b => { b.Mass = 2f; b.Drag = 4f; b.AngularDrag = 4f; }); // damped, so it settles instead of swinging
        if (hinge) arm.AddComponent<HingeJoint>(j => { j.ConnectedBody = shoulder; j.Anchor = new Vector3(0, 0, -0.6f); j.Axis = Vector3.UnitX; j.MinAngle = -limit; j.MaxAngle = limit; });
        else arm.AddComponent<BallSocketJoint>(j => { j.ConnectedBody = shoulder; j.Anchor = new Vector3(0, 0, -0.6f); j.Axis = Vector3.UnitZ; j.ConeLimitDegrees = limit; });

        host.RunFor(3f);
        var along = arm.Transform.Forward;
        // The forward vector's downward part is the sine of the drop: along.Y = -0.5 gives 30°.
        // The clamp matters because rounding could push the value slightly past 1, and Asin would
        // return NaN.
        float drop = MathF.Asin(Math.Clamp(-along.Y, -1f, 1f)) * 180f / MathF.PI;
        Assert.True(drop > expectedDrop - 6f && drop < expectedDrop + 4f, $"dropped {drop}°");
        Assert.True(Vector3.Distance(arm.Transform.TransformPoint(new Vector3(0, 0, -0.6f)), shoulder.Transform.Position) < 0.05f, "the arm stays on its shoulder");
    }

    [Fact]
    public void CloningAJointedBodyLeavesTheOriginalsJointItsOwnAndReleasable()
    {
        var host = new HeadlessHost();
        var bones = Chain();
        host.Step(2);
        var joint = bones[1].GetComponent<BallSocketJoint>()!;
        Assert.True(joint.IsConnected);

        // Cloning the hips brings the spine and head with them, since they are children.
        var copy = GameObject.Instantiate(bones[0].GameObject);
        copy.Transform.Position += new Vector3(5, 0, 0);
        Assert.True(joint.IsConnected, "the original keeps its joint");
        host.Step(2);
        var copyJoint = copy.Transform.GetChild(0).GetComponent<BallSocketJoint>()!;
        Assert.True(copyJoint.IsConnected);
        // The copied joint must point to the copy's own hips, or the clone would be tied to the
        // original chain.
        Assert.Same(copy.GetComponent<Rigidbody>(), copyJoint.ConnectedBody);

        // Released, the original's spine must fly free: a joint left behind in the simulation would hold it.
        bones[2].GetComponent<HingeJoint>()!.Enabled = false;
        joint.Enabled = false;
        bones[1].IsKinematic = false;
        host.Step();
        // At 4 m/s for half a second a free spine covers 2 m, twice the distance checked.
        bones[1].Velocity = new Vector3(0, 0, 4);
        host.RunFor(0.5f);
        Assert.True(Vector3.Distance(bones[1].Transform.Position, bones[0].Transform.Position) > 1f, "the spine flew away from the hips");
    }
}
