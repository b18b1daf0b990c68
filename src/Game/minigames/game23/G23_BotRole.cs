namespace LastStanding.Game.Minigames.Game23;

/// <summary>What a bot does in its round.</summary>
public enum G23_BotRole
{
    None = 0,
    HasWeapon = 1,
    Hide = 2,
    RunForFun = 3,
}
