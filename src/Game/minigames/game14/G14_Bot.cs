using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// A contestant on the fading floor, steered by its body's velocity: it heads for the fresh cube it has just come
/// upon, and without one it wanders in small steps, mostly forward, or hops when it can jump.
/// </summary>
public sealed class G14_Bot : Character
{
    /// <summary>Tag of the floor's cubes and the pads.</summary>
    public const string GroundTag = "Ground";
    /// <summary>Tag of the pit's floor.</summary>
    public const string DeadZoneTag = "DeadZone";
    /// <summary>Falling faster than this (units per second, downwards) the bot stops steering.</summary>
    public const float FallSpeed = 0.05f;
    /// <summary>A target this close (horizontally) is reached.</summary>
    public const float ReachDistance = 0.1f;
    /// <summary>A cube's centre must be at least this far away (horizontally) to become a target.</summary>
    public const float MinTargetDistance = 0.5f;
    /// <summary>Upward speed of a jump, and the push along +Z it adds.</summary>
    public const float JumpUp = 5f, JumpForward = 1f;
    /// <summary>Turning factor per second and unit of speed.</summary>
    public const float TurnRate = 2f;
    /// <summary>Draws (exclusive) of the wander step: 0 left, 1 right, the rest forward.</summary>
    public const int WanderDraws = 5;
    const float RunBlend = 0.2f;
    const float DeathBlend = 0.1f;
    const float IdleBlend = 0.1f;
    /// <summary>Seconds of the death clip, after which a fallen bot's animators rest.</summary>
    public const float DeathClipSeconds = 1.2f;

    public G14_Body? rigid;
    public bool canJump;
    public Transform? _target;
    /// <summary>The arena that tells which cube the bot is over.</summary>
    public G14_Enviroment? arena;
    G14_Cube? _over;
    Tween? _rest;
    public bool _isJump;
    public bool _isDeath;

    protected override void OnDestroy() => _rest?.Kill();

    public override void Init()
    {
        base.Init();
        _rest?.Kill();
        EnableAnim(true);
        _target = null;
        _over = null;
        _isJump = false;
        _isDeath = false;
        PlayAnim("Idle");
    }

    public override void LoadCharacterSkin() => skinCharacter?.Bot_GeneratorSkin();

    public override void StartMoving()
    {
        if (_isDeath) return;
        CharacterState = CharacterState.Moving;
        CrossAnim(Random.Value < 0.5f ? "Running3" : "Running0", RunBlend);
    }

    protected override void Update()
    {
        if (_isDeath || CharacterState != CharacterState.Moving) return;
        // coming over a new cube is how the bot notices it, as if walking into the cube's volume
        var under = arena?.CubeUnder(Transform.Position);
        if (under != _over)
        {
            _over = under;
            if (under is not null && arena is not null) NoticeAround(arena, under);
        }
        Moving();
    }

    protected override void Moving()
    {
        if (rigid is null) return;
        var velocity = rigid.Velocity;
        if (velocity.Y < -FallSpeed)
        {
            _target = null;
            return;
        }
        var position = Transform.Position;
        Vector3 goal;
        if (_target is not null && Flat(_target.Position - position).Length() >= ReachDistance)
            goal = new Vector3(_target.Position.X, position.Y, _target.Position.Z);
        else
        {
            _target = null;
            if (canJump && !_isJump)
            {
                Jumping();
                return;
            }
            float step = moveSpeed * Time.DeltaTime;
            goal = Random.Range(0, WanderDraws) switch
            {
                0 => position - Transform.Right * step,
                1 => position + Transform.Right * step,
                _ => position + Transform.Forward * step,
            };
        }
        var toGoal = Flat(goal - position);
        var direction = toGoal.LengthSquared() > 1e-12f ? Vector3.Normalize(toGoal) : Vector3.Zero;
        rigid.Velocity = new Vector3(direction.X * moveSpeed, velocity.Y, direction.Z * moveSpeed);
        if (direction != Vector3.Zero)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rot.LookRotation(direction), Math.Clamp(TurnRate * Time.DeltaTime * moveSpeed, 0f, 1f));
    }

    protected override void Jumping()
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(v.X, JumpUp, v.Z + JumpForward);
        _isJump = true;
    }

    protected override void StopMoving()
    {
        if (rigid is not null && !rigid.IsKinematic) rigid.Velocity = rigid.Velocity with { X = 0f, Z = 0f };
    }

    /// <summary>Frozen where it is while the player is down or the level is decided.</summary>
    public void StopPlay()
    {
        if (_isDeath) return;
        if (rigid is not null) rigid.IsKinematic = true;
        CharacterState = CharacterState.Idle;
        _target = null;
        CrossAnim("Idle", IdleBlend);
    }

    /// <summary>Unfrozen after a revive, running on.</summary>
    public void Continue()
    {
        if (_isDeath) return;
        if (rigid is not null) { rigid.IsKinematic = false; rigid.Velocity = Vector3.Zero; }
        StartMoving();
    }

    public override void Death()
    {
        // the pit's floor can be touched again after a bounce; a bot dies and is counted once
        if (_isDeath) return;
        CharacterState = CharacterState.Death;
        StopMoving();
        _isDeath = true;
        _target = null;
        skinCharacter?.ToggleWhiteSkin(true);
        CrossAnim("Death", DeathBlend);
        // down in the pit the body lies still once the clip has played: its animators rest
        _rest?.Kill();
        _rest = Tweens.DelayedCall(DeathClipSeconds, () => EnableAnim(false)).SetTarget(this);
        Enabled = false;
        G14_LevelManager.Instance?.DecreaseBot();
    }

    /// <summary>The body touched a piece: the ground ends a jump, the pit's floor kills.</summary>
    public void OnTouched(GameObject other)
    {
        if (other.CompareTag(GroundTag)) _isJump = false;
        else if (other.CompareTag(DeadZoneTag)) Death();
    }

    readonly List<G14_Cube> _around = new();

    // Coming over a cube puts the bot in the volumes of that cube and its neighbours; of those it may head for, the
    // one most ahead wins, so it keeps going the way it faces.
    void NoticeAround(G14_Enviroment arena, G14_Cube under)
    {
        arena.CubesAround(under, _around);
        G14_Cube? best = null;
        float bestAhead = float.MinValue;
        var forward = Flat(Transform.Forward);
        foreach (var cube in _around)
        {
            var to = Flat(cube.Transform.Position - Transform.Position);
            if (cube.fading || to.Length() < MinTargetDistance) continue;
            float ahead = Vector3.Dot(Vector3.Normalize(to), forward);
            if (ahead > bestAhead) { bestAhead = ahead; best = cube; }
        }
        if (best is not null) NoticeCube(best);
    }

    /// <summary>A cube has come underfoot: without a target, a whole one not fading and not already reached becomes it.</summary>
    public void NoticeCube(G14_Cube cube)
    {
        if (_target is not null || _isDeath || cube.fading || !cube.IsShown) return;
        if (Flat(cube.Transform.Position - Transform.Position).Length() < MinTargetDistance) return;
        _target = cube.Transform;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
