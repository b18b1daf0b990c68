using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

/// <summary>
/// The contact grid moves only the colliders that changed cells. Every event (enter, stay, exit) must still come
/// in the very order a grid built afresh on every step gives, as handlers act on that order.
/// </summary>
public class BroadphaseGridTests
{
    /// <summary>Writes every trigger event of its object, with the step it came in, into a log shared by the scene.</summary>
    sealed class SharedLog : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit
    {
        public List<string> Log = null!;
        public Func<int> Step = null!;
        public void OnTriggerEnter(Collider other) => Log.Add($"{Step()} {Name} enter {other.Name}");
        public void OnTriggerStay(Collider other) => Log.Add($"{Step()} {Name} stay {other.Name}");
        public void OnTriggerExit(Collider other) => Log.Add($"{Step()} {Name} exit {other.Name}");
    }

    /// <summary>
    /// Walkers cross cells in every direction among walls, some leave and rejoin the world, one grows past the size
    /// that is binned and shrinks back, and a large volume drifts over them all.
    /// </summary>
    static List<string> Play(int seed, bool rebuildEveryStep)
    {
        var host = new HeadlessHost();
        host.World.GetService<PhysicsWorld>().RebuildGridEveryStep = rebuildEveryStep;
        var log = new List<string>();
        int frame = 0;
        var random = new Random(seed);
        for (int i = 0; i < 8; i++)
            Box("Wall" + i, new Vector3(random.Next(-16, 16), 1, random.Next(-16, 16)), new Vector3(random.Next(1, 9), 2, 1));
        var walkers = new List<(SphereCollider Body, Vector3 Velocity)>();
        for (int i = 0; i < 24; i++)
        {
            var body = Sphere("Walker" + i, new Vector3(random.Next(-18, 18), 1, random.Next(-18, 18)), 0.4f + (float)random.NextDouble(), trigger: true);
            body.GameObject.AddComponent<SharedLog>(l => { l.Log = log; l.Step = () => frame; });
            var v = new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f) * 30f;
            walkers.Add((body, v));
        }
        var cloud = Box("Cloud", new Vector3(0, 1, 0), new Vector3(30, 2, 30), trigger: true);
        cloud.GameObject.AddComponent<SharedLog>(l => { l.Log = log; l.Step = () => frame; });
        host.BeforeFrame += h =>
        {
            frame++;
            float dt = h.FrameSeconds;
            for (int i = 0; i < walkers.Count; i++)
            {
                var (body, v) = walkers[i];
                var p = body.Transform.Position + v * dt;
                if (MathF.Abs(p.X) > 20) v.X = -v.X;
                if (MathF.Abs(p.Z) > 20) v.Z = -v.Z;
                body.Transform.Position = p;
                walkers[i] = (body, v);
            }
            if (frame % 7 == 0) walkers[random.Next(walkers.Count)].Body.Enabled ^= true;
            if (frame % 23 == 0) walkers[0].Body.Radius = walkers[0].Body.Radius > 5f ? 0.5f : 12f;
            cloud.Transform.Position = new Vector3(MathF.Sin(frame * 0.01f) * 8f, 1, 0);
        };
        host.Step(400);
        return log;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CellsMovedInPlaceSendTheEventsOfAGridBuiltAfresh(int seed)
    {
        var moved = Play(seed, rebuildEveryStep: false);
        var rebuilt = Play(seed, rebuildEveryStep: true);
        Assert.Contains(moved, e => e.Contains(" enter Walker"));
        Assert.Contains(moved, e => e.Contains(" exit Walker"));
        Assert.Equal(rebuilt, moved);
    }
}
