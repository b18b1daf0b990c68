using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// The push trigger in front of the player: while it strikes, a bot in it is pushed away. Its collider is on only
/// while it strikes, so a bot already standing in it is reached too (switching the collider on reports it afresh).
/// </summary>
public sealed class G23_PushCollider : Behaviour, ITriggerEnter
{
    public bool is_attacking;
    public Collider? col;

    protected override void Awake()
    {
        col ??= GetComponent<Collider>();
        if (col is not null) col.Enabled = false;
    }

    // who this push has reached already: one push moves each bot once
    readonly HashSet<IHealth> _struck = new();

    public void SetAttacking(bool attacking)
    {
        if (attacking && !is_attacking) _struck.Clear();
        is_attacking = attacking;
        if (col is not null) col.Enabled = attacking;
    }

    /// <summary>Pushes <paramref name="health"/> unless this push already did.</summary>
    public void Strike(IHealth health)
    {
        if (_struck.Add(health)) health.GetPushed(Transform);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (is_attacking && other.GameObject.GetComponent<IHealth>() is { } health && other.GameObject.GetComponent<G23_Player>() is null)
            Strike(health);
    }
}
