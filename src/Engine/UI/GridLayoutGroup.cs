/*
 * Places the active children row by row in equal cells: ApplyLayout takes the column count from
 * Columns, works out the size of the whole block, resizes its own height when FitContent is set,
 * and then aligns the block and positions each cell.
 */
using System.Numerics;

namespace LastStanding.Engine.UI;

/// <summary>Lays children out in rows of equal cells from the top-left (the shop's item grid).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Number of columns for the current width.</summary>
    public int Columns
    {
        get
        {
            if (Constraint == GridConstraint.FixedColumnCount) return Math.Max(1, ConstraintCount);
            float inner = Self.Rect.Width - Padding.Left - Padding.Right;
            // Adding one spacing makes up for the last column, which has none after it: width 320,
            // cell 100 and spacing 10 give 330 / 110 = 3.
            return Math.Max(1, (int)((inner + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    public override void ApplyLayout()
    {
        var children = LayoutChildren();
        int cols = Columns;
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows.
        int rows = (children.Count + cols - 1) / cols;
        int usedCols = Math.Min(cols, Math.Max(1, children.Count));
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitContent) FitHeight(blockH + Padding.Top + Padding.Bottom);
        var r = Self.Rect;
        var align = AlignmentFraction;
        float startX = Padding.Left + (r.Width - Padding.Left - Padding.Right - blockW) * align.X;
        // A fitted group has no spare height to share out, so its rows start right at the top
        // padding.
        float startY = Padding.Top + (FitContent ? 0 : (r.Height - Padding.Top - Padding.Bottom - blockH) * align.Y);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            PlaceTopLeft(children[i], new Vector2(startX + col * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }
}
