using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>The wheel's interface: the shared panels and the player's three hearts.</summary>
public sealed class G20_UIManager : BaseUIManager<G20_LevelManager>
{
    public static readonly Color FullHeart = new(1f, 1f, 1f, 1f);
    public static readonly Color LostHeart = new(0.5f, 0.5f, 0.5f, 1f);

    [Wire] public List<Image> hearts = new();
    /// <summary>The overlay of a player knocked out.</summary>
    [Wire] public LastStanding.Engine.Core.GameObject? uiDeadOverlay;

    /// <summary>The first <paramref name="currentHeart"/> hearts in full colour, the rest grey.</summary>
    public void UpdateHeart(int currentHeart)
    {
        for (int i = 0; i < hearts.Count; i++) hearts[i].StateTint = i < currentHeart ? FullHeart : LostHeart;
    }
}
