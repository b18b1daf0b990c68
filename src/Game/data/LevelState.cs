namespace LastStanding.Game.Data;

/// <summary>Status of one level of the round; only Failed and Cleared are ever stored.</summary>
public enum LevelState
{
    CurLevel = 0,
    Locked = 1,
    Failed = 2,
    Cleared = 3,
}
