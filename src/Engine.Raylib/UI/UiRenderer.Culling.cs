using System.Numerics;
using LastStanding.Engine.UI;
using Raylib_cs;
using EngineColor = LastStanding.Engine.Mathematics.Color;
using Rect = LastStanding.Engine.UI.Rect;
using Image = LastStanding.Engine.UI.Image;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// What an opaque image drawn later paints over is not drawn: a graphic entirely under one is skipped, and a large
/// upright quad is cut down to the parts left showing. Every pixel still gets the same colour.
/// </summary>
public sealed partial class UiRenderer
{
    /// <summary>Place in the drawing order of the graphic being drawn.</summary>
    int _drawOrder;
    /// <summary>Covers from this place in the drawing order on lie over what is being drawn.</summary>
    int _coveredFrom;

    /// <summary>Quads smaller than this many pixels are only skipped when hidden whole, never cut.</summary>
    const float MinCutPixels = 64 * 64;
    /// <summary>Pieces a cut quad may break into before the remaining covers are left alone.</summary>
    const int MaxPieces = 16;

    readonly List<Vector4> _pieces = new();
    readonly List<Vector4> _cut = new();

    /// <summary>Index of the first cover at or after <paramref name="order"/> in the drawing order.</summary>
    int FirstCoverFrom(int order)
    {
        int lo = 0, hi = _covers.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_covers[mid].Order < order) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>Whether a window box (top-left origin) lies wholly inside one cover from <paramref name="order"/> on.</summary>
    bool BoxHidden(float x0, float y0, float x1, float y1, int order)
    {
        for (int i = FirstCoverFrom(order); i < _covers.Count; i++)
        {
            var c = _covers[i];
            if (c.X0 <= x0 && x1 <= c.X1 && c.Y0 <= y0 && y1 <= c.Y1) return true;
        }
        return false;
    }

    /// <summary>Whether an image or texture node, with its shadows, is wholly under a cover drawn after it.</summary>
    bool HiddenUnderCovers(in UiNode n)
    {
        if (FirstCoverFrom(_drawOrder + 1) >= _covers.Count) return false;
        float reach = 1f;
        if (n.Graphic is Image)
            foreach (var c in n.Graphic.GameObject.Components)
                if (c is Shadow { Enabled: true } s) reach = MathF.Max(reach, s.EffectDistance.Length() * PixelsPerUnit(n) + 1f);
        return LocalBoxHidden(n, n.Rect, reach, _drawOrder + 1);
    }

    /// <summary>Whether a local box of a node, widened by <paramref name="reach"/> pixels, is wholly under a cover.</summary>
    bool LocalBoxHidden(in UiNode n, Rect r, float reach, int order)
    {
        var a = ToWindow(n, r.Min);
        var b = ToWindow(n, r.Max);
        var c = ToWindow(n, new Vector2(r.XMin, r.YMax));
        var d = ToWindow(n, new Vector2(r.XMax, r.YMin));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) - reach, x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) + reach;
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) - reach, y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + reach;
        return BoxHidden(x0, y0, x1, y1, order);
    }

    float PixelsPerUnit(in UiNode n) => (ToWindow(n, Vector2.UnitX) - ToWindow(n, Vector2.Zero)).Length();

    /// <summary>
    /// Draws an upright quad without the parts covers hide, or skips it when they hide it all; false when no cover
    /// touches it (or it is not upright), so it is drawn as it is.
    /// </summary>
    bool QuadUnderCovers(uint texture, Vector2 tl, Vector2 br, Vector2 bl, Vector2 tr, float u0, float vTop, float u1, float vBottom, EngineColor color)
    {
        int first = FirstCoverFrom(_coveredFrom);
        if (first >= _covers.Count) return false;
        if (tl.X != bl.X || tr.X != br.X || tl.Y != tr.Y || bl.Y != br.Y) return false;
        float x0 = MathF.Min(tl.X, tr.X), x1 = MathF.Max(tl.X, tr.X), y0 = MathF.Min(tl.Y, bl.Y), y1 = MathF.Max(tl.Y, bl.Y);
        if ((x1 - x0) * (y1 - y0) < MinCutPixels) return BoxHidden(x0, y0, x1, y1, _coveredFrom);

        _pieces.Clear();
        _pieces.Add(new Vector4(x0, y0, x1, y1));
        bool touched = false;
        for (int i = first; i < _covers.Count && _pieces.Count > 0 && _pieces.Count <= MaxPieces; i++)
        {
            var c = _covers[i];
            if (c.X0 >= x1 || c.X1 <= x0 || c.Y0 >= y1 || c.Y1 <= y0) continue;
            touched = true;
            _cut.Clear();
            foreach (var p in _pieces) Subtract(p, c, _cut);
            _pieces.Clear();
            _pieces.AddRange(_cut);
        }
        if (!touched) return false;
        if (_pieces.Count == 0) return true;

        // texture coordinates are linear across the window box, so each piece takes them where its corners fall
        float du = (u1 - u0) / (tr.X - tl.X), dv = (vBottom - vTop) / (bl.Y - tl.Y);
        Rlgl.CheckRenderBatchLimit(4 * _pieces.Count);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(texture);
        SetColor(color);
        foreach (var p in _pieces)
        {
            float pu0 = u0 + (p.X - tl.X) * du, pu1 = u0 + (p.Z - tl.X) * du;
            float pv0 = vTop + (p.Y - tl.Y) * dv, pv1 = vTop + (p.W - tl.Y) * dv;
            Rlgl.TexCoord2f(pu0, pv0); Rlgl.Vertex2f(p.X, p.Y);
            Rlgl.TexCoord2f(pu0, pv1); Rlgl.Vertex2f(p.X, p.W);
            Rlgl.TexCoord2f(pu1, pv1); Rlgl.Vertex2f(p.Z, p.W);
            Rlgl.TexCoord2f(pu1, pv0); Rlgl.Vertex2f(p.Z, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    /// <summary>The parts of box <paramref name="p"/> (x0, y0, x1, y1) outside a cover: up to four boxes.</summary>
    static void Subtract(Vector4 p, Cover c, List<Vector4> into)
    {
        if (c.X0 >= p.Z || c.X1 <= p.X || c.Y0 >= p.W || c.Y1 <= p.Y) { into.Add(p); return; }
        float top = MathF.Max(p.Y, c.Y0), bottom = MathF.Min(p.W, c.Y1);
        if (c.Y0 > p.Y) into.Add(new Vector4(p.X, p.Y, p.Z, c.Y0));
        if (c.Y1 < p.W) into.Add(new Vector4(p.X, c.Y1, p.Z, p.W));
        if (c.X0 > p.X) into.Add(new Vector4(p.X, top, c.X0, bottom));
        if (c.X1 < p.Z) into.Add(new Vector4(c.X1, top, p.Z, bottom));
    }
}
