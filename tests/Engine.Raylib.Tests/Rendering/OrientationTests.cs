/*
 * Renders tiny scenes and reads single pixels to pin down the conventions of the picture: which
 * side +X is on, which way up it is, which faces are culled and where an outline goes. Unlit
 * materials in pure colours on black make each reading clear whatever the light. World-to-screen
 * points count Y from the bottom while image rows count from the top, so the tests convert between
 * them. Each test returns early when there is no display.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class OrientationTests
{
    /// <summary>
    /// Leaves the camera at its default position and rotation; the tests place their boxes relative
    /// to that.
    /// </summary>
    static World SceneWithCamera(out Camera cam)
    {
        var world = new World();
        var go = new GameObject("cam");
        cam = go.AddComponent<Camera>(c => { c.ClearWithSky = false; c.ClearColor = Color.Black; c.FieldOfView = 60f; });
        world.GetService<RenderWorld>().Settings.AmbientColor = Color.White;
        return world;
    }

    /// <summary>
    /// The box joins the current world, so a scene must have been made first. Its size is the same
    /// on all axes.
    /// </summary>
    static MeshRenderer Box(Vector3 at, Color color, float size = 1f)
    {
        var go = new GameObject("box");
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(size);
        return go.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box(); r.SharedMaterial = new Material("m", color) { Unlit = true }; });
    }

    [Fact]
    public void AnObjectAtPlusXAppearsOnTheRightWhereWorldToScreenPointSaysOfACameraLookingAlongPlusZ()
    {
        if (!WindowFixture.HasDisplay) return;
        var world = SceneWithCamera(out var cam);
        Box(new Vector3(1.5f, 1f, 6f), Color.Red);
        var px = WindowFixture.Render(world);
        var s = cam.WorldToScreenPoint(new Vector3(1.5f, 1f, 6f));
        // Right of and above the middle, because the point has positive X and Y. This checks the
        // projection itself before the picture is read.
        Assert.True(s.X > WindowFixture.Size / 2f && s.Y > WindowFixture.Size / 2f);
        // Flips Y into an image row: in a frame 200 pixels high, a screen Y of 150 is row 49.
        var hit = WindowFixture.At(px, (int)s.X, WindowFixture.Size - 1 - (int)s.Y);
        // The same row reflected left to right. Red here would mean a mirrored picture, which a
        // box in the middle could not reveal.
        var mirror = WindowFixture.At(px, WindowFixture.Size - 1 - (int)s.X, WindowFixture.Size - 1 - (int)s.Y);
        Assert.True(hit.R > 200 && hit.G < 40, $"expected red at the projected point, got {hit.R},{hit.G},{hit.B}");
        Assert.True(mirror.R < 40, "the mirrored spot must stay empty");
    }

    [Fact]
    public void OnlyTheOutsideOfAClosedMeshIsDrawn()
    {
        if (!WindowFixture.HasDisplay) return;
        var world = SceneWithCamera(out _);
        // Ten units wide around the origin, this box encloses the camera, which therefore sees
        // only its inner sides.
        Box(Vector3.Zero, Color.Green, 10f);
        Box(new Vector3(0f, 0f, 3f), Color.Red);
        var px = WindowFixture.Render(world);
        var centre = WindowFixture.At(px, WindowFixture.Size / 2, WindowFixture.Size / 2);
        // The corner lies clear of the small box, so it shows green if the big box's inner walls
        // are drawn and black if they are culled.
        var corner = WindowFixture.At(px, 2, 2);
        Assert.True(centre.R > 200, "the small box in front is drawn");
        Assert.True(corner.G < 40, $"from inside a box its walls are back faces and stay invisible, got {corner.R},{corner.G},{corner.B}");
    }
}

/// <summary>
/// Covers the outline colour of a mesh renderer: it must appear around the silhouette and leave the
/// mesh's own surface visible.
/// </summary>
public class OutlineTests
{
    [Fact]
    public void AnOutlineRingsTheMeshWithoutCoveringIt()
    {
        if (!WindowFixture.HasDisplay) return;
        var world = new World();
        new GameObject("cam").AddComponent<Camera>(c => { c.ClearWithSky = false; c.ClearColor = Color.Black; });
        var go = new GameObject("ball");
        go.Transform.Position = new Vector3(0f, 0f, 4f);
        // Red and yellow differ only in green, so the green channel alone tells mesh from outline
        // below.
        go.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Sphere(); r.SharedMaterial = new Material("m", Color.Red) { Unlit = true }; r.Outline = Color.Yellow; });
        var px = WindowFixture.Render(world);
        var centre = WindowFixture.At(px, WindowFixture.Size / 2, WindowFixture.Size / 2);
        Assert.True(centre.R > 200 && centre.G < 60, $"centre shows the mesh, got {centre.R},{centre.G},{centre.B}");
        bool ring = false;
        // Walks from the centre to the right edge along the middle row, which has to cross the
        // silhouette once. Any yellow pixel on the way is enough, so the outline's width is left
        // open.
        for (int x = WindowFixture.Size / 2; x < WindowFixture.Size; x++)
        {
            var c = WindowFixture.At(px, x, WindowFixture.Size / 2);
            if (c.R > 200 && c.G > 200) ring = true;
        }
        Assert.True(ring, "a yellow ring shows around the silhouette");
    }
}
