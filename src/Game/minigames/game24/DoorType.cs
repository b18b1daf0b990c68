namespace LastStanding.Game.Minigames.Game24;

/// <summary>A normal door needs one key shape; the escape door needs all three.</summary>
public enum DoorType
{
    Normal = 0,
    Escape = 1,
}
