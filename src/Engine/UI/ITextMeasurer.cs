namespace LastStanding.Engine.UI;

/// <summary>Measures strings in the font the window draws with; headless worlds use an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of one line at a font size.</summary>
    float MeasureWidth(string line, float fontSize);
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    float LineHeight { get; }
}
