namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer ending a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnEndDrag(PointerEventData eventData);
}
