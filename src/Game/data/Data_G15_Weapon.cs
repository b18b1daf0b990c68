using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Data;

/// <summary>One brawl weapon: its damage per hit, reach and model.</summary>
public sealed class Data_G15_Weapon
{
    public G15_WeaponType type;
    public int dam_per_hit;
    public int attack_range;
    public Mesh? mesh;
}
