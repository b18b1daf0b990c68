namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer entering the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
