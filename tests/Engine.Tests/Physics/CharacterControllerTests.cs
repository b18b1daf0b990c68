/*
 * Walks a capsule character through small headless scenes and checks where it ends up beside
 * walls, on ledges, on ramps and on a turning platform. Each test creates its HeadlessHost first,
 * because the shared fixtures build objects without being given a world. A Walker on the character
 * then calls Move once per frame or fixed step while the host runs for a set time. The assertions
 * compare the final transform and ground state with positions worked out from the scene's sizes.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class CharacterControllerTests
{
    const float Gravity = -9.81f;

    /// <summary>Moves the character every frame from Update at a horizontal speed, with gravity while airborne.</summary>
    sealed class Walker : Behaviour
    {
        public Vector3 Speed;
        public bool Fixed;
        float _fall;
        protected override void Update() { if (!Fixed) Walk(Time.DeltaTime); }
        protected override void FixedUpdate() { if (Fixed) Walk(Time.FixedDeltaTime); }
        void Walk(float dt)
        {
            var cc = GetComponent<CharacterController>()!;
            // IsGrounded still holds the result of the previous Move, so it must be read before
            // the next one. On the ground the fall speed is held at 1 m/s downwards rather than
            // zero, so each move keeps pressing onto the floor; in the air it builds up by 9.81
            // m/s each second.
            _fall = cc.IsGrounded ? -1f : _fall + Gravity * dt;
            cc.Move(Speed * dt + new Vector3(0, _fall * dt, 0));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkingDiagonallyIntoAWallSlidesAlongIt(bool fromFixedUpdate)
    {
        var host = new HeadlessHost();
        Floor();
        Box("Wall", new Vector3(0, 1, 2), new Vector3(20, 2, 0.5f));
        var cc = Character(Vector3.Zero);
        cc.GameObject.AddComponent<Walker>(w => { w.Speed = new Vector3(3, 0, 3); w.Fixed = fromFixedUpdate; });

        host.RunFor(1.5f);
        var p = cc.Transform.Position;
        // The wall's near face is at 2 - 0.25 = 1.75, and the 0.4 radius stops the centre at 1.35.
        // The range allows a 5 cm gap but only 1 mm of penetration.
        Assert.InRange(p.Z, 2f - 0.25f - 0.4f - 0.05f, 2f - 0.25f - 0.4f + 0.001f);
        // Unhindered, 3 m/s for 1.5 s gives 4.5 m, so the blocked Z motion must cost almost
        // nothing along X.
        Assert.InRange(p.X, 4f, 4.6f);
        Assert.True(cc.IsGrounded);
        Assert.InRange(p.Y, -0.01f, 0.05f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void ALedgeIsClimbedOnlyUpToTheStepOffset(float ledge, bool climbs)
    {
        var host = new HeadlessHost();
        Floor();
        Box("Ledge", new Vector3(0, ledge / 2, 3), new Vector3(10, ledge, 2));
        var cc = Character(Vector3.Zero);
        cc.StepOffset = 0.3f;
        cc.GameObject.AddComponent<Walker>(w => w.Speed = new Vector3(0, 0, 2));

        host.RunFor(2f);
        var p = cc.Transform.Position;
        // The ledge spans z = 2 to 4. A climber stands at its top height, well past the edge; a
        // blocked walker's centre stays a radius short of the face, at about z = 1.6.
        if (climbs) { Assert.InRange(p.Y, ledge - 0.01f, ledge + 0.05f); Assert.True(p.Z > 2.5f); }
        else { Assert.InRange(p.Y, -0.01f, 0.05f); Assert.True(p.Z < 2f - 0.4f + 0.01f); }
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void ASlopeIsWalkedUpOnlyWithinTheSlopeLimit(float degrees, bool climbs)
    {
        var host = new HeadlessHost();
        Floor();
        // A long plank tilted about X, rising towards +Z, its low edge buried in the floor at z = 2.
        float rad = degrees * MathF.PI / 180f;
        float length = 8f;
        // Half the plank's length is measured along the tilt from its low edge, then sunk by 0.3.
        // At 30° this gives (0, 1.7, 5.46).
        var center = new Vector3(0, MathF.Sin(rad) * length / 2 - 0.3f, 2 + MathF.Cos(rad) * length / 2);
        // A positive turn about X tips +Z downwards, so the angle is negated to make the plank
        // rise.
        Box("Ramp", center, new Vector3(6, 0.2f, length), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rad));
        var cc = Character(Vector3.Zero);
        cc.SlopeLimit = 45f;
        cc.GameObject.AddComponent<Walker>(w => w.Speed = new Vector3(0, 0, 2));

        host.RunFor(3f);
        if (climbs) Assert.True(cc.Transform.Position.Y > 1f, $"climbed to {cc.Transform.Position}");
        else Assert.True(cc.Transform.Position.Y < 0.35f, $"climbed to {cc.Transform.Position}");
    }

    sealed class Spinner : Behaviour
    {
        public float DegreesPerSecond;
        protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
    }

    [Fact]
    public void ACharacterStandingOnATurningPlatformTurnsWithIt()
    {
        var host = new HeadlessHost();
        var disc = Box("Carousel", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        disc.GameObject.AddComponent<Spinner>(s => s.DegreesPerSecond = 90f);
        var cc = Character(new Vector3(3, 0, 0));
        // Its Speed stays zero: the Walker is there so that Move keeps being called, and all
        // sideways motion has to come from the platform.
        var walker = cc.GameObject.AddComponent<Walker>();
        host.Step();

        host.RunFor(1f);
        // A quarter turn about +Y carries +X to -Z.
        var p = cc.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(0, 0, -3), p with { Y = 0 }) < 0.2f, $"ended at {p}");
        Assert.InRange(cc.Transform.EulerAngles.Y, 80f, 100f);
        Assert.True(cc.IsGrounded);
        _ = walker;
    }

    [Fact]
    public void ACharacterPlacedOffATurningPlatformStaysWhereItWasPut()
    {
        var host = new HeadlessHost();
        Floor();
        var disc = Box("Carousel", new Vector3(0, 0.25f, 0), new Vector3(10, 0.5f, 10));
        disc.GameObject.AddComponent<Spinner>(s => s.DegreesPerSecond = 90f);
        var cc = Character(new Vector3(3, 0.5f, 0));
        cc.GameObject.AddComponent<Walker>();
        host.RunFor(0.5f);
        Assert.Equal("Carousel", cc.Ground?.Name);

        // The disc's corners reach about 7.1 m from the centre, so this spot is clear of it but
        // still on the 40 m floor.
        var respawn = new Vector3(12, 0, 12);
        cc.Transform.Position = respawn;   // a respawn, not a move
        host.RunFor(0.5f);
        Assert.True(Vector3.Distance(respawn, cc.Transform.Position with { Y = 0 }) < 0.05f, $"dragged to {cc.Transform.Position}");
        Assert.Equal("Floor", cc.Ground?.Name);
    }
}
