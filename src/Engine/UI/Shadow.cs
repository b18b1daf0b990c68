using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI;

/// <summary>A drop shadow under the text (or image) on the same object, offset by <see cref="EffectDistance"/>.</summary>
public class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    /// <summary>Offset in canvas units, +Y up.</summary>
    public Vector2 EffectDistance { get; set; } = new(2, -2);
}
