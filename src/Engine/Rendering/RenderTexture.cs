namespace LastStanding.Engine.Rendering;

/// <summary>An off-screen image a camera draws into (the shop's preview, avatar icons, a minimap).</summary>
public sealed class RenderTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
    public object? GpuHandle { get; set; }
    /// <summary>Frame on which a camera last drew into it.</summary>
    public int LastRenderedFrame { get; set; } = -1;
}
