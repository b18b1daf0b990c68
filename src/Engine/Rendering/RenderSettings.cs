/*
 * Keeps one world's look values as plain settable properties; each RenderWorld creates its own
 * instance with these defaults, so a change in one world leaves the others alone.
 */
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and sky gradient.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.55f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 120f;
    public Color SkyTop { get; set; } = new(0.35f, 0.6f, 0.95f);
    public Color SkyHorizon { get; set; } = new(0.85f, 0.92f, 1f);
}
