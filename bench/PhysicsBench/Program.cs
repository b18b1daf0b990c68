/*
 * Builds several physics scenes in turn, each in its own headless host, and prints their frame
 * costs. A scene method creates its colliders, hooks any per-frame work onto the host, and then
 * hands the host to Measure, which warms it up and times it. Hooks must be in place before Measure
 * is called, and they run during the warm-up too. The small factory methods at the end create the
 * collider objects that the scenes share.
 */
using System.Diagnostics;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;

namespace LastStanding.Bench.Physics;

/// <summary>
/// Frame costs of the physics and navigation systems: a 60 × 60 arena with 200 colliders and 60 wandering agents
/// (target: 1 ms per frame or less), measured as given and again with four carving crates sliding through it, and
/// 30 rigid bodies tumbling into a pile (target: 0.5 ms per fixed step or less).
/// </summary>
public static class Program
{
    const float Arena = 60f;
    const int Colliders = 200;
    const int Agents = 60;
    const int Bodies = 30;
    const int Characters = 30;
    const int StressObstacles = 4;
    const int WarmupFrames = 600;
    const int MeasuredFrames = 1200;
    /// <summary>The arena's per-frame target, also used to count the frames that miss it.</summary>
    const double FrameBudgetMs = 1.0;

    public static void Main()
    {
        // The first arena has no crates and is the baseline. The second adds them at the same cell
        // size, and the third doubles the cell size, so each run differs from the one before in a
        // single setting.
        ArenaWithAgents(0.25f, 0);
        ArenaWithAgents(0.25f, StressObstacles);
        ArenaWithAgents(0.5f, StressObstacles);
        Pile();
        Walkers();
    }

    /// <summary>Characters walking in circles among the arena's props, each moved by its controller every frame.</summary>
    static void Walkers()
    {
        var host = new HeadlessHost();
        // Layout values are drawn from the world's random source in sequence, so adding or
        // reordering draws changes everything placed afterwards.
        var rng = host.World.Random;
        // One unit thick and centred at -0.5, so its top lies at height 0. Props are 1.5 tall and
        // centred at 0.75 to stand on it.
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(Arena, 1, Arena), false);
        for (int i = 0; i < Colliders; i++)
            Box("Prop", new Vector3(rng.Range(-27f, 27f), 0.75f, rng.Range(-27f, 27f)), new Vector3(rng.Range(0.5f, 2f), 1.5f, rng.Range(0.5f, 2f)), false);
        var walkers = new List<CharacterController>();
        for (int i = 0; i < Characters; i++)
        {
            var go = new GameObject("Walker");
            go.Transform.Position = new Vector3(rng.Range(-25f, 25f), 0.1f, rng.Range(-25f, 25f));
            // The centre sits at half the height, which puts the feet at the object's position.
            walkers.Add(go.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); }));
        }
        // The direction turns one radian per second at a speed of 3, which gives an unobstructed
        // circle of radius 3. Adding i to the angle spreads the walkers' headings. The constant
        // downward part presses them onto the floor.
        host.BeforeFrame += h =>
        {
            float t = (float)h.World.Time.GameTime, dt = h.FrameSeconds;
            for (int i = 0; i < walkers.Count; i++)
                walkers[i].Move(new Vector3(MathF.Cos(t + i), -1f, MathF.Sin(t + i)) * (3f * dt));
        };
        var (avg, worst) = Measure(host);
        Console.WriteLine($"walkers: {Characters} character controllers among {Colliders} props: {avg:F3} ms/frame average, {worst:F3} ms at the 99th percentile");
    }

    static void ArenaWithAgents(float cellSize, int movingObstacles)
    {
        var host = new HeadlessHost();
        var world = host.World;
        var rng = world.Random;
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(Arena, 1, Arena), false);
        // The floor counts as the first collider and the four walls follow, so the loop below adds
        // 195 props to reach 200.
        int made = 1;
        for (int side = 0; side < 4; side++, made++)
        {
            // Sides 0 and 1 run along x at the two z edges; sides 2 and 3 run along z at the two x
            // edges.
            var along = side < 2 ? new Vector3(Arena, 2, 0.5f) : new Vector3(0.5f, 2, Arena);
            var at = side switch { 0 => new Vector3(0, 1, Arena / 2), 1 => new Vector3(0, 1, -Arena / 2), 2 => new Vector3(Arena / 2, 1, 0), _ => new Vector3(-Arena / 2, 1, 0) };
            Box("Wall", at, along, false);
        }
        for (; made < Colliders; made++)
        {
            // Staying within 27 leaves the props clear of the walls at 30, even at their largest
            // half-size of 1.
            var p = new Vector3(rng.Range(-27f, 27f), 0, rng.Range(-27f, 27f));
            // Every fifth collider is a trigger and every third a sphere, so number 15 is both.
            bool trigger = made % 5 == 0;
            if (made % 3 == 0) Sphere("Prop", p + new Vector3(0, 0.5f, 0), rng.Range(0.3f, 0.8f), trigger);
            else Box("Prop", p + new Vector3(0, 0.75f, 0), new Vector3(rng.Range(0.5f, 2f), 1.5f, rng.Range(0.5f, 2f)), trigger);
        }
        var nav = world.GetService<NavMeshWorld>();
        // The cell size has to be set before the bake that uses it, and the bake comes after the
        // floor, walls and props exist. The crates are added later, so their cuts are made while
        // the scene runs.
        nav.CellSize = cellSize;
        var bake = Stopwatch.StartNew();
        nav.Bake(new Vector3(-Arena / 2, -1, -Arena / 2), new Vector3(Arena / 2, 4, Arena / 2));
        bake.Stop();

        // Carving crates slide to and fro, re-cutting the surface as they go.
        var crates = new List<GameObject>();
        // Four crates start at x = -20, -7, 6 and 19.
        for (int i = 0; i < movingObstacles; i++)
        {
            var crate = new GameObject("Crate");
            crate.Transform.Position = new Vector3(-20 + i * 13, 1, 0);
            crate.AddComponent<NavMeshObstacle>(o => { o.Carve = true; o.Size = new Vector3(2, 2, 2); });
            crates.Add(crate);
        }
        // One order below the navigation update, so the crates have moved before navigation runs
        // in the same frame. Without crates this does nothing.
        world.AddPhase(WorldPhase.Update, NavMeshWorld.UpdateOrder - 1, () =>
        {
            // Each crate swings 10 units either way, with a full cycle of about 12.6 seconds, and
            // the added i keeps them out of step.
            for (int i = 0; i < crates.Count; i++)
                crates[i].Transform.Position = new Vector3(-20 + i * 13, 1, 10f * MathF.Sin((float)world.Time.GameTime * 0.5f + i));
        });
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < Agents; i++)
        {
            var go = new GameObject("Agent");
            NavMeshHit hit;
            // Tries random points until one lies within 1 unit of the baked surface. It has no
            // limit on attempts, so it depends on the bake having produced a walkable area.
            while (!NavMesh.SamplePosition(new Vector3(rng.Range(-25f, 25f), 0, rng.Range(-25f, 25f)), out hit, 1f)) { }
            // The position is set before the agent component is added, so the agent starts out on
            // the surface.
            go.Transform.Position = hit.Position;
            go.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
            agents.Add(go.AddComponent<NavMeshAgent>(a => { a.Speed = 4f; a.StoppingDistance = 0.2f; }));
        }
        int repaths = 0, failed = 0, partial = 0;
        var planning = new Stopwatch();
        // Gives a new goal to agents without a path. When no surface is found near the random
        // point, the agent waits for the next frame and nothing is counted. Refused goals count as
        // paths too, and partial ones are counted only among the accepted.
        host.BeforeFrame += _ =>
        {
            planning.Start();
            foreach (var a in agents)
            {
                if (a.HasPath) continue;
                if (NavMesh.SamplePosition(new Vector3(rng.Range(-27f, 27f), 0, rng.Range(-27f, 27f)), out var goal, 2f))
                { if (!a.SetDestination(goal.Position)) failed++; else if (a.PathStatus != NavMeshPathStatus.PathComplete) partial++; repaths++; }
            }
            planning.Stop();
        };
        var (avg, worst) = Measure(host);
        // The planning stopwatch also ran during the warm-up, so its total is divided by warm-up
        // and measured frames together, unlike the frame times.
        Console.WriteLine($"arena: bake {bake.Elapsed.TotalMilliseconds:F1} ms ({Arena}×{Arena} m at {nav.CellSize} m); " +
                          $"{Colliders} colliders, {Agents} agents, {movingObstacles} moving carvers: {avg:F3} ms/frame average, {worst:F3} ms at the 99th percentile (target ≤ 1 ms); " +
                          $"of which planning {planning.Elapsed.TotalMilliseconds / (MeasuredFrames + WarmupFrames):F3} ms/frame for {repaths} paths ({failed} refused, {partial} partial)");
    }

    static void Pile()
    {
        // The result is reported per fixed step, so it relies on each 0.02 s frame holding one
        // physics step.
        var host = new HeadlessHost(frameSeconds: 0.02f);
        var rng = host.World.Random;
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), false);
        for (int i = 0; i < Bodies; i++)
        {
            // Starting heights rise by 0.6 per body, from 1 to 18.4, so the bodies arrive one
            // after another and build a pile.
            var p = new Vector3(rng.Range(-2f, 2f), 1 + i * 0.6f, rng.Range(-2f, 2f));
            // The remainder gives ten each of balls, crates and capsules.
            Collider c = (i % 3) switch
            {
                0 => Sphere("Ball", p, 0.4f, false),
                1 => Box("Crate", p, new Vector3(0.7f, 0.7f, 0.7f), false),
                _ => Capsule(p),
            };
            c.GameObject.AddComponent<Rigidbody>(b => b.Mass = 2f);
        }
        var (avg, worst) = Measure(host);
        Console.WriteLine($"pile: {Bodies} rigid bodies: {avg:F3} ms/fixed step average, {worst:F3} ms at the 99th percentile (target ≤ 0.5 ms)");
    }

    /// <summary>Average and 99th-percentile frame time; the worst frame on a shared machine says more about the machine.</summary>
    static (double avg, double p99) Measure(HeadlessHost host)
    {
        // Warm-up frames let the scene settle and the code get compiled; none of them enter the
        // figures.
        host.Step(WarmupFrames);
        var sw = new Stopwatch();
        var times = new double[MeasuredFrames];
        int gcBefore = GC.CollectionCount(0);
        // Read after the times array is allocated, so the array is not charged to the frames. Only
        // this thread's allocations are seen.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            sw.Restart();
            host.Step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)MeasuredFrames;
        int collections = GC.CollectionCount(0) - gcBefore;
        // The budget is the arena's 1 ms in every scene, the pile included. Counting and sorting
        // come after the allocation and collection readings, so their own garbage stays out of
        // them.
        int overBudget = times.Count(t => t > FrameBudgetMs);
        // Sorting in place loses the frame order but makes the median and percentile plain index
        // lookups.
        Array.Sort(times);
        Console.WriteLine($"  median {times[MeasuredFrames / 2]:F3} ms, {overBudget} of {MeasuredFrames} frames over {FrameBudgetMs} ms, " +
                          $"{bytesPerFrame:F0} bytes allocated per frame, {collections} gen-0 collections");
        // Index 1188 of 1200 sorted times, so 11 frames lie above it. The average still includes
        // those slowest frames.
        return (times.Average(), times[(int)(MeasuredFrames * 0.99)]);
    }

    static BoxCollider Box(string name, Vector3 p, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = p;
        return go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    static SphereCollider Sphere(string name, Vector3 p, float r, bool trigger)
    {
        var go = new GameObject(name);
        go.Transform.Position = p;
        return go.AddComponent<SphereCollider>(c => { c.Radius = r; c.IsTrigger = trigger; });
    }

    static CapsuleCollider Capsule(Vector3 p)
    {
        var go = new GameObject("Pill");
        go.Transform.Position = p;
        return go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.2f; });
    }
}
