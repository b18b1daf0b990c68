using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>Text floating at a point of the world, facing the viewer (bib numbers, room counts).</summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0.1f, 0.1f, 0.15f);
    /// <summary>Letter height in world units.</summary>
    public float Size { get; set; } = 0.3f;
    /// <summary>Offset from the object's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 WorldPosition => Transform.Position + Offset;

    public TextLabel() => CastShadows = false;
}
