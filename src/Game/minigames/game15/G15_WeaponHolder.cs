using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// A weapon stand. Walking into it offers its weapon to whoever can take one (the player); bots take theirs
/// directly when they arrive. A hidden stand offers nothing.
/// </summary>
public sealed class G15_WeaponHolder : Behaviour, ITriggerEnter
{
    /// <summary>The weapon shown on the stand.</summary>
    public G15_BaseWeapon? weapon;
    public bool is_active;

    public void Show()
    {
        is_active = true;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        is_active = false;
        GameObject.SetActive(false);
    }

    public void ReceiveWeapon(Data_G15_Weapon data) => weapon?.SetWeapon(data);

    /// <summary>The stand's weapon for a bot that reached it (the stand empties), or none when the stand is hidden.</summary>
    public Data_G15_Weapon? GetWeaponDirectly()
    {
        if (!GameObject.ActiveInHierarchy || weapon?.weapon_data is not { } data) return null;
        Hide();
        return data;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (weapon is null || other.GameObject.GetComponent<IReceiveObject>() is not { } receiver) return;
        receiver.ReceiveObject(Transform, weapon.GameObject);
    }
}
