using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>
/// Places the active children of its object each late frame. With <see cref="FitContent"/> the group also sizes its
/// own rectangle to hold them (a scroll view's content), growing from its top/left edge.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    public RectPadding Padding { get; set; } = RectPadding.None;
    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Resize this object to the children's extent along the layout's growth axis.</summary>
    public bool FitContent { get; set; }

    protected RectTransform Self => RectTransform.Of(GameObject);

    protected override void OnEnable() => World.GetService<CanvasRegistry>().AddLayout(this);
    protected override void OnDisable() => World.GetService<CanvasRegistry>().RemoveLayout(this);

    readonly List<RectTransform> _layoutChildren = new();

    /// <summary>Active children that take part in the layout (a list reused by every pass; layout runs each frame).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _layoutChildren;
        list.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.ActiveSelf && c.GameObject.GetComponent<RectTransform>() is { } rt && c.GameObject.GetComponent<LayoutIgnore>() is null) list.Add(rt);
        }
        return list;
    }

    /// <summary>Puts a child's top-left corner at a point measured from the group's top-left, +X right, +Y down.</summary>
    protected static void PlaceTopLeft(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1); child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + size.X * child.Pivot.X, -fromTopLeft.Y - size.Y * (1 - child.Pivot.Y));
    }

    /// <summary>Alignment fractions (0 left/top … 1 right/bottom) of <see cref="ChildAlignment"/>.</summary>
    protected Vector2 AlignmentFraction => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Sets this object's height keeping its top edge in place.</summary>
    protected void FitHeight(float height)
    {
        var s = Self;
        float extra = height - s.Rect.Height;
        if (MathF.Abs(extra) < 0.01f) return;
        s.SizeDelta += new Vector2(0, extra);
        // Growing moves the top edge up by extra·(1 − pivot); pull it back so the top stays put.
        s.AnchoredPosition -= new Vector2(0, extra * (1 - s.Pivot.Y));
    }

    /// <summary>Sets this object's width keeping its left edge in place.</summary>
    protected void FitWidth(float width)
    {
        var s = Self;
        float extra = width - s.Rect.Width;
        if (MathF.Abs(extra) < 0.01f) return;
        s.SizeDelta += new Vector2(extra, 0);
        s.AnchoredPosition += new Vector2(extra * s.Pivot.X, 0);
    }

    public abstract void ApplyLayout();
}
