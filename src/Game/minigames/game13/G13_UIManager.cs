using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>The walk's interface: the shared panels and each station's own controls.</summary>
public sealed class G13_UIManager : BaseUIManager<G13_LevelManager>
{
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;
    /// <summary>The card table's hint (its controls are the cards themselves).</summary>
    [Wire] public GameObject? cardsHint;
    [Wire] public G13_DdakjiGameUI? tileUi;
    [Wire] public G13_StoneGameUI? stoneUi;
}
