namespace LastStanding.Engine.UI;

/// <summary>A font-free measurer: glyphs are about 0.55 of the size wide (a bold sans), for headless layout.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    const float AverageAdvance = 0.55f;
    const float NarrowAdvance = 0.3f;

    public float LineHeight => 1.2f;

    public float MeasureWidth(string line, float fontSize)
    {
        float w = 0;
        foreach (char c in line) w += (c is ' ' or 'i' or 'l' or '.' or ',' or '!' or '\'' or 'I' or '|' or ':' ? NarrowAdvance : AverageAdvance);
        return w * fontSize;
    }
}
