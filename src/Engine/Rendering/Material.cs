using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering;

/// <summary>How a surface looks: colour, optional texture, transparency and glow.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    /// <summary>Added light that ignores shading (lava, screens, neon).</summary>
    public Color Emission { get; set; } = Color.Black;
    public Texture2D? Texture { get; set; }
    /// <summary>Drawn after opaque geometry with alpha blending.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignores lights (sky, interface-like boards).</summary>
    public bool Unlit { get; set; }
    /// <summary>0 = matte, 1 = shiny highlight.</summary>
    public float Glossiness { get; set; } = 0.2f;
    /// <summary>Texture repeat per unit of uv.</summary>
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Emission = Emission, Texture = Texture, Transparent = Transparent, Unlit = Unlit,
        Glossiness = Glossiness, TextureScale = TextureScale,
    };

    public override string ToString() => Name;
}
