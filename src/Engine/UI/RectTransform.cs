using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>
/// Places an interface object inside its parent's rectangle: anchors pick a point or stretch region of the parent,
/// the pivot is the point of this rectangle that sits at the anchored position, and the size adds to the anchor
/// region. The object's transform local scale and Z rotation apply around the pivot (press bounces, needles);
/// its local position is not used for placement.
/// </summary>
public sealed class RectTransform : Behaviour
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size added to the anchor region (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Gets the rect transform of an object, adding one when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Sets both anchors to one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor) { AnchorMin = anchor; AnchorMax = anchor; }

    /// <summary>Stretches over the whole parent with optional margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Places a fixed-size box at an anchor of the parent, its pivot equal to the anchor unless given.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        SetAnchor(anchor); Pivot = pivot ?? anchor; AnchoredPosition = position; SizeDelta = size;
    }

    /// <summary>The canvas this object draws on (the nearest root canvas above or on it).</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>The rectangle in its parent's frame, before this object's own scale and rotation.</summary>
    public Rect Rect { get { Resolve(out var r, out _); return r; } }

    /// <summary>Maps this object's rectangle frame to canvas units (includes every ancestor's scale and rotation).</summary>
    public Matrix3x2 ToCanvas { get { Resolve(out _, out var m); return m; } }

    /// <summary>Size of the rectangle in canvas units (unscaled).</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Works out this rectangle inside a parent rectangle.</summary>
    public Rect ComputeRect(Rect parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var anchorRef = parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var pivotAt = anchorRef + AnchoredPosition;
        return new Rect(pivotAt - size * Pivot, size);
    }

    /// <summary>The own scale and Z rotation about the pivot, mapping this frame into the parent's frame.</summary>
    public Matrix3x2 ComputeLocalMatrix(Rect rect)
    {
        var s = Transform.LocalScale;
        var q = Transform.LocalRotation;
        if (s.X == 1 && s.Y == 1 && q.IsIdentity) return Matrix3x2.Identity;
        var pivotAt = rect.Min + rect.Size * Pivot;
        float angle = 2f * MathF.Atan2(q.Z, q.W);
        return Matrix3x2.CreateTranslation(-pivotAt) * Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotAt);
    }

    /// <summary>Rectangle and frame-to-canvas matrix, walking up to the canvas.</summary>
    internal void Resolve(out Rect rect, out Matrix3x2 toCanvas)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas) { rect = canvas.RootRect; toCanvas = Matrix3x2.Identity; return; }
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is null)
        {
            var screen = World.Screen;
            rect = ComputeRect(new Rect(0, 0, screen.Width, screen.Height));
            toCanvas = ComputeLocalMatrix(rect);
            return;
        }
        parent.Resolve(out var pr, out var pm);
        rect = ComputeRect(pr);
        toCanvas = ComputeLocalMatrix(rect) * pm;
    }

    /// <summary>The four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        Resolve(out var r, out var m);
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Bounding box on the screen in pixels (bottom-left origin).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var canvas = Canvas;
            if (canvas is not null) for (int i = 0; i < 4; i++) c[i] = canvas.CanvasToScreen(c[i]);
            return Rect.Around(c);
        }
    }

    /// <summary>Whether a screen pixel falls inside this rectangle (with scale and rotation).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var canvas = Canvas;
        if (canvas is null || !canvas.ScreenToCanvas(screen, out var p)) return false;
        return ContainsCanvasPoint(p);
    }

    /// <summary>Whether a canvas point falls inside this rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Resolve(out var r, out var m);
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        return r.Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>Converts a screen pixel to this rectangle's frame (the frame <see cref="Rect"/> is given in).</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas is null || !canvas.ScreenToCanvas(screen, out var p)) return false;
        if (!Matrix3x2.Invert(ToCanvas, out var inv)) return false;
        local = Vector2.Transform(p, inv);
        return true;
    }
}
