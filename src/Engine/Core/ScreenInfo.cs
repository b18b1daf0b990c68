namespace LastStanding.Engine.Core;

/// <summary>Size of the drawing surface in pixels, kept current by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;
    /// <summary>Dots per inch of the display.</summary>
    public float Dpi { get; set; } = 96f;
    public bool FullScreen { get; set; }
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
