namespace LastStanding.Game.Minigames.Game15;

/// <summary>What a brawl bot does: nothing yet, hunt with a weapon, hide, or run about.</summary>
public enum G15_BotRole
{
    None = 0,
    HasWeapon = 1,
    Hide = 2,
    RunForFun = 3,
}
