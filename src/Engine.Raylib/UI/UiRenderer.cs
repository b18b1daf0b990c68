using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Raylib.Hosting;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using Raylib_cs;
using EngineColor = LastStanding.Engine.Mathematics.Color;
using Rect = LastStanding.Engine.UI.Rect;
using Image = LastStanding.Engine.UI.Image;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// Draws every canvas after the 3D scene, in canvas order (world-space panels projected through their camera, then
/// camera-space, then overlay canvases by sorting order). Every element is drawn as textured geometry through its
/// full frame, so scaled and rotated elements, sliced panels and radial fills all come out right. While an opaque
/// full-screen layer covers the scene, drawing starts at that layer.
/// </summary>
public sealed partial class UiRenderer : IFramePass, IDisposable
{
    /// <summary>Segments of a full radial sweep.</summary>
    const int RadialSegments = 72;
    /// <summary>Graphics fainter than this are skipped.</summary>
    const float MinVisibleAlpha = 0.004f;

    readonly UiTextureCache _textures = new();
    UiFonts? _fonts;
    int _screenHeight;
    CanvasProjection _projection;
    bool _scissorOn;
    Rect _scissor;

    /// <summary>The loaded fonts (created on the first frame, once the window exists).</summary>
    public UiFonts Fonts
    {
        get
        {
            if (_fonts is null)
            {
                _fonts = new UiFonts();
                TextLayout.Measurer = _fonts;
            }
            return _fonts;
        }
    }

    public void Draw(World world)
    {
        if (!_gathered) Gather(world);
        _gathered = false;
        var order = _order;
        if (order.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Under an opaque full-screen layer nothing drawn before it can be seen: drawing starts at the topmost one.
        (int firstCanvas, int firstNode) = world.GetService<RenderWorld>().SceneCovered ? TopCover(order.Length) : (0, 0);
        int drawOrder = 0;
        for (int c = 0; c < firstCanvas; c++) drawOrder += _canvasNodes[c].Count;
        for (int c = firstCanvas; c < order.Length; c++)
        {
            _projection = order[c].Projection();
            var nodes = _canvasNodes[c];
            int from = c == firstCanvas ? firstNode : 0;
            drawOrder += from;
            for (int i = from; i < nodes.Count; i++, drawOrder++)
            {
                _drawOrder = drawOrder;
                DrawNode(nodes[i]);
            }
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    readonly List<List<UiNode>> _canvasNodes = new();

    /// <summary>Canvas and node of the last fully opaque graphic that carries a shown <see cref="SceneCover"/>, or the start.</summary>
    (int Canvas, int Node) TopCover(int canvases)
    {
        for (int c = canvases - 1; c >= 0; c--)
        {
            var nodes = _canvasNodes[c];
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                var n = nodes[i];
                if (n.Graphic is Image && n.Graphic.DrawColor.A * n.Alpha >= OpaqueAlpha
                    && n.Graphic.GameObject.GetComponent<SceneCover>() is { IsActiveAndEnabled: true })
                    return (c, i);
            }
        }
        return (0, 0);
    }

    /// <summary>A covering layer this opaque hides what lies beneath it.</summary>
    const float OpaqueAlpha = 0.999f;

    public void ReleaseUnused() => _textures.ReleaseUnused();

    void DrawNode(in UiNode n)
    {
        var g = n.Graphic;
        var color = g.DrawColor;
        float alpha = color.A * n.Alpha;
        if (alpha < MinVisibleAlpha) return;
        color = color with { A = alpha };
        if (g is not Text && HiddenUnderCovers(n)) return;
        SetClip(n.Clipped, n.Clip);
        switch (g)
        {
            case Image img:
                // the image itself is drawn right after its shadows, so it hides them too
                _coveredFrom = _drawOrder;
                DrawImageShadows(n, img, n.Alpha);
                _coveredFrom = _drawOrder + 1;
                DrawImage(n, img, color);
                break;
            case RawImage raw:
                _coveredFrom = _drawOrder + 1;
                DrawRaw(n, raw, color);
                break;
            case Text text: DrawText(n, text, n.Alpha); break;
        }
    }

    /// <summary>A point of the node's frame in window pixels (top-left origin).</summary>
    Vector2 ToWindow(in UiNode n, Vector2 local)
    {
        var s = _projection.ToScreen(n.Map(local));
        return new Vector2(s.X, _screenHeight - s.Y);
    }

    void SetClip(bool on, Rect clip)
    {
        if (on == _scissorOn && (!on || clip == _scissor)) return;
        if (_scissorOn) Raylib_cs.Raylib.EndScissorMode();
        _scissorOn = on;
        _scissor = clip;
        if (!on) return;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = _projection.ToScreen(clip.Min);
        c[1] = _projection.ToScreen(clip.Max);
        c[2] = _projection.ToScreen(new Vector2(clip.XMin, clip.YMax));
        c[3] = _projection.ToScreen(new Vector2(clip.XMax, clip.YMin));
        var r = Rect.Around(c);
        int x = (int)MathF.Floor(r.XMin), y = (int)MathF.Floor(_screenHeight - r.YMax);
        Raylib_cs.Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    static void SetColor(EngineColor c) =>
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>One textured quad: a local rectangle with texture coordinates (v from the top of the texture).</summary>
    void Quad(in UiNode n, uint texture, Rect r, float u0, float vTop, float u1, float vBottom, EngineColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var tl = ToWindow(n, new Vector2(r.XMin, r.YMax));
        var bl = ToWindow(n, new Vector2(r.XMin, r.YMin));
        var br = ToWindow(n, new Vector2(r.XMax, r.YMin));
        var tr = ToWindow(n, new Vector2(r.XMax, r.YMax));
        if (QuadUnderCovers(texture, tl, br, bl, tr, u0, vTop, u1, vBottom, color)) return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        // Switching the primitive kind resets the batch's texture, so bind again inside the begin.
        Rlgl.SetTexture(texture);
        SetColor(color);
        Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawRaw(in UiNode n, RawImage raw, EngineColor color)
    {
        var uv = raw.UvRect;
        if (raw.RenderTexture is { } rt && UiTextureCache.TryGet(rt, out var t))
        {
            // Render targets are stored bottom row first.
            Quad(n, t.Id, n.Rect, uv.XMin, uv.YMax, uv.XMax, uv.YMin, color);
            return;
        }
        if (raw.Texture is { } tex)
        {
            Quad(n, _textures.Get(tex).Id, n.Rect, uv.XMin, 1 - uv.YMax, uv.XMax, 1 - uv.YMin, color);
            return;
        }
        Quad(n, _textures.White.Id, n.Rect, 0, 0, 1, 1, color * new EngineColor(0.15f, 0.16f, 0.2f));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts?.Dispose();
        if (ReferenceEquals(TextLayout.Measurer, _fonts)) TextLayout.Measurer = new EstimatedTextMeasurer();
        _fonts = null;
    }
}
