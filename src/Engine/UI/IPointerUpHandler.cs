namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer releasing after a press on the element.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerUp(PointerEventData eventData);
}
