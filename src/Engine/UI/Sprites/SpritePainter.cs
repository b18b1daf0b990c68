using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.UI.Sprites;

/// <summary>
/// Paints anti-aliased shapes from signed distances into an RGBA texture, layer over layer. Coordinates run −1..1
/// across the texture with +Y up, so one unit is half the texture.
/// </summary>
public sealed class SpritePainter
{
    readonly float[] _r, _g, _b, _a;

    public SpritePainter(int size) : this(size, size) { }

    public SpritePainter(int width, int height)
    {
        Width = width; Height = height;
        int n = width * height;
        _r = new float[n]; _g = new float[n]; _b = new float[n]; _a = new float[n];
    }

    public int Width { get; }
    public int Height { get; }
    float PixelSize => 2f / MathF.Min(Width, Height);

    /// <summary>Paints the inside of a shape in one colour.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color) => Fill(sdf, _ => color);

    /// <summary>Paints the inside of a shape with a colour that depends on the point (gradients, shading).</summary>
    public void Fill(Func<Vector2, float> sdf, Func<Vector2, Color> color)
    {
        float px = PixelSize;
        float aspectX = (float)Width / MathF.Min(Width, Height), aspectY = (float)Height / MathF.Min(Width, Height);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var p = new Vector2(((x + 0.5f) / Width * 2 - 1) * aspectX, (1 - (y + 0.5f) / Height * 2) * aspectY);
            float d = sdf(p);
            float cover = Math.Clamp(0.5f - d / px, 0f, 1f);
            if (cover <= 0) continue;
            var c = color(p);
            float a = c.A * cover;
            int i = y * Width + x;
            float outA = a + _a[i] * (1 - a);
            if (outA <= 0) continue;
            _r[i] = (c.R * a + _r[i] * _a[i] * (1 - a)) / outA;
            _g[i] = (c.G * a + _g[i] * _a[i] * (1 - a)) / outA;
            _b[i] = (c.B * a + _b[i] * _a[i] * (1 - a)) / outA;
            _a[i] = outA;
        }
    }

    /// <summary>Paints a shape with an outline of width <paramref name="outline"/> (in −1..1 units) around it.</summary>
    public void FillOutlined(Func<Vector2, float> sdf, Color fill, Color outlineColor, float outline) =>
        FillOutlined(sdf, _ => fill, outlineColor, outline);

    /// <summary>Paints a shape with a point-dependent fill and an outline around it.</summary>
    public void FillOutlined(Func<Vector2, float> sdf, Func<Vector2, Color> fill, Color outlineColor, float outline)
    {
        Fill(p => sdf(p) - outline, outlineColor);
        Fill(sdf, fill);
    }

    /// <summary>Paints a soft shadow blob below a shape.</summary>
    public void Shadow(Func<Vector2, float> sdf, Vector2 offset, float softness, float alpha)
    {
        float px = PixelSize;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var p = new Vector2((x + 0.5f) / Width * 2 - 1, 1 - (y + 0.5f) / Height * 2);
            float d = sdf(p - offset);
            float a = alpha * Math.Clamp(0.5f - d / MathF.Max(px, softness), 0f, 1f);
            int i = y * Width + x;
            float outA = a + _a[i] * (1 - a);
            if (outA <= 0) continue;
            _r[i] = _r[i] * _a[i] * (1 - a) / outA; _g[i] = _g[i] * _a[i] * (1 - a) / outA; _b[i] = _b[i] * _a[i] * (1 - a) / outA;
            _a[i] = outA;
        }
    }

    /// <summary>The painted pixels as a texture (straight alpha).</summary>
    public Texture2D ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < _a.Length; i++)
        {
            bytes[i * 4] = ToByte(_r[i]); bytes[i * 4 + 1] = ToByte(_g[i]); bytes[i * 4 + 2] = ToByte(_b[i]); bytes[i * 4 + 3] = ToByte(_a[i]);
        }
        var t = new Texture2D(name, Width, Height, bytes);
        t.Apply();
        return t;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
