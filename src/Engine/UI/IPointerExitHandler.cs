namespace LastStanding.Engine.UI;

/// <summary>Implemented by a behaviour on an interface object to hear the pointer leaving the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerExit(PointerEventData eventData);
}
