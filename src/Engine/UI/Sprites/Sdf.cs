using System.Numerics;

namespace LastStanding.Engine.UI.Sprites;

/// <summary>Signed distances of simple shapes (negative inside), in the −1..1 square of a sprite, +Y up.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 c, float r) => (p - c).Length() - r;

    /// <summary>A box with rounded corners; <paramref name="half"/> is half its size.</summary>
    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius = 0)
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A line segment with round caps of radius <paramref name="r"/>.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>A closed polygon (any winding).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A regular five-pointed star of outer radius <paramref name="r"/>, inner radius ratio <paramref name="inner"/>.</summary>
    public static float Star(Vector2 p, Vector2 c, float r, float inner = 0.45f, float rotation = 0)
    {
        Span<Vector2> v = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + rotation + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * inner;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        return Polygon(p, v);
    }

    /// <summary>A heart centred near <paramref name="c"/> about <paramref name="size"/> across.</summary>
    public static float Heart(Vector2 p, Vector2 c, float size)
    {
        var q = (p - c) / size;
        q.Y += 0.5f;
        q.X = MathF.Abs(q.X);
        float d;
        if (q.Y + q.X > 1f) d = MathF.Sqrt(Dot2(q - new Vector2(0.25f, 0.75f))) - MathF.Sqrt(2f) / 4f;
        else d = MathF.Sqrt(MathF.Min(Dot2(q - new Vector2(0, 1)), Dot2(q - 0.5f * MathF.Max(q.X + q.Y, 0) * Vector2.One))) * MathF.Sign(q.X - q.Y);
        return d * size;
    }

    static float Dot2(Vector2 v) => Vector2.Dot(v, v);

    /// <summary>Everything in <paramref name="a"/> but not in <paramref name="b"/>.</summary>
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);
    /// <summary>A band of half-width <paramref name="t"/> around the outline.</summary>
    public static float Ring(float d, float t) => MathF.Abs(d) - t;

    /// <summary>Rotates a point about a centre by an angle in radians.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 c, float radians)
    {
        float s = MathF.Sin(radians), co = MathF.Cos(radians);
        var d = p - c;
        return c + new Vector2(d.X * co - d.Y * s, d.X * s + d.Y * co);
    }
}
