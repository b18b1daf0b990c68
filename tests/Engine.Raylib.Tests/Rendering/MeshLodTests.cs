/*
 * Checks the reduced copies of meshes that the renderer draws at lower detail. Several built-in
 * shapes are taken through the levels, looking at triangle count, bounds and normals, and two
 * shapes are examined for hard edges and seams. The last test covers the cache behind MeshLod.For:
 * the same copy comes back until the mesh's data changes. No window is needed, since the work is
 * done on plain vertex arrays.
 */
using System.Numerics;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class MeshLodTests
{
    public static TheoryData<string> Shapes => new() { "sphere", "capsule", "torus", "rounded box", "cylinder" };

    static Mesh Shape(string name) => name switch
    {
        "sphere" => Meshes.Sphere(),
        "capsule" => Meshes.Capsule(),
        "torus" => Meshes.Torus(),
        "rounded box" => Meshes.RoundedBox(),
        _ => Meshes.Cylinder(40),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachCoarserLevelHasFewerTrianglesAndKeepsTheShapesOutline(string shape)
    {
        var full = Shape(shape);
        // Index counts stand in for triangle counts, at three indices each.
        int previous = full.Indices.Length;
        for (int level = 1; level <= MeshLod.Levels; level++)
        {
            var lod = MeshLod.For(full, level);
            // Equal counts pass, because a level may find nothing more to merge; the real saving
            // is demanded after the loop.
            Assert.True(lod.Indices.Length <= previous, $"level {level} has more triangles than the level before");
            previous = lod.Indices.Length;
            Assert.True(lod.Indices.Length > 0);
            // Merged corners are means of the corners they replace: never outside the shape, and it does not shrink away.
            var slack = full.BoundsSize * 0.01f;
            // Min works per component, so equality holds only if no axis goes below the limit. For
            // a shape from -0.5 to 0.5 the slack is 0.01: a lower bound of -0.505 passes, -0.52
            // fails.
            Assert.True(Vector3.Min(lod.BoundsMin, full.BoundsMin - slack) == full.BoundsMin - slack, $"level {level} grew past the shape");
            Assert.True(Vector3.Max(lod.BoundsMax, full.BoundsMax + slack) == full.BoundsMax + slack, $"level {level} grew past the shape");
            // Only X and Y are checked for shrinking, and each must keep over 70 percent of its
            // size.
            Assert.True(lod.BoundsSize.X > full.BoundsSize.X * 0.7f && lod.BoundsSize.Y > full.BoundsSize.Y * 0.7f, $"level {level} shrank");
            // Averaging unit normals shortens them, so this catches a missing normalisation.
            foreach (var n in lod.Normals) Assert.InRange(n.Length(), 0.99f, 1.01f);
        }
        Assert.True(MeshLod.For(full, MeshLod.Levels).Indices.Length < full.Indices.Length / 2);
    }

    [Fact]
    public void AHardEdgedShapeKeepsFlatCapsWhileASmoothOneHasNoSeams()
    {
        var cylinder = MeshLod.For(Meshes.Cylinder(40), 2);
        float top = cylinder.BoundsMax.Y;
        // Picks vertices at the top height whose normal points almost straight up. Had the cap's
        // normals been blended with those of the side, they would lean outwards and none would be
        // left.
        var capNormals = cylinder.Vertices.Select((v, i) => (v, n: cylinder.Normals[i])).Where(p => p.v.Y > top - 1e-4f && p.n.Y > 0.99f);
        Assert.NotEmpty(capNormals);

        var sphere = MeshLod.For(Meshes.Sphere(), 2);
        // one normal per corner: no two corners at the same place
        Assert.Equal(sphere.Vertices.Length, sphere.Vertices.Distinct().Count());
    }

    [Fact]
    public void SmallMeshesAreDrawnAsTheyAreAndAChangedMeshGetsNewCopies()
    {
        var box = Meshes.Box();
        // The very same object comes back even for the coarsest level, so no copy is made.
        Assert.Same(box, MeshLod.For(box, MeshLod.Levels));

        var sphere = Meshes.Sphere();
        // A separate mesh is built from the sphere's arrays, so SetData changes this one and not
        // the mesh that Meshes.Sphere() returned.
        var mesh = new Mesh("changing", sphere.Vertices, sphere.Normals, sphere.Uvs, sphere.Indices);
        var before = MeshLod.For(mesh, 1);
        Assert.Same(before, MeshLod.For(mesh, 1));
        // New arrays are passed on the same mesh object, so a cache going by the object alone
        // would return the old copy.
        mesh.SetData(sphere.Vertices.Select(v => v * 2f).ToArray(), sphere.Normals, sphere.Uvs, sphere.Indices);
        var after = MeshLod.For(mesh, 1);
        Assert.NotSame(before, after);
        // Doubled vertices should double the width; a stale copy would give a ratio of 1.
        Assert.True(after.BoundsSize.X > before.BoundsSize.X * 1.5f);
    }
}
