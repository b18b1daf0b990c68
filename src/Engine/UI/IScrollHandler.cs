namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer turning the mouse wheel over the element.</summary>
public interface IScrollHandler
{
    /// <summary>Called by the event system.</summary>
    void OnScroll(PointerEventData eventData);
}
