/*
 * Describes layout as plain immutable values: an anchor given as a fraction of the parent, plus an
 * offset and a size. The named factories pick one of nine anchors and go through At, which packs
 * the loose numbers into vectors. Nothing is clamped or checked, so a place may lie outside its
 * parent.
 */
using System.Numerics;

namespace LastStanding.Game.Core;

/// <summary>
/// Where an interface element sits: the anchor on its parent, the offset from that anchor and the size, in design
/// units. <c>Place.Top(0, -110, 240, 130)</c> is 240×130, centred 110 units below the top edge's middle.
/// </summary>
public readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size)
{
    /// <summary>
    /// Fractions run from 0 to 1, left to right in x and bottom to top in y.
    /// </summary>
    public static readonly Vector2 CenterAnchor = new(0.5f, 0.5f);
    public static readonly Vector2 TopAnchor = new(0.5f, 1f);
    public static readonly Vector2 BottomAnchor = new(0.5f, 0f);
    public static readonly Vector2 LeftAnchor = new(0f, 0.5f);
    public static readonly Vector2 RightAnchor = new(1f, 0.5f);
    public static readonly Vector2 TopLeftAnchor = new(0f, 1f);
    public static readonly Vector2 TopRightAnchor = new(1f, 1f);
    public static readonly Vector2 BottomLeftAnchor = new(0f, 0f);
    public static readonly Vector2 BottomRightAnchor = new(1f, 0f);

    public static Place At(Vector2 anchor, float x, float y, float width, float height) => new(anchor, new Vector2(x, y), new Vector2(width, height));
    public static Place Center(float x, float y, float width, float height) => At(CenterAnchor, x, y, width, height);
    public static Place Top(float x, float y, float width, float height) => At(TopAnchor, x, y, width, height);
    /// <summary>
    /// Positive y moves up into the parent here: Bottom(0, 360, 420, 150) spans 285 to 435 units
    /// above the bottom edge.
    /// </summary>
    public static Place Bottom(float x, float y, float width, float height) => At(BottomAnchor, x, y, width, height);
    public static Place Left(float x, float y, float width, float height) => At(LeftAnchor, x, y, width, height);
    /// <summary>
    /// Negative x moves inward from the right edge: Right(-130, 200, 220, 110) covers 20 to 240
    /// units in from it.
    /// </summary>
    public static Place Right(float x, float y, float width, float height) => At(RightAnchor, x, y, width, height);
    public static Place TopLeft(float x, float y, float width, float height) => At(TopLeftAnchor, x, y, width, height);
    /// <summary>
    /// Moving inward from this corner takes a negative x and a negative y.
    /// </summary>
    public static Place TopRight(float x, float y, float width, float height) => At(TopRightAnchor, x, y, width, height);
    public static Place BottomLeft(float x, float y, float width, float height) => At(BottomLeftAnchor, x, y, width, height);
    public static Place BottomRight(float x, float y, float width, float height) => At(BottomRightAnchor, x, y, width, height);

    /// <summary>The same place moved by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public Place Offset(float dx, float dy) => this with { Position = Position + new Vector2(dx, dy) };
}
