using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>
/// Walks a canvas in drawing order (parents before children, siblings in order) and lists its visible graphics with
/// the group alpha, raycast blocking and mask clipping that apply to them.
/// </summary>
public static class UiTree
{
    /// <summary>Fills <paramref name="into"/> with the canvas's graphics, back to front.</summary>
    public static void Collect(Canvas canvas, List<UiNode> into)
    {
        into.Clear();
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.Transform, canvas.RootRect, Matrix3x2.Identity, 1f, true, Rect.Infinite, false, into, true);
    }

    static void Visit(Transform t, Rect parentRect, Matrix3x2 parentM, float alpha, bool blocks, Rect clip, bool clipped, List<UiNode> into, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        Rect rect; Matrix3x2 m;
        var rt = go.GetComponent<RectTransform>();
        if (isRoot || rt is null) { rect = parentRect; m = parentM; }
        else { rect = rt.ComputeRect(parentRect); m = rt.ComputeLocalMatrix(rect) * parentM; }

        Graphic? graphic = null;
        bool masks = false, showMaskGraphic = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // A switched-off nested canvas hides its whole subtree, for the eye and for the pointer.
                case Canvas { Enabled: false } when !isRoot: return;
                case CanvasGroup { Enabled: true } g:
                    if (g.IgnoreParentGroups) { alpha = g.Alpha; blocks = g.BlocksRaycasts; }
                    else { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
                    break;
                case Graphic { Enabled: true } gr: graphic ??= gr; break;
                case Mask { Enabled: true } mk: masks = true; showMaskGraphic = mk.ShowMaskGraphic; break;
                case RectMask { Enabled: true }: masks = true; break;
            }
        }
        if (graphic is not null && (showMaskGraphic || !masks))
            into.Add(new UiNode(graphic, rect, m, alpha, blocks, clip, clipped));
        else if (graphic is not null && masks)
            into.Add(new UiNode(graphic, rect, m, 0f, blocks, clip, clipped));
        if (masks)
        {
            Span<Vector2> c = stackalloc Vector2[4];
            c[0] = Vector2.Transform(rect.Min, m);
            c[1] = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m);
            c[2] = Vector2.Transform(rect.Max, m);
            c[3] = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m);
            clip = clip.Intersect(Rect.Around(c));
            clipped = true;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A nested canvas draws as part of this tree.
            Visit(children[i], rect, m, alpha, blocks, clip, clipped, into, false);
        }
    }

    /// <summary>Whether a canvas point is inside a node's rectangle and clip.</summary>
    public static bool Hits(in UiNode n, Vector2 canvasPoint)
    {
        if (n.Clipped && !n.Clip.Contains(canvasPoint)) return false;
        if (!Matrix3x2.Invert(n.ToCanvas, out var inv)) return false;
        return n.Rect.Contains(Vector2.Transform(canvasPoint, inv));
    }
}
