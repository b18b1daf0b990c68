using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// A free contestant in the maze. Touched by the player, or by a friend already in the group, it joins and follows
/// in its ring; near a guard it fights it (both fall); on a shocking floor it dies and leaves the group.
/// </summary>
public sealed class G5_Friend : Character, ITriggerEnter, ITriggerStay
{
    /// <summary>Tag of a free friend's pickup trigger.</summary>
    public const string FriendTag = "Friend";
    /// <summary>Farther than this behind the player, a friend runs straight at its place, through walls.</summary>
    public const float CatchUpDistance = 3f;
    const float Blend = 0.1f;

    public Collider? col;
    public TriggerBox? enemyCol;
    public CharacterController? rb;
    public G5_AttackComponent? attackComponent;
    /// <summary>Its place relative to the player.</summary>
    public Vector3 _offset;
    /// <summary>Layer a friend moves to when it joins the group.</summary>
    public int groupLayer = G5_Scene.GroupLayer;

    /// <summary>The friend is in the player's group.</summary>
    public bool InGroup { get; private set; }

    /// <summary>It left the group to fight a guard: it can never be picked up again.</summary>
    public bool Spent { get; private set; }

    /// <summary>A free contestant the group may still take in.</summary>
    public bool CanJoin => !InGroup && !Spent && CharacterState != CharacterState.Death;

    protected override void Start()
    {
        attackComponent?.Setup(this);
        if (enemyCol is not null) enemyCol.onTriggerEnter = OnEnemyNear;
    }

    void OnEnemyNear(Collider other)
    {
        if (!InGroup || CharacterState == CharacterState.Death || attackComponent is { IsAttacking: true }) return;
        if (other.GameObject.CompareTag(G5_Enemy.EnemyTag) && other.GetComponentInParent<G5_Enemy>() is { } enemy) enemy.AttackTo(this);
    }

    /// <summary>Joins the group: its own layer, no pickup trigger, a new look, and it runs if the player runs.</summary>
    public void AddGroup(bool playerMoving)
    {
        InGroup = true;
        GameObject.Layer = groupLayer;
        if (col is not null) col.Enabled = false;
        skinCharacter?.Bot_GeneratorSkin();
        if (playerMoving) StartMoving();
    }

    /// <summary>Leaves the group (it fights, or it died).</summary>
    public void LeaveGroup() => InGroup = false;

    public override void StartMoving()
    {
        base.StartMoving();
        CrossAnim("Running0", Blend);
    }

    public void StopMovingNow()
    {
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Posing;
        CrossAnim("Idle", Blend);
    }

    /// <summary>One step of following the player.</summary>
    public void Moving(Vector3 moveDirection, Vector3 mainTransformPos, float dt)
    {
        if (CharacterState == CharacterState.Death || attackComponent is { IsAttacking: true }) return;
        var place = mainTransformPos + _offset;
        var me = Transform.Position;
        if (Vector3.Distance(me, mainTransformPos) > CatchUpDistance)
        {
            if (rb is not null) rb.Enabled = false;
            var to = place - me;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
            {
                var dir = Vector3.Normalize(to);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rot.LookRotation(dir), MathF.Min(1f, rotationSpeed * dt));
                Transform.Position = (me + dir * MathF.Min(to.Length(), moveSpeed * dt)) with { Y = mainTransformPos.Y };
            }
            return;
        }
        if (rb is not null)
        {
            rb.Enabled = true;
            rb.Move(place - me);
        }
        else Transform.Position = place;
        var flat = moveDirection with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rot.LookRotation(Vector3.Normalize(flat)), MathF.Min(1f, rotationSpeed * dt));
    }

    /// <summary>Fights <paramref name="enemy"/>: it leaves the group and runs at it.</summary>
    public void AttackTo(G5_Enemy enemy)
    {
        Spent = true;
        if (enemyCol is not null) enemyCol.Enabled = false;
        G5_LevelManager.Instance?._player?.RemoveFriend(this);
        attackComponent?.StartAttack(enemy, null);
    }

    public override void Death()
    {
        // a fight's two strikes land together: falling does not take back the strike already swung
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Death;
        if (rb is not null) rb.Enabled = false;
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
        AudioManager.Instance?.PlayHit();
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        Transform.RotateTo(new Vector3(0f, 180f, 0f), BasePlayer.WinTurnSeconds).SetEase(Engine.Tweens.Ease.OutSine).OnComplete(() => RandomAnimDance());
    }

    /// <summary>Back on its feet after the player's revive.</summary>
    public void Revive()
    {
        if (rb is not null) rb.Enabled = true;
        skinCharacter?.Bot_GeneratorSkin();
        particleBlood?.SetActive(false);
        CharacterState = CharacterState.Idle;
        PlayAnim("Idle", 0, 0f);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CharacterState == CharacterState.Death) return;
        var level = G5_LevelManager.Instance;
        if (level is null || !level.CanAct) return;
        if (other.GameObject.CompareTag(G5_Scene.DeadZoneTag))
        {
            if (!InGroup) return;
            level._player?.RemoveFriend(this);
            AudioManager.Instance?.PlayElectricShock();
            Death();
            return;
        }
        // Only a friend already in the group brings a newcomer in: two free friends standing close together must
        // not join each other before the player reaches them.
        TakeIn(other, level);
    }

    // A free friend already touching this one when it joined sends no new entry: the contact that stays counts too.
    public void OnTriggerStay(Collider other)
    {
        if (CharacterState == CharacterState.Death || G5_LevelManager.Instance is not { CanAct: true } level) return;
        TakeIn(other, level);
    }

    void TakeIn(Collider other, G5_LevelManager level)
    {
        if (!InGroup || !other.GameObject.CompareTag(FriendTag)) return;
        if (other.GetComponentInParent<G5_Friend>() is { CanJoin: true } newcomer && newcomer != this) level.PlayerAddFriend(newcomer);
    }
}
