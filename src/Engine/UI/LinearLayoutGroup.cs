/*
 * Places children one after another along the axis chosen by IsVertical: ApplyLayout sums their
 * sizes and gaps, resizes the group to that total when FitContent is set, then walks the children,
 * advancing one running offset.
 */
using System.Numerics;

namespace LastStanding.Engine.UI;

/// <summary>Shared code of the vertical and horizontal layout groups: children one after another with spacing.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    /// <summary>Stretch children across the group's other axis.</summary>
    public bool ExpandCrossAxis { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void ApplyLayout()
    {
        var children = LayoutChildren();
        float total = 0;
        foreach (var c in children) total += IsVertical ? c.SizeDelta.Y : c.SizeDelta.X;
        total += Math.Max(0, children.Count - 1) * Spacing;
        if (FitContent)
        {
            if (IsVertical) FitHeight(total + Padding.Top + Padding.Bottom);
            else FitWidth(total + Padding.Left + Padding.Right);
        }
        // Read after the fitting above, so that the alignment sees the new size and finds almost
        // no spare space.
        var r = Self.Rect;
        var align = AlignmentFraction;
        float innerW = r.Width - Padding.Left - Padding.Right, innerH = r.Height - Padding.Top - Padding.Bottom;
        // Children larger than the group give a negative share: inner height 200, total 260 and
        // centre alignment start 30 above the top padding edge.
        float along = IsVertical ? Padding.Top + (innerH - total) * align.Y : Padding.Left + (innerW - total) * align.X;
        foreach (var c in children)
        {
            var size = new Vector2(c.SizeDelta.X, c.SizeDelta.Y);
            if (IsVertical)
            {
                // A stretched child leaves no slack, so alignment has no effect across the axis.
                if (ExpandCrossAxis) size.X = innerW;
                float x = Padding.Left + (innerW - size.X) * align.X;
                PlaceTopLeft(c, new Vector2(x, along), size);
                along += size.Y + Spacing;
            }
            else
            {
                if (ExpandCrossAxis) size.Y = innerH;
                float y = Padding.Top + (innerH - size.Y) * align.Y;
                PlaceTopLeft(c, new Vector2(along, y), size);
                along += size.X + Spacing;
            }
        }
    }
}
