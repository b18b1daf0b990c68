/*
 * Checks that the simplified meshes of mini-game 4's candy still close into a whole body. Each
 * shape is built by the game's own factory, then every piece flagged as inside the candy is
 * reduced through each detail level and its top vertices are measured as angles around the candy's
 * centre. A piece that no longer reaches both edges of its sector would leave a gap.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Minigames.Game04;

namespace LastStanding.Desktop.Tests;

/// <summary>How the renderer's lighter builds treat the candy of mini-game 4.</summary>
public sealed class CandyDetailTests
{
    public static TheoryData<string> Shapes => new() { "Circle", "Triangle", "Star" };

    static G4_CandyShape Shape(string name) => name switch
    {
        "Circle" => G4_CandyShape.Circle(0.105f),
        "Triangle" => G4_CandyShape.Triangle(0.13f),
        _ => G4_CandyShape.FivePointStar(0.13f, 0.062f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBodyPiecesStillMeetEdgeToEdgeAtEveryDetailLevel(string shape)
    {
        // The host is made before any game object, and only for what its construction sets up;
        // nothing calls it afterwards.
        _ = new HeadlessHost();
        var root = new LastStanding.Engine.Core.GameObject("Table");
        var candy = G4_CandyFactory.Build(root.Transform, Shape(shape), new(1f, 1f, 10f));
        float sector = 360f / G4_CandyFactory.BodySectors;
        foreach (var piece in candy.listFragment.Where(f => f.isInSideCandy))
        {
            var full = piece.GetComponent<MeshRenderer>()!.Mesh!;
            var at = piece.Transform.LocalPosition;
            // The piece's own offset from the candy's centre gives the middle direction of its
            // sector.
            float mid = MathF.Atan2(at.Z, at.X) * 180f / MathF.PI;
            for (int level = 0; level <= MeshLod.Levels; level++)
            {
                var mesh = MeshLod.For(full, level);
                // angle of each top vertex from the middle of its sector, in degrees
                var spread = mesh.Vertices.Where(v => v.Y > 0f).Select(v =>
                {
                    float a = MathF.Atan2(v.Z + at.Z, v.X + at.X) * 180f / MathF.PI - mid;
                    // Wraps the difference into -180..180, since Atan2 jumps at the half turn: a
                    // vertex at -175 against a middle of 170 gives -345, which becomes 15.
                    return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
                }).ToList();
                // Both edges must be reached within 0.1 degrees.
                Assert.True(spread.Min() <= -sector / 2f + 0.1f && spread.Max() >= sector / 2f - 0.1f,
                    $"{piece.GameObject.Name} at level {level} spans {spread.Min():F1}..{spread.Max():F1} degrees of ±{sector / 2f}");
            }
        }
    }
}
