namespace LastStanding.Game.Minigames.Game19;

/// <summary>What a room's check decided.</summary>
public enum AreaVerdict
{
    /// <summary>Nobody counted in the room.</summary>
    Empty,
    /// <summary>The player's group is exactly the size: the round is won.</summary>
    PlayerRight,
    /// <summary>The player's group is the wrong size: the level is lost.</summary>
    PlayerWrong,
    /// <summary>A group of bots of the right size danced.</summary>
    BotsRight,
    /// <summary>A group of bots of the wrong size was shot.</summary>
    BotsWrong,
}
