using System.Numerics;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class ViewerTests
{
    /// <summary>The first triangle of a unit box's face whose outward side is <paramref name="normal"/>.</summary>
    static (Vector3, Vector3, Vector3) Face(Vector3 normal)
    {
        var box = Meshes.Box();
        for (int t = 0; t < box.Indices.Length; t += 3)
            if (Vector3.Dot(box.Normals[box.Indices[t]], normal) > 0.99f)
                return (box.Vertices[box.Indices[t]], box.Vertices[box.Indices[t + 1]], box.Vertices[box.Indices[t + 2]]);
        throw new InvalidOperationException("no such face");
    }

    [Theory]
    [InlineData(0f, 5f, 0f, true)]    // above the top face
    [InlineData(0f, -5f, 0f, false)]  // below it: its back
    [InlineData(0f, 0.2f, 0f, false)] // inside the box
    [InlineData(9f, 0.5f, 0f, true)]  // level with the face, edge-on: kept
    public void AFaceIsKeptForAnEyeOnItsOutsideOnly(float x, float y, float z, bool faces)
    {
        var (a, b, c) = Face(Vector3.UnitY);
        Assert.Equal(faces, Viewer.FromEye(new Vector3(x, y, z)).Faces(a, b, c));
    }

    [Fact]
    public void AlongADirectionOnlyFacesTurnedAgainstItAreKept()
    {
        var (a, b, c) = Face(Vector3.UnitY);
        Assert.True(Viewer.Along(-Vector3.UnitY).Faces(a, b, c));
        Assert.False(Viewer.Along(Vector3.UnitY).Faces(a, b, c));
        Assert.True(default(Viewer).Faces(a, b, c));
    }
}
