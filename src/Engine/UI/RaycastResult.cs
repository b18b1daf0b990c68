using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>One interface graphic under the pointer; results come front to back.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Index)
{
    /// <summary>The hit object's layer.</summary>
    public int Layer => GameObject.Layer;
    public bool IsValid => GameObject is not null;
}
