using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightType { Directional, Spot, Point }

/// <summary>Shadow quality of a light.</summary>
public enum LightShadows { None, Hard, Soft }

/// <summary>A light source; a directional light shines along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;
    public LightShadows Shadows { get; set; } = LightShadows.Soft;
    public float ShadowStrength { get; set; } = 0.6f;
    /// <summary>Layers this light affects.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    protected override void OnEnable() => World.GetService<RenderWorld>().Lights.Add(this);
    protected override void OnDisable() => World.GetService<RenderWorld>().Lights.Remove(this);
}
