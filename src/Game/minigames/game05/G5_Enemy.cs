using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>A guard with a bat: whoever comes near first (a friend of the group, or the player) fights it.</summary>
public sealed class G5_Enemy : Character
{
    /// <summary>Tag of the collider the player's and friends' enemy volumes notice.</summary>
    public const string EnemyTag = "Enemy";
    /// <summary>The guard waits with its bat lowered; the shared rig's idle reads as that stance.</summary>
    public const string IdleState = "Idle";
    const float Blend = 0.1f;

    public G5_AttackComponent? attackComponent;
    /// <summary>Material every one of its renderers takes when it falls.</summary>
    public Material? deathMaterial;
    public GameObject? col;
    public MeshRenderer[] m_Renderer = Array.Empty<MeshRenderer>();

    protected override void Start()
    {
        PlayAnim(IdleState);
        attackComponent?.Setup(this);
    }

    public bool IsAttacking => attackComponent is { IsAttacking: true };

    /// <summary>Fights a friend of the group; an enemy already fighting ignores further contacts.</summary>
    public void AttackTo(G5_Friend friend)
    {
        if (IsAttacking || CharacterState == CharacterState.Death) return;
        attackComponent?.StartAttack(friend, null);
        friend.AttackTo(this);
    }

    /// <summary>Fights the player, who had no friend left to send.</summary>
    public void AttackTo(G5_Player player)
    {
        if (IsAttacking || CharacterState == CharacterState.Death) return;
        attackComponent?.StartAttack(player, null);
        player.AttackTo(this);
    }

    public override void Death()
    {
        // a fight's two strikes land together: falling does not take back the strike already swung
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Death;
        col?.SetActive(false);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
        AudioManager.Instance?.PlayHitPunch();
        if (deathMaterial is not null)
            foreach (var r in m_Renderer) r.SharedMaterial = deathMaterial;
    }
}
