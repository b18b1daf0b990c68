/*
 * Tests how rigid bodies react to forces, torques, drag, constraints, kinematic movers, sleep and
 * changes of scale. Each test builds a small scene, runs the host and compares the result with a
 * hand-worked prediction, with tolerances for step-by-step integration. Kick and Twist apply their
 * push once from FixedUpdate, so modes that act over time last exactly one 0.02 s step. Moving
 * platforms are driven from BeforeFrame by changing their transforms.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class RigidbodyTests
{
    sealed class Kick : Behaviour
    {
        public Vector3 Force;
        public ForceMode Mode;
        bool _done;
        protected override void FixedUpdate()
        {
            if (_done) return;
            _done = true;
            GetComponent<Rigidbody>()!.AddForce(Force, Mode);
        }
    }

    /// <summary>
    /// Every row should give 2 m/s: 200 · 0.02 / 2, 4 / 2, 2 as given, and 100 · 0.02.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 200f, 2f)]          // 200 N on 2 kg for one 0.02 s step: 2 m/s
    [InlineData(ForceMode.Impulse, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 5f)]
    [InlineData(ForceMode.Acceleration, 100f, 7f)]   // mass ignored
    public void ABallKickedForOneStepLandsWhereBallisticsPredict(ForceMode mode, float push, float mass)
    {
        var host = new HeadlessHost();
        Floor().GameObject.AddComponent<EventLog>();
        const float drop = 5f;
        // The extra 0.5 is the ball's radius, so its lowest point falls exactly the drop height.
        var ball = Ball("Ball", new Vector3(0, drop + 0.5f, 0), 0.5f, mass);
        ball.GameObject.AddComponent<Kick>(k => { k.Force = new Vector3(push, 0, 0); k.Mode = mode; });
        var log = ball.GameObject.AddComponent<EventLog>();

        // The run stops at the first contact, so position and speed are read around the moment of
        // landing, before rolling on the floor changes them.
        Assert.True(host.RunUntil(() => log.Contacts.Count > 0, 3f));
        // A 5 m fall takes √(10 / 9.81) ≈ 1.01 s, so at 2 m/s the ball lands near x = 2.02.
        float fall = MathF.Sqrt(2 * drop / 9.81f);
        Assert.Equal(2f * fall, ball.Transform.Position.X, 0.15f);
        Assert.Equal(2f, ball.Velocity.X, 0.05f);
    }

    [Fact]
    public void FrozenAxesAndDisabledGravityHoldTheBodyStill()
    {
        var host = new HeadlessHost();
        var ball = Ball("Ball", new Vector3(0, 3, 0));
        ball.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        var floating = Ball("Floating", new Vector3(5, 3, 0));
        floating.UseGravity = false;
        host.Step();
        ball.AddForce(new Vector3(50, 0, 0), ForceMode.Impulse);
        ball.AddTorque(new Vector3(0, 10, 0), ForceMode.Impulse);

        host.RunFor(0.5f);
        Assert.Equal(0f, ball.Transform.Position.X, 3);
        // Half a second of free fall is about 1.2 m, from y = 3 to roughly 1.8.
        Assert.True(ball.Transform.Position.Y < 2.5f, "still falls along the free axis");
        // A quaternion and its negative stand for the same rotation, so only the size of W shows
        // that the ball has not turned.
        Assert.Equal(1f, MathF.Abs(ball.Transform.Rotation.W), 3);
        Assert.Equal(3f, floating.Transform.Position.Y, 3);
    }

    [Fact]
    public void DragSlowsAMovingBody()
    {
        var host = new HeadlessHost();
        var plain = Ball("Plain", new Vector3(0, 0, 0)); plain.UseGravity = false;
        var dragged = Ball("Dragged", new Vector3(0, 5, 0)); dragged.UseGravity = false; dragged.Drag = 2f;
        host.Step();
        plain.Velocity = dragged.Velocity = new Vector3(4, 0, 0);
        host.RunFor(1f);
        Assert.Equal(4f, plain.Velocity.X, 2);
        Assert.InRange(dragged.Velocity.X, 0.4f, 0.7f); // 4 / (1 + 2·0.02)^50 ≈ 0.56
    }

    [Fact]
    public void AKinematicPlatformFollowsItsTransformAndCarriesAResponsiveBallIntoCollision()
    {
        var host = new HeadlessHost();
        var paddle = Box("Paddle", new Vector3(0, 0, 0), new Vector3(2, 0.2f, 2)).GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var ball = Ball("Ball", new Vector3(0, 2, 0));
        var log = ball.GameObject.AddComponent<EventLog>();
        // The ball has 1.4 m to fall, about 0.53 s, so a second lets it land. It rests at 0.1 for
        // the paddle's half-height plus its 0.5 radius.
        host.RunFor(1f);
        Assert.Equal(0f, paddle.Transform.Position.Y, 4);
        Assert.Contains("hit Paddle", log.Events);
        Assert.InRange(ball.Transform.Position.Y, 0.55f, 0.66f);

        // The paddle rises 1 m in the next second, and the ball has to rise with it, from 0.6 to
        // about 1.6.
        host.BeforeFrame += h => paddle.Transform.Position += new Vector3(0, 1f * h.FrameSeconds, 0);
        host.RunFor(1f);
        Assert.Equal(1f, paddle.Transform.Position.Y, 2);
        Assert.InRange(ball.Transform.Position.Y, 1.5f, 1.7f);
    }

    [Fact]
    public void TheDrawnPoseIsBlendedBetweenTheLastTwoSteps()
    {
        // Frames of 0.01 s are half a fixed step, so some frames are drawn between two steps.
        var host = new HeadlessHost(frameSeconds: 0.01f);
        var ball = Ball("Ball", Vector3.Zero);
        ball.UseGravity = false;
        host.Step();
        ball.Velocity = new Vector3(10, 0, 0);
        host.Step(4);
        float x = ball.Transform.Position.X, drawn = ball.InterpolatedPosition.X;
        // One step at 10 m/s covers 0.2 m. The drawn position may trail the simulated one by up to
        // that much but must not run ahead.
        Assert.True(drawn <= x + 1e-4f && drawn >= x - 0.2f - 1e-4f, $"drawn {drawn} vs simulated {x}");
    }

    [Fact]
    public void ARestingBodyFallsAsleepAndAForceWakesIt()
    {
        var host = new HeadlessHost();
        Floor();
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        Assert.True(host.RunUntil(() => ball.IsSleeping, 5f));
        ball.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        host.RunFor(0.5f);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.Z > 0.5f, $"rolled to {ball.Transform.Position}");
        // The ball is still rolling here, so this checks that an explicit Sleep takes hold at once
        // rather than waiting for it to come to rest.
        ball.Sleep();
        host.Step();
        Assert.True(ball.IsSleeping);
    }

    /// <summary>A world whose bodies all sleep skips its simulation step, but not once a kinematic body closes in.</summary>
    [Fact]
    public void ASleepingBallIsPushedByAKinematicPaddleSweepingIntoIt()
    {
        var host = new HeadlessHost();
        Floor();
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        var paddle = new GameObject("Paddle");
        paddle.Transform.Position = new Vector3(-3f, 0.5f, 0);
        paddle.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 1f, 2f));
        paddle.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        Assert.True(host.RunUntil(() => ball.IsSleeping, 5f));
        // With everything asleep the ball must not drift before the paddle starts to move.
        host.RunFor(1f);
        Assert.Equal(0f, ball.Transform.Position.X, 2);

        host.BeforeFrame += h => paddle.Transform.Position += new Vector3(2f * h.FrameSeconds, 0, 0);
        // The paddle travels 5 m, from x = -3 to 2. Its path runs through the ball's resting
        // place, so the ball has to be woken and pushed ahead of it.
        host.RunFor(2.5f);
        Assert.True(ball.Transform.Position.X > 1f, $"the ball stayed at {ball.Transform.Position}");
    }

    /// <summary>
    /// The post's top is the larger of its radius and half its height: 0.5 in the first row, 1 in
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]   // as tall as it is wide: both ends meet in one point
    [InlineData(0.3f, 2f)]
    public void ABallAsleepOnABodylessPostIsWokenAndLiftedWhenThePostRises(float radius, float height)
    {
        var host = new HeadlessHost();
        var post = new GameObject("Post");
        post.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; });
        var ball = Ball("Ball", new Vector3(0, 3, 0), 0.25f);
        Assert.True(host.RunUntil(() => ball.IsSleeping, 3f));
        // The post has no rigid body and is moved through its transform. At 0.5 m/s it reaches its
        // 0.5 m limit after about a second, leaving half a second for the ball to settle.
        host.BeforeFrame += h => { if (post.Transform.Position.Y < 0.5f) post.Transform.Position += new Vector3(0, 0.5f * h.FrameSeconds, 0); };
        host.RunFor(1.5f);
        // The post's actual height is read back because its last raise can carry it slightly past
        // 0.5.
        float top = MathF.Max(radius, height / 2) + post.Transform.Position.Y;
        Assert.False(float.IsNaN(ball.Transform.Position.Y));
        Assert.InRange(ball.Transform.Position.Y, top + 0.2f, top + 0.3f);
    }

    sealed class Twist : Behaviour
    {
        public Vector3 Torque;
        public ForceMode Mode;
        bool _done;
        protected override void FixedUpdate()
        {
            if (_done) return;
            _done = true;
            GetComponent<Rigidbody>()!.AddTorque(Torque, Mode);
        }
    }

    /// <summary>
    /// With an inertia of 0.8, every row should give 1 rad/s: 1 as given, 0.8 / 0.8, 40 · 0.02 /
    /// 0.8 and 50 · 0.02.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 1f)]
    [InlineData(ForceMode.Impulse, 0.8f)]       // inertia of the 2 kg body taken as 0.4 · m
    [InlineData(ForceMode.Force, 40f)]          // for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 50f)]
    public void ATorqueForOneStepSpinsAFloatingBodyAtThePredictedRate(ForceMode mode, float amount)
    {
        var host = new HeadlessHost();
        var ball = Ball("Spinner", Vector3.Zero, 0.5f, mass: 2f);
        ball.UseGravity = false;
        // Without angular drag the spin keeps its rate, so the angle turned is simply rate times
        // time.
        ball.AngularDrag = 0f;
        ball.GameObject.AddComponent<Twist>(t => { t.Torque = new Vector3(0, amount, 0); t.Mode = mode; });
        host.RunFor(0.5f);
        Assert.Equal(1f, ball.AngularVelocity.Y, 0.02f);   // rad/s
        // A pure torque must turn the ball without shifting its centre.
        Assert.Equal(0f, ball.Transform.Position.Length(), 3);
        host.RunFor(1f);
        Assert.InRange(Rot.Angle(Quaternion.Identity, ball.Transform.Rotation), 80f, 95f); // ≈ 1.5 rad turned
    }

    [Fact]
    public void ABodyThatGrowsFromZeroScaleLandsOnItsFullSize()
    {
        var host = new HeadlessHost();
        Floor();
        var ball = Ball("Ball", new Vector3(0, 3, 0), 0.5f);
        // At zero scale the sphere has no extent, and the body must survive several steps in that
        // state without its position being spoiled.
        ball.Transform.LocalScale = Vector3.Zero;
        host.RunFor(0.1f);                          // a few steps at no size at all
        ball.Transform.LocalScale = Vector3.One;    // popped in
        host.RunFor(2f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.56f);
    }

    [Fact]
    public void ABallScaledUpWhileRestingStandsOnItsNewSize()
    {
        var host = new HeadlessHost();
        Floor();
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0), 0.5f);
        host.RunFor(1f);
        // The ball grows about its centre at y = 0.5, which sinks it half a metre into the floor.
        // It has to be pushed up until its centre rests at 1.
        ball.Transform.LocalScale = new Vector3(2, 2, 2);   // now a 1 m radius
        host.RunFor(1.5f);
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.06f);
    }
}
