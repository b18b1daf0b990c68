using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>The brawl's interface: the shared panels and the overlay of a player knocked out.</summary>
public sealed class G15_UIManager : BaseUIManager<G15_LevelManager>
{
    [Wire] public GameObject? uiDeadOverlay;
}
