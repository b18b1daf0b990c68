using System.Numerics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.UI;

/// <summary>
/// A region of a texture or render texture shown by images. <see cref="Border"/> (left, bottom, right, top, in texture
/// pixels) marks the corners a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Name = name; Texture = texture; Border = border; PixelsPerUnit = pixelsPerUnit;
        Region = new Rect(0, 0, texture.Width, texture.Height);
    }

    Sprite(string name, RenderTexture target)
    {
        Name = name; RenderTarget = target; PixelsPerUnit = 1f;
        Region = new Rect(0, 0, target.Width, target.Height);
    }

    /// <summary>A sprite that shows what a camera drew into a render texture (avatar icons, previews).</summary>
    public static Sprite FromRenderTexture(string name, RenderTexture target) => new(name, target);

    public string Name { get; }
    public Texture2D? Texture { get; }
    public RenderTexture? RenderTarget { get; }
    /// <summary>Pixel region of the texture, from its top-left corner.</summary>
    public Rect Region { get; init; }
    /// <summary>Unstretched margins for sliced drawing: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Texture pixels per canvas unit for the sliced borders (2 halves the corners).</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public float Width => Region.Width;
    public float Height => Region.Height;
    public float Aspect => Region.Height == 0 ? 1f : Region.Width / Region.Height;

    public override string ToString() => Name;
}
