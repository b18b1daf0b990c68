using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// The player in the brawl: steered with the floating joystick (keys, pad or a drag), takes or swaps a weapon by
/// walking into a stand, and strikes by itself whenever somebody is within reach. Health 0 is out.
/// </summary>
public sealed partial class G15_Player : JoystickPlayer, IHealth, IAttackable, IReceiveObject
{
    const float Blend = 0.05f;

    public int max_health = 100;
    /// <summary>Added back on every hit.</summary>
    public int armor;
    /// <summary>The fill of the overhead bar (its parent is the bar).</summary>
    public Transform? heathBar;
    public G15_WeaponManager? weapon_manager;
    public Transform? hand_point;
    public AttackRange? attack_range;
    public float attack_capping_time = 0.8f;
    /// <summary>Where hunting bots run to.</summary>
    public Transform? enemy_point;
    public Vector3 angleReceive = G15_Bot.DefaultAngleReceive;
    public G15_BaseWeapon? current_weapon;
    public int current_health;
    public CharacterState current_state = CharacterState.Idle;
    public float last_time_attack;
    public readonly List<Transform> list_target_on_range = new();
    public int target_in_range_amount;
    public float wait_weapon_active_duration;
    float _scaleHeathBarX = 1f;
    bool _striking;

    public bool IsDead => CharacterState == CharacterState.Death;

    protected override void Awake()
    {
        if (heathBar is not null) _scaleHeathBarX = heathBar.LocalScale.X;
    }

    public override void Init()
    {
        base.Init();
        heathBar?.Parent?.GameObject.SetActive(false);
        current_health = max_health;
        attack_range?.Init();
        wait_weapon_active_duration = attack_capping_time * 0.5f;
    }

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        pointer?.SetActive(false);
        heathBar?.Parent?.GameObject.SetActive(true);
    }

    float Now => (float)Time.GameTime;

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (CanSteer)
        {
            var d = LevelControls.Move(input);
            MovingJoyStick(d.X, d.Y);
        }
        if (input.PointerUp || keysEnded) StopMoving();
        CheckAndAttack();
    }

    public override void StartMoving()
    {
        current_state = CharacterState.Moving;
        base.StartMoving();
    }

    protected override void StopMoving()
    {
        current_state = CharacterState.Idle;
        // with somebody in reach the strike goes on: the run pose and the footsteps are left as they are
        if (target_in_range_amount == 0) base.StopMoving();
        _isDrag = false;
    }

    /// <summary>Strikes whenever somebody is in reach and the last strike is long enough ago; otherwise back to the run or the stand.</summary>
    public void CheckAndAttack()
    {
        bool ready = attack_capping_time <= Now - last_time_attack;
        if (!ready) return;
        if (target_in_range_amount > 0)
        {
            last_time_attack = Now;
            Attack();
        }
        else if (current_state == CharacterState.Attacking)
        {
            if (current_weapon is not null) current_weapon.is_attacking = false;
            current_state = _isDrag ? CharacterState.Moving : CharacterState.Idle;
            CrossAnim(_isDrag ? "Running0" : "Idle", Blend);
        }
    }

    public void Attack()
    {
        if (current_weapon is null || _striking) return;
        current_state = CharacterState.Attacking;
        CrossAnim("Attack", Blend);
        StartRoutine(Strike(current_weapon));
    }

    IEnumerator Strike(G15_BaseWeapon weapon)
    {
        _striking = true;
        weapon.is_attacking = true;
        yield return Yielder.Get(wait_weapon_active_duration);
        weapon.is_attacking = false;
        _striking = false;
        if (_isDrag && CharacterState == CharacterState.Moving && Time.TimeScale != 0f) CrossAnim("Running0", Blend);
    }

    public void EnterAttackRange(Transform target)
    {
        if (target.GameObject.GetComponent<G15_Bot>() is { is_dead: true } || list_target_on_range.Contains(target)) return;
        list_target_on_range.Add(target);
        target_in_range_amount++;
    }

    public void ExitAttackRange(Transform target)
    {
        if (!list_target_on_range.Remove(target)) return;
        target_in_range_amount--;
    }

    /// <summary>A bot died: it is no longer within reach.</summary>
    public void WhenKillBot(Transform target) => ExitAttackRange(target);

    public void EnterDangerousRange(float dps) { }

    public void ExitDangerousRange() { }

    public void GetPushed(Transform rival) => throw new NotSupportedException("Nobody pushes in the brawl.");
}
