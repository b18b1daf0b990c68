using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI;

/// <summary>Something drawn on a canvas inside its rect transform; it can catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? _rect;

    /// <summary>Tint; its alpha multiplies with every canvas group above.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer hits this graphic (and so the controls on it or above it).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Extra tint a control applies for its pressed / disabled look; multiplied with <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The rect transform this graphic fills (added when missing).</summary>
    public RectTransform RectTransform => _rect is { IsAlive: true } ? _rect : _rect = UI.RectTransform.Of(GameObject);

    /// <summary>Colour to draw with, before canvas group alpha.</summary>
    public Color DrawColor => Color * StateTint;

    protected override void Awake()
    {
        _ = RectTransform;
        if (GameObject.Layer == Layers.Default) GameObject.Layer = Layers.UI;
    }
}
