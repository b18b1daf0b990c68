using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// A contestant of the carousel: wanders the floor on the navigation mesh, runs for a horse when called, rides it
/// through the check and goes back to its place, or is shot on foot.
/// </summary>
public sealed class G12_BotPlayer : Character
{
    /// <summary>Random goals are drawn in this square (world x and z).</summary>
    public const float WanderHalfSize = 15f;
    /// <summary>How far from a drawn goal the walkable surface may be.</summary>
    public const float SampleDistance = 2f;
    /// <summary>Seconds (real time) from a respawn to walking again, and from death to vanishing.</summary>
    public const float RespawnDelay = 1f, HideDelay = 0.5f;
    /// <summary>The jump onto a seat: its height and seconds.</summary>
    public const float MountPower = 1f, MountSeconds = 0.5f;
    const float Blend = 0.1f;

    public NavMeshAgent? agent;
    /// <summary>The trigger that horses catch, tagged "Friend".</summary>
    public GameObject? col;
    public bool _isDeath;
    public bool _safe;
    public bool _movingHorse;
    public Vector3 _curPos;
    Tween? _tweenRespawn, _tweenHide;

    protected override void Awake() => _curPos = Transform.Position;

    public override void Init()
    {
        base.Init();
        PlayAnim("Idle");
        if (agent is not null && agent.IsActiveAndEnabled) agent.IsStopped = true;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
    }

    protected override void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        if (agent is not null && agent.IsActiveAndEnabled) agent.IsStopped = true;
    }

    public void StartRound()
    {
        if (_isDeath || agent is null) return;
        agent.Enabled = true;
        agent.IsStopped = false;
        MoveToRandomPosition();
    }

    /// <summary>Walks to <paramref name="pos"/>, or without one to a random walkable spot; nothing when no surface is near.</summary>
    public void MoveToRandomPosition(Vector3? pos = null)
    {
        // on the turning wheel the goals stay inside its fence: a goal beyond it could never be reached
        float half = G12_LevelManager.Instance is { IsWheelTurning: true } level ? level.wheelWanderHalf : WanderHalfSize;
        var goal = pos ?? new Vector3(Random.Range(-half, half), Transform.Position.Y, Random.Range(-half, half));
        if (!NavMesh.SamplePosition(goal, out var hit, SampleDistance)) return;
        StartMoving();
        if (agent is { } a && a.IsOnNavMesh) a.SetDestination(hit.Position);
    }

    protected override void Update()
    {
        if (_isDeath || agent is not { IsActiveAndEnabled: true } a || a.IsStopped || a.PathPending) return;
        if (a.RemainingDistance > a.StoppingDistance) return;
        if (a.HasPath && a.Velocity != Vector3.Zero) return;
        if (_movingHorse) GetHorsePos();
        else MoveToRandomPosition();
    }

    /// <summary>The level's next free horse, asked for once more on arrival.</summary>
    public Vector3 GetHorsePosFromLevel() => G12_LevelManager.Instance?.GetHorsePos() ?? Vector3.Zero;

    public void GetHorsePos()
    {
        var pos = GetHorsePosFromLevel();
        if (pos == Vector3.Zero)
        {
            _movingHorse = false;
            MoveToRandomPosition();
            return;
        }
        MoveToRandomPosition(pos);
    }

    public void MovingHorse(Vector3 pos)
    {
        _movingHorse = true;
        MoveToRandomPosition(pos == Vector3.Zero ? null : pos);
    }

    public void EnterHorse(Vector3 pos, Vector3 forward)
    {
        _safe = true;
        StopMoving();
        _movingHorse = false;
        CrossAnim("Ridding", Blend);
        if (agent is not null) agent.Enabled = false;
        Seat(Transform, pos, forward);
    }

    /// <summary>The jump onto a seat and the turn to face along the horse.</summary>
    internal static void Seat(Transform rider, Vector3 pos, Vector3 forward)
    {
        Tweens.Kill(rider);
        rider.JumpTo(pos, MountPower, 1, MountSeconds);
        var flat = forward with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f) rider.RotateQuaternionTo(Rot.LookRotation(Vector3.Normalize(flat)), MountSeconds);
    }

    public void Respawn()
    {
        if (agent is not null) agent.Enabled = false;
        _safe = false;
        _movingHorse = false;
        Tweens.Kill(Transform);
        Transform.Position = _curPos;
        CrossAnim("Idle", Blend);
        _tweenRespawn?.Kill();
        _tweenRespawn = Tweens.DelayedCall(RespawnDelay, StartRound, realTime: true).SetTarget(this);
    }

    public bool SafeStatus() => _safe;

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        col?.SetActive(false);
        _movingHorse = false;
        StopMoving();
        CharacterState = CharacterState.Death;
        _isDeath = true;
        if (agent is not null) agent.Enabled = false;
        G12_LevelManager.Instance?.BotShooting(Transform);
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
        _tweenHide?.Kill();
        _tweenHide = Tweens.DelayedCall(HideDelay, () => GameObject.SetActive(false), realTime: true).SetTarget(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenRespawn?.Kill();
        _tweenHide?.Kill();
    }
}
