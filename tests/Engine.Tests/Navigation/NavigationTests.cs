/*
 * Exercises the navigation mesh from baking to walking: point sampling, path planning, carving,
 * and agents that follow paths and avoid one another. A typical test creates a headless host,
 * places boxes, plans with an agent or a direct NavMesh query, then steps frames and checks
 * positions or path status. The host has to come first, because Floor, Box and new GameObject are
 * given no world. Some tests bake explicitly and others query at once, relying on the surface
 * being baked without a call.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Navigation;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>A 20 × 20 floor split by a wall along x = 0 from z = -10 to z = 6, leaving a gap at the +Z end.</summary>
    static (HeadlessHost host, NavMeshWorld nav) WalledArena()
    {
        var host = new HeadlessHost();
        Floor(20f);
        Box("Wall", new Vector3(0, 1, -2), new Vector3(0.5f, 2, 16));
        var nav = host.World.GetService<NavMeshWorld>();
        // The wall is already standing here, so the bake cuts it out of the floor; its free end at
        // z = 6 leaves 4 units to pass through.
        nav.Bake(new Vector3(-10, -1, -10), new Vector3(10, 4, 10));
        return (host, nav);
    }

    static NavMeshAgent Agent(Vector3 position, float stopping = 0.2f)
    {
        var go = new GameObject("Agent");
        go.Transform.Position = position;
        // At 4 units per second, the distances in the tests below give the walking times their
        // time limits must cover.
        return go.AddComponent<NavMeshAgent>(a => { a.Speed = 4f; a.StoppingDistance = stopping; });
    }

    [Fact]
    public void AnAgentRoutesAroundAWallAndStopsWithinItsStoppingDistance()
    {
        var (host, _) = WalledArena();
        var agent = Agent(new Vector3(-5, 0, -5));
        var goal = new Vector3(5, 0, -5);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.False(agent.PathPending);
        // Two corners would mean a straight line through the wall, while a long list would mean
        // the grid steps had not been smoothed away.
        Assert.True(agent.Path.Corners.Count is >= 3 and <= 6, $"smoothed to {agent.Path.Corners.Count} corners");

        float closestToWall = float.MaxValue;
        // Only positions with z below 6 count, since beyond the wall's end the agent has to cross
        // x = 0.
        host.BeforeFrame += _ => { var p = agent.Transform.Position; if (p.Z < 6) closestToWall = MathF.Min(closestToWall, MathF.Abs(p.X)); };
        // HasPath turning false is the sign of arrival. The detour is about 24 units, or 6 s at
        // speed 4, well within the 20 s limit.
        Assert.True(host.RunUntil(() => !agent.HasPath, 20f));
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) <= agent.StoppingDistance + 0.01f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The wall is 0.5 thick, so 0.25 from its centre line is its face.
        Assert.True(closestToWall > 0.25f, $"came within {closestToWall} of the wall's centre line");
    }

    [Fact]
    public void AnObstacleCarvedIntoThePathMakesTheAgentGoAroundIt()
    {
        var host = new HeadlessHost();
        Floor(20f);
        var nav = host.World.GetService<NavMeshWorld>();
        nav.Bake(new Vector3(-10, -1, -10), new Vector3(10, 4, 10));
        var agent = Agent(new Vector3(-6, 0, 0), stopping: 0.01f);
        Assert.True(agent.SetDestination(new Vector3(6, 0, 0)));
        // Just start and end: nothing blocks the straight line yet, so any later detour comes from
        // the crate.
        Assert.Equal(2, agent.Path.Corners.Count);
        host.RunFor(0.3f);

        var block = new GameObject("Crate");
        block.Transform.Position = new Vector3(10, 1, 0);
        var obstacle = block.AddComponent<NavMeshObstacle>(o => { o.Carve = true; o.Size = new Vector3(2, 2, 6); });
        // This step runs with the crate off to the side, so the next assignment moves an obstacle
        // that is already in play and the agent must replan mid-walk.
        host.Step();
        block.Transform.Position = new Vector3(0, 1, 0);   // slides in front of the walker
        bool enteredCrate = false;
        // These bounds are the crate's footprint at the origin: size 2 by 6 gives 1 either side in
        // x and 3 in z.
        host.BeforeFrame += _ => { var p = agent.Transform.Position; if (MathF.Abs(p.X) < 1f && MathF.Abs(p.Z) < 3f) enteredCrate = true; };

        Assert.True(host.RunUntil(() => !agent.HasPath, 20f));
        Assert.False(enteredCrate);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, 0)) <= 0.02f);
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 0.5f), "the carved cells are not walkable");
        _ = obstacle;
    }

    [Fact]
    public void AnUnreachableGoalGivesAPartialPathAndAnAgentOffTheSurfaceGetsNone()
    {
        var host = new HeadlessHost();
        Floor(20f);
        // A closed pen around (6, 6).
        Box("N", new Vector3(6, 1, 8), new Vector3(4.5f, 2, 0.5f));
        // The four walls stand 2 from the pen's centre and are 4.5 long, so they overlap at the
        // corners and leave no gap.
        Box("S", new Vector3(6, 1, 4), new Vector3(4.5f, 2, 0.5f));
        Box("E", new Vector3(8, 1, 6), new Vector3(0.5f, 2, 4.5f));
        Box("W", new Vector3(4, 1, 6), new Vector3(0.5f, 2, 4.5f));
        var nav = host.World.GetService<NavMeshWorld>();

        var path = new NavMeshPath();
        // A partial path still returns true; only the status tells it from a complete one.
        Assert.True(NavMesh.CalculatePath(new Vector3(-5, 0, -5), new Vector3(6, 0, 6), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // The pen's outer corner at (3.75, 3.75) is about 3.2 from its centre, so 3.5 allows an
        // end beside that corner.
        Assert.True(Vector3.Distance(path.Corners[^1], new Vector3(6, 0, 6)) < 3.5f, "ends as near the pen as it can");

        // The start is 30 above the floor, so no path exists, and the reused path object must lose
        // its earlier partial status.
        Assert.False(NavMesh.CalculatePath(new Vector3(-5, 30, -5), new Vector3(0, 0, 0), path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        var floating = Agent(new Vector3(0, 30, 0));
        Assert.False(floating.IsOnNavMesh);
        Assert.False(floating.SetDestination(Vector3.Zero));
        Assert.False(floating.HasPath);
        // No Bake call was made in this test, so the surface was baked on demand.
        Assert.True(nav.IsBaked);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    [InlineData(0f, 1.5f, 0f, 2f, true)]      // above the floor, within reach
    [InlineData(0f, 5f, 0f, 2f, false)]       // too high above it
    [InlineData(40f, 0f, 0f, 5f, false)]      // far outside the baked area
    [InlineData(0f, 0f, 0f, -1f, false)]      // a negative radius finds nothing
    public void SamplePositionFindsTheNearestWalkablePointOrFailsCleanly(float x, float y, float z, float radius, bool found)
    {
        var host = new HeadlessHost();
        Floor(20f);
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, radius));
        // The hit's own flag has to agree with the return value, also on failure.
        Assert.Equal(found, hit.Hit);
        if (found) Assert.Equal(0f, hit.Position.Y, 2);
        _ = host;
    }

    [Fact]
    public void StoppedAgentsHoldStillAndResumeAndWarpDropsThePath()
    {
        var (host, _) = WalledArena();
        var agent = Agent(new Vector3(-5, 0, -5));
        // The goal lies on the same side of the wall, 10 units off, so the walk takes about 2.5 s
        // and is still under way at the checks below.
        agent.SetDestination(new Vector3(-5, 0, 5));
        host.RunFor(0.5f);
        agent.IsStopped = true;
        // The position is sampled after two steps, so the halt has taken effect before it is
        // compared.
        host.Step(2);
        var held = agent.Transform.Position;
        host.RunFor(0.5f);
        Assert.Equal(held, agent.Transform.Position);
        // Stopping only pauses: the path is kept, and clearing IsStopped continues along it
        // without a new SetDestination.
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        host.RunFor(0.5f);
        Assert.NotEqual(held, agent.Transform.Position);

        Assert.True(agent.Warp(new Vector3(5, 0, 5)));
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
        // A disabled agent refuses a destination even though it stands on the surface.
        agent.Enabled = false;
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void AgentsHeadingForTheSameSpotKeepApart()
    {
        var host = new HeadlessHost();
        Floor(20f);
        var a = Agent(new Vector3(-4, 0, 0));
        var b = Agent(new Vector3(4, 0, 0.1f));
        a.SetDestination(Vector3.Zero);
        b.SetDestination(Vector3.Zero);
        // The goal is 4 units away, about 1 s of walking, so most of this time both agents press
        // for the same point.
        host.RunFor(4f);
        float gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // The agents may sink into each other by up to 0.2 before this fails.
        Assert.True(gap > a.Radius + b.Radius - 0.2f, $"agents {gap} apart");
        Assert.True(a.Transform.Forward.X > 0.5f, "the agent turned towards where it walked");
    }

    [Fact]
    public void ANewLevelIsBakedAfreshUnlessItsBuilderBakedItself()
    {
        var host = new HeadlessHost();
        var nav = host.World.GetService<NavMeshWorld>();
        // This wall spans the floor's full 20 units, so the far side can't be reached and the path
        // is partial.
        host.World.Scenes.Register("Walled", 0, _ => { Floor(20f); Box("Wall", new Vector3(0, 1, 0), new Vector3(0.5f, 2, 20)); });
        host.World.Scenes.Register("Open", 1, _ => Floor(20f));
        host.World.Scenes.Register("Small", 2, _ => { Floor(20f); nav.Bake(new Vector3(-2, -1, -2), new Vector3(2, 3, 2)); });
        var path = new NavMeshPath();

        // The level is built during the step after LoadScene, so queries come only after it.
        host.World.Scenes.LoadScene("Walled"); host.Step();
        NavMesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);

        host.World.Scenes.LoadScene("Open"); host.Step();
        NavMesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), path);
        // Had the walled surface survived the load, this would still be partial.
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        host.World.Scenes.LoadScene("Small"); host.Step();
        // The small bake ends at x = 2 and the search reaches only down to x = 4, so a hit would
        // mean an automatic bake had replaced the builder's.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 0), out _, 1f), "the builder's own bake covers only its small area");
    }

    [Fact]
    public void AChaserReAimingEveryFrameCatchesAWalkingTargetAroundAWall()
    {
        var (host, _) = WalledArena();
        var chaser = Agent(new Vector3(-5, 0, -5), stopping: 0.5f);
        var target = new Vector3(5, 0, -8);
        // The target walks 1 unit per second against the chaser's 4, and the path is replanned
        // each frame; replanning must not reset the progress made.
        host.BeforeFrame += h =>
        {
            target += new Vector3(0, 0, 1f * h.FrameSeconds);
            chaser.SetDestination(target);
        };
        // The catch distance of 0.7 lies above the stopping distance of 0.5, so the chaser can
        // meet it before it halts.
        Assert.True(host.RunUntil(() => Vector3.Distance(chaser.Transform.Position, target) < 0.7f, 15f),
            $"chaser at {chaser.Transform.Position}, target at {target}");
        Assert.Equal(NavMeshPathStatus.PathComplete, chaser.PathStatus);
    }

    [Fact]
    public void TheDebugViewOutlinesCollidersAndAgentPathsOnlyWhileEnabled()
    {
        var (host, _) = WalledArena();
        var debug = host.World.GetService<LastStanding.Engine.Physics.PhysicsWorld>().Debug;
        var agent = Agent(new Vector3(-5, 0, -5));
        agent.SetDestination(new Vector3(5, 0, -5));
        host.Step();
        Assert.Empty(debug.Lines);
        debug.Enabled = true;
        host.Step();
        int corners = agent.Path.Corners.Count;
        // Two boxes, floor and wall, have 12 edges each, and a path has one segment fewer than
        // corners: 4 corners would give 24 + 3 = 27 lines.
        Assert.Equal(2 * 12 + corners - 1, debug.Lines.Count);
    }

    [Theory]
    [InlineData(0.3f, 0f, NavMeshPathStatus.PathComplete)]    // a kerb below the climb height
    [InlineData(0.8f, 0f, NavMeshPathStatus.PathPartial)]     // a ledge above it
    [InlineData(2f, 20f, NavMeshPathStatus.PathComplete)]     // a gentle ramp up to a high deck
    [InlineData(2f, 60f, NavMeshPathStatus.PathPartial)]      // a ramp steeper than the slope limit
    public void TheSurfaceClimbsStepsAndSlopesOnlyWithinItsLimits(float deck, float rampDegrees, NavMeshPathStatus expected)
    {
        var host = new HeadlessHost();
        Floor(30f);
        Box("Deck", new Vector3(7, deck / 2, 0), new Vector3(6, deck, 6));
        if (rampDegrees > 0)
        {
            // For a deck of 2 at 20 degrees, run is about 5.5 and length about 6.25; the extra 0.4
            // lets the ramp overlap floor and deck, so no gap breaks the route.
            float rad = rampDegrees * MathF.PI / 180f, run = deck / MathF.Tan(rad), length = deck / MathF.Sin(rad) + 0.4f;
            // The deck's edge is at x = 4, so the ramp's middle lies half a run before it.
            // Lowering the centre by the half thickness, measured vertically, puts the ramp's top
            // face, not its core, on the line from floor to deck.
            Box("Ramp", new Vector3(4 - run / 2, deck / 2 - 0.1f / MathF.Cos(rad), 0), new Vector3(length, 0.2f, 4),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad));
        }
        var nav = host.World.GetService<NavMeshWorld>();
        // The rows straddle these limits: 0.3 and 0.8 around the climb of 0.4, 20 and 60 degrees
        // around the slope of 45.
        Assert.Equal(new Vector3(0.4f, 1.8f, 45f), new Vector3(nav.MaxClimb, nav.AgentHeight, nav.MaxSlope));

        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-6, 0, 0), new Vector3(7, deck, 0), path);
        Assert.Equal(expected, path.Status);
        if (expected == NavMeshPathStatus.PathComplete) Assert.Equal(deck, path.Corners[^1].Y, 1);
    }

    [Fact]
    public void TheFloorUnderATableTooLowToStandUnderIsNotWalkable()
    {
        var host = new HeadlessHost();
        Floor(20f);
        Box("Table", new Vector3(0, 1.1f, 0), new Vector3(4, 0.2f, 4));   // underside 1 m up: less than the agent's height
        Box("Shelf", new Vector3(0, 2.6f, 8), new Vector3(4, 0.2f, 3));   // underside 2.5 m up: room to walk under
        // The radius of 0.5 reaches neither the table top at 1.2 nor the open floor 2 units away,
        // so nothing else can answer.
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 0.5f));
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 8), out var under, 0.5f));
        Assert.Equal(0f, under.Position.Y, 2);
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 1.2f, 0), out var top, 0.5f), "the table top itself is a floor");
        Assert.Equal(1.2f, top.Position.Y, 2);
        _ = host;
    }

    [Fact]
    public void AgentsSpawnedOnOneSpotSplitApartTheSameWayInEveryRun()
    {
        (Vector3, Vector3) Run()
        {
            var host = new HeadlessHost();
            Floor(20f);
            var first = Agent(new Vector3(2, 0, 2));
            // The clone starts exactly on the first agent, where the offset between them is zero
            // and gives no direction to push apart.
            var clone = GameObject.Instantiate(first.GameObject).GetComponent<NavMeshAgent>()!;
            host.RunFor(1f);
            return (first.Transform.Position, clone.Transform.Position);
        }

        var (a, b) = Run();
        Assert.True(Vector3.Distance(a, b) > 0.8f, $"still {Vector3.Distance(a, b)} apart");
        // A second run in a new host must match to the last bit, so the way they split can't
        // depend on unseeded randomness.
        Assert.Equal((a, b), Run());
    }

    [Fact]
    public void AnInstantiatedAgentPlansAndWalksItsOwnPath()
    {
        var host = new HeadlessHost();
        Floor(20f);
        var template = Agent(new Vector3(0, 0, 0));
        template.SetDestination(new Vector3(0, 0, 6));
        var copy = GameObject.Instantiate(template.GameObject).GetComponent<NavMeshAgent>()!;
        // The template already has a path when it is copied, yet the copy starts without one.
        Assert.False(copy.HasPath);
        copy.SetDestination(new Vector3(0, 0, -6));
        // With a shared path object, planning for one agent would redirect the other.
        Assert.NotSame(template.Path, copy.Path);
        Assert.True(host.RunUntil(() => !template.HasPath && !copy.HasPath, 10f));
        Assert.True(template.Transform.Position.Z > 5.5f, $"the template ended at {template.Transform.Position}");
        Assert.True(copy.Transform.Position.Z < -5.5f, $"the copy ended at {copy.Transform.Position}");
    }

    [Theory]
    [InlineData(2, 0.2f)]   // with the agent stopped exactly on its stopping distance, these ended a hair outside
    [InlineData(4, 0.2f)]   // it and never reported arriving
    [InlineData(8, 0.2f)]
    [InlineData(5, 0.5f)]
    [InlineData(3, 0f)]
    public void AnArrivingAgentEndsWithinItsStoppingDistanceAndSaysSo(int k, float stopping)
    {
        var host = new HeadlessHost();
        Floor(20f);
        // Varying k shifts start and goal, so the last step falls differently: k = 2 walks from
        // (-0.026, 0.14) to (1.52, 5.66), about 5.73 units.
        var agent = Agent(new Vector3(-0.013f * k, 0, 0.07f * k), stopping);
        var goal = new Vector3(1.3f + 0.11f * k, 0, 6 - 0.17f * k);
        agent.SetDestination(goal);
        Assert.True(host.RunUntil(() => !agent.HasPath, 10f), $"still on its way at {agent.Transform.Position}, {agent.RemainingDistance} left");
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance, $"{agent.RemainingDistance} left");
        // The agent may end up to 0.01 inside the stopping distance but only 0.0001 beyond it;
        // with stopping 0 it must land practically on the goal.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), stopping - 0.01f, stopping + 1e-4f);
    }
}
