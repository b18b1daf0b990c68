namespace LastStanding.Game.Data;

/// <summary>The weapon catalogue of the brawl levels.</summary>
public sealed class SO_G15_Weapons
{
    public List<Data_G15_Weapon> list_weapon = new();

    /// <summary>The six weapons: light and quick to heavy and long.</summary>
    public static SO_G15_Weapons CreateDefault() => new()
    {
        list_weapon =
        {
            new() { type = G15_WeaponType.BaseballBat, dam_per_hit = 20, attack_range = 2 },
            new() { type = G15_WeaponType.ThornMace, dam_per_hit = 30, attack_range = 2 },
            new() { type = G15_WeaponType.Fauchard, dam_per_hit = 25, attack_range = 4 },
            new() { type = G15_WeaponType.Scythe, dam_per_hit = 35, attack_range = 3 },
            new() { type = G15_WeaponType.Ax, dam_per_hit = 40, attack_range = 2 },
            new() { type = G15_WeaponType.Hammer, dam_per_hit = 50, attack_range = 2 },
        },
    };
}
