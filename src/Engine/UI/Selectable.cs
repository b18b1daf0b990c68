using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI;

/// <summary>
/// Base of pressable controls: interactable flag (with canvas groups above), press state and a colour tint of the
/// target graphic for pressed and disabled looks. Handlers are virtual so game buttons add their own effects after
/// calling the base.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Tint while pressed.</summary>
    public static readonly Color DefaultPressedTint = new(0.82f, 0.82f, 0.82f);
    /// <summary>Tint while not interactable.</summary>
    public static readonly Color DefaultDisabledTint = new(0.65f, 0.65f, 0.65f, 0.6f);

    int _pressFrame = -1;

    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Graphic tinted for the press/disabled looks (the image on the same object when unset).</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>Held down and the pointer is still over it.</summary>
    public bool IsPressed => IsHeld && IsPointerInside;
    /// <summary>A press that began on it has not been released yet (wherever the pointer is now).</summary>
    public bool IsHeld { get; private set; }
    /// <summary>Whether the pointer is over it (entered and not exited).</summary>
    public bool IsPointerInside { get; private set; }
    /// <summary>Pressed on this very frame.</summary>
    public bool WasPressedThisFrame => _pressFrame == World.Time.FrameCount && IsHeld;

    /// <summary>Interactable and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (GameObject.Layer == Layers.Default) GameObject.Layer = Layers.UI;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsHeld = true;
        _pressFrame = World.Time.FrameCount;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsHeld = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    protected override void OnDisable() { IsHeld = false; IsPointerInside = false; ApplyTint(); }

    protected override void LateUpdate() => ApplyTint();

    void ApplyTint()
    {
        if (TargetGraphic is null || !TargetGraphic.IsAlive) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }
}
