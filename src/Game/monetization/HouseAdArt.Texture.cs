/*
 * Paints the picture of a house ad pixel by pixel, with no image files or fonts. Board sizes the
 * texture from the aspect ratio, then lays down backdrop, frame, title, figures and button band in
 * that order; later shapes overwrite earlier ones, so the order matters. FillRect and FillDisc
 * clip to the texture, and DrawText builds its letters from FillRect blocks.
 */
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public static partial class HouseAdArt
{
    /// <summary>Pixels along the longer side of a board texture.</summary>
    public const int BoardResolution = 256;

    /// <summary>
    /// Seven rows of five cells per letter, top row first; '1' is painted. DrawText reads five
    /// cells from each row, and a character missing here comes out as a gap, so new wording may
    /// need new letters.
    /// </summary>
    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['D'] = ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
        ['G'] = ["01111", "10000", "10000", "10111", "10001", "10001", "01111"],
        ['I'] = ["11111", "00100", "00100", "00100", "00100", "00100", "11111"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['N'] = ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['P'] = ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
        ['S'] = ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['W'] = ["10001", "10001", "10001", "10101", "10101", "10101", "01010"],
        ['Y'] = ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
    };

    /// <summary>The board picture: title, a row of contestant or skin discs, and a "PLAY NOW" band.</summary>
    public static Texture2D Board(HouseAdKind kind, int aspectWidth, int aspectHeight, string nextMiniGame)
    {
        // Both sides are raised to at least 1, which avoids a division by zero.
        float aspect = Math.Max(1, aspectWidth) / (float)Math.Max(1, aspectHeight);
        // The longer side gets 256 pixels and the other follows the aspect, but not below 16. A
        // 2:1 board is 256 by 128, a 1:2 board 128 by 256, and a 32:1 board 256 by 16 instead of
        // 8.
        int w = aspect >= 1 ? BoardResolution : Math.Max(16, (int)(BoardResolution * aspect));
        int h = aspect >= 1 ? Math.Max(16, (int)(BoardResolution / aspect)) : BoardResolution;
        var tex = new Texture2D($"house ad {kind} {w}x{h}", w, h);
        for (int y = 0; y < h; y++)
        {
            // One colour per row, from BackdropLight at the top towards Backdrop at the bottom.
            var c = Color.Lerp(BackdropLight, Backdrop, y / (float)h);
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, ToBytes(c));
        }
        // A fortieth of the shorter side by integer division, at least 2 pixels: 128 / 40 gives 3.
        int border = Math.Max(2, Math.Min(w, h) / 40);
        FillRect(tex, 0, 0, w, border, TitleColor);
        FillRect(tex, 0, h - border, w, border, TitleColor);
        FillRect(tex, 0, 0, border, h, TitleColor);
        FillRect(tex, w - border, 0, border, h, TitleColor);

        DrawText(tex, Title, h * 0.18f, w, TitleColor);
        var palette = PaletteFor(kind);
        // Limited by both the slot width and the height, so neighbours do not touch. Four colours
        // on 256 by 128 allow 24.6 across but 15.4 in height, so 15.4 is used.
        float radius = Math.Min(w / (palette.Length * 2.6f), h * 0.12f);
        for (int i = 0; i < palette.Length; i++)
        {
            // Centre of the figure's equal slot: four figures on 256 pixels stand at 32, 96, 160
            // and 224.
            float cx = w * (i + 0.5f) / palette.Length;
            FillDisc(tex, cx, h * 0.5f, radius, palette[i]);
            // A smaller, slightly darker disc as the head. Its centre is 1.25 radii up and its own
            // radius 0.55, so it overlaps the body.
            FillDisc(tex, cx, h * 0.5f - radius * 1.25f, radius * 0.55f, (palette[i] * 0.9f) with { A = 1f });
        }
        FillRect(tex, w / 6, (int)(h * 0.72f), w * 2 / 3, (int)(h * 0.16f), new Color(0.3f, 0.85f, 0.4f));
        DrawText(tex, "PLAY NOW", h * 0.76f, w, Color.White);
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Clamped first, because a value outside 0 to 1 would not fit a byte. The cast drops the
    /// fraction (0.3 becomes 76), and alpha is fixed at 255 whatever the colour holds.
    /// </summary>
    static Color32 ToBytes(Color c) => new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), 255);

    static void FillRect(Texture2D tex, int x0, int y0, int w, int h, Color color)
    {
        var c = ToBytes(color);
        // The loop bounds are cut to the texture, so a rectangle partly or wholly outside is
        // simply clipped.
        for (int y = Math.Max(0, y0); y < Math.Min(tex.Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(tex.Width, x0 + w); x++) tex.SetPixel(x, y, c);
    }

    static void FillDisc(Texture2D tex, float cx, float cy, float r, Color color)
    {
        var c = ToBytes(color);
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                if (x < 0 || y < 0 || x >= tex.Width || y >= tex.Height) continue;
                float dx = x - cx, dy = y - cy;
                // Compares squared distances, which gives the same disc without a square root per
                // pixel.
                if (dx * dx + dy * dy <= r * r) tex.SetPixel(x, y, c);
            }
    }

    // Rows count from the top of the picture: texture row 0 is its top edge.
    static void DrawText(Texture2D tex, string text, float top, int width, Color color)
    {
        // Each letter takes five columns and a gap of one, without the gap after the last: "PLAY
        // NOW" needs 8 * 6 - 1 = 47.
        int columns = text.Length * 6 - 1;
        // The largest whole scale that fits 86 percent of the width, so cells stay square and
        // even. For 47 columns on 256 pixels, 220 / 47 gives 4, and the text starts at (256 - 188)
        // / 2 = 34.
        int scale = Math.Max(1, (int)(width * 0.86f / columns));
        int x = (width - columns * scale) / 2;
        foreach (char ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int gy = 0; gy < rows.Length; gy++)
                    for (int gx = 0; gx < 5; gx++)
                        if (rows[gy][gx] == '1') FillRect(tex, x + gx * scale, (int)top + gy * scale, scale, scale, color);
            // Advances for characters without a glyph too, which is how the space in "PLAY NOW"
            // gets its width.
            x += 6 * scale;
        }
    }
}
