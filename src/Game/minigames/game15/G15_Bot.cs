using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using Yielder = LastStanding.Game.Core.Yielder;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// A brawl bot on the arena's navigation mesh. By its role it runs about, hides and cowers, or fetches a weapon from
/// its stand and hunts: the player, or a random unarmed bot that it swaps for another after every strike.
/// </summary>
public sealed partial class G15_Bot : BotPlayer, IHealth, IAttackable, IReceiveObject
{
    /// <summary>How close to a goal counts as arrived.</summary>
    public const float ArriveDistance = 0.015f;
    /// <summary>Seconds a hunter takes to turn to the player before a strike.</summary>
    public const float LookSeconds = 0.25f;
    public const float BarSeconds = 0.3f;
    /// <summary>How far a hunted target moves before the hunter plans its chase again.</summary>
    public const float RechaseDistance = 0.3f;
    /// <summary>
    /// A far target may move this share of its distance before the chase is planned again: from afar such a move
    /// turns the hunter's heading by a few degrees only, and close by <see cref="RechaseDistance"/> still rules.
    /// </summary>
    public const float RechaseShare = 0.15f;
    const float Blend = 0.05f;
    public static readonly Vector3 DefaultAngleReceive = new(-50.085f, 174.218f, 81.11f);

    public int max_health = 100;
    /// <summary>The fill of the overhead bar (its parent is the bar).</summary>
    public Transform? heathBar;
    public NavMeshAgent? nav_agent;
    public G15_WeaponManager? weapon_manager;
    public Transform? hand_point;
    public AttackRange? attack_range;
    public float attack_capping_time = 1.2f;
    public Vector3 angleReceive = DefaultAngleReceive;
    public G15_Environment? environment;

    public G15_BotRole role;
    public G15_BaseWeapon? current_weapon;
    public bool has_weapon;
    public G15_WeaponHolder? target_weapon_spawner;
    public Transform? current_attack_point;
    public Transform? current_hide_point, current_target_move_point;
    public int current_health;
    public bool is_dead;
    public float last_time_attack;
    public readonly List<Transform> list_target_on_range = new();
    public int target_in_range_amount;
    public float wait_weapon_active_duration;
    public float wait_disable_duration = 3f;
    Vector3 _scaleHeathBar = Vector3.One;
    Routine? _walk;
    bool _striking;
    bool _attackPose;
    Vector3 _chaseGoal = new(float.MaxValue);

    /// <summary>The bot is on its way somewhere (a walk that ends in an action).</summary>
    public bool IsWalking => _walk is { IsRunning: true };

    protected override void Awake()
    {
        if (heathBar is not null) _scaleHeathBar = heathBar.LocalScale;
    }

    public override void Init()
    {
        base.Init();
        current_health = max_health;
        if (heathBar is not null)
        {
            heathBar.LocalScale = _scaleHeathBar;
            heathBar.Parent?.GameObject.SetActive(true);
        }
        is_dead = false;
        role = G15_BotRole.None;
        if (nav_agent is not null) nav_agent.Speed = moveSpeed;
        attack_range?.Init();
        wait_weapon_active_duration = attack_capping_time * 0.5f;
    }

    // brawl bots walk on the navigation mesh, never the straight run of the base bot
    protected override void Update() { }

    float Now => (float)Time.GameTime;

    bool HuntsPlayer => current_attack_point is not null && current_attack_point == environment?.GetPlayerEnemyPoint();

    public void ReceiveRole(G15_BotRole receiveRole, int weaponIndex)
    {
        role = receiveRole;
        switch (receiveRole)
        {
            case G15_BotRole.HasWeapon: MoveToGetWeapon(weaponIndex); break;
            case G15_BotRole.Hide: MoveToHidePoint(); break;
            case G15_BotRole.RunForFun: MoveToFunPoint(); break;
        }
    }

    public void SetAttackTarget(Transform? target) => current_attack_point = target;

    public void StopMove(bool stop)
    {
        if (nav_agent is { Enabled: true }) nav_agent.IsStopped = stop;
    }

    protected override void FixedUpdate()
    {
        if (is_dead) return;
        RunFollowTarget();
        CheckAndAttack();
    }

    void RunFollowTarget()
    {
        if (role != G15_BotRole.HasWeapon || current_weapon is null || current_weapon.is_attacking || nav_agent is not { Enabled: true } agent) return;
        // the hunted bot died: look for another unarmed one, and the player when none is left
        if (current_attack_point is not null && !HuntsPlayer && current_attack_point.GameObject.GetComponent<G15_Bot>() is { } prey && (prey.is_dead || !prey.GameObject.ActiveInHierarchy))
            current_attack_point = environment?.GetBotNoWeaponTransform(this) ?? environment?.GetPlayerEnemyPoint();
        if (current_attack_point is null) return;
        if (agent.IsStopped)
        {
            agent.IsStopped = false;
            CrossAnim("Running0", Blend);
        }
        // the chase follows the target's current position; a new plan only when it has moved on a little, by the
        // measure of how far off it still is
        var goal = current_attack_point.Position;
        float rechase = MathF.Max(RechaseDistance, RechaseShare * Vector3.Distance(goal, Transform.Position));
        if (!agent.HasPath || Vector3.DistanceSquared(goal, _chaseGoal) > rechase * rechase)
        {
            _chaseGoal = goal;
            agent.SetDestination(goal);
        }
        if (HuntsPlayer && current_attack_point.Parent is { } player)
        {
            var look = player.Position - Transform.Position;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-6f) Transform.Rotation = Engine.Mathematics.Rot.LookRotation(look);
        }
    }

    public void CheckAndAttack()
    {
        bool ready = attack_capping_time <= Now - last_time_attack;
        if (!ready) return;
        if (target_in_range_amount > 0)
        {
            last_time_attack = Now;
            Attack();
        }
        else if (role == G15_BotRole.HasWeapon && _attackPose)
        {
            // back to the run once, not on every step
            _attackPose = false;
            if (current_weapon is not null) current_weapon.is_attacking = false;
            CrossAnim("Running0", Blend);
        }
    }

    public void Attack()
    {
        if (current_weapon is null || _striking) return;
        _attackPose = true;
        CrossAnim("Attack", Blend);
        if (HuntsPlayer && current_attack_point?.Parent is { } player)
            Transform.LookAtTween(new Vector3(player.Position.X, Transform.Position.Y, player.Position.Z), LookSeconds);
        StartRoutine(Strike());
    }

    IEnumerator Strike()
    {
        _striking = true;
        StopMove(true);
        var weapon = current_weapon!;
        weapon.is_attacking = true;
        yield return Yielder.Get(wait_weapon_active_duration);
        weapon.is_attacking = false;
        _striking = false;
        if (!HuntsPlayer) current_attack_point = environment?.GetBotNoWeaponTransform(this) ?? environment?.GetPlayerEnemyPoint();
    }
}
