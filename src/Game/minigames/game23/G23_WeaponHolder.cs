using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>A weapon stand: offers its weapon until a bot takes it (a bot walks up to it and takes it on arrival).</summary>
public sealed class G23_WeaponHolder : Behaviour
{
    public G23_BaseWeapon? weapon;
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

    /// <summary>Takes the weapon off the stand (the stand goes); null when the stand is already empty.</summary>
    public Data_G15_Weapon? GetWeaponDirectly()
    {
        if (!GameObject.ActiveInHierarchy) return null;
        Hide();
        return weapon?.weapon_data;
    }

    public void ReceiveWeapon(Data_G15_Weapon data) => weapon?.SetWeapon(data);
}
