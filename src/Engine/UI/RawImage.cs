using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.UI;

/// <summary>Shows a texture or a render texture as it is (the shop's character preview).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public RenderTexture? RenderTexture { get; set; }
    /// <summary>Normalised region of the source shown (0,0,1,1 = all).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
