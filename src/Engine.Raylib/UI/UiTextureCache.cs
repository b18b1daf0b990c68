using Raylib_cs;
using EngineTexture = LastStanding.Engine.Rendering.Texture2D;
using EngineRenderTexture = LastStanding.Engine.Rendering.RenderTexture;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// Uploads engine textures to the graphics card once and again after their version changes. The upload is kept in
/// the texture's GPU handle so other passes drawing the same texture share it.
/// </summary>
public sealed class UiTextureCache : IDisposable
{
    /// <summary>What the GPU handle of an uploaded engine texture holds.</summary>
    public sealed class Upload
    {
        public Texture2D Texture;
        public int Version;
    }

    readonly List<Upload> _owned = new();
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
    public unsafe Texture2D Get(EngineTexture tex)
    {
        if (tex.GpuHandle is Texture2D shared) return shared;
        if (tex.GpuHandle is Upload up)
        {
            if (up.Version != tex.Version)
            {
                fixed (byte* p = tex.Pixels) Raylib_cs.Raylib.UpdateTexture(up.Texture, p);
                up.Version = tex.Version;
            }
            return up.Texture;
        }
        Texture2D t;
        fixed (byte* p = tex.Pixels)
        {
            var img = new Image { Data = p, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        if (!tex.FilterPoint)
        {
            Raylib_cs.Raylib.GenTextureMipmaps(ref t);
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        var upload = new Upload { Texture = t, Version = tex.Version };
        _owned.Add(upload);
        tex.GpuHandle = upload;
        return t;
    }

    /// <summary>The colour buffer of a render texture a camera drew into, when the window has created it.</summary>
    public static bool TryGet(EngineRenderTexture rt, out Texture2D texture)
    {
        switch (rt.GpuHandle)
        {
            case RenderTexture2D r: texture = r.Texture; return true;
            case Texture2D t: texture = t; return true;
            default: texture = default; return false;
        }
    }

    public void Dispose()
    {
        foreach (var u in _owned) Raylib_cs.Raylib.UnloadTexture(u.Texture);
        _owned.Clear();
        if (_hasWhite) Raylib_cs.Raylib.UnloadTexture(_white);
        _hasWhite = false;
    }
}
