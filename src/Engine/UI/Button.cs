namespace LastStanding.Engine.UI;

/// <summary>A pressable control raising <see cref="OnClick"/> when released over itself after a press on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click while interactable.</summary>
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Presses the button from code (keyboard shortcuts), as a click would.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }
}
