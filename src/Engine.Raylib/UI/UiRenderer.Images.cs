/*
 * Draws an interface image in the shape its type calls for: one quad, a nine-part grid, or a
 * partial fill by strip or sweep. DrawImage first has the sprite resolved to a texture id with
 * texture coordinates, then splits the image's local rectangle and gives each part the matching
 * share of those coordinates. Local y grows upward while v is measured from the top, so the low
 * edge of a rectangle pairs with VBottom throughout. Shadows take the same path with a shifted
 * node and another colour, so they follow the slicing and fill of their image.
 */
using System.Numerics;
using LastStanding.Engine.UI;
using Raylib_cs;
using EngineColor = LastStanding.Engine.Mathematics.Color;
using Rect = LastStanding.Engine.UI.Rect;
using Image = LastStanding.Engine.UI.Image;

namespace LastStanding.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    /// <summary>Texture id and sprite region as texture coordinates (v from the top).</summary>
    readonly record struct Source(uint Id, float U0, float VTop, float U1, float VBottom, float TexWidth, float TexHeight, bool Flipped);

    /// <summary>
    /// False means there is nothing to draw from, as when a render target has no cached texture;
    /// DrawImage then skips the image.
    /// </summary>
    bool TryResolve(Sprite? sprite, out Source s)
    {
        // Without a sprite the white texture stands in, so the tint alone gives the colour.
        if (sprite is null) { s = new Source(_textures.White.Id, 0, 0, 1, 1, 1, 1, false); return true; }
        if (sprite.Texture is { } tex)
        {
            var t = _textures.Get(tex);
            var r = sprite.Region;
            s = new Source(t.Id, r.X / tex.Width, r.Y / tex.Height, r.XMax / tex.Width, r.YMax / tex.Height, tex.Width, tex.Height, false);
            return true;
        }
        if (sprite.RenderTarget is { } rt && UiTextureCache.TryGet(rt, out var rtex))
        {
            // A render target's rows are stored bottom first, so v runs from 1 at the top to 0 at
            // the bottom to show it upright.
            s = new Source(rtex.Id, 0, 1, 1, 0, rt.Width, rt.Height, true);
            return true;
        }
        s = default;
        return false;
    }

    /// <summary>Shadow effects on an image: the same shape in the effect colour, offset.</summary>
    void DrawImageShadows(in UiNode n, Image img, float groupAlpha)
    {
        foreach (var c in img.GameObject.Components)
        {
            // Outline is itself a Shadow, so it has to be ruled out by name here.
            if (c is not Shadow { Enabled: true } s || s is Outline) continue;
            // The offset comes first in the product, so it applies in the node's own units and
            // then turns and scales with the node.
            var m = System.Numerics.Matrix3x2.CreateTranslation(s.EffectDistance) * n.ToCanvas;
            var shifted = n with { ToCanvas = m };
            // The three alphas multiply, so a shadow fades with its image and group: 0.5 of
            // effect, 0.8 of image and 0.5 of group give 0.2.
            var ec = s.EffectColor with { A = s.EffectColor.A * img.DrawColor.A * groupAlpha };
            DrawImage(shifted, img, ec);
        }
    }

    void DrawImage(in UiNode n, Image img, EngineColor color)
    {
        if (!TryResolve(img.Sprite, out var src)) return;
        var rect = img.DrawRect(n.Rect);
        switch (img.Type)
        {
            // A sliced image with no sprite or a zero border falls through to the single quad,
            // which is why the sprite is known to be non-null in this branch.
            case ImageType.Sliced when img.Sprite is { Border: var b } && b != Vector4.Zero:
                DrawSliced(n, src, rect, img.Sprite!, img.PixelsPerUnitMultiplier, color);
                break;
            case ImageType.Filled:
                DrawFilled(n, src, rect, img, color);
                break;
            default:
                Quad(n, src.Id, rect, src.U0, src.VTop, src.U1, src.VBottom, color);
                break;
        }
    }

    /// <summary>
    /// CoverOf repeats this corner arithmetic to find the opaque middle, so the two must change
    /// together or covers will hide pixels the middle does not paint.
    /// </summary>
    void DrawSliced(in UiNode n, Source src, Rect r, Sprite sprite, float multiplier, EngineColor color)
    {
        var b = sprite.Border;
        // Border widths are in texels; dividing by this gives local units, and the floor keeps the
        // division finite.
        float ppu = MathF.Max(0.0001f, sprite.PixelsPerUnit * multiplier);
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
        // Corners shrink together when the box is smaller than they are.
        float k = MathF.Min(1f, MathF.Min(r.Width / MathF.Max(0.0001f, l + ri), r.Height / MathF.Max(0.0001f, bo + t)));
        // With left and right corners of 8 in a box 10 wide, k is 10 / 16 = 0.625: each corner
        // becomes 5 wide and the middle column has no width.
        l *= k; bo *= k; ri *= k; t *= k;
        float du = (src.U1 - src.U0) / sprite.Width, dv = (src.VBottom - src.VTop) / sprite.Height;
        Span<float> xs = [r.XMin, r.XMin + l, r.XMax - ri, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + bo, r.YMax - t, r.YMax];
        // Borders are taken here in unshrunk texels, so a shrunken corner still shows its whole
        // artwork, only smaller.
        Span<float> us = [src.U0, src.U0 + b.X * du, src.U1 - b.Z * du, src.U1];
        Span<float> vs = [src.VBottom, src.VBottom - b.Y * dv, src.VTop + b.W * dv, src.VTop];
        // Row 0 is the bottom one, so a cell's top v is the entry at iy + 1 and its bottom v the
        // one at iy.
        for (int iy = 0; iy < 3; iy++)
        for (int ix = 0; ix < 3; ix++)
            Quad(n, src.Id, new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]), us[ix], vs[iy + 1], us[ix + 1], vs[iy], color);
    }

    void DrawFilled(in UiNode n, Source src, Rect r, Image img, EngineColor color)
    {
        float a = img.FillAmount;
        if (a <= 0) return;
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Box and texture are cut by the same share, so the picture is revealed rather
                // than squeezed: at 0.25, a box 200 wide shows a strip of 50 with a quarter of the
                // u range.
                float w = r.Width * a, du = (src.U1 - src.U0) * a;
                if (img.FillOrigin == 1) Quad(n, src.Id, new Rect(r.XMax - w, r.Y, w, r.Height), src.U1 - du, src.VTop, src.U1, src.VBottom, color);
                else Quad(n, src.Id, new Rect(r.X, r.Y, w, r.Height), src.U0, src.VTop, src.U0 + du, src.VBottom, color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * a, dv = (src.VBottom - src.VTop) * a;
                // Origin 1 keeps the top part and so starts at VTop; any other origin keeps the
                // bottom part, ending at VBottom.
                if (img.FillOrigin == 1) Quad(n, src.Id, new Rect(r.X, r.YMax - h, r.Width, h), src.U0, src.VTop, src.U1, src.VTop + dv, color);
                else Quad(n, src.Id, new Rect(r.X, r.Y, r.Width, h), src.U0, src.VBottom - dv, src.U1, src.VBottom, color);
                break;
            }
            default:
                DrawRadial(n, src, r, a, img.FillOrigin, img.FillClockwise, color);
                break;
        }
    }

    /// <summary>A sweep from the origin edge as a fan of triangles reaching the rectangle's border.</summary>
    void DrawRadial(in UiNode n, Source src, Rect r, float amount, int origin, bool clockwise, EngineColor color)
    {
        // Angles are counter-clockwise with y up: 0 starts at the bottom, 1 right, 2 top, 3 left.
        // The mask wraps other values into these four.
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? -1 : 1);
        // Segments scale with the amount, so the angular step stays about the same; at least one
        // is kept for tiny fills.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        var c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        Vector2 Edge(float ang)
        {
            float cx = MathF.Cos(ang), sy = MathF.Sin(ang);
            // The nearer of the two borders along the ray wins. For half sizes 50 and 20 at 45
            // degrees the distances are about 70.7 and 28.3, so the point lands on the top edge at
            // (20, 20) from the centre. A ray parallel to a border never meets it, hence the huge
            // value instead of a division by nearly zero.
            float t = MathF.Min(MathF.Abs(cx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cx), MathF.Abs(sy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sy));
            return c + new Vector2(cx, sy) * t;
        }
        Vector2 Uv(Vector2 p)
        {
            float fx = (p.X - r.X) / r.Width, fy = (p.Y - r.Y) / r.Height;
            return new Vector2(src.U0 + (src.U1 - src.U0) * fx, src.VBottom + (src.VTop - src.VBottom) * fy);
        }
        var wc = ToWindow(n, c);
        var uc = Uv(c);
        // Room for the whole fan is secured before it begins, three vertices to a segment.
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.SetTexture(src.Id);
        Rlgl.Begin((int)DrawMode.Triangles);
        // Begin can open a new draw call with the default texture when the mode changes, so the
        // texture is set again inside it.
        Rlgl.SetTexture(src.Id);
        SetColor(color);
        var prev = Edge(start);
        for (int i = 1; i <= segments; i++)
        {
            var next = Edge(start + sweep * i / segments);
            var w0 = ToWindow(n, prev); var w1 = ToWindow(n, next);
            var u0 = Uv(prev); var u1 = Uv(next);
            Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(wc.X, wc.Y);
            Rlgl.TexCoord2f(u0.X, u0.Y); Rlgl.Vertex2f(w0.X, w0.Y);
            Rlgl.TexCoord2f(u1.X, u1.Y); Rlgl.Vertex2f(w1.X, w1.Y);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
