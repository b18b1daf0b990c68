using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using Raylib_cs;
using Rect = LastStanding.Engine.UI.Rect;
using Image = LastStanding.Engine.UI.Image;

namespace LastStanding.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    /// <summary>An opaque image's window pixels (top-left origin, whole pixels) and its place in the drawing order.</summary>
    readonly record struct Cover(int Order, int X0, int Y0, int X1, int Y1);

    /// <summary>The opaque parts of this frame's interface, in drawing order.</summary>
    readonly List<Cover> _covers = new();
    readonly OpaqueTexels _opaqueTexels = new();
    Canvas[] _order = [];
    /// <summary>The canvases were gathered for this frame already (by the scene mask, before the scene was drawn).</summary>
    bool _gathered;

    /// <summary>Covers smaller than this many pixels are not worth a look.</summary>
    const int MinCoverPixels = 32 * 32;
    /// <summary>Pixels given up along the edges of a textured cover, against rounding at its rim.</summary>
    const float TexturedCoverInset = 1f;
    /// <summary>
    /// How much larger than painted a textured cover must be drawn: the filter then reads only the full-size
    /// texels, never a mipmap that blends in the clear rim.
    /// </summary>
    const float MinCoverMagnification = 1.5f;
    /// <summary>
    /// Depth the mask is written at (the 2D view maps 0 to the near plane and -1 to the far one): just behind the
    /// near plane, in front of everything the scene draws.
    /// </summary>
    const float MaskDepth = -0.0001f;

    /// <summary>
    /// Called by the scene renderer right after a screen camera cleared the window: marks the window pixels that
    /// opaque interface images will paint over as nearest in the depth buffer, so the scene's surfaces there fail
    /// the depth test and are never shaded. Nothing there could be seen anyway; colours are untouched.
    /// </summary>
    public void MaskScene(World world)
    {
        Gather(world);
        _gathered = true;
        if (_covers.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.SetTexture(_textures.White.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(_textures.White.Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var c in _covers)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Vertex3f(c.X0, c.Y0, MaskDepth);
            Rlgl.Vertex3f(c.X0, c.Y1, MaskDepth);
            Rlgl.Vertex3f(c.X1, c.Y1, MaskDepth);
            Rlgl.Vertex3f(c.X1, c.Y0, MaskDepth);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
    }

    /// <summary>Lists every canvas's graphics in drawing order and finds the opaque ones.</summary>
    void Gather(World world)
    {
        _ = Fonts;
        _screenHeight = world.Screen.Height;
        var canvases = world.GetService<CanvasRegistry>().InDrawOrder();
        // Copy: drawing must not be disturbed by a canvas list that changes while text measures.
        if (_order.Length != canvases.Count) _order = new Canvas[canvases.Count];
        for (int c = 0; c < _order.Length; c++) _order[c] = canvases[c];
        while (_canvasNodes.Count < _order.Length) _canvasNodes.Add(new List<UiNode>());
        for (int c = 0; c < _order.Length; c++) UiTree.Collect(_order[c], _canvasNodes[c]);
        FindCovers();
    }

    /// <summary>
    /// Whether what opaque images hide is left undrawn: the scene beneath them (see <see cref="MaskScene"/>) and the
    /// interface drawn before them. Off draws everything, for comparison.
    /// </summary>
    public bool SkipCovered { get; set; } = true;

    void FindCovers()
    {
        _covers.Clear();
        if (!SkipCovered) return;
        int order = 0;
        for (int c = 0; c < _order.Length; c++)
        {
            var nodes = _canvasNodes[c];
            bool flat = _order[c].RenderMode != RenderMode.WorldSpace;
            if (flat) _projection = _order[c].Projection();
            for (int i = 0; i < nodes.Count; i++, order++)
                if (flat && nodes[i].Graphic is Image img && CoverOf(nodes[i], img, order) is { } cover) _covers.Add(cover);
        }
    }

    /// <summary>The pixels an image paints with full opacity, when they form a worthwhile upright rectangle.</summary>
    Cover? CoverOf(in UiNode n, Image img, int order)
    {
        if (img.DrawColor.A * n.Alpha < OpaqueAlpha) return null;
        var sprite = img.Sprite;
        var rect = img.DrawRect(n.Rect);
        float inset = 0f;
        if (sprite is not null)
        {
            if (sprite.Texture is not { } tex) return null;
            var texels = sprite.Region;
            if (img.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
            {
                // only the stretched middle: the corners and edges carry the rounded, soft rim
                var b = sprite.Border;
                float ppu = MathF.Max(0.0001f, sprite.PixelsPerUnit * img.PixelsPerUnitMultiplier);
                float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
                float k = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(0.0001f, l + ri), rect.Height / MathF.Max(0.0001f, bo + t)));
                rect = new Rect(rect.X + l * k, rect.Y + bo * k, rect.Width - (l + ri) * k, rect.Height - (bo + t) * k);
                texels = new Rect(texels.X + b.X, texels.Y + b.W, texels.Width - b.X - b.Z, texels.Height - b.Y - b.W);
            }
            else if (img.Type != ImageType.Simple) return null;
            if (rect.Width <= 0 || rect.Height <= 0) return null;
            // Only drawn at least as large as painted: smaller, a coarser mipmap blends in texels from outside.
            var scale = ToWindow(n, new Vector2(rect.XMax, rect.YMin)) - ToWindow(n, new Vector2(rect.XMin, rect.YMin));
            if (MathF.Abs(scale.X) < texels.Width * MinCoverMagnification) return null;
            var up = ToWindow(n, new Vector2(rect.XMin, rect.YMax)) - ToWindow(n, new Vector2(rect.XMin, rect.YMin));
            if (MathF.Abs(up.Y) < texels.Height * MinCoverMagnification) return null;
            if (!_opaqueTexels.AllOpaque(tex, texels)) return null;
            inset = TexturedCoverInset;
        }
        else if (img.Type == ImageType.Filled && img.FillAmount < 1f) return null;

        var tl = ToWindow(n, new Vector2(rect.XMin, rect.YMax));
        var br = ToWindow(n, new Vector2(rect.XMax, rect.YMin));
        var bl = ToWindow(n, new Vector2(rect.XMin, rect.YMin));
        var tr = ToWindow(n, new Vector2(rect.XMax, rect.YMax));
        // upright and not mirrored
        if (MathF.Abs(tl.X - bl.X) > 0.01f || MathF.Abs(tr.X - br.X) > 0.01f || MathF.Abs(tl.Y - tr.Y) > 0.01f || MathF.Abs(bl.Y - br.Y) > 0.01f) return null;
        float x0 = MathF.Min(tl.X, br.X) + inset, x1 = MathF.Max(tl.X, br.X) - inset;
        float y0 = MathF.Min(tl.Y, br.Y) + inset, y1 = MathF.Max(tl.Y, br.Y) - inset;
        if (n.Clipped)
        {
            var a = _projection.ToScreen(n.Clip.Min);
            var b = _projection.ToScreen(n.Clip.Max);
            x0 = MathF.Max(x0, MathF.Min(a.X, b.X)); x1 = MathF.Min(x1, MathF.Max(a.X, b.X));
            y0 = MathF.Max(y0, _screenHeight - MathF.Max(a.Y, b.Y)); y1 = MathF.Min(y1, _screenHeight - MathF.Min(a.Y, b.Y));
        }
        // whole pixels only: a pixel counts when its centre lies inside
        int ix0 = (int)MathF.Ceiling(x0), iy0 = (int)MathF.Ceiling(y0), ix1 = (int)MathF.Floor(x1), iy1 = (int)MathF.Floor(y1);
        if (ix1 <= ix0 || iy1 <= iy0 || (ix1 - ix0) * (iy1 - iy0) < MinCoverPixels) return null;
        return new Cover(order, ix0, iy0, ix1, iy1);
    }
}
