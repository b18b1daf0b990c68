using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>The on-screen walk button: the player walks while it is held.</summary>
public sealed class G22_MoveButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A finger is on the button.</summary>
    public bool Pressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Pressed = true;

    public void OnPointerUp(PointerEventData eventData) => Pressed = false;

    protected override void OnDisable() => Pressed = false;
}
