using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// A weapon model with a trigger along its head: while its holder strikes, whoever with health it touches is hurt
/// once per touch. The holder's own body is never hurt by its own swing.
/// </summary>
public sealed class G15_BaseWeapon : Behaviour, ITriggerEnter
{
    public Data_G15_Weapon? weapon_data;
    public bool is_attacking;
    /// <summary>The slot that shows the weapon's mesh.</summary>
    public MeshRenderer? model_mesh_filter;
    /// <summary>Who swings this weapon now; none for a weapon lying on a stand.</summary>
    public IHealth? holder;

    /// <summary>The weapon takes <paramref name="weaponData"/>'s kind and shows its mesh.</summary>
    public void SetWeapon(Data_G15_Weapon weaponData)
    {
        weapon_data = weaponData;
        if (model_mesh_filter is not null && weaponData.mesh is not null) model_mesh_filter.Mesh = weaponData.mesh;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!is_attacking || holder is null || weapon_data is null) return;
        if (other.GameObject.GetComponent<IHealth>() is not { } victim || ReferenceEquals(victim, holder)) return;
        victim.ReceiveDamage(weapon_data.dam_per_hit);
    }
}
