namespace LastStanding.Game.Monetization;

/// <summary>One analytics parameter: a name with a text, integer or floating-point value.</summary>
public readonly record struct TrackingParameter(string Name, object Value)
{
    public static TrackingParameter Text(string name, string value) => new(name, value);
    public static TrackingParameter Integer(string name, long value) => new(name, value);
    public static TrackingParameter Number(string name, double value) => new(name, value);
}
