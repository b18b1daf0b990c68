namespace LastStanding.Game.Minigames.Game18;

/// <summary>The side the player takes; only seeking is played.</summary>
public enum G18_GameMode
{
    Hide = 0,
    Seek = 1,
}
