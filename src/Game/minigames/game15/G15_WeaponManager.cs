using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>A character's own weapon models, one per kind, kept hidden under the manager until held.</summary>
public sealed class G15_WeaponManager : Behaviour
{
    public SO_G15_Weapons? so_weapon;
    public List<G15_BaseWeapon> list_weapon = new();

    /// <summary>The model of kind <paramref name="type"/>, or none when the character has no such model.</summary>
    public G15_BaseWeapon? GetWeapon(G15_WeaponType type)
    {
        foreach (var weapon in list_weapon)
            if (weapon.weapon_data?.type == type) return weapon;
        return null;
    }

    /// <summary>Puts a held model away.</summary>
    public void ReturnWeapon(G15_BaseWeapon weapon)
    {
        weapon.is_attacking = false;
        weapon.GameObject.SetActive(false);
        weapon.Transform.SetParent(Transform, false);
        weapon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
