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

    public void SetAttacking(bool attacking)
    {
        is_attacking = attacking;
        if (col is not null) col.Enabled = attacking;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (is_attacking && other.GameObject.GetComponent<IHealth>() is { } health && other.GameObject.GetComponent<G23_Player>() is null)
            health.GetPushed(Transform);
    }
}
