namespace LastStanding.Game.Minigames.Game24;

/// <summary>The two sides of a hunt: armed hunters and the seekers they chase.</summary>
public enum CharacterType
{
    Hunter = 0,
    Seeker = 1,
}
