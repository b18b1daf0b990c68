namespace LastStanding.Game.Minigames.Game24;

/// <summary>How the player's side is chosen: drawn at random, or fixed by the scene.</summary>
public enum CharacterMode
{
    Random = 0,
    Hunter = 1,
    Seeker = 2,
}
