/*
 * Checks transform hierarchies and the rotation helpers against poses worked out by hand. Pair
 * supplies a moved, turned and scaled parent with an unattached child, and the parenting tests
 * attach that child in one of two ways. The direction and angle tests need no hierarchy and
 * compare axes or angles after a turn. Vectors are compared by distance, since rotations leave
 * small rounding errors.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>A parent moved, turned a quarter about Y and doubled in size, with a child placed in world space.</summary>
    static (Transform parent, Transform child) Pair()
    {
        // The host provides the world that the new objects join, so it has to exist before them.
        _ = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rot.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(10, 0, 4);
        child.Rotation = Rot.Euler(0, 45, 0);
        return (parent, child);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsEitherTheWorldPoseOrTheLocalOne(bool worldPositionStays)
    {
        var (parent, child) = Pair();
        child.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(10, 0, 4), child.Position);
            Assert.Equal(45f, child.EulerAngles.Y, 2);
            // The world size stays 1 under a parent of scale 2, so the local scale must have
            // become a half.
            AssertNear(Vector3.One, child.LossyScale);
            AssertNear(new Vector3(-2, 0, 0), child.LocalPosition); // +Z of the world is −X of a parent turned 90°, halved
        }
        else
        {
            AssertNear(new Vector3(10, 0, 4), child.LocalPosition);
            // (10, 0, 4) doubled and turned 90° about Y is (8, 0, −20), then moved by the parent's (10, 0, 0).
            AssertNear(new Vector3(18, 0, -20), child.Position);
            // The child's 45° now counts from the parent's 90°.
            Assert.Equal(135f, child.EulerAngles.Y, 2);
        }
        // Holds in both cases: the parent's point conversions must agree with the child's stored
        // local and world positions.
        AssertNear(child.Position, parent.TransformPoint(child.LocalPosition));
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        child.SetParent(null, true);
        Assert.Null(child.Parent);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void MovingTheParentCarriesTheChildAndAParentCannotBecomeItsOwnChild()
    {
        var (parent, child) = Pair();
        child.SetParent(parent, true);
        parent.Position += new Vector3(0, 5, 0);
        AssertNear(new Vector3(10, 5, 4), child.Position);
        // The child already hangs under the parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void DirectionsFollowTheRotationAndLookAtFacesTheTarget()
    {
        _ = new HeadlessHost();
        var t = new GameObject("Looker").Transform;
        t.Rotation = Rot.Euler(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
        // A quarter turn about Y takes +Z to +X and +X to -Z.
        AssertNear(-Vector3.UnitZ, t.Right);
        AssertNear(Vector3.UnitY, t.Up);
        // The vector is turned but keeps its length of 2.
        AssertNear(new Vector3(0, 0, -2), t.TransformDirection(new Vector3(2, 0, 0)));

        t.Position = new Vector3(1, 0, 1);
        // The target lies 5 units away along -Z, which is a half turn about Y.
        t.LookAt(new Vector3(1, 0, -4));
        AssertNear(-Vector3.UnitZ, t.Forward);
        Assert.Equal(180f, t.EulerAngles.Y, 2);
        t.LookAt(t.Position); // looking at its own position changes nothing
        AssertNear(-Vector3.UnitZ, t.Forward);

        t.Rotation = Quaternion.Identity;
        var step = Rot.RotateTowards(t.Rotation, Rot.Euler(0, 90, 0), 30f);
        Assert.Equal(30f, Rot.Angle(Quaternion.Identity, step), 2);
        // Only 60° remain, so a limit of 500° must stop at the target rather than overshoot. The
        // comparison is exact, without a tolerance.
        Assert.Equal(Rot.Euler(0, 90, 0), Rot.RotateTowards(step, Rot.Euler(0, 90, 0), 500f));
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 270f, 0f)]
    public void EulerAnglesInDegreesRoundTrip(float x, float y, float z)
    {
        var e = Rot.ToEuler(Rot.Euler(x, y, z));
        var back = Rot.Euler(e);
        // Compares rotations, not angles, because different angle triples can describe the same
        // rotation.
        Assert.True(Rot.Angle(Rot.Euler(x, y, z), back) < 0.05f, $"{x},{y},{z} came back as {e}");
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
