/*
 * Feeds inconsistent geometry to the Mesh constructor and to SetData, and expects both to refuse
 * it with an ArgumentException.
 */
using System.Numerics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Tests.Rendering;

public class MeshTests
{
    static readonly Vector3[] Three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
    static readonly Vector2[] ThreeUvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];

    /// <summary>
    /// With three corners the highest valid index is 2, indices must come in threes, and colours,
    /// if given, must match the corners in number.
    /// </summary>
    public static TheoryData<string, int[], Color32[]?> Broken => new()
    {
        { "an index past the corners", [0, 1, 3], null },
        { "a triangle cut short", [0, 1], null },
        { "a colour missing", [0, 1, 2], [new Color32(255, 0, 0, 255)] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void GeometryThatDoesNotHoldTogetherIsRefusedWhenBuiltAndWhenReplaced(string what, int[] indices, Color32[]? colors)
    {
        Assert.Throws<ArgumentException>(() => new Mesh(what, Three, Three, ThreeUvs, indices, colors));
        var mesh = new Mesh("good", Three, Three, ThreeUvs, [0, 1, 2]);
        Assert.Throws<ArgumentException>(() => mesh.SetData(Three, Three, ThreeUvs, indices, colors));
        // The refused call must leave the old triangle in place; the row with two indices would
        // show up here as a length of 2.
        Assert.Equal(3, mesh.Indices.Length);
    }
}
