/*
 * Numbers the brawl weapons that a weapon record's type field names.
 */
namespace LastStanding.Game.Data;

/// <summary>The brawl weapons.</summary>
public enum G15_WeaponType
{
    None = 0,
    BaseballBat = 1,
    ThornMace = 2,
    Fauchard = 3,
    Scythe = 4,
    Ax = 5,
    Hammer = 6,
}
