using System.Numerics;

namespace LastStanding.Engine.UI;

/// <summary>A sprite (or a flat colour when none) drawn over its rectangle; sliced for panels, filled for bars and rings.</summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Edge the fill starts from; meaning depends on <see cref="FillMethod"/>.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Direction of a radial sweep.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>Shown fraction for filled images, clamped to 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Keep the sprite's aspect inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Multiplier of the sliced corner size (bigger rounds more).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The rectangle actually covered once the aspect is kept.</summary>
    public Rect DrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Height <= 0 || Type == ImageType.Sliced) return rect;
        float aspect = Sprite.Aspect, r = rect.Width / rect.Height;
        if (r > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>Sets the size to the sprite's native pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }
}
