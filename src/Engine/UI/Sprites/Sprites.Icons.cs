/*
 * Paints the icons from signed distances, which are negative inside a shape. Each field only
 * registers a recipe through Def; its lambda runs when Value is first read, by an accessor, Get or
 * Generate, and Icon turns the painted pixels into a sprite. That delay lets the lambdas use
 * colours such as Gold, whose set-up order relative to these fields is not fixed across partial
 * declarations. Fills in a lambda stack, later ones on top. MathF.Min joins shapes, and
 * subtracting a constant from a distance grows the shape.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI.Sprites;

public static partial class Sprites
{
    static readonly Lazy<Sprite> _coin = Def("coin", () => Icon("coin", IconSize, p =>
    {
        // The rim goes first, then a smaller face raised by 0.04. The rim shows 0.94 − 0.88 = 0.06
        // at the top but 0.94 − 0.80 = 0.14 at the bottom, which gives the coin thickness.
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.94f), GoldDark);
        p.Fill(q => Sdf.Circle(q, new Vector2(0, 0.04f), 0.84f), Gradient(GoldLight, Gold));
        p.Fill(q => Sdf.Ring(Sdf.Circle(q, new Vector2(0, 0.04f), 0.62f), 0.04f), GoldDark.WithAlpha(0.6f));
        p.Fill(q => Sdf.Star(q, new Vector2(0, 0.02f), 0.42f), GoldDark);
        p.Fill(q => Sdf.Star(q, new Vector2(0, 0.06f), 0.40f), GoldLight);
    }));

    static readonly Lazy<Sprite> _heart = Def("heart", () => Icon("heart", IconSize, p =>
    {
        p.Fill(q => Sdf.Heart(q, new Vector2(0, 0.05f), 1.25f) - 0.06f, Color.FromHex("#8E1026"));
        p.Fill(q => Sdf.Heart(q, new Vector2(0, 0.05f), 1.25f), Gradient(RedTop, RedBottom));
        // Scaling X by 1.3 before measuring squeezes the circle into an upright ellipse, with
        // radii of about 0.12 across and 0.16 up, centred at (−0.42, 0.38).
        p.Fill(q => Sdf.Circle(new Vector2((q.X + 0.42f) * 1.3f, q.Y - 0.38f), Vector2.Zero, 0.16f), Highlight);
    }));

    static float KeyShape(Vector2 q)
    {
        // Turning the sample point instead of the shapes lets the parts below be laid out along
        // the X axis while the key comes out diagonal.
        q = Sdf.Rotate(q, Vector2.Zero, MathF.PI / 4);
        float bow = Sdf.Ring(Sdf.Circle(q, new Vector2(-0.5f, 0), 0.26f), 0.1f);
        float shaft = Sdf.Capsule(q, new Vector2(-0.22f, 0), new Vector2(0.78f, 0), 0.09f);
        float t1 = Sdf.Box(q, new Vector2(0.5f, -0.17f), new Vector2(0.07f, 0.13f), 0.03f);
        float t2 = Sdf.Box(q, new Vector2(0.72f, -0.2f), new Vector2(0.07f, 0.16f), 0.03f);
        return MathF.Min(MathF.Min(bow, shaft), MathF.Min(t1, t2));
    }

    static readonly Lazy<Sprite> _key = Def("key", () => Icon("key", IconSize, p =>
        p.FillOutlined(KeyShape, Gold, GoldDark, 0.07f)));

    static readonly Lazy<Sprite> _lock = Def("lock", () => Icon("lock", IconSize, p =>
    {
        // The term 0.22 − q.Y is negative only above Y = 0.22, so the intersection keeps the upper
        // half of the ring. The leg boxes reach up to 0.24 and so overlap its cut ends.
        float Shackle(Vector2 q) => MathF.Min(
            Sdf.Intersect(Sdf.Ring(Sdf.Circle(q, new Vector2(0, 0.22f), 0.36f), 0.1f), 0.22f - q.Y),
            MathF.Min(Sdf.Box(q, new Vector2(-0.36f, 0.08f), new Vector2(0.1f, 0.16f)), Sdf.Box(q, new Vector2(0.36f, 0.08f), new Vector2(0.1f, 0.16f))));
        float Body(Vector2 q) => Sdf.Box(q, new Vector2(0, -0.35f), new Vector2(0.62f, 0.48f), 0.14f);
        p.FillOutlined(Shackle, Color.FromHex("#C9CED8"), Color.FromHex("#5A6070"), 0.06f);
        // Must follow the shackle: the body's top at 0.13 then hides the leg ends at −0.08 and
        // their outline.
        p.FillOutlined(Body, Gradient(GoldLight, Gold), GoldDark, 0.06f);
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(0, -0.25f), 0.13f), Sdf.Box(q, new Vector2(0, -0.48f), new Vector2(0.055f, 0.18f), 0.04f)), GoldDark);
    }));

    static readonly Lazy<Sprite> _star = Def("star", () => Icon("star", IconSize, p =>
    {
        p.Fill(q => Sdf.Star(q, new Vector2(0, -0.04f), 0.98f) - 0.04f, GoldDark);
        p.Fill(q => Sdf.Star(q, new Vector2(0, -0.02f), 0.86f), Gradient(GoldLight, Gold));
        p.Fill(q => Sdf.Circle(new Vector2((q.X + 0.18f) * 1.6f, q.Y - 0.28f), Vector2.Zero, 0.12f), Highlight);
    }));

    static readonly Lazy<Sprite> _cross = Def("cross", () => Icon("cross", IconSize, p =>
        p.Fill(q => MathF.Min(Sdf.Capsule(q, new Vector2(-0.58f, -0.58f), new Vector2(0.58f, 0.58f), 0.17f),
                              Sdf.Capsule(q, new Vector2(-0.58f, 0.58f), new Vector2(0.58f, -0.58f), 0.17f)), Color.White)));

    static readonly Lazy<Sprite> _check = Def("check", () => Icon("check", IconSize, p =>
        p.Fill(q => MathF.Min(Sdf.Capsule(q, new Vector2(-0.62f, 0.02f), new Vector2(-0.2f, -0.44f), 0.16f),
                              Sdf.Capsule(q, new Vector2(-0.2f, -0.44f), new Vector2(0.66f, 0.52f), 0.16f)), Color.White)));

    static readonly Lazy<Sprite> _arrow = Def("arrow", () => Icon("arrow", IconSize, p =>
    {
        Vector2[] v = [new(-0.78f, 0.17f), new(0.08f, 0.17f), new(0.08f, 0.55f), new(0.8f, 0), new(0.08f, -0.55f), new(0.08f, -0.17f), new(-0.78f, -0.17f)];
        p.Fill(q => Sdf.Polygon(q, v) - 0.05f, Color.White);
    }));

    static readonly Lazy<Sprite> _play = Def("play", () => Icon("play", IconSize, p =>
    {
        // The corners average to X = −0.06, so the triangle looks centred although its tip reaches
        // further right than its back does left.
        Vector2[] v = [new(-0.42f, 0.6f), new(0.66f, 0), new(-0.42f, -0.6f)];
        p.Fill(q => Sdf.Polygon(q, v) - 0.1f, Color.White);
    }));

    static readonly Lazy<Sprite> _cart = Def("cart", () => Icon("cart", IconSize, p =>
    {
        Vector2[] basket = [new(-0.5f, 0.42f), new(0.8f, 0.42f), new(0.58f, -0.22f), new(-0.34f, -0.22f)];
        p.Fill(q =>
        {
            float d = Sdf.Polygon(q, basket) - 0.04f;
            d = MathF.Min(d, Sdf.Capsule(q, new Vector2(-0.86f, 0.62f), new Vector2(-0.62f, 0.62f), 0.075f));
            d = MathF.Min(d, Sdf.Capsule(q, new Vector2(-0.62f, 0.62f), new Vector2(-0.36f, -0.36f), 0.075f));
            d = MathF.Min(d, Sdf.Capsule(q, new Vector2(-0.36f, -0.36f), new Vector2(0.6f, -0.36f), 0.075f));
            d = MathF.Min(d, Sdf.Circle(q, new Vector2(-0.26f, -0.64f), 0.13f));
            return MathF.Min(d, Sdf.Circle(q, new Vector2(0.5f, -0.64f), 0.13f));
        }, Color.White);
    }));

    static readonly Lazy<Sprite> _gear = Def("gear", () => Icon("gear", IconSize, p =>
        p.Fill(q =>
        {
            float d = Sdf.Circle(q, Vector2.Zero, 0.62f);
            for (int i = 0; i < 8; i++)
            {
                // Rotating the point in 45° steps repeats one tooth eight times. The tooth spans
                // 0.58 to 0.90, so its root lies inside the 0.62 disc and leaves no gap.
                var r = Sdf.Rotate(q, Vector2.Zero, i * MathF.PI / 4);
                d = MathF.Min(d, Sdf.Box(r, new Vector2(0, 0.74f), new Vector2(0.13f, 0.16f), 0.04f));
            }
            return Sdf.Subtract(d, Sdf.Circle(q, Vector2.Zero, 0.26f));
        }, Color.White)));

    static float HandShape(Vector2 q)
    {
        // The fingertip ends at 0.74 + 0.15 = 0.89; the 0.07 outline added by _finger takes it to
        // 0.96, just inside the texture edge at 1.
        float d = Sdf.Capsule(q, new Vector2(-0.12f, -0.05f), new Vector2(-0.12f, 0.74f), 0.15f);
        d = MathF.Min(d, Sdf.Box(q, new Vector2(0.1f, -0.36f), new Vector2(0.38f, 0.34f), 0.2f));
        d = MathF.Min(d, Sdf.Capsule(q, new Vector2(0.12f, -0.06f), new Vector2(0.14f, 0.02f), 0.13f));
        d = MathF.Min(d, Sdf.Capsule(q, new Vector2(0.36f, -0.1f), new Vector2(0.38f, -0.04f), 0.12f));
        return MathF.Min(d, Sdf.Capsule(q, new Vector2(-0.46f, -0.12f), new Vector2(-0.2f, -0.42f), 0.12f));
    }

    static readonly Lazy<Sprite> _finger = Def("finger", () => Icon("finger", IconSize, p =>
    {
        p.FillOutlined(HandShape, Gradient(Color.White, Color.FromHex("#E6E9F0")), Ink, 0.07f);
        // This dark box, grown by 0.02, extends 0.06 beyond the blue one on each side and so shows
        // as an even border. It also covers the outline along the hand's bottom edge.
        p.Fill(q => Sdf.Box(q, new Vector2(0.1f, -0.8f), new Vector2(0.34f, 0.1f), 0.05f) - 0.02f, Ink);
        p.Fill(q => Sdf.Box(q, new Vector2(0.1f, -0.8f), new Vector2(0.3f, 0.06f), 0.04f), Color.FromHex("#58A6FF"));
    }));
}
