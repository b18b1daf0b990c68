using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>Clips everything below this object to its rectangle (scroll views); the object's own image still draws unless hidden.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the image on the masking object itself is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
