/*
 * Exercises props and characters in a headless world: pooled tracers, money stacks and notes,
 * trigger boxes, carry clips, ragdolls and tappable colliders. Each test makes its HeadlessHost
 * before the first game object, then advances time with Step or RunFor and reads component state
 * directly. Setup order matters: components get their references in the AddComponent callback,
 * several on inactive objects, and SetActive, a direct call or a stepped frame then sets the
 * behaviour off.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Tests.Characters;

public class SharedPropsTests
{
    [Fact]
    public void TwoShotsWithinTheTracerTimeTakeTwoPooledBulletsAndBothComeBack()
    {
        var host = new HeadlessHost();
        var template = new GameObject("Bullet");
        template.AddComponent<LineRenderer>();
        template.SetActive(false);
        // The pool is asked for two clones, exactly as many as the shots fired below, so the later
        // dicClones count can tell reuse from growth.
        var pool = new GameObject("Pool").AddComponent<ObjectPool>(p => { p.bulletItem.go = template; p.bulletItem.count = 2; });
        var guard = GuardModel.Build(null, Vector3.Zero);
        guard.pool = pool;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(4f, 0f, 4f);
        try
        {
            host.Step();
            guard.Shooting(target);
            // Firing again after 0.1 s makes the two tracers overlap. The checks below put a
            // tracer's life between 0.25 s and 0.35 s, so at 0.35 s the second is still out and at
            // 0.45 s neither is.
            host.RunFor(0.1f);
            guard.Shooting(target);
            // Distinct catches a pool that hands the same bullet out twice while it is still
            // flying.
            Assert.Equal(2, pool.bulletItem.actives.Distinct().Count());
            Assert.All(pool.bulletItem.actives, b => Assert.True(b.ActiveSelf));
            Assert.Equal("GunPlay", guard.enemyAnimator!.GetCurrentStateName());
            // The guard stands at the origin and the target at (4, 0, 4), so the wanted direction
            // is (1, 0, 1) normalised. A dot product above 0.999 allows about 2.5 degrees of
            // error.
            Assert.True(Vector3.Dot(guard.Transform.Forward, Vector3.Normalize(new Vector3(1f, 0f, 1f))) > 0.999f);

            host.RunFor(0.15f); // the first tracer is 0.25 s old: still flying
            Assert.Equal(2, pool.bulletItem.actives.Count);
            // The renderer is kept in a variable because the actives list is empty by the time its
            // end point is checked. That check therefore also relies on the returned bullet
            // keeping its line positions.
            var line = pool.bulletItem.actives[0].GetComponent<LineRenderer>()!;
            Assert.True(Vector3.Distance(guard.gunShotPos!.Position, line.Positions[0]) < 0.05f, "the tracer starts at the muzzle");
            host.RunFor(0.1f); // 0.35 s: the first is back, the second still out
            Assert.Single(pool.bulletItem.actives);
            host.RunFor(0.1f);
            Assert.Empty(pool.bulletItem.actives);
            Assert.Equal(2, pool.bulletItem.deactives.Count);
            Assert.Equal(2, pool.dicClones.Count); // no clone made beyond the two
            Assert.Equal(target.Position + new Vector3(0f, guard.aimHeight, 0f), line.Positions[1]);
            host.Step();
            Assert.Equal("Idle", guard.enemyAnimator.GetCurrentStateName());
        }
        finally
        {
            // The pool is the scene's single instance: leave none behind for the next test's world.
            GameObject.Destroy(pool.GameObject);
            host.Step();
        }
    }

    /// <summary>
    /// The expected number is 1 plus half the cleared slots among 0 to 10, rounded down: one
    /// cleared gives 1, two give 2, and all eleven give 1 + 5 = 6, the full row of stacks.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 5 }, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 6)]
    [InlineData(new[] { 11, 12, 13, 14, 15, 16, 20, 23 }, 1)] // only level slots 0 to 10 count
    public void TheFinalSceneShowsOneMoneyStackMoreForEveryTwoClearedLevels(int[] cleared, int shown)
    {
        _ = new HeadlessHost();
        // Progress is held in static preferences, so a new in-memory backend keeps levels cleared
        // by an earlier case from being counted in this one.
        PrefData.Backend = new MemoryPrefsBackend();
        foreach (int i in cleared) PrefData.SetStatusLevel(i, LevelState.Cleared);
        // Slot 7 is written as Failed unless the case clears it, which proves that a level played
        // and lost adds nothing to the count.
        PrefData.SetStatusLevel(7, cleared.Contains(7) ? LevelState.Cleared : LevelState.Failed);
        var final = new GameObject("final");
        // The parent stays off until the stacks are assigned, so switching it on is the moment
        // FinalMoneys reads the progress with its references in place.
        final.SetActive(false);
        var stacks = Enumerable.Range(0, 6).Select(i => { var s = new GameObject("Stack" + i); s.Transform.SetParent(final.Transform, false); return s; }).ToArray();
        final.AddComponent<FinalMoneys>(f => f.gridMoneys = stacks);
        final.SetActive(true);
        // Comparing position by position also fixes which stacks light up: for 2 the first two
        // must be on and the other four off.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < shown), stacks.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void ATriggerBoxSwitchedOffHasItsColliderOffAndReportsNothing()
    {
        var host = new HeadlessHost();
        var box = new GameObject("Box");
        box.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); });
        var events = new List<string>();
        var trigger = box.AddComponent<TriggerBox>(t => { t.onTriggerEnter = c => events.Add("enter " + c.GameObject.Name); t.onTriggerExit = c => events.Add("exit " + c.GameObject.Name); });
        var visitor = new GameObject("Visitor");
        // At x = 5 the sphere reaches in to 4.7, clear of the box, whose half width is 1. The
        // origin, used next, is inside it.
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        visitor.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; });
        host.Step();

        box.SetActive(false);
        Assert.False(trigger.col!.Enabled);
        visitor.Transform.Position = Vector3.Zero;
        host.RunFor(0.2f);
        Assert.Empty(events);

        // The visitor is already inside when the box comes back on, so the enter event has to be
        // raised for an overlap that began while the collider was off.
        box.SetActive(true);
        Assert.True(trigger.col.Enabled);
        host.RunFor(0.2f);
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunFor(0.2f);
        Assert.Equal(["enter Visitor", "exit Visitor"], events);
    }

    [Fact]
    public void MoneyGoesBackToWhereItWasMadeEveryTimeItIsShown()
    {
        var host = new HeadlessHost();
        var note = new GameObject("Note");
        note.Transform.Position = new Vector3(1f, 6f, 2f);
        note.Transform.Rotation = Rot.Euler(10f, 20f, 30f);
        note.AddComponent<Money>();
        // Money was added while the note stood at (1, 6, 2). Moving the note afterwards means the
        // pose asserted below can come only from what the component kept, not from where the note
        // happens to be.
        note.Transform.Position = Vector3.Zero;
        note.Transform.Rotation = Quaternion.Identity;
        note.SetActive(false);
        note.SetActive(true);
        host.Step();
        Assert.Equal(new Vector3(1f, 6f, 2f), note.Transform.Position);
        // Rotations are compared by dot product to tolerate rounding. A value near 1 means equal;
        // the same rotation with its signs flipped would give -1 and fail.
        Assert.True(Quaternion.Dot(Rot.Euler(10f, 20f, 30f), note.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void TheLoseSceneStartsBothCarryClipsFromTheirBeginningWhenShown()
    {
        var host = new HeadlessHost();
        var front = GuardModel.BuildUnarmed(null, Vector3.Zero);
        var back = GuardModel.BuildUnarmed(null, Vector3.UnitZ);
        var lose = new GameObject("lose");
        // The object is off while Lose is added, so both animators are assigned before the first
        // showing has to play their clips.
        lose.SetActive(false);
        lose.AddComponent<Lose>(l => { l.enemyStartAnimator = front.Animator; l.enemyEndAnimator = back.Animator; });
        lose.SetActive(true);
        Assert.Equal("CarryingStart", front.Animator.GetCurrentStateName());
        Assert.Equal("CarryingEnd", back.Animator.GetCurrentStateName());
        host.RunFor(0.5f);
        lose.SetActive(false);
        lose.SetActive(true);
        // Half a second of play has moved the clip on, so a time of 0 shows that the second
        // showing rewound it. No frame is stepped before the check, as that would advance the clip
        // again.
        Assert.Equal(0f, front.Animator.GetCurrentNormalizedTime(), 3);
    }

    [Fact]
    public void ResettingAnInactiveRagdollOnlyRestoresTheRecordedPose()
    {
        var host = new HeadlessHost();
        var parts = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero);
        var bones = new[] { "Spine", "Head", "UpperArmL" }.Select(n => parts.GetComponent<LastStanding.Game.Characters.Rigs.RigParts>()!.Bones[n]).ToArray();
        var bodies = bones.Select(b => b.GameObject.AddComponent<Rigidbody>(r => r.IsKinematic = true)).ToArray();
        var ragdollObject = new GameObject("Ragdoll");
        ragdollObject.SetActive(false);
        var ragdoll = ragdollObject.AddComponent<Ragdoll>(r => { r._ragdollTransforms = bones; r._ragdollBodies = bodies; });
        // Record is called while the ragdoll object is inactive, and the pose is copied before the
        // bones are moved, so ResetRagdoll has a known pose to return to.
        ragdoll.Record();
        var pose = bones.Select(b => (b.LocalPosition, b.LocalRotation)).ToArray();
        foreach (var b in bones) { b.LocalPosition += Vector3.One; b.LocalRotation = Rot.Euler(40f, 0f, 0f); }

        ragdoll.ResetRagdoll();
        Assert.False(ragdoll._isRagdollActive);
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(pose, bones.Select(b => (b.LocalPosition, b.LocalRotation)));

        // Physics follows the object's active state: switching it on frees the bodies and sets the
        // flag, switching it off makes them kinematic again.
        ragdollObject.SetActive(true);
        Assert.True(ragdoll._isRagdollActive);
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        ragdollObject.SetActive(false);
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
        host.Step();
    }

    [Fact]
    public void AContestantsRagdollCollapsesWhenShownAndStandsBackInItsPoseWhenHidden()
    {
        var host = new HeadlessHost();
        var floor = new GameObject("Floor");
        // The floor is 1 high and centred at -0.5, which puts its top at y = 0. That is why a head
        // above 0 counts as not having sunk.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 1f, 20f));
        var bot = ContestantFactory.CreateBot<BotPlayer>(null, Vector3.Zero, init: false);
        bot.skinCharacter!.PreviewSkin([3, 0]); // not the mouse: that body has a ragdoll of its own
        var parts = bot.GetComponent<LastStanding.Game.Characters.Rigs.RigParts>()!;
        var ragdoll = RagdollBuilder.AddTo(parts);
        host.Step(3);
        var head = parts.Bones["Head"];
        float standing = head.Position.Y;
        var pose = ragdoll._ragdollTransforms.Select(t => t.LocalRotation).ToArray();

        // The animator goes off before the ragdoll comes on, so that it does not pose the bones
        // the bodies are about to move.
        bot.EnableAnim(false);
        ragdoll.GameObject.SetActive(true);
        host.Step();
        parts.Bones["Chest"].GameObject.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, -2.5f); // the shot that knocks it over
        host.RunFor(2f);
        Assert.True(head.Position.Y < standing - 0.4f, $"the head dropped from {standing} to {head.Position.Y}");
        Assert.True(head.Position.Y > 0f, "nothing sank through the floor");

        ragdoll.GameObject.SetActive(false);
        Assert.All(ragdoll._ragdollBodies, b => Assert.True(b.IsKinematic));
        // Local rotations are compared exactly, straight after hiding and before another frame, so
        // the restored pose comes from the ragdoll and not from later animation. The head height
        // is checked after a step, to three decimals.
        Assert.Equal(pose, ragdoll._ragdollTransforms.Select(t => t.LocalRotation));
        host.Step();
        Assert.Equal(standing, head.Position.Y, 3);
    }

    [Fact]
    public void TappingAColliderInTheSceneClicksItButATapBesideItOrOnSomethingInFrontDoesNot()
    {
        var host = new HeadlessHost();
        host.World.Screen.Width = 720;
        host.World.Screen.Height = 1280;
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cam.AddComponent<LastStanding.Engine.Rendering.Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var box = new GameObject("Box");
        box.AddComponent<BoxCollider>();
        int clicks = 0;
        box.AddComponent<ButtonCollider>().onClick.AddListener(() => clicks++);
        // The tap point is found by projecting the box centre, so the test does not depend on the
        // camera's field of view.
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var at = new System.Numerics.Vector2(centre.X, centre.Y);

        // Press and release are each followed by a frame, so the game sees them as separate
        // states. The count after the held press below shows that holding for ten frames still
        // makes one click.
        void Tap(System.Numerics.Vector2 p) { host.Input.PointerPress(p); host.Step(); host.Input.PointerRelease(); host.Step(); }
        Tap(at);
        Assert.Equal(1, clicks);
        // The box centre projects to the middle of the 720 wide screen, x = 360, so this tap at
        // 660 is still on the screen but misses the box.
        Tap(at + new System.Numerics.Vector2(300f, 0f));
        Assert.Equal(1, clicks);
        host.Input.PointerPress(at);
        host.Step(10); // holding is not tapping again
        host.Input.PointerRelease();
        host.Step();
        Assert.Equal(2, clicks);

        var shield = new GameObject("Shield");
        // At z = -3 the shield stands between the camera at -10 and the box at 0. It has a
        // collider but no ButtonCollider, so it takes the tap and the count stays at 2.
        shield.Transform.Position = new Vector3(0f, 0f, -3f);
        shield.AddComponent<BoxCollider>();
        Tap(at);
        Assert.Equal(2, clicks);
    }
}
