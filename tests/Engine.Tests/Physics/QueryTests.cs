/*
 * Checks the world's spatial queries: rays, sphere casts, overlaps and closest points. Most tests
 * place a few colliders at known distances, fetch the PhysicsWorld service from the host and query
 * it without stepping the simulation, so colliders must be visible to queries as soon as they are
 * added. Expected distances follow from each collider's position less its half-thickness or
 * radius. Layer masks and the trigger rule decide which colliders count.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class QueryTests
{
    const int WallLayer = 8;

    /// <summary>A ray from the origin along +Z meets a trigger at z = 2, a wall (layer 8) at z = 4 and a target at z = 6.</summary>
    static (PhysicsWorld physics, HeadlessHost host) Corridor()
    {
        var host = new HeadlessHost();
        Box("Trigger", new Vector3(0, 0, 2), new Vector3(2, 2, 0.2f), trigger: true);
        Box("Wall", new Vector3(0, 0, 4), new Vector3(2, 2, 0.2f)).GameObject.Layer = WallLayer;
        Sphere("Target", new Vector3(0, 0, 6), 0.5f);
        return (host.World.GetService<PhysicsWorld>(), host);
    }

    /// <summary>
    /// Near faces lie at 2 - 0.1 = 1.9, 4 - 0.1 = 3.9 and 6 - 0.5 = 5.5. Mask -1 has every bit set,
    /// ~(1 &lt;&lt; 8) drops only the wall's layer, and 1 &lt;&lt; 8 keeps only that layer, so the
    /// last row passes the trigger even though triggers are accepted.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, -1, "Trigger", 1.9f)]
    [InlineData(QueryTriggerInteraction.Ignore, -1, "Wall", 3.9f)]
    [InlineData(QueryTriggerInteraction.Ignore, ~(1 << WallLayer), "Target", 5.5f)]
    [InlineData(QueryTriggerInteraction.Collide, 1 << WallLayer, "Wall", 3.9f)]
    public void ARayStopsAtTheFirstColliderItsMaskAndTriggerRuleAccept(QueryTriggerInteraction triggers, int mask, string expected, float distance)
    {
        var (physics, _) = Corridor();
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, triggers));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // Each shape is met head-on, so its surface normal points straight back along the ray.
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void MaxDistanceAndMissesReportNothing()
    {
        var (physics, _) = Corridor();
        // The nearest face is at 1.9, so a ray of 1.5 ends before it. The next two look the wrong
        // way and along a zero direction, which must count as a miss.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 1.5f));
        Assert.False(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var (physics, _) = Corridor();
        // Triggers have to be asked for, and a null mask still lets the wall on layer 8 through.
        var names = physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, null, QueryTriggerInteraction.Collide).Select(h => h.Collider.Name);
        Assert.Equal(new[] { "Trigger", "Wall", "Target" }, names);
    }

    [Fact]
    public void ASphereCastCatchesWhatAThinRayPassesBy()
    {
        var host = new HeadlessHost();
        // The ray passes 0.8 m from the centre and misses the 0.5 radius. The swept sphere touches
        // once the centres are 0.5 + 0.5 = 1 m apart, at 5 - √(1 - 0.64) = 4.4.
        Sphere("Post", new Vector3(0.8f, 0, 5), 0.5f);
        var physics = host.World.GetService<PhysicsWorld>();
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));
        Assert.Equal("Post", hit.Collider.Name);
        Assert.InRange(hit.Distance, 4.3f, 4.5f);
    }

    [Fact]
    public void OverlapSphereFindsTouchingCollidersOfTheMaskAndClosestPointLiesOnTheSurface()
    {
        var host = new HeadlessHost();
        // Turned by 45°, the unit crate points an edge at the origin: 2 - √0.5 ≈ 1.29, just inside
        // the 1.5 m overlap.
        var crate = Box("Crate", new Vector3(2, 0, 0), Vector3.One, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        Sphere("Far", new Vector3(10, 0, 0));
        var hidden = Sphere("Hidden", new Vector3(0, 0, 1));
        hidden.GameObject.Layer = 3;
        var physics = host.World.GetService<PhysicsWorld>();

        // Hidden also lies within reach, its surface 0.5 m away, so only the cleared bit for layer
        // 3 keeps it out.
        var found = physics.OverlapSphere(Vector3.Zero, 1.5f, ~(1 << 3)).Select(c => c.Name);
        Assert.Equal(new[] { "Crate" }, found);
        // Without a mask the sphere on layer 3 is found again.
        Assert.True(physics.CheckSphere(new Vector3(0, 0, 1), 0.1f));
        Assert.False(physics.CheckSphere(new Vector3(0, 5, 0), 1f));
        var p = crate.ClosestPoint(Vector3.Zero);
        Assert.Equal(2f - MathF.Sqrt(0.5f), p.X, 3);
        // A point inside the collider comes back unchanged instead of being moved to the surface.
        Assert.Equal(new Vector3(2, 0, 0), crate.ClosestPoint(new Vector3(2, 0, 0)));
    }

    [Fact]
    public void AScaledParentGrowsItsChildsColliderAndTheStaticHelpersUseTheCurrentWorld()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(4, 1, 1);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<BoxCollider>();
        Assert.Equal(-2f, child.GetComponent<BoxCollider>()!.BoundsMin.X, 3);
        // At x = 1.8 the ray would miss an unscaled unit box; it hits only because the parent's
        // scale stretches the half-width to 2.
        Assert.True(LastStanding.Engine.Physics.Physics.Raycast(new Vector3(1.8f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(child.Transform, hit.Transform);
        _ = host;
    }

    [Theory]
    [InlineData(false, "Cone")]
    [InlineData(true, "Wall")]
    public void ARayCastFromInsideACharactersOwnVolumeSeesPastIt(bool wallBetween, string expected)
    {
        var host = new HeadlessHost();
        var bot = new GameObject("Bot");
        // The trigger capsule and the solid box both enclose the origin where the casts begin, so
        // neither may be reported, even with triggers accepted.
        bot.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.5f; c.Height = 2f; });
        bot.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.6f));
        Sphere("Cone", new Vector3(0, 0, 6), 0.5f, trigger: true);
        if (wallBetween) Box("Wall", new Vector3(0, 0, 3), new Vector3(4, 3, 0.3f));
        var physics = host.World.GetService<PhysicsWorld>();

        // The cone's front is at 5.5, inside the 6 m limit. With the wall present, its face at
        // 2.85 must win.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 6f, null, QueryTriggerInteraction.Collide));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.True(physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out var swept, 6f, null, QueryTriggerInteraction.Collide));
        Assert.Equal(expected, swept.Collider.Name);
        Assert.DoesNotContain(physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 6f, null, QueryTriggerInteraction.Collide), h => h.Collider.Name == "Bot");
    }
}
