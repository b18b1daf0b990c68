/*
 * Paints the plain white shapes, the radial ring and the disc, each registered through Def and
 * painted on first use. Being white, they take whatever tint the image gives them. The ring alone
 * uses LargeSize; the others use IconSize.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI.Sprites;

public static partial class Sprites
{
    static readonly Lazy<Sprite> _circle = Def("circle", () => Icon("circle", IconSize, p =>
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.86f), Color.White)));

    static readonly Lazy<Sprite> _triangle = Def("triangle", () => Icon("triangle", IconSize, p =>
    {
        Vector2[] v = [new(0, 0.84f), new(0.86f, -0.66f), new(-0.86f, -0.66f)];
        p.Fill(q => Sdf.Polygon(q, v) - 0.06f, Color.White);
    }));

    static readonly Lazy<Sprite> _square = Def("square", () => Icon("square", IconSize, p =>
        p.Fill(q => Sdf.Box(q, Vector2.Zero, new Vector2(0.78f, 0.78f), 0.1f), Color.White)));

    /// <summary>
    /// Needs a name other than "star": Def overwrites an existing entry, so Get and Generate would
    /// lose the coloured star.
    /// </summary>
    static readonly Lazy<Sprite> _shapeStar = Def("shapeStar", () => Icon("shapeStar", IconSize, p =>
        p.Fill(q => Sdf.Star(q, new Vector2(0, -0.04f), 0.9f) - 0.03f, Color.White)));

    static float UmbrellaShape(Vector2 q)
    {
        float canopy = Sdf.Intersect(Sdf.Circle(q, new Vector2(0, 0.02f), 0.86f), 0.02f - q.Y);
        // Three bites scallop the canopy's lower edge. Its width of 1.72 splits into thirds of
        // about 0.573, and a radius of 0.29, slightly over half of that, makes neighbouring bites
        // meet in points.
        for (int i = -1; i <= 1; i++) canopy = Sdf.Subtract(canopy, Sdf.Circle(q, new Vector2(i * 0.573f, 0.02f), 0.29f));
        float handle = Sdf.Capsule(q, new Vector2(0, 0.9f), new Vector2(0, -0.56f), 0.065f);
        // Only the ring's lower half is kept, below Y = −0.56. Its centre at −0.17 with radius
        // 0.17 puts one end at X = 0, where the handle stops.
        float hook = Sdf.Intersect(Sdf.Ring(Sdf.Circle(q, new Vector2(-0.17f, -0.56f), 0.17f), 0.065f), q.Y + 0.56f);
        return MathF.Min(MathF.Min(canopy, handle), hook);
    }

    static readonly Lazy<Sprite> _umbrella = Def("umbrella", () => Icon("umbrella", IconSize, p => p.Fill(UmbrellaShape, Color.White)));

    /// <summary>Annulus for radial fills (revive timers, power rings).</summary>
    static readonly Lazy<Sprite> _ring = Def("ring", () => Icon("ring", LargeSize, p =>
        p.Fill(q => Sdf.Ring(Sdf.Circle(q, Vector2.Zero, 0.86f), 0.11f), Color.White)));

    /// <summary>A soft filled disc for glows and joystick handles.</summary>
    static readonly Lazy<Sprite> _disc = Def("disc", () => Icon("disc", IconSize, p =>
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.92f), Color.White)));
}
