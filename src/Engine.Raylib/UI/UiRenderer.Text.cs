/*
 * Draws a text node line by line, each line after its shadows and outlines so that the glyphs end
 * up on top of them. DrawText places the lines in the node's local units with y up, and DrawLine
 * turns each position into window pixels, rotation and size. Before any drawing, TextHidden checks
 * whether a later opaque image covers the whole block; it reads the effect list that DrawText has
 * just filled.
 */
using System.Numerics;
using LastStanding.Engine.UI;
using EngineColor = LastStanding.Engine.Mathematics.Color;

namespace LastStanding.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Unit vectors, diagonals included (0.7071 is about 1/√2), so the outline copies all sit
    /// equally far from the text.
    /// </summary>
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Refilled for each text drawn and shared with TextHidden; it holds nothing of use between
    /// calls.
    /// </summary>
    readonly List<Shadow> _effects = new();

    void DrawText(in UiNode n, Text text, float groupAlpha)
    {
        if (string.IsNullOrEmpty(text.Content)) return;
        var r = n.Rect;
        var lay = text.LayoutIn(r);
        float size = lay.FontSize, lh = lay.LineHeight, total = lay.Lines.Count * lh;
        // Alignment counts row by row through a 3 by 3 grid: 5 gives h = 2 (right) and v = 1
        // (middle).
        int h = (int)text.Alignment % 3, v = (int)text.Alignment / 3;
        float top = v == 0 ? r.YMax : v == 1 ? r.Center.Y + total * 0.5f : r.YMin + total;

        _effects.Clear();
        foreach (var c in text.GameObject.Components)
            if (c is Shadow { Enabled: true } s) _effects.Add(s);
        // The cheap cover lookup comes first, so lines are not measured when nothing opaque
        // follows.
        if (FirstCoverFrom(_drawOrder + 1) < _covers.Count && TextHidden(n, lay, top, h)) return;

        var color = text.DrawColor;
        color = color with { A = color.A * groupAlpha };
        for (int i = 0; i < lay.Lines.Count; i++)
        {
            string line = lay.Lines[i];
            // A blank line draws nothing but still counts in i, so its height is kept.
            if (line.Trim().Length == 0) continue;
            float w = TextLayout.Measurer.MeasureWidth(line, size);
            float x = h == 0 ? r.XMin : h == 1 ? r.Center.X - w * 0.5f : r.XMax - w;
            // Half the spare line height goes above the glyphs: size 20 in a line of 24 starts 2
            // units down.
            float yTop = top - i * lh - (lh - size) * 0.5f;
            var at = new Vector2(x, yTop);
            foreach (var e in _effects)
            {
                var ec = e.EffectColor with { A = e.EffectColor.A * color.A };
                // An outline uses only the length of its distance: (3, 4) puts eight copies 5
                // units out.
                if (e is Outline)
                    foreach (var d in OutlineDirections) DrawLine(n, line, at + d * e.EffectDistance.Length(), size, ec);
                else DrawLine(n, line, at + e.EffectDistance, size, ec);
            }
            DrawLine(n, line, at, size, color);
        }
    }

    /// <summary>Whether every line, with its effects and a font size of room around it, lies under one cover.</summary>
    bool TextHidden(in UiNode n, TextLayout lay, float top, int h)
    {
        var r = n.Rect;
        float xMin = r.XMin, xMax = r.XMax, reach = lay.FontSize;
        foreach (var line in lay.Lines)
        {
            float w = TextLayout.Measurer.MeasureWidth(line, lay.FontSize);
            float x = h == 0 ? r.XMin : h == 1 ? r.Center.X - w * 0.5f : r.XMax - w;
            xMin = MathF.Min(xMin, x);
            xMax = MathF.Max(xMax, x + w);
        }
        // Adding up all effect distances overestimates the reach, which can only make the text
        // count as visible.
        foreach (var e in _effects) reach += e.EffectDistance.Length();
        float yMin = MathF.Min(r.YMin, top - lay.Lines.Count * lay.LineHeight), yMax = MathF.Max(r.YMax, top);
        return LocalBoxHidden(n, new Rect(xMin, yMin, xMax - xMin, yMax - yMin), reach * PixelsPerUnit(n) + 2f, _drawOrder + 1);
    }

    void DrawLine(in UiNode n, string line, Vector2 localTopLeft, float size, EngineColor color)
    {
        var p = ToWindow(n, localTopLeft);
        // One local unit along x, seen in the window, gives both the text's scale and its
        // rotation.
        var ex = ToWindow(n, localTopLeft + Vector2.UnitX) - p;
        float pxPerUnit = ex.Length();
        if (pxPerUnit <= 0) return;
        float rotation = MathF.Atan2(ex.Y, ex.X) * 180f / MathF.PI;
        float px = size * pxPerUnit;
        // The atlas is picked by size on screen, not by font size, so scaled-up text takes a
        // larger one.
        var font = Fonts.FontFor(px);
        var c = new Raylib_cs.Color(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        Raylib_cs.Raylib.DrawTextPro(font, line, p, Vector2.Zero, rotation, px, px * UiFonts.Spacing, c);
    }
}
