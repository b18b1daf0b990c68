namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer moving while dragging.</summary>
public interface IDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnDrag(PointerEventData eventData);
}
