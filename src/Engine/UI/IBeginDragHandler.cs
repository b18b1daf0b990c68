namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer starting to drag from the element.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
