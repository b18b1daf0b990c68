/*
 * Runs small physics scenes in a headless host and compares the trigger and collision callbacks
 * with exact lists of event strings. The usual path is to build the host first, then the
 * colliders, attach an EventLog to the objects under watch, advance frames and compare the log.
 * Lists are compared whole, so a repeated or missing event fails as surely as a wrong one. Box
 * sizes are full extents: a size of 2 reaches 1 unit either side of the centre. Tests that read
 * log output add a sink to the shared Log and remove it in a finally block.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The sphere covers 10 units in 2 s, so 5 units per second. It first touches the zone at x =
    /// -1.3 (about 0.74 s), is at the centre when the first check runs at 1 s, and is clear at x =
    /// 1.3 (about 1.26 s). The frames spent inside must add no second enter.
    /// </summary>
    [Fact]
    public void ABodylessColliderMovedByATweenEntersAndLeavesATriggerOnce()
    {
        var host = new HeadlessHost();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventLog>();
        var mover = Sphere("Coin", new Vector3(-5, 0, 0), 0.3f);
        var moverLog = mover.GameObject.AddComponent<EventLog>();
        mover.Transform.MoveTo(new Vector3(5, 0, 0), 2f).SetEase(Ease.Linear);

        host.RunFor(1f);
        Assert.Equal(new[] { "enter Coin" }, zone.Events);
        host.RunFor(1.5f);
        Assert.Equal(new[] { "enter Coin", "exit Coin" }, zone.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, moverLog.Events);
    }

    /// <summary>
    /// Resting pairs reuse their last answer; a change of size alone (nothing moves) must still be seen. The ball
    /// sits off the box's corner, where their bounds overlap but the shapes only meet once the ball grows.
    /// </summary>
    [Fact]
    public void AStaticTriggerGrownOverAStaticCornerEntersAndShrunkLeaves()
    {
        var host = new HeadlessHost();
        Box("Wall", Vector3.Zero, new Vector3(2, 2, 2));
        // The box corner at (1, 1) is 0.4 away on both axes, about 0.566 in all. Radius 0.5 falls
        // short of it and 0.7 reaches it, while the bounds overlap in both cases because 1.4 - 0.5
        // = 0.9 is below 1.
        var ball = Sphere("Ball", new Vector3(1.4f, 1.4f, 0), 0.5f, trigger: true);
        var log = ball.GameObject.AddComponent<EventLog>();

        host.RunFor(0.5f);
        Assert.Empty(log.Events);
        // Only the radius changes here; neither object moves, so a cached answer for the resting
        // pair would leave the log empty.
        ball.Radius = 0.7f;
        host.RunFor(0.5f);
        Assert.Equal(new[] { "enter Wall" }, log.Events);
        ball.Radius = 0.5f;
        host.RunFor(0.5f);
        Assert.Equal(new[] { "enter Wall", "exit Wall" }, log.Events);
    }

    [Fact]
    public void ACharacterControllerWalkingThroughATriggerEntersAndLeaves()
    {
        var host = new HeadlessHost();
        Floor();
        // The zone spans y from 0.2 to 2.2. That keeps it clear of the floor, whose own overlap
        // would otherwise add an event and upset the counts below.
        var zone = Box("Zone", new Vector3(0, 1.2f, 0), new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventLog>();
        var cc = Character(new Vector3(-4, 0, 0));
        // Scaling by the frame length gives 4 units per second at whatever frame rate the host
        // uses. The small downward part is applied on each frame to hold the character against the
        // floor.
        host.BeforeFrame += h => cc.Move(new Vector3(4f * h.FrameSeconds, -0.1f, 0));

        // The waits end as soon as the event count is reached. The zone's near face is 3 units
        // away, at most 0.75 s of walking, so the 2 s limit leaves ample room.
        Assert.True(host.RunUntil(() => zone.Events.Count == 1, 2f));
        Assert.Equal("enter Character", zone.Events[0]);
        Assert.True(host.RunUntil(() => zone.Events.Count == 2, 3f));
        Assert.Equal("exit Character", zone.Events[1]);
    }

    [Fact]
    public void AFallingBodyPassesATriggerAndHitsTheFloorReportingToBothSides()
    {
        var host = new HeadlessHost();
        var floor = Floor().GameObject.AddComponent<EventLog>();
        // This zone fills y from 2.5 to 3.5, between the start height of 6 and the floor, so the
        // ball must enter and leave it before landing. The order in the ball's log depends on
        // that.
        var zone = Box("Zone", new Vector3(0, 3, 0), new Vector3(2, 1, 2), trigger: true).GameObject.AddComponent<EventLog>();
        var ball = Ball("Ball", new Vector3(0, 6, 0));
        var ballLog = ball.GameObject.AddComponent<EventLog>();

        host.RunFor(2f);
        Assert.Equal(new[] { "enter Ball", "exit Ball" }, zone.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone", "hit Floor" }, ballLog.Events);
        Assert.Equal(new[] { "hit Ball" }, floor.Events);
        // The normal in a contact is seen from the receiver's side: the ball gets one pointing
        // away from the floor, towards itself.
        Assert.True(ballLog.Contacts[0].Normal.Y > 0.9f, "the ball sees the floor's normal pointing up at it");
        // The ball must come to rest on the floor with its centre about 0.5 up; the range allows
        // slight sinking or hovering.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.56f);
    }

    /// <summary>
    /// The collider sits on the child, and the Rigidbody and EventLog on the root. The root can log
    /// the zone only if events of a child collider are passed on to the object holding its body.
    /// AttachedRigidbody has to name that same body.
    /// </summary>
    [Fact]
    public void AChildColliderOfABodyReportsToTheBodysObjectToo()
    {
        var host = new HeadlessHost();
        var zone = Box("Zone", new Vector3(0, 2, 0), new Vector3(3, 1, 3), trigger: true);
        var root = new GameObject("Crate");
        root.Transform.Position = new Vector3(0, 5, 0);
        var rootLog = root.AddComponent<EventLog>();
        root.AddComponent<Rigidbody>();
        var part = new GameObject("Lid");
        part.Transform.SetParent(root.Transform, false);
        part.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 0.2f, 1));

        host.RunFor(1f);
        Assert.Contains("enter Zone", rootLog.Events);
        Assert.Equal(root.GetComponent<Rigidbody>(), part.GetComponent<BoxCollider>()!.AttachedRigidbody);
        _ = zone;
    }

    /// <summary>
    /// An expected 2 stands for one enter and one exit, as the mover crosses the whole zone. The
    /// second row ignores the pair 8 and 9 but puts both objects on layer 8, so the rule must not
    /// touch them.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true, "Player", 0)]   // layers told to ignore each other
    [InlineData(8, 8, true, "Player", 2)]
    [InlineData(8, 9, false, "Player", 2)]
    [InlineData(8, 9, false, "Enemy", 0)]  // the handler only counts players
    public void LayerMatrixAndTagChecksDecideWhichOverlapsCount(int zoneLayer, int moverLayer, bool ignore, string moverTag, int expected)
    {
        var host = new HeadlessHost();
        host.World.GetService<PhysicsWorld>().IgnoreLayerCollision(8, 9, ignore);
        var zoneBox = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        zoneBox.GameObject.Layer = zoneLayer;
        // The tag filter lives in the log, not in the physics: with the tag Enemy the overlap
        // still happens, but the log drops it and the count stays 0.
        var zone = zoneBox.GameObject.AddComponent<EventLog>(l => l.OnlyTag = "Player");
        var mover = Sphere("Mover", new Vector3(-3, 0, 0));
        mover.GameObject.Layer = moverLayer;
        mover.Tag = moverTag;
        mover.Transform.MoveTo(new Vector3(3, 0, 0), 1f);

        // The crossing takes 1 s; the extra half second lets the exit arrive before the events are
        // counted.
        host.RunFor(1.5f);
        Assert.Equal(expected, zone.Events.Count);
    }

    [Fact]
    public void IgnoringOnePairSilencesItWhileOthersStillTrigger()
    {
        var host = new HeadlessHost();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var log = zone.GameObject.AddComponent<EventLog>();
        var a = Sphere("A", Vector3.Zero);
        Sphere("B", Vector3.Zero);
        // Both spheres sit at the same spot with the same layers, so only the ignored pair can
        // explain why A is missing from the log.
        host.World.GetService<PhysicsWorld>().IgnoreCollision(zone, a);
        host.Step(3);
        Assert.Equal(new[] { "enter B" }, log.Events);
    }

    /// <summary>
    /// Being switched off inside a trigger is not the same as leaving it. Neither Enabled = false
    /// nor SetActive(false) yields an exit, yet the pair is forgotten, which is why enabling the
    /// coin again gives a second enter.
    /// </summary>
    [Fact]
    public void DisablingAColliderInsideATriggerSendsNoExitAndReEnablingEntersAgain()
    {
        var host = new HeadlessHost();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventLog>();
        var coin = Sphere("Coin", Vector3.Zero);
        host.Step(3);
        coin.Enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "enter Coin" }, zone.Events);
        coin.Enabled = true;
        host.Step(3);
        coin.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(new[] { "enter Coin", "enter Coin" }, zone.Events);
    }

    [Fact]
    public void AZeroSizeColliderIsRejectedWithAMessageNamingItsObject()
    {
        var sink = new MemoryLogSink();
        // The sink goes in before the box is created, so an error raised at any point from
        // creation to the first steps is caught.
        Log.AddSink(sink);
        try
        {
            var host = new HeadlessHost();
            var bad = Box("BrokenCrate", Vector3.Zero, Vector3.Zero);
            var zone = Box("Zone", Vector3.Zero, Vector3.One, trigger: true).GameObject.AddComponent<EventLog>();
            host.Step(3);
            // The box is switched off rather than left to take part, so the zone around the same
            // point reports nothing.
            Assert.False(bad.Enabled);
            Assert.Empty(zone.Events);
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("BrokenCrate") && e.Message.Contains("zero size"));
        }
        finally { Log.RemoveSink(sink); }
    }

    /// <summary>
    /// A collider scaled to zero differs from one with zero size: it stays enabled, logs no
    /// warning, and is simply left out of triggers and queries until its scale grows. Shrinking it
    /// back to zero counts as leaving, so an exit is sent.
    /// </summary>
    [Fact]
    public void ACoinPoppingInFromZeroScaleIsKeptAndTriggersOnlyOnceItHasASize()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var host = new HeadlessHost();
            var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).GameObject.AddComponent<EventLog>();
            var coin = new GameObject("Coin");
            coin.Transform.LocalScale = Vector3.Zero;
            var collider = coin.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            var physics = host.World.GetService<PhysicsWorld>();
            host.Step(3);
            Assert.True(collider.Enabled);
            Assert.Empty(zone.Events);
            // The mask -1 has all bits set, so no layer is filtered out. Ignoring triggers keeps
            // the zone itself out of the result, which leaves the coin as the only possible hit.
            Assert.Empty(physics.OverlapSphere(Vector3.Zero, 0.5f, -1, QueryTriggerInteraction.Ignore));

            coin.Transform.ScaleTo(Vector3.One, 0.3f);
            host.RunFor(0.5f);
            Assert.Equal(new[] { "enter Coin" }, zone.Events);
            Assert.Single(physics.OverlapSphere(Vector3.Zero, 0.5f, -1, QueryTriggerInteraction.Ignore));

            coin.Transform.ScaleTo(Vector3.Zero, 0.3f);
            host.RunFor(0.5f);
            Assert.Equal(new[] { "enter Coin", "exit Coin" }, zone.Events);
            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Warning);
        }
        finally { Log.RemoveSink(sink); }
    }

    interface IHittable { void Hit(); }

    sealed class Target : Behaviour, IHittable
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    /// <summary>Hits whatever it lands on through the contract, as a level's projectile does.</summary>
    sealed class Striker : Behaviour, ICollisionEnter
    {
        /// <summary>
        /// The lookup is by interface, so the striker needs no knowledge of Target; the null check
        /// lets it land on objects that carry no IHittable.
        /// </summary>
        public void OnCollisionEnter(Collision c) => c.Collider.GetComponent<IHittable>()?.Hit();
    }

    [Fact]
    public void ACollisionReachesAContractOnTheOtherObjectAndEndsWithAnExitWhenTheyPart()
    {
        var host = new HeadlessHost();
        var paddle = Box("Paddle", Vector3.Zero, new Vector3(2, 0.2f, 2));
        paddle.GameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var target = paddle.GameObject.AddComponent<Target>();
        var paddleLog = paddle.GameObject.AddComponent<EventLog>();
        var ball = Ball("Ball", new Vector3(0, 1.5f, 0));
        ball.GameObject.AddComponent<Striker>();
        var ballLog = ball.GameObject.AddComponent<EventLog>();

        host.RunFor(1f);
        // The ball has had time to land and stay in contact, yet the hit count is 1: the enter
        // callback comes once per contact, not once per frame.
        Assert.Equal(1, target.Hits);
        Assert.Equal(new[] { "hit Paddle" }, ballLog.Events);

        // The paddle is moved through its transform, not by the simulation. The contact must still
        // end, and both sides must hear of it.
        paddle.Transform.Position = new Vector3(10, 0, 0);   // pulled away from under the ball
        host.RunFor(0.5f);
        Assert.Equal(new[] { "hit Paddle", "unhit Paddle" }, ballLog.Events);
        Assert.Equal(new[] { "hit Ball", "unhit Ball" }, paddleLog.Events);
        Assert.True(ball.Transform.Position.Y < 0f, "the ball fell once the paddle was gone");
    }

    [Fact]
    public void ATriggerTurnedSolidUnderABodyReportsAFreshCollisionAndItsEnd()
    {
        var host = new HeadlessHost();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 0.2f, 2), trigger: true);
        var log = gate.GameObject.AddComponent<EventLog>();
        var ball = Ball("Ball", new Vector3(0, 0.3f, 0), 0.3f);
        // Without gravity the ball stays where it overlaps the gate, so the switch to solid is the
        // only thing that changes.
        ball.UseGravity = false;
        host.Step(3);
        // The running overlap turns into a collision: the log gains a hit with no trigger exit
        // before it. Moving the ball far away then ends it as a collision, with unhit.
        gate.IsTrigger = false;   // a trapdoor closing under the ball
        host.Step(3);
        ball.Transform.Position = new Vector3(5, 5, 5);
        host.Step(3);
        Assert.Equal(new[] { "enter Ball", "hit Ball", "unhit Ball" }, log.Events);
    }
}
