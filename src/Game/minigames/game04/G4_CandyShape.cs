using System.Numerics;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// The outline of a stamped shape: a closed polyline in the candy's plane (local x and z), seen from the candy's
/// centre as one boundary point per direction, so the pieces around and inside it can be cut by angle.
/// </summary>
public sealed class G4_CandyShape
{
    /// <summary>Spacing of the needle's waypoints along straight edges.</summary>
    public const float WaypointSpacing = 0.018f;

    public G4_CandyShape(string name, IReadOnlyList<Vector2> corners, bool smooth)
    {
        if (corners.Count < 3) throw new ArgumentException("An outline needs at least three corners.", nameof(corners));
        Name = name;
        Corners = corners;
        Smooth = smooth;
        Perimeter = 0f;
        for (int i = 0; i < corners.Count; i++) Perimeter += Vector2.Distance(corners[i], corners[(i + 1) % corners.Count]);
    }

    public string Name { get; }
    /// <summary>Corners in order around the outline (not repeated at the end).</summary>
    public IReadOnlyList<Vector2> Corners { get; }
    /// <summary>A round outline (its corners are samples of a curve, not sharp turns).</summary>
    public bool Smooth { get; }
    public float Perimeter { get; }

    /// <summary>The point <paramref name="distance"/> along the outline from the first corner, and the edge's direction there.</summary>
    public (Vector2 Point, Vector2 Direction) At(float distance)
    {
        float d = ((distance % Perimeter) + Perimeter) % Perimeter;
        for (int i = 0; i < Corners.Count; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % Corners.Count];
            float len = Vector2.Distance(a, b);
            if (d <= len || i == Corners.Count - 1)
            {
                var dir = len > 0f ? (b - a) / len : Vector2.UnitX;
                return (a + dir * Math.Min(d, len), dir);
            }
            d -= len;
        }
        return (Corners[0], Vector2.UnitX);
    }

    /// <summary>The needle's waypoints in candy space at height <paramref name="y"/>: every corner, straight edges filled in, closed.</summary>
    public List<Vector3> Waypoints(float y)
    {
        var list = new List<Vector3>();
        for (int i = 0; i < Corners.Count; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % Corners.Count];
            int steps = Smooth ? 1 : Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / WaypointSpacing));
            for (int s = 0; s < steps; s++)
            {
                var p = Vector2.Lerp(a, b, (float)s / steps);
                list.Add(new Vector3(p.X, y, p.Y));
            }
        }
        list.Add(list[0]);
        return list;
    }

    /// <summary>Distance from the centre to the outline in the direction <paramref name="angle"/> (radians, from +x towards +z).</summary>
    public float RadiusAt(float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float best = float.PositiveInfinity;
        for (int i = 0; i < Corners.Count; i++)
        {
            var a = Corners[i];
            var e = Corners[(i + 1) % Corners.Count] - a;
            float denom = Cross(dir, e);
            if (MathF.Abs(denom) < 1e-9f) continue;
            float t = Cross(a, e) / denom;      // along the ray
            float u = Cross(a, dir) / denom;    // along the edge
            if (t > 0f && u >= -1e-5f && u <= 1f + 1e-5f && t < best) best = t;
        }
        return float.IsPositiveInfinity(best) ? 0f : best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A round outline of <paramref name="radius"/>.</summary>
    public static G4_CandyShape Circle(float radius, int samples = 28)
    {
        var c = new Vector2[samples];
        for (int i = 0; i < samples; i++)
        {
            float a = MathF.Tau * i / samples + MathF.PI / 2f;
            c[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new G4_CandyShape("Circle", c, smooth: true);
    }

    /// <summary>An upright equilateral triangle with corners <paramref name="radius"/> from the centre.</summary>
    public static G4_CandyShape Triangle(float radius) => new("Triangle", Star(3, radius, radius), smooth: false);

    /// <summary>A five-pointed star.</summary>
    public static G4_CandyShape FivePointStar(float outer, float inner) => new("Star", Star(5, outer, inner), smooth: false);

    static Vector2[] Star(int points, float outer, float inner)
    {
        bool flat = Math.Abs(outer - inner) < 1e-6f;
        int n = flat ? points : points * 2;
        var c = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI / 2f + MathF.Tau * i / n;
            float r = flat || i % 2 == 0 ? outer : inner;
            c[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return c;
    }
}
