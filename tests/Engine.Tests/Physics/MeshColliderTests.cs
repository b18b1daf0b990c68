/*
 * Checks that a two-triangle mesh acts as solid ground for a ray, a falling ball and a walking
 * character at once. All three share one scene, and one run of the host settles the ball and the
 * walker.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>A 20 × 20 quad at y = 0 as a render mesh (two triangles, normals up).</summary>
    static MeshCollider Ground()
    {
        Vector3[] v = [new(-10, 0, -10), new(10, 0, -10), new(10, 0, 10), new(-10, 0, 10)];
        // Both index triples are wound so that their right-handed cross product points to +Y,
        // matching the given normals.
        var mesh = new Mesh("ground", v, [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], new Vector2[4], [0, 2, 1, 0, 3, 2]);
        return new GameObject("Ground").AddComponent<MeshCollider>(c => c.Mesh = mesh);
    }

    [Fact]
    public void TriangleGroundStopsRaysBallsAndWalkers()
    {
        var host = new HeadlessHost();
        Ground();
        var ball = Ball("Ball", new Vector3(2, 3, 2));
        var cc = Character(new Vector3(-2, 0.5f, 0));
        // Sideways, 1 m/s for 2 s takes the walker from x = -2 to 0, while 5 m/s downwards keeps
        // it on the mesh.
        host.BeforeFrame += h => cc.Move(new Vector3(1, -5, 0) * h.FrameSeconds);

        host.RunFor(2f);
        // The full name is needed because plain Physics would resolve to this test namespace.
        Assert.True(LastStanding.Engine.Physics.Physics.Raycast(new Vector3(5, 5, -5), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(5f, hit.Distance, 3);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.56f);
        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, -0.01f, 0.05f);
        Assert.InRange(cc.Transform.Position.X, -0.1f, 0.1f);
    }
}
