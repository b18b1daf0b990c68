using LastStanding.Engine.Raylib.Rendering;
using Raylib_cs;
using EngineTexture = LastStanding.Engine.Rendering.Texture2D;
using EngineRenderTexture = LastStanding.Engine.Rendering.RenderTexture;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// Interface textures on the graphics card. Uploads go through the scene's upload cache (so a texture used by both
/// a material and an image is uploaded once) and get mipmaps, since icons are usually drawn smaller than painted.
/// </summary>
public sealed class UiTextureCache : IDisposable
{
    readonly GpuMeshCache _uploads = new();
    readonly HashSet<uint> _mipmapped = new();
    Texture2D _white;
    bool _hasWhite;

    /// <summary>A 1×1 white texture for flat colours.</summary>
    public Texture2D White
    {
        get
        {
            if (!_hasWhite)
            {
                var img = Raylib_cs.Raylib.GenImageColor(1, 1, Color.White);
                _white = Raylib_cs.Raylib.LoadTextureFromImage(img);
                Raylib_cs.Raylib.UnloadImage(img);
                _hasWhite = true;
            }
            return _white;
        }
    }

    /// <summary>The card-side texture of an engine texture, uploading it when new or changed.</summary>
    public Texture2D Get(EngineTexture tex)
    {
        var t = _uploads.Get(tex);
        if (!tex.FilterPoint && _mipmapped.Add(t.Id))
        {
            Raylib_cs.Raylib.GenTextureMipmaps(ref t);
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        return t;
    }

    /// <summary>Releases the uploads of textures nothing refers to any more (see <see cref="GpuMeshCache.ReleaseUnused"/>).</summary>
    public void ReleaseUnused() => _uploads.ReleaseUnused(id => _mipmapped.Remove(id));

    /// <summary>The colour buffer of a render texture a camera drew into (rows bottom-up), once the window has made it.</summary>
    public static bool TryGet(EngineRenderTexture rt, out Texture2D texture) => SceneRenderer.TryGetTexture(rt, out texture);

    public void Dispose()
    {
        _uploads.Dispose();
        _mipmapped.Clear();
        if (_hasWhite) Raylib_cs.Raylib.UnloadTexture(_white);
        _hasWhite = false;
    }
}
