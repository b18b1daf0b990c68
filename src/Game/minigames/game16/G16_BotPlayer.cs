using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// A climbing bot: walks its floor's waypoint on the navigation mesh, climbs the ladder it reaches (often slipping
/// off, always on the last one), is thrown off the bridge half the time, dies in the lava and dances on the top floor.
/// </summary>
public sealed class G16_BotPlayer : Character, ITriggerEnter, ITriggerExit
{
    /// <summary>A bot on a ladder draws once a second whether it slips off.</summary>
    public const float SlipCheckSeconds = 1f;
    /// <summary>A draw above this throws the bot off the ladder.</summary>
    public const float SlipChance = 0.85f;
    /// <summary>On the bridge of floor 3, a draw above this throws the bot off sideways.</summary>
    public const float BridgeThrowChance = 0.5f;
    /// <summary>The floor whose ladder nobody finishes (and whose bridge throws half the bots off).</summary>
    public const int HopelessFloor = 3;
    /// <summary>Bots climb at this fraction of their climbing speed.</summary>
    public const float ClimbFactor = 0.5f;
    /// <summary>How far a bot is lifted onto a ladder.</summary>
    public const float LadderLift = 0.5f;
    /// <summary>How far a bot steps onto the floor at the top of a ladder (so it stands on the mesh again).</summary>
    public const float TopStep = 0.6f;
    /// <summary>Backward push of a slip, and the sideways push of a bridge throw.</summary>
    public const float ThrowPush = 1f;
    public const float BridgePush = 1.5f;
    /// <summary>Seconds a revived bot waits before setting off again.</summary>
    public const float ReviveRestart = 1f;
    const float Blend = 0.1f;

    public NavMeshAgent? agent;
    /// <summary>The body that carries the bot while it falls; switched off while the navigation mesh or a ladder carries it.</summary>
    public Rigidbody? rid;
    /// <summary>The bot's capsule: a trigger while carried, solid while falling.</summary>
    public Collider? bodyCollider;
    public Transform[] pos = [];
    public float climbingSpeed = 3f;

    public Vector3 _curPos;
    public float _time;
    public int _floor = 1;
    public bool _isClimbing;
    public int _indexPos;

    protected override void Awake() => _curPos = Transform.Position;

    public override void Init()
    {
        base.Init();
        PlayAnim("Idle");
        if (agent is not null) agent.IsStopped = true;
        _floor = 1;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    bool IsDead => CharacterState == CharacterState.Death;

    public void OnStartLevel() => MovingTarget();

    /// <summary>Sets off for the current waypoint.</summary>
    public void MovingTarget()
    {
        if (agent is not { Enabled: true } a || IsDead || CharacterState == CharacterState.Dance) return;
        if (a.IsStopped) a.Resume();
        if (a.IsOnNavMesh && _indexPos < pos.Length) a.SetDestination(pos[_indexPos].Position);
        StartMoving();
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        RandomAnimRun();
    }

    protected override void Update()
    {
        if (IsDead || CharacterState == CharacterState.Dance) return;
        if (_isClimbing)
        {
            _time += Time.DeltaTime;
            if (_time >= SlipCheckSeconds)
            {
                _time = 0f;
                if (_floor == HopelessFloor || Random.Value > SlipChance) { Throw(); return; }
            }
            Transform.Position += new Vector3(0f, climbingSpeed * ClimbFactor * Time.DeltaTime, 0f);
            return;
        }
        if (agent is not { Enabled: true } a || a.IsStopped || a.PathPending) return;
        if (a.RemainingDistance > a.StoppingDistance || (a.HasPath && a.Velocity.LengthSquared() > 0f)) return;
        _indexPos = Math.Min(_indexPos + 1, _floor);
        if (_floor == G16_Tower.TopFloor) { Win(); return; }
        if (a.IsOnNavMesh && _indexPos < pos.Length) a.SetDestination(pos[_indexPos].Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDead) return;
        var go = other.GameObject;
        if (go.CompareTag(G16_Tags.Ladder)) { if (!_isClimbing && FacesAlong(other.Transform)) MountLadder(other.Transform); }
        else if (go.CompareTag(G16_Tags.Ground)) Land(other.Transform);
        else if (go.CompareTag(G16_Tags.DeadZone)) Death();
        else if (go.CompareTag(G16_Tags.Bridge) && _floor == HopelessFloor && Random.Value > BridgeThrowChance) BridgeThrow();
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsDead || !other.GameObject.CompareTag(G16_Tags.Ladder)) return;
        _isClimbing = false;
    }

    bool FacesAlong(Transform ladder) => Vector3.Dot(Transform.Forward, ladder.Up) > 0f;

    void MountLadder(Transform ladder)
    {
        if (CharacterState == CharacterState.Dance) return;
        _time = 0f;
        if (agent is not null) agent.Enabled = false;
        _isClimbing = true;
        var up = ladder.Up;
        var flat = new Vector3(up.X, 0f, up.Z);
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rot.LookRotation(Vector3.Normalize(flat), Vec.Up);
        Transform.Position += new Vector3(0f, LadderLift, 0f);
        if (ladder.GetComponent<G16_LadderLine>() is { } line) Transform.Position = line.OnLine(Transform.Position);
        CrossAnim("Climbing", Blend);
    }

    void Land(Transform floor)
    {
        if (CharacterState == CharacterState.Dance) return;
        if (_isClimbing && floor.Position.Y < Transform.Position.Y - G16_Player.TopReach) return; // the floor at the ladder's foot
        // A bot walking from one floor volume into the next (or standing in one at set-up) has not landed anywhere.
        if (!_isClimbing && CharacterState != CharacterState.Jump) return;
        Carried();
        if (_isClimbing && floor.Position.Y >= Transform.Position.Y - G16_Player.TopReach)
        {
            var p = Transform.Position + Transform.Forward * TopStep;
            Transform.Position = new Vector3(p.X, floor.Position.Y, p.Z);
            _isClimbing = false;
        }
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.Warp(Transform.Position);
        }
        MovingTarget();
        CheckFloor();
    }

    /// <summary>Reads the floor from the bot's height; a new floor sends it to that floor's waypoint.</summary>
    public void CheckFloor()
    {
        int floor = G16_Tower.FloorAt(Transform.Position.Y);
        if (floor == _floor) return;
        _floor = floor;
        _indexPos = floor;
        MovingTarget();
    }

    /// <summary>Slips off: falls backwards under gravity.</summary>
    public void Throw() => Fall(-Transform.Forward * ThrowPush);

    /// <summary>Thrown off the bridge sideways.</summary>
    public void BridgeThrow() => Fall(-Transform.Right * BridgePush);

    void Fall(Vector3 push)
    {
        _isClimbing = false;
        if (agent is not null) agent.Enabled = false;
        EnableAnim(true);
        CrossAnim("Fall", Blend);
        CharacterState = CharacterState.Jump;
        if (rid is null) return;
        // Only a falling bot is simulated: carried by the mesh or a ladder it needs no body, which keeps the physics
        // step cheap with a crowd on the tower.
        if (bodyCollider is not null) bodyCollider.IsTrigger = false;
        rid.Enabled = true;
        rid.IsKinematic = false;
        rid.UseGravity = true;
        rid.Velocity = push;
    }

    public override void Death()
    {
        if (agent is not null) agent.Enabled = false;
        Carried();
        EnableAnim(true);
        _isClimbing = false;
        CrossAnim("Death", Blend);
        CharacterState = CharacterState.Death;
    }

    /// <summary>Carried again (landed, dead or revived): no body, a trigger capsule.</summary>
    public void Carried()
    {
        if (rid is not null) rid.Enabled = false;
        if (bodyCollider is not null) bodyCollider.IsTrigger = true;
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        if (agent is not null) agent.Enabled = false;
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + 180f, e.Z), BasePlayer.WinTurnSeconds, RotateMode.FastBeyond360)
            .OnComplete(() => RandomAnimDance());
    }

    /// <summary>A dead bot stands at its start again and sets off a moment later.</summary>
    public void Reviving()
    {
        if (!IsDead) return;
        _indexPos = 0;
        _floor = 1;
        CharacterState = CharacterState.Idle;
        Transform.Position = _curPos;
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.Warp(_curPos);
            agent.IsStopped = true;
        }
        PlayAnim("Idle");
        Invoke(OnStartLevel, ReviveRestart);
    }
}
