using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>A bot's own weapon models, one per kind.</summary>
public sealed class G23_WeaponManager : Behaviour
{
    public List<G23_BaseWeapon> list_weapon = new();

    /// <summary>The first model of that kind, or null.</summary>
    public G23_BaseWeapon? GetWeapon(G15_WeaponType type) => list_weapon.FirstOrDefault(w => w.weapon_data?.type == type);

    public void ReturnWeapon(G23_BaseWeapon weapon)
    {
        weapon.GameObject.SetActive(false);
        weapon.Transform.SetParent(Transform);
        weapon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
