namespace LastStanding.Engine.UI;

/// <summary>The lines and size a text is drawn with once wrapped and best-fitted.</summary>
public readonly record struct TextLayout(IReadOnlyList<string> Lines, float FontSize, float LineHeight, float Width, float Height)
{
    /// <summary>Font measurer used for layout; the window replaces the estimate with its real font.</summary>
    public static ITextMeasurer Measurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>Breaks a string into lines that fit a width (explicit newlines always break).</summary>
    public static List<string> Wrap(string text, float fontSize, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            if (!wrap || maxWidth <= 0) { lines.Add(para); continue; }
            var words = para.Split(' ');
            string cur = "";
            foreach (var w in words)
            {
                string tryLine = cur.Length == 0 ? w : cur + " " + w;
                if (cur.Length > 0 && Measurer.MeasureWidth(tryLine, fontSize) > maxWidth) { lines.Add(cur); cur = w; }
                else cur = tryLine;
            }
            lines.Add(cur);
        }
        return lines;
    }

    /// <summary>Lays out text in a box, shrinking from max to min size when best fit is on.</summary>
    public static TextLayout Compute(string text, float fontSize, float width, float height, bool wrap, bool bestFit, float minSize, float maxSize, float lineSpacing)
    {
        float lh = Measurer.LineHeight * lineSpacing;
        if (bestFit)
        {
            for (float size = maxSize; size >= minSize; size -= 1f)
            {
                var l = Wrap(text, size, width, wrap);
                var (w, h) = Extent(l, size, lh);
                if ((w <= width + 0.5f && h <= height + 0.5f) || size - 1f < minSize) return new TextLayout(l, size, lh * size, w, h);
            }
        }
        var lines = Wrap(text, fontSize, width, wrap);
        var (ew, eh) = Extent(lines, fontSize, lh);
        return new TextLayout(lines, fontSize, lh * fontSize, ew, eh);
    }

    static (float, float) Extent(List<string> lines, float size, float lh)
    {
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, Measurer.MeasureWidth(l, size));
        return (w, lines.Count * lh * size);
    }
}
