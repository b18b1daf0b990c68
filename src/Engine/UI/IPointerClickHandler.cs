namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer releasing over the same element that got the press.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerClick(PointerEventData eventData);
}
