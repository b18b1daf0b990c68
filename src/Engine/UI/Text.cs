using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI;

/// <summary>A string drawn in the game's font inside its rectangle; outline and shadow come from effect components on the same object.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The string shown (the game formats its own numbers into it).</summary>
    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Break long lines at spaces to fit the width.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Shrink the size (between <see cref="MinSize"/> and <see cref="MaxSize"/>) until the text fits.</summary>
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 60f;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Draw with the heavy face when the window has one.</summary>
    public bool Bold { get; set; } = true;

    readonly record struct LayoutKey(string Content, float FontSize, float Width, float Height, bool Wrap, bool BestFit, float Min, float Max, float Spacing, ITextMeasurer Measurer);

    LayoutKey? _key;
    TextLayout _layout;

    /// <summary>Wraps and fits the text into its current rectangle.</summary>
    public TextLayout Layout() => LayoutIn(RectTransform.Rect);

    /// <summary>Wraps and fits the text into a rectangle; the result is kept until something that affects it changes.</summary>
    public TextLayout LayoutIn(Rect r)
    {
        var key = new LayoutKey(Content, FontSize, r.Width, r.Height, Wrap, BestFit, MinSize, MaxSize, LineSpacing, TextLayout.Measurer);
        if (_key != key)
        {
            _layout = TextLayout.Compute(Content, FontSize, r.Width, r.Height, Wrap, BestFit, MinSize, MaxSize, LineSpacing);
            _key = key;
        }
        return _layout;
    }

    /// <summary>Sets the content; a shortcut matching how screens write numbers.</summary>
    public void SetText(string value) => Content = value;

    /// <summary>Makes a text with colour and size in one call.</summary>
    public void Style(float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        FontSize = size; Color = color; Alignment = alignment;
    }
}
