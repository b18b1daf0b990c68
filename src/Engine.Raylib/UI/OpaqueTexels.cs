using System.Runtime.CompilerServices;
using EngineTexture = LastStanding.Engine.Rendering.Texture2D;
using Rect = LastStanding.Engine.UI.Rect;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// Whether regions of interface textures are fully opaque, remembered per texture version (an image's sprite
/// region rarely changes, but is asked about every frame). The answers do not keep a texture alive.
/// </summary>
internal sealed class OpaqueTexels
{
    readonly ConditionalWeakTable<EngineTexture, Dictionary<Rect, (int Version, bool Opaque)>> _known = new();
    /// <summary>Regions remembered per texture before they are forgotten (a texture cut into many sprites).</summary>
    const int MaxRegions = 64;

    /// <summary>
    /// Whether every texel of the region, and the ring of texels around it that filtering blends in (wrapping
    /// round the texture's edges, as a repeating texture does), has full alpha.
    /// </summary>
    public bool AllOpaque(EngineTexture tex, Rect region)
    {
        var regions = _known.GetValue(tex, static _ => new Dictionary<Rect, (int, bool)>());
        if (regions.TryGetValue(region, out var k) && k.Version == tex.Version) return k.Opaque;
        bool opaque = Scan(tex, region);
        if (regions.Count >= MaxRegions) regions.Clear();
        regions[region] = (tex.Version, opaque);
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
