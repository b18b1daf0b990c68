using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

/// <summary>
/// A move tests only the colliders it gathered round its sweep. Every slide, step, push-out, landing and ride must
/// come out exactly as when every collider of the world is tested on every pass.
/// </summary>
public class CharacterControllerReachTests
{
    /// <summary>
    /// Walkers run and fall among walls, ledges, a slope, a low ceiling and a turning platform; one starts deep inside
    /// a wide block, so its first push-out carries it past what its move gathered, against a wall behind.
    /// </summary>
    static List<string> Play(int seed, bool testEveryCollider)
    {
        var host = new HeadlessHost();
        var random = new Random(seed);
        Floor();
        for (int i = 0; i < 12; i++)
            Box("Wall" + i, new Vector3(random.Next(-15, 15), 1, random.Next(-15, 15)), new Vector3(random.Next(1, 7), 2, 0.5f),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI));
        for (int i = 0; i < 6; i++)
        {
            float h = 0.1f + (float)random.NextDouble() * 0.5f;
            Box("Ledge" + i, new Vector3(random.Next(-15, 15), h / 2, random.Next(-15, 15)), new Vector3(2, h, 2));
        }
        Box("Slope", new Vector3(6, 0, -6), new Vector3(4, 0.6f, 6), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
        Box("Ceiling", new Vector3(-6, 2.1f, 6), new Vector3(5, 0.4f, 5));
        Box("Block", new Vector3(10, 1, 10), new Vector3(5, 2, 5));
        Box("Behind", new Vector3(13, 1, 10), new Vector3(0.5f, 2, 6));
        var platform = Box("Platform", new Vector3(-8, -0.2f, -8), new Vector3(6, 0.5f, 6));
        Sphere("Trigger", new Vector3(0, 1, 0), 3f, trigger: true);

        var walkers = new List<(CharacterController Cc, Vector3 Speed)>();
        for (int i = 0; i < 10; i++)
        {
            var at = i == 0 ? new Vector3(11.5f, 0.2f, 10) : new Vector3(random.Next(-14, 14), (float)random.NextDouble() * 2f, random.Next(-14, 14));
            var cc = Character(at);
            cc.TestEveryCollider = testEveryCollider;
            var speed = new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f) * 16f;
            walkers.Add((cc, speed));
        }
        var log = new List<string>();
        var fall = new float[walkers.Count];
        int frame = 0;
        host.BeforeFrame += h =>
        {
            frame++;
            float dt = h.FrameSeconds;
            platform.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.02f);
            platform.Transform.Position = new Vector3(-8 + MathF.Sin(frame * 0.03f) * 2f, -0.2f, -8);
            for (int i = 0; i < walkers.Count; i++)
            {
                var (cc, speed) = walkers[i];
                if (frame % 37 == i) speed = new Vector3(-speed.Z, 0, speed.X);
                walkers[i] = (cc, speed);
                fall[i] = cc.IsGrounded ? -1f : fall[i] - 9.81f * dt;
                var flags = cc.Move(speed * dt + new Vector3(0, fall[i] * dt, 0));
                var p = cc.Transform.Position;
                log.Add($"{frame} {i} {p.X:R} {p.Y:R} {p.Z:R} {flags} {cc.Ground?.Name} {cc.GroundNormal.Y:R}");
            }
        };
        host.Step(300);
        return log;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GatheredCollidersMoveLikeTestingEveryCollider(int seed)
    {
        var gathered = Play(seed, testEveryCollider: false);
        var every = Play(seed, testEveryCollider: true);
        Assert.Contains(gathered, e => e.Contains("Sides"));
        Assert.Contains(gathered, e => e.Contains("Above"));
        Assert.Contains(gathered, e => e.Contains("Platform"));
        Assert.Equal(every, gathered);
    }
}
