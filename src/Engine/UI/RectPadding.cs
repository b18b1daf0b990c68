namespace LastStanding.Engine.UI;

/// <summary>Inner margins of a layout group in canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static readonly RectPadding None = new(0, 0, 0, 0);
    public static RectPadding All(float v) => new(v, v, v, v);
}
