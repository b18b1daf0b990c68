using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// Meshes of a candy cut by angle around its centre: the stamped shape inside its outline, and sectors of the
/// body between the outline and the rim. Every piece is a flat slab of the candy's thickness.
/// </summary>
public static class G4_CandyMeshes
{
    /// <summary>Angle samples per full turn (corners of the outline are added to them).</summary>
    public const int StepsPerTurn = 120;

    /// <summary>The part of the candy between <paramref name="inner"/> and <paramref name="outer"/> for angles a0..a1, relative to <paramref name="origin"/>.</summary>
    public static Mesh Band(string name, G4_CandyShape shape, float a0, float a1, Func<float, float> inner, Func<float, float> outer,
        float thickness, Vector3 origin)
    {
        var angles = Angles(shape, a0, a1);
        var b = new MeshBuilder();
        float top = thickness * 0.5f, bottom = -thickness * 0.5f;
        bool full = a1 - a0 >= MathF.Tau - 1e-4f;
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            float t0 = angles[i], t1 = angles[i + 1];
            Vector3 In0 = P(t0, inner(t0)), In1 = P(t1, inner(t1)), Out0 = P(t0, outer(t0)), Out1 = P(t1, outer(t1));
            b.AddQuad(At(In0, top, origin), At(Out0, top, origin), At(Out1, top, origin), At(In1, top, origin), Vector3.UnitY);
            Wall(b, Out0, Out1, top, bottom, origin, outward: true);
            if (inner(t0) > 1e-5f || inner(t1) > 1e-5f) Wall(b, In0, In1, top, bottom, origin, outward: false);
        }
        if (!full)
        {
            End(b, angles[0], inner, outer, top, bottom, origin, -1f);
            End(b, angles[^1], inner, outer, top, bottom, origin, 1f);
        }
        // Neighbouring pieces must meet edge to edge at every size: a lighter copy clustered on a grid would pull
        // each piece's edges in and open dark cracks between them, so the piece is its own lighter build.
        var mesh = b.ToMesh(name);
        return mesh.WithDetailLevels(mesh);
    }

    /// <summary>Where a sector's piece sits: halfway out along its middle angle.</summary>
    public static Vector3 SectorCentre(float a0, float a1, float inner, float outer)
    {
        float mid = (a0 + a1) * 0.5f;
        return P(mid, (inner + outer) * 0.5f);
    }

    static Vector3 P(float angle, float r) => new(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);

    static Vector3 At(Vector3 flat, float y, Vector3 origin) => new(flat.X - origin.X, y - origin.Y, flat.Z - origin.Z);

    static void Wall(MeshBuilder b, Vector3 p0, Vector3 p1, float top, float bottom, Vector3 origin, bool outward)
    {
        var along = p1 - p0;
        if (along.LengthSquared() < 1e-12f) return;
        var n = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
        var mid = (p0 + p1) * 0.5f;
        if ((Vector3.Dot(n, mid) > 0f) != outward) n = -n;
        b.AddQuad(At(p0, bottom, origin), At(p1, bottom, origin), At(p1, top, origin), At(p0, top, origin), n);
    }

    static void End(MeshBuilder b, float angle, Func<float, float> inner, Func<float, float> outer, float top, float bottom, Vector3 origin, float side)
    {
        var pin = P(angle, inner(angle));
        var pout = P(angle, outer(angle));
        var n = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * side;
        b.AddQuad(At(pin, bottom, origin), At(pout, bottom, origin), At(pout, top, origin), At(pin, top, origin), n);
    }

    /// <summary>Sample angles from a0 to a1, with every corner of the outline in between.</summary>
    static List<float> Angles(G4_CandyShape shape, float a0, float a1)
    {
        var list = new List<float>();
        int steps = Math.Max(2, (int)MathF.Ceiling((a1 - a0) / MathF.Tau * StepsPerTurn));
        for (int i = 0; i <= steps; i++) list.Add(a0 + (a1 - a0) * i / steps);
        if (!shape.Smooth)
        {
            foreach (var c in shape.Corners)
            {
                float a = MathF.Atan2(c.Y, c.X);
                for (int k = -1; k <= 1; k++)
                {
                    float w = a + k * MathF.Tau;
                    if (w > a0 && w < a1) list.Add(w);
                }
            }
            list.Sort();
        }
        return list;
    }
}
