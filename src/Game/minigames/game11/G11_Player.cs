using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// The runner: runs on by itself while its health drains, is steered sideways by a drag (or the keys and stick),
/// picks up hearts, is knocked aside by the punchers, and at the finish walks into the ring to fight.
/// </summary>
public sealed class G11_Player : BasePlayer, ITriggerEnter
{
    /// <summary>Health at the start of the run and after a revive.</summary>
    public const float StartHealth = 25f, ReviveHealth = 50f;
    /// <summary>Health lost per second of running.</summary>
    public const float DrainPerSecond = 1f;
    /// <summary>Health a heart gives, an obstacle takes, a punch of the opponent takes, and the boost gives.</summary>
    public const float HeartHealth = 5f, ObstacleDamage = 20f, PunchDamage = 10f, BuffHealth = 50f;
    /// <summary>A knock ends this close to its target.</summary>
    public const float KnockArrive = 0.01f;
    /// <summary>Sideways gap below which the runner faces straight ahead again.</summary>
    public const float FacingGap = 0.1f;
    /// <summary>How far ahead of the runner the keys and the stick aim it, in units across the runway.</summary>
    public const float KeyReach = 1.6f;
    /// <summary>Degrees the winner turns, and in how many seconds.</summary>
    public const float WinTurn = 120f;
    const float FightBlend = 0.1f, PunchBlend = 0.05f, PunchAnimSpeed = 2f;

    public float minX = G11_Scene.MinX, maxX = G11_Scene.MaxX;
    public float pushBackDistance = 2.5f;
    public float pushBackSpeed = 10f;
    [Wire] public G11_HealthBar? healthBar;
    public Vector3 initialPosition, initialMousePosition;
    public bool isDragging;
    public Vector3 pushBackTarget;
    public bool isPushedBack;
    public bool _canMoveForward;

    G11_LevelManager? Level => G11_LevelManager.Instance;

    /// <summary>Current health (the bar's value).</summary>
    public float Health { get => healthBar!.Health; set => healthBar!.Health = value; }

    public bool IsDead => CharacterState == CharacterState.Death;

    public override void Init()
    {
        base.Init();
        Health = StartHealth;
        _canMoveForward = false;
        isDragging = false;
        isPushedBack = false;
    }

    /// <summary>Play starts: the run begins.</summary>
    public override void OnStartLevel()
    {
        base.OnStartLevel();
        StartMoving();
        _canMoveForward = true;
    }

    protected override void Update()
    {
        if (CantMove || Level is not { IsDecided: false }) return;
        Moving();
    }

    protected override void Moving()
    {
        float dt = Time.DeltaTime;
        var pos = Transform.Position;
        if (isPushedBack)
        {
            pos = MoveTowards(pos, pushBackTarget, pushBackSpeed * dt);
            Transform.Position = pos;
            if (Vector3.Distance(pos, pushBackTarget) < KnockArrive)
            {
                RestartDrag();
                isPushedBack = false;
            }
            return;
        }
        if (_canMoveForward)
        {
            Health -= DrainPerSecond * dt;
            if (Health <= 0f)
            {
                KnockedOut();
                return;
            }
        }

        bool steering = Steer(pos, out float targetX);
        var wished = Quaternion.Identity;
        if (steering)
        {
            float k = Mathf.Clamp01(moveSpeed * dt);
            pos.X += (targetX - pos.X) * k;
            if (MathF.Abs(targetX - pos.X) > FacingGap) wished = Rot.LookRotation(new Vector3(MathF.Sign(targetX - pos.X), 0f, 0f));
        }
        if (_canMoveForward)
        {
            Transform.Rotation = Rot.Slerp(Transform.Rotation, wished, rotationSpeed * dt);
            pos += Transform.Forward * (moveSpeed * dt);
        }
        pos.X = Math.Clamp(pos.X, minX, maxX);
        Transform.Position = pos;
    }

    /// <summary>The wished x from a drag of the pointer, else from the keys or the stick; false when nobody steers.</summary>
    bool Steer(Vector3 pos, out float targetX)
    {
        targetX = pos.X;
        var input = Input;
        if (input.PointerDown && !UtilsKit.IsPointerOverUIElement())
        {
            RestartDrag();
            isDragging = true;
        }
        if (input.PointerUp || !input.PointerHeld) isDragging = false;
        if (isDragging)
        {
            float width = MathF.Max(1f, World.Screen.Width);
            targetX = Math.Clamp(initialPosition.X + (input.PointerPosition.X - initialMousePosition.X) / width * (maxX - minX), minX, maxX);
            return true;
        }
        float h = LevelControls.Move(input).X;
        if (MathF.Abs(h) < KeyboardDeadZone) return false;
        targetX = Math.Clamp(pos.X + h * KeyReach, minX, maxX);
        return true;
    }

    const float KeyboardDeadZone = 0.1f;

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len < 1e-6f ? to : from + d / len * maxStep;
    }

    void RestartDrag()
    {
        initialMousePosition = new Vector3(Input.PointerPosition, 0f);
        initialPosition = Transform.Position;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDead || Level is not { IsDecided: false } level) return;
        var go = other.GameObject;
        if (go.CompareTag(G11_Scene.ObstacleTag)) HitObstacle(other.Transform);
        else if (go.CompareTag(Tags.Player) && level.IsHeart(go))
        {
            AudioManager.Instance?.PlayPickupHeart();
            level.DeactiveHeart(go);
            Health += HeartHealth;
        }
        else if (go.CompareTag(G11_Scene.FinishTag)) level.EnterFightMode();
    }

    /// <summary>An obstacle knocks the runner aside, away from its face, and hurts.</summary>
    public void HitObstacle(Transform obstacle)
    {
        var v = Transform.Position - obstacle.Position;
        v.Y = 0f;
        v = v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : -Vector3.UnitZ;
        var f = obstacle.Forward;
        var dir = v.X * f.Z - v.Z * f.X > 0f ? new Vector3(v.Z, 0f, -v.X) : new Vector3(-v.Z, 0f, v.X);
        pushBackTarget = Transform.Position + dir * pushBackDistance;
        pushBackTarget.X = Math.Clamp(pushBackTarget.X, minX, maxX);
        Health -= ObstacleDamage;
        AudioManager.Instance?.PlayHitObstacle();
        PlayBloodEffect();
        if (Health <= 0f)
        {
            KnockedOut();
            return;
        }
        isPushedBack = true;
    }

    void KnockedOut()
    {
        Death();
        Level?.OnLoseLevel();
    }

    public void PlayBloodEffect()
    {
        if (particleBlood is null) return;
        if (!particleBlood.ActiveSelf) ShowEffect(particleBlood, true);
        else foreach (var p in particleBlood.GetComponentsInChildren<Engine.Rendering.Effects.ParticleSystem>()) p.Play();
    }

    /// <summary>Walks to its fighting place, then takes the guard and calls <paramref name="onDone"/>.</summary>
    public void ReadyToFight(Transform fightPos, Action onDone)
    {
        CantMove = true;
        _canMoveForward = false;
        isPushedBack = false;
        isDragging = false;
        var to = fightPos.Position;
        float seconds = Vector3.Distance(Transform.Position, to) / moveSpeed;
        Transform.MoveTo(to, seconds).SetEase(Ease.Linear).OnUpdate(() =>
        {
            var d = to - Transform.Position;
            d.Y = 0f;
            if (d.LengthSquared() > 1e-4f) Transform.Rotation = Rot.LookRotation(d);
        }).OnComplete(() =>
        {
            Transform.Rotation = Quaternion.Identity;
            AudioManager.Instance?.PlayFootStep(false);
            CrossAnim("FightIdle", FightBlend);
            onDone();
        });
    }

    public void Punch()
    {
        CrossAnim("FightPunch", PunchBlend);
        SetSpeedAnim(PunchAnimSpeed);
    }

    /// <summary>A punch of the opponent lands.</summary>
    public void ReceivedPunch()
    {
        if (IsDead) return;
        CrossAnim("FightReceivePunch", FightBlend);
        AudioManager.Instance?.PlayHitPunch();
        Health -= PunchDamage;
        PlayBloodEffect();
        if (Health > 0f) return;
        DeathByPunch();
        Level?.OnLoseLevel();
    }

    public void DeathByPunch()
    {
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayHit();
        pointer?.SetActive(false);
        SetSpeedAnim(1f);
        CrossAnim("FightDeath", FightBlend);
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        SetSpeedAnim(1f);
        CantMove = true;
        ConfettiPar(true);
        pointer?.SetActive(false);
        AudioManager.Instance?.PlayFootStep(false);
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + WinTurn, e.Z), WinTurnSeconds, RotateMode.FastBeyond360).OnComplete(() => RandomAnimDance());
    }

    /// <summary>The revive: back at the start of the course with more health, the run to go again.</summary>
    public override void Reviving()
    {
        base.Reviving();
        Tweens.Kill(Transform);
        SetSpeedAnim(1f);
        pointer?.SetActive(true);
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = Vector3.Zero;
        Health = ReviveHealth;
        CantMove = false;
        isDragging = false;
        isPushedBack = false;
        _canMoveForward = true;
    }

    public void BuffHP() => Health += BuffHealth;
}
