using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// A contestant of the mingle rounds: wanders the hall on the navigation mesh while the song plays, walks into the
/// room it is sent to, dances when its group is right and is shot when it is wrong.
/// </summary>
public sealed class G19_BotPlayer : Character
{
    /// <summary>Targets are looked up on the navigation mesh within this distance.</summary>
    public const float SampleDistance = 2f;
    /// <summary>A bot sent to a room aims this far off the room's middle, at most, on each axis.</summary>
    public const float RoomScatter = 1f;
    /// <summary>Half the side of the square the bots wander in.</summary>
    public const float WanderRange = 10f;
    /// <summary>Real seconds a shot bot lies before it is gone.</summary>
    public const float HideDelay = 0.5f;
    /// <summary>Real seconds after a respawn before the bot wanders again.</summary>
    public const float RespawnDelay = 1f;
    const float Blend = 0.1f;

    public NavMeshAgent? agent;
    public bool _isDeath;
    public bool _movingArea;
    public Vector3 _curPos;
    public Tween? _tweenRespawn;
    public Tween? _tweenHide;

    protected override void Awake() => _curPos = Transform.Position;

    public override void Init()
    {
        base.Init();
        PlayAnim("Idle");
        agent?.Stop();
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void StartMoving()
    {
        base.StartMoving();
        RandomAnimRun();
    }

    protected override void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        CrossAnim("Idle", Blend);
        agent?.Stop();
    }

    /// <summary>Starts a round: back on the mesh and wandering.</summary>
    public void StartRound()
    {
        if (_isDeath || agent is null) return;
        agent.Enabled = true;
        agent.Resume();
        MoveToRandomPosition();
    }

    /// <summary>Walks into the room at <paramref name="pos"/>.</summary>
    public void MoveAres(Vector3 pos)
    {
        _movingArea = true;
        MoveToRandomPosition(pos);
    }

    /// <summary>Walks near <paramref name="pos"/> (a room), to <paramref name="pos"/>, or with none to a random spot of the hall.</summary>
    public void MoveToRandomPosition(Vector3? pos = null)
    {
        if (_isDeath || agent is null) return;
        Vector3 target;
        if (_movingArea && pos is { } room)
            target = room + new Vector3(Random.Range(-RoomScatter, RoomScatter), 0f, Random.Range(-RoomScatter, RoomScatter));
        else if (pos is { } p) target = p;
        else target = new Vector3(Random.Range(-WanderRange, WanderRange), Transform.Position.Y, Random.Range(-WanderRange, WanderRange));
        if (!NavMesh.SamplePosition(target, out var hit, SampleDistance)) return;
        StartMoving();
        if (agent.IsOnNavMesh)
        {
            agent.Resume();
            agent.SetDestination(hit.Position);
        }
    }

    protected override void Update()
    {
        if (_isDeath || agent is not { IsActiveAndEnabled: true } || agent.IsStopped || agent.PathPending) return;
        if (agent.RemainingDistance > agent.StoppingDistance) return;
        if (agent.HasPath && agent.Velocity.LengthSquared() > 0f) return;
        if (_movingArea) StopMoving();
        else MoveToRandomPosition();
    }

    public override void Death()
    {
        StopMoving();
        CharacterState = CharacterState.Death;
        _isDeath = true;
        _movingArea = false;
        if (agent is not null) agent.Enabled = false;
        G19_LevelManager.Instance?.BotShooting(Transform);
        skinCharacter?.ToggleWhiteSkin(true);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", Blend);
        _tweenHide?.Kill();
        _tweenHide = Tweens.DelayedCall(HideDelay, () => GameObject.SetActive(false), realTime: true);
    }

    public override void Dance()
    {
        base.Dance();
        RandomAnimDance();
    }

    /// <summary>Back to its place on the platform; it wanders again a moment later.</summary>
    public void Respawn()
    {
        if (agent is not null) agent.Enabled = false;
        _movingArea = false;
        Transform.Position = _curPos;
        CharacterState = CharacterState.Idle;
        CrossAnim("Idle", Blend);
        _tweenRespawn?.Kill();
        _tweenRespawn = Tweens.DelayedCall(RespawnDelay, StartRound, realTime: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenRespawn?.Kill();
    }

    protected override void OnDestroy()
    {
        _tweenRespawn?.Kill();
        _tweenHide?.Kill();
    }
}
