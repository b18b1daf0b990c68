using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>A weapon with a trigger: while it strikes, whoever it touches is pushed away from it.</summary>
public sealed class G23_BaseWeapon : Behaviour, ITriggerEnter
{
    public Data_G15_Weapon? weapon_data;
    public bool is_attacking;
    /// <summary>Who holds the weapon (never pushed by it).</summary>
    public GameObject? owner;
    /// <summary>The visible model.</summary>
    public MeshRenderer? model_mesh_filter;

    public void SetWeapon(Data_G15_Weapon data)
    {
        weapon_data = data;
        if (model_mesh_filter is null) return;
        if (data.mesh is not null) model_mesh_filter.Mesh = data.mesh;
        model_mesh_filter.Enabled = true;
    }

    public void DisableModel()
    {
        if (model_mesh_filter is not null) model_mesh_filter.Enabled = false;
    }

    // who this strike has pushed already: a strike pushes each one once, however it reached them
    readonly HashSet<IHealth> _struck = new();

    /// <summary>Starts a strike (or ends it); a new strike may push everyone again.</summary>
    public void SetAttacking(bool attacking)
    {
        if (attacking == is_attacking) return;
        is_attacking = attacking;
        _struck.Clear();
        // on only while striking: whoever already stands in reach of the blade is reported afresh
        if (GetComponent<Collider>() is { } col) col.Enabled = attacking;
    }

    /// <summary>Pushes <paramref name="health"/> unless this strike already did.</summary>
    public bool Strike(IHealth health)
    {
        if (!_struck.Add(health)) return false;
        health.ReceiveDamage(0);
        health.GetPushed(Transform);
        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!is_attacking) return;
        if (other.GameObject.GetComponent<IHealth>() is not { } health || other.GameObject == owner) return;
        Strike(health);
    }
}
