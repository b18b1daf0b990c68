/*
 * Steers the player, slides it when knocked back and pushes bots in reach, all from Update.
 * EnterAttackRange and ExitAttackRange keep the target list; CheckAndAttack reads its count and
 * starts Push, whose routine closes the strike window later. GetPushed only sets a slide target
 * that Update then moves towards, and OnTriggerEnter starts the fall that Update finishes with
 * Death. The flags for sliding, falling and being carried decide which of these may run. initPos
 * must hold the arena's start point before OnStartLevel, which moves the player there.
 */
using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// The player of the push rounds: runs with the joystick and pushes by itself whenever a bot is within reach;
/// pushed by an armed bot it slides back; stepping over an arena's edge it drops and the level is lost.
/// </summary>
public sealed class G23_Player : JoystickPlayer, IHealth, IAttackable, ITriggerEnter
{
    public const string EdgeTag = "Jump";
    public const float BuffSpeedFactor = 1.15f;
    const float Blend = 0.05f;
    const float SlideArrive = 0.01f;

    public G23_AttackRange? attack_range;
    public G23_PushCollider? pushCollider;
    /// <summary>Seconds between two pushes, at least.</summary>
    public float push_capping_time = 0.6f;
    /// <summary>The point armed bots aim at.</summary>
    public Transform? enemy_point;
    /// <summary>
    /// At the default speed of 9 a slide of 1.5 units lasts about 0.17 seconds.
    /// </summary>
    public float pushBackDistance = 1.5f;
    public float pushBackSpeed = 9f;

    public readonly List<Transform> list_target_on_range = new();
    /// <summary>
    /// Mirrors the list's count and must be updated wherever the list changes, since StopMoving and
    /// CheckAndAttack read this number instead of the list.
    /// </summary>
    public int target_in_range_amount;
    /// <summary>
    /// Starts far in the past so the first push need not wait: at time 0 the gap is already 100
    /// seconds.
    /// </summary>
    public float last_time_push = -100f;
    public CharacterState current_state = CharacterState.Idle;
    public bool isPushBack;
    public Vector3 pushBackTarget;
    public bool isFalling;
    /// <summary>Carried along the path to the next arena: the edges it passes over do not count.</summary>
    public bool isCarried;
    public Vector3 initPos;
    public Rigidbody? rb;

    Routine? _push;
    float _pushSeconds;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
    }

    public override void Init()
    {
        base.Init();
        attack_range?.Init();
        // Half the gap between pushes, 0.3 of 0.6 seconds, so the strike window closes before the
        // next push may open it. Worked out once here, so a later change to push_capping_time does
        // not reach it.
        _pushSeconds = push_capping_time * 0.5f;
        initPos = Transform.Position;
        FreezeOnArena();
    }

    void FreezeOnArena()
    {
        if (rb is null) return;
        // steered through its transform on the arena: the body only takes over for the drop
        rb.IsKinematic = true;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
    }

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        isPushBack = isFalling = isCarried = false;
        list_target_on_range.Clear();
        target_in_range_amount = 0;
        Transform.Position = initPos;
        FreezeOnArena();
    }

    public override void StartMoving()
    {
        current_state = CharacterState.Moving;
        base.StartMoving();
    }

    protected override void StopMoving()
    {
        current_state = CharacterState.Idle;
        // With a target in reach the base stop is skipped and CheckAndAttack keeps on pushing; the
        // drag flag is cleared either way, so the player falls back to idle afterwards.
        if (target_in_range_amount == 0) base.StopMoving();
        _isDrag = false;
    }

    protected override void Update()
    {
        // Must stand before the guard below, which returns while falling and would keep the drop
        // from ever ending in Death.
        if (isFalling && Transform.Position.Y < G23_Scene.DeadZoneY && !CheckState(CharacterState.Death))
        {
            // far enough down: gone
            if (rb is not null) rb.IsKinematic = true;
            Death();
        }
        if (CantMove || isFalling || G23_LevelManager.Instance is not { IsDecided: false }) return;
        var input = World.Input;
        var stick = floatingJoystick;
        // a key or stick already held when the player may steer again (pressed while knocked back or carried) steers at once
        bool keysBegan = stick is { FromKeys: true } && (stick.TouchBegan || !_isDrag);
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        bool held = input.PointerHeld || stick is { IsTouching: true };
        if (isPushBack)
        {
            Transform.Position = Vec.MoveTowards(Transform.Position, pushBackTarget, pushBackSpeed * Time.DeltaTime);
            if (Vector3.Distance(Transform.Position, pushBackTarget) <= SlideArrive)
            {
                CrossAnim(CharacterState == CharacterState.Moving ? "Running0" : "Idle", Blend);
                isPushBack = false;
                // A release during the slide is missed by the steering branch, so the stop is made
                // up for here, once the slide has ended.
                if (!held) StopMoving();
            }
        }
        else
        {
            if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
            else if (CanSteer)
            {
                var d = LevelControls.Move(input);
                MovingJoyStick(d.X, d.Y);
            }
            if (input.PointerUp || keysEnded) StopMoving();
        }
        // Runs after both branches, so a player sliding back can still push.
        CheckAndAttack();
    }

    public void EnterAttackRange(Transform target)
    {
        // Dead or falling bots are refused, and so are duplicates, so that a single Remove takes a
        // target out for good. A target without a G23_Bot component passes the first test.
        if (target.GameObject.GetComponent<G23_Bot>() is { is_dead: true } or { isFalling: true } || list_target_on_range.Contains(target)) return;
        list_target_on_range.Add(target);
        target_in_range_amount = list_target_on_range.Count;
    }

    /// <summary>
    /// Leaving reach and being knocked off the arena need the same bookkeeping; a target already
    /// removed is simply ignored the second time.
    /// </summary>
    public void ExitAttackRange(Transform target) => WhenKillBot(target);

    public void WhenKillBot(Transform target)
    {
        if (list_target_on_range.Remove(target)) target_in_range_amount = list_target_on_range.Count;
    }

    public void CheckAndAttack()
    {
        float now = (float)Time.GameTime;
        if (target_in_range_amount > 0)
        {
            if (now - last_time_push >= push_capping_time)
            {
                last_time_push = now;
                Push();
            }
            // While a target remains the Attacking state is kept, even between two pushes; the
            // return to running or idle below waits for an empty range.
            return;
        }
        if (now - last_time_push >= push_capping_time && current_state == CharacterState.Attacking)
        {
            pushCollider?.SetAttacking(false);
            current_state = _isDrag ? CharacterState.Moving : CharacterState.Idle;
            CrossAnim(_isDrag ? "Running0" : "Idle", Blend);
        }
    }

    void Push()
    {
        if (pushCollider is null) return;
        current_state = CharacterState.Attacking;
        pushCollider.SetAttacking(true);
        CrossAnim("Push", Blend);
        var nearest = FaceNearestTarget();
        // An earlier routine still waiting would switch the collider off in the middle of this
        // push.
        StopRoutine(_push);
        _push = StartRoutine(PushRoutine());
        // the bot it turned to is struck at once; the trigger adds whoever else stands in front
        if (nearest?.GameObject.GetComponent<IHealth>() is { } target) pushCollider.Strike(target);
    }

    /// <summary>A push goes at the nearest bot in reach: the push trigger is in front, so the player turns to it.</summary>
    Transform? FaceNearestTarget()
    {
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var t in list_target_on_range)
        {
            // Squared distances sort the same as real ones (3 and 4 give 9 and 16) and spare the
            // square root.
            float d = Vector3.DistanceSquared(t.Position, Transform.Position);
            if (d < best) { best = d; nearest = t; }
        }
        if (nearest is null) return null;
        var dir = nearest.Position - Transform.Position;
        dir.Y = 0f;
        // A target almost straight above or below gives no direction to look in, so the rotation
        // stays, but the target is still returned and struck.
        if (dir.LengthSquared() > 1e-6f) Transform.Rotation = Rot.LookRotation(dir);
        return nearest;
    }

    IEnumerator PushRoutine()
    {
        yield return Wait.Seconds(_pushSeconds);
        pushCollider?.SetAttacking(false);
        // Running resumes only if the player is still steering; otherwise CheckAndAttack or the
        // fall picks the animation.
        if (_isDrag && CharacterState == CharacterState.Moving && !isFalling) CrossAnim("Running0", Blend);
        _push = null;
    }

    public void ReceiveDamage(float damPoint) { }
    public void EnterDangerousRange(float dps) { }
    public void ExitDangerousRange() { }

    /// <summary>
    /// Sets up the slide directly away from the rival, on the level. With the player at x = 2 and
    /// the rival at x = 1, the target is x = 3.5. A second push during a slide is ignored, so
    /// slides don't add up.
    /// </summary>
    public void GetPushed(Transform rival)
    {
        // a player held still (carried over, between rounds, after the end) cannot be knocked about
        if (isPushBack || CantMove || isFalling) return;
        AudioManager.Instance?.PlayHitPunch();
        CrossAnim("Backward", Blend);
        var away = Transform.Position - rival.Position;
        away.Y = 0f;
        // Normalizing a zero vector would give NaN and spoil the position.
        if (away.Length() <= 1e-5f) return;
        pushBackTarget = Transform.Position + Vector3.Normalize(away) * pushBackDistance;
        isPushBack = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        // An arena may have several edge triggers; the isFalling test lets one fall lose the level
        // only once.
        if (o.CompareTag(EdgeTag) && !isFalling && !isCarried && G23_LevelManager.Instance is { IsDecided: false } level)
        {
            if (rb is not null)
            {
                // Replaces FreezeAll, leaving only height free, so the body drops straight down
                // without tipping or drifting.
                rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
                rb.IsKinematic = false;
            }
            isFalling = true;
            isPushBack = false;
            level.OnLoseLevel();
            AudioManager.Instance?.PlayFootStep(false);
            PlayAnim("FallSky", 0, 0f);
        }
    }

    public override void Reviving()
    {
        base.Reviving();
        CantMove = false;
        Transform.Position = initPos;
        isFalling = isPushBack = false;
        CharacterState = CharacterState.Idle;
        current_state = CharacterState.Idle;
        // The player has just been moved to initPos, so targets gathered at the old place no
        // longer hold.
        list_target_on_range.Clear();
        target_in_range_amount = 0;
        pointer?.SetActive(true);
        // Undoes the drop: without it the body would keep the loosened constraints, and could go
        // on falling.
        FreezeOnArena();
    }

    /// <summary>Held still between rounds.</summary>
    public void Stop()
    {
        CantMove = true;
        // With the drag cleared, a key still held counts as newly pressed when steering returns.
        _isDrag = false;
        AudioManager.Instance?.PlayFootStep(false);
        PlayAnim("Idle", 0, 0f);
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        RandomAnimDance();
        StopMoving();
    }

    public void PlayAnimIdle() => PlayAnim("Idle", 0, 0f);

    public void PlayAnimRun() => CrossAnim("Running0", Blend);

    /// <summary>
    /// Multiplies the current speed, so calls compound: two give 1.3225 times the starting speed.
    /// </summary>
    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    public void SetInitPos(Vector3 init_pos) => initPos = init_pos;

    protected override void OnDisable()
    {
        base.OnDisable();
        AudioManager.Instance?.PlayFootStep(false);
    }
}
