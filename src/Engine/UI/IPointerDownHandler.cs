namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer pressing on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerDown(PointerEventData eventData);
}
