using EngineTexture = LastStanding.Engine.Rendering.Texture2D;
using Rect = LastStanding.Engine.UI.Rect;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// Whether regions of interface textures are fully opaque, remembered per texture version (an image's sprite
/// region rarely changes, but is asked about every frame).
/// </summary>
internal sealed class OpaqueTexels
{
    readonly Dictionary<(EngineTexture Texture, Rect Region), (int Version, bool Opaque)> _known = new();
    /// <summary>Remembered answers before they are all forgotten (textures come and go with the levels).</summary>
    const int MaxKnown = 512;

    /// <summary>
    /// Whether every texel of the region, and the ring of texels around it that filtering blends in (wrapping
    /// round the texture's edges, as a repeating texture does), has full alpha.
    /// </summary>
    public bool AllOpaque(EngineTexture tex, Rect region)
    {
        if (_known.TryGetValue((tex, region), out var k) && k.Version == tex.Version) return k.Opaque;
        bool opaque = Scan(tex, region);
        if (_known.Count >= MaxKnown) _known.Clear();
        _known[(tex, region)] = (tex.Version, opaque);
        return opaque;
    }

    static bool Scan(EngineTexture tex, Rect region)
    {
        int x0 = (int)MathF.Floor(region.XMin) - 1, x1 = (int)MathF.Ceiling(region.XMax) + 1;
        int y0 = (int)MathF.Floor(region.YMin) - 1, y1 = (int)MathF.Ceiling(region.YMax) + 1;
        if (x1 - x0 > tex.Width + 2 || y1 - y0 > tex.Height + 2) return false;
        var px = tex.Pixels;
        for (int y = y0; y < y1; y++)
        {
            int row = ((y % tex.Height) + tex.Height) % tex.Height * tex.Width;
            for (int x = x0; x < x1; x++)
                if (px[(row + ((x % tex.Width) + tex.Width) % tex.Width) * 4 + 3] != 255) return false;
        }
        return true;
    }
}
