namespace LastStanding.Game.Minigames.Game22;

/// <summary>What a jump trigger volume does when the rope passes it.</summary>
public enum TriggerType
{
    SafeZone = 0,
    RiskZone = 1,
    WarningOn = 2,
    WarningOff = 3,
}
