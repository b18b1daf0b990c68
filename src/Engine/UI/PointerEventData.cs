using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>The pointer's state handed to interface handlers (screen pixels, bottom-left origin).</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Top object under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>Object that received the press (and gets the click).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>Object receiving the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Whether a click is still possible for the current press.</summary>
    public bool EligibleForClick { get; internal set; }
    public float ScrollDelta { get; internal set; }
    /// <summary>The hit that started the press.</summary>
    public RaycastResult PressRaycast { get; internal set; }
    /// <summary>The current top hit.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }
}
