namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>What a variant of the lit surface shader is compiled with (besides its number of point and spot lights).</summary>
[Flags]
public enum LitFeatures
{
    None = 0,
    /// <summary>Samples the material's texture.</summary>
    Textured = 1,
    /// <summary>Colour and emission only, no lighting.</summary>
    Unlit = 2,
    /// <summary>One shadow-map tap.</summary>
    HardShadows = 4,
    /// <summary>Four shadow-map taps.</summary>
    SoftShadows = 8,
    /// <summary>Distance fog.</summary>
    Fog = 16,
    /// <summary>World-space geometry merged on the CPU (no instance matrix).</summary>
    Merged = 32,
    /// <summary>The shadow map is read through a comparing sampler that blends the four nearest texels.</summary>
    ShadowCompare = 64,
}
