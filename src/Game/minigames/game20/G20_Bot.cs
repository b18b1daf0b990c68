using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// A contestant wandering the platform from one random spot to the next. A wall throws it outward; thrown past the
/// edge it falls and is out.
/// </summary>
public sealed class G20_Bot : Character, ITriggerEnter, ITriggerExit
{
    /// <summary>Half the side of the square the next wandering goal is drawn from.</summary>
    public const float WanderRange = 15f;
    /// <summary>How far from a drawn goal the platform is looked for.</summary>
    public const float SampleDistance = 2f;
    /// <summary>Where a fallen bot ends up, below the platform.</summary>
    public const float SinkDepth = -13.6f;
    public const float SinkSeconds = 3f;
    const float DeathBlend = 0.1f;

    public NavMeshAgent? agent;
    public Collider? coll;
    public float stopDurationMin = 0.5f, stopDurationMax = 2f;
    Tween? _jump;

    /// <summary>The bot fell off.</summary>
    public bool IsDead => CharacterState == CharacterState.Death;
    /// <summary>A wall's hop is carrying the bot.</summary>
    public bool InKnockback => _jump is { IsActive: true };

    protected override void Start()
    {
        agent ??= GameObject.GetComponent<NavMeshAgent>();
        if (agent is not null) agent.Speed = moveSpeed;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void StartMoving()
    {
        if (IsDead) return;
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
        if (agent is { Enabled: true }) agent.IsStopped = false;
    }

    protected override void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        if (agent is { Enabled: true }) agent.IsStopped = true;
    }

    /// <summary>Stops a living bot where it is (the end of the level).</summary>
    public void Stop()
    {
        if (IsDead) return;
        StopMoving();
        CrossAnim("Idle", DeathBlend);
    }

    protected override void Update()
    {
        if (G20_LevelManager.Instance is not { GamePlayState: GamePlayState.Playing }) return;
        if (IsDead || agent is not { Enabled: true, IsStopped: false, PathPending: false } a) return;
        if (a.RemainingDistance <= a.StoppingDistance && (!a.HasPath || a.Velocity.LengthSquared() == 0f)) MoveToRandomPosition();
    }

    /// <summary>Walks to <paramref name="pos"/>, or to a random spot of the platform.</summary>
    public void MoveToRandomPosition(Vector3? pos = null)
    {
        var target = pos ?? new Vector3(Random.Range(-WanderRange, WanderRange), Transform.Position.Y, Random.Range(-WanderRange, WanderRange));
        if (!NavMesh.SamplePosition(target, out var hit, SampleDistance)) return;
        StartMoving();
        if (agent is { IsOnNavMesh: true }) agent.SetDestination(hit.Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(G20_LevelManager.ObstacleTag)) Hit();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(G20_LevelManager.DeadZoneTag) || IsDead) return;
        if (CheckState(CharacterState.Moving)) DeadState();
        Death();
    }

    /// <summary>A wall hit: the bot is thrown outward and walks on where it lands, or falls if that is past the edge.</summary>
    public void Hit()
    {
        if (IsDead) return;
        PlayAnim(G20_Knockback.FallingState, 0, 0f);
        StopMoving();
        if (agent is not null) agent.Enabled = false;
        _jump?.Kill();
        _jump = G20_Knockback.Jump(Transform).OnComplete(Landed);
    }

    void Landed()
    {
        _jump = null;
        if (IsDead) { DeadState(); return; }
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.Warp(Transform.Position);
        }
        StartMoving();
    }

    public override void Death()
    {
        base.Death();
        if (agent is not null) agent.Enabled = false;
        if (coll is not null) coll.Enabled = false;
    }

    /// <summary>Out of the game: pale, bleeding, and down off the platform.</summary>
    public void DeadState()
    {
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", DeathBlend);
        Transform.MoveYTo(SinkDepth, SinkSeconds).SetEase(Ease.InQuad);
    }

    protected override void OnDisable()
    {
        _jump = null;
        Tweens.Kill(Transform);
    }
}
