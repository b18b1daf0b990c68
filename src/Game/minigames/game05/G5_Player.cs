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

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// The player of the maze: steered with the joystick relative to the camera, sliding along walls; gathers friends
/// who follow in rings; sends the first friend at a guard it meets, or fights the guard itself (and falls) without
/// one; dies on a shocking floor.
/// </summary>
public sealed partial class G5_Player : JoystickPlayer, ITriggerEnter
{
    /// <summary>Stick deflection (squared) below which the player stands.</summary>
    public const float DeadZoneSquared = 0.01f;
    /// <summary>Downward pull of the controller's moves, per unit of speed.</summary>
    public const float Gravity = 9.8f;
    /// <summary>How far (metres) a step presses the player to the floor while it stands on it.</summary>
    public const float FloorPull = 0.1f;
    /// <summary>Share of speed a boost adds each time.</summary>
    public const float BuffShare = 1.15f;
    /// <summary>Knock-back of a shock: back and up, in units of the run speed.</summary>
    public const float KnockBack = 2.5f;
    /// <summary>Seconds a knock-back lasts at most; the player is on the ground well before.</summary>
    public const float KnockBackSeconds = 1.5f;
    /// <summary>Distance at which the finish walk has arrived.</summary>
    const float ArriveDistance = 0.1f;

    public G5_AttackComponent? attackComponent;
    public CharacterController? rb;
    public TriggerBox? enemyCol;
    public readonly List<G5_Friend> _friends = new();
    public int baseChildCircle = 8;
    public float offsetCircle = 0.85f;
    public float _fullCircleAngle = 6.2831855f;
    /// <summary>Its orientation turns the stick into a world direction.</summary>
    public Transform? cam;

    Routine? _knockBack, _walkToWin;

    /// <summary>A knock-back is moving the player.</summary>
    public bool IsKnockedBack => _knockBack is { IsRunning: true };

    public override void Init()
    {
        base.Init();
        _friends.Clear();
        attackComponent?.Setup(this);
        if (enemyCol is not null) enemyCol.onTriggerEnter = OnEnemyNear;
    }

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        if (input.PointerUp || keysEnded) StopMoving();
    }

    protected override void FixedUpdate()
    {
        if (CantMove || !CanSteer || floatingJoystick is not { } stick) return;
        MovingJoyStick(stick.Horizontal, stick.Vertical);
    }

    public override void StartMoving()
    {
        base.StartMoving();
        foreach (var f in _friends) f.StartMoving();
    }

    protected override void StopMoving()
    {
        base.StopMoving();
        foreach (var f in _friends) f.StopMovingNow();
    }

    /// <summary>One physics step of steering: full speed in the stick's direction as the camera sees it.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        var d = new Vector3(joyStickHor, 0f, joyStickVer);
        d = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        if (d.LengthSquared() <= DeadZoneSquared) return;
        Step(CameraRelative(d), Time.FixedDeltaTime);
    }

    Vector3 CameraRelative(Vector3 d)
    {
        if (cam is null) return d;
        var v = Vector3.Transform(d, cam.Rotation);
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? d : Vector3.Normalize(v);
    }

    void Step(Vector3 v, float dt)
    {
        // On the flat floor any press deeper than the controller's skin ends at the same height; the short press is
        // swept in one slice where the full fall was cut into several, each tested against the maze.
        float fall = rb is { IsGrounded: true } ? FloorPull : Gravity * moveSpeed * dt;
        var delta = new Vector3(v.X * moveSpeed * dt, -fall, v.Z * moveSpeed * dt);
        if (rb is { IsActiveAndEnabled: true }) rb.Move(delta);
        else Transform.Position += delta with { Y = 0f };
        var flat = v with { Y = 0f };
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rot.LookRotation(Vector3.Normalize(flat)), MathF.Min(1f, rotationSpeed * dt));
        var moveDirection = new Vector3(v.X, -Gravity, v.Z);
        foreach (var f in _friends.ToArray()) f.Moving(moveDirection, Transform.Position, dt);
    }

    public override void Death()
    {
        StopMoving();
        base.Death();
    }

    public override void Reviving()
    {
        StopKnockBack();
        base.Reviving();
        CantMove = false;
        if (enemyCol is not null) enemyCol.Enabled = true;
        if (rb is not null) rb.Enabled = true;
        foreach (var f in _friends) f.Revive();
    }

    public override void Win()
    {
        base.Win();
        foreach (var f in _friends) f.Win();
        G5_LevelManager.Instance?.OnWinLevel();
    }

    public void BuffSpeed() => moveSpeed *= BuffShare;

    /// <summary>The clock ran out: the whole group falls with the player (they stay in the group for the revive).</summary>
    public void DeathByOverTime()
    {
        StopMoving();
        foreach (var f in _friends) f.Death();
        base.Death();
    }

    void OnEnemyNear(Collider other)
    {
        if (attackComponent is { IsAttacking: true } || G5_LevelManager.Instance is not { CanAct: true }) return;
        if (!other.GameObject.CompareTag(G5_Enemy.EnemyTag) || other.GetComponentInParent<G5_Enemy>() is not { } enemy) return;
        var first = _friends.FirstOrDefault(f => f.CharacterState != CharacterState.Death);
        if (first is not null) enemy.AttackTo(first);
        else enemy.AttackTo(this);
    }

    /// <summary>The player itself fights: it stops, and its own strike that lands ends the level as lost.</summary>
    public void AttackTo(G5_Enemy enemy)
    {
        if (enemyCol is not null) enemyCol.Enabled = false;
        StopMoving();
        CantMove = true;
        attackComponent?.StartAttack(enemy, () => G5_LevelManager.Instance?.OnLoseLevel());
    }

    public void OnTriggerEnter(Collider other)
    {
        var level = G5_LevelManager.Instance;
        if (level is null || !level.CanAct || CharacterState == CharacterState.Death) return;
        var go = other.GameObject;
        if (go.CompareTag(G5_Scene.DeadZoneTag))
        {
            Death();
            StartKnockBack();
            AudioManager.Instance?.PlayElectricShock();
            level.OnLoseLevel();
        }
        else if (go.CompareTag(G5_Friend.FriendTag) && other.GetComponentInParent<G5_Friend>() is { CanJoin: true } friend)
            AddFriend(friend);
        else if (go.CompareTag(G5_Scene.FinishTag))
        {
            if (enemyCol is not null) enemyCol.Enabled = false;
            level.OnPlayerMoveToWinPos();
        }
    }

    /// <summary>Thrown back from the shock: one knock-back at a time, over once the player is down again.</summary>
    void StartKnockBack()
    {
        StopKnockBack();
        _knockBack = StartRoutine(KnockBackRoutine());
    }

    void StopKnockBack()
    {
        StopRoutine(_knockBack);
        _knockBack = null;
    }

    IEnumerator KnockBackRoutine()
    {
        var f = Transform.Forward;
        var impulse = new Vector3(-KnockBack * f.X, KnockBack, -KnockBack * f.Z);
        var rest = new Vector3(0f, -Gravity, 0f);
        float elapsed = 0f;
        // the impulse settles towards gravity; once the sideways push is spent (or in time) the player lies still
        while (elapsed < KnockBackSeconds && new Vector2(impulse.X, impulse.Z).Length() > 0.1f)
        {
            float dt = Time.DeltaTime;
            elapsed += dt;
            var delta = impulse * moveSpeed * dt;
            if (rb is { IsActiveAndEnabled: true }) rb.Move(delta);
            impulse = Vector3.Lerp(impulse, rest, MathF.Min(1f, 2f * dt));
            yield return null;
        }
        _knockBack = null;
    }

    /// <summary>The walk from the finish line to the winner's spot, then the win.</summary>
    public void PlayerMoveToWinPos(Vector3 winPos)
    {
        StopRoutine(_walkToWin);
        _walkToWin = StartRoutine(WalkTo(winPos));
    }

    IEnumerator WalkTo(Vector3 winPos)
    {
        CantMove = false;
        StartMoving();
        CantMove = true;
        while (Vector3.Distance(Transform.Position with { Y = 0f }, winPos with { Y = 0f }) > ArriveDistance)
        {
            var d = winPos - Transform.Position;
            d.Y = 0f;
            float dt = Time.DeltaTime;
            float step = moveSpeed * dt;
            var dir = Vector3.Normalize(d);
            if (d.Length() <= step) { Transform.Position = winPos with { Y = Transform.Position.Y }; break; }
            Step(dir, dt);
            yield return null;
        }
        CantMove = false;
        StopMoving();
        if (rb is not null) rb.Enabled = false;
        Win();
    }
}
