using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// How the three key shapes look, in the yard and on the doors: a flat token of each shape standing upright (its
/// faces towards ±Z) and one colour per shape, so a key and the door it opens read as a pair at a glance.
/// </summary>
public static class G24_KeyLook
{
    /// <summary>Width of a token.</summary>
    public const float TokenSize = 0.7f;
    /// <summary>Thickness of a token.</summary>
    public const float TokenDepth = 0.14f;
    const int CircleSides = 20;

    static readonly Color TriangleColor = Color.FromHex("#FF7A2F");
    static readonly Color SquareColor = Color.FromHex("#3D8BFF");
    static readonly Color CircleColor = Color.FromHex("#3CD070");

    static Mesh? _triangle, _square, _circle;

    /// <summary>The colour of a key shape.</summary>
    public static Color ColorOf(KeyType type) => type switch
    {
        KeyType.Triangle => TriangleColor,
        KeyType.Square => SquareColor,
        KeyType.Circle => CircleColor,
        _ => Color.White,
    };

    /// <summary>The token meshes in key order: element k − 1 belongs to key shape k.</summary>
    public static List<Mesh> ShapeMeshes() => [Token(KeyType.Triangle), Token(KeyType.Square), Token(KeyType.Circle)];

    /// <summary>The upright token of a key shape.</summary>
    public static Mesh Token(KeyType type) => type switch
    {
        KeyType.Triangle => _triangle ??= Prism("KeyTriangle", 3, MathF.PI / 2f, 0.62f),
        KeyType.Square => _square ??= Prism("KeySquare", 4, MathF.PI / 4f, 0.6f),
        _ => _circle ??= Prism("KeyCircle", CircleSides, 0f, 0.5f),
    };

    /// <summary>A flat prism of a regular polygon in the XY plane, extruded along Z.</summary>
    static Mesh Prism(string name, int sides, float startAngle, float radius)
    {
        var b = new MeshBuilder();
        float r = radius * TokenSize, h = TokenDepth * 0.5f;
        var ring = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = startAngle + i * MathF.Tau / sides;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        foreach (float z in new[] { h, -h })
        {
            var n = new Vector3(0f, 0f, MathF.Sign(z));
            int c = b.AddVertex(new Vector3(0f, 0f, z), n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i < sides; i++)
            {
                var p0 = ring[i];
                var p1 = ring[(i + 1) % sides];
                int v0 = b.AddVertex(new Vector3(p0, z), n, Vector2.Zero);
                int v1 = b.AddVertex(new Vector3(p1, z), n, Vector2.One);
                b.AddTriangle(c, v0, v1);
            }
        }
        bool smooth = sides > 8;
        for (int i = 0; i < sides; i++)
        {
            var p0 = ring[i];
            var p1 = ring[(i + 1) % sides];
            var flat = Vector3.Normalize(new Vector3((p0 + p1) * 0.5f, 0f));
            if (!smooth)
            {
                b.AddQuad(new Vector3(p0, h), new Vector3(p1, h), new Vector3(p1, -h), new Vector3(p0, -h), flat);
                continue;
            }
            var n0 = Vector3.Normalize(new Vector3(p0, 0f));
            var n1 = Vector3.Normalize(new Vector3(p1, 0f));
            int a0 = b.AddVertex(new Vector3(p0, h), n0, Vector2.Zero), a1 = b.AddVertex(new Vector3(p1, h), n1, Vector2.UnitX);
            int b1 = b.AddVertex(new Vector3(p1, -h), n1, Vector2.One), b0 = b.AddVertex(new Vector3(p0, -h), n0, Vector2.UnitY);
            b.AddTriangle(a0, a1, b1);
            b.AddTriangle(a0, b1, b0);
        }
        return b.ToMesh(name);
    }
}
