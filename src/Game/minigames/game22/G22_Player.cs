using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// The player on the rope course: walks a fixed path while the move button is held, hops on the spot (or across
/// the gap from its edge) on a jump tap, is flung off when the rope catches it on the ground and wins at the finish.
/// </summary>
public sealed partial class G22_Player : BasePlayer, ITriggerEnter, ITriggerExit
{
    /// <summary>Tag of the gap's zone.</summary>
    public const string GateTag = "Gate";
    /// <summary>Tag of the first-round hint zones.</summary>
    public const string FriendTag = "Friend";
    /// <summary>Waypoints the player holds at: the approach to the gap and its edge.</summary>
    public const int HoldBeforeGap = 4, GapEdge = 5;
    /// <summary>The first waypoint past the gap.</summary>
    public const int AfterGap = 6;
    /// <summary>Closer than this to a waypoint counts as there.</summary>
    public const float ArriveDistance = 0.01f;
    /// <summary>Height of the throw when the rope catches the player.</summary>
    public const float FallPower = 20f;
    /// <summary>Where along x a rope (a moving body) throws the player.</summary>
    public const float BodyThrowX = 4f;
    /// <summary>Real seconds after a revive before the player can be hit again.</summary>
    public const float ReviveGrace = 0.5f;
    public const float BuffSpeedFactor = 1.15f;

    public float jumpPower = 2.2f;
    public Transform? fallingPoint;
    public List<Transform> waypoints = new();

    public Collider? coll;
    public bool isMoving;
    public bool isJumping;
    public bool isJumpBreak;
    public bool isFalling;
    public int currentIndex;
    public Vector3 last_pos;
    public Tween? reviveTween;
    /// <summary>Where the player stood before play: the revive point when the rope caught it before the first waypoint.</summary>
    public Vector3 startPos;

    protected override void Start() => coll ??= GetComponent<Collider>();

    public override void Init()
    {
        base.Init();
        startPos = Transform.Position;
        PlayAnim("Idle");
    }

    public override void StartMoving()
    {
        if (CantMove) return;
        base.StartMoving();
        isMoving = true;
    }

    protected override void StopMoving()
    {
        base.StopMoving();
        isMoving = false;
    }

    /// <summary>Stops walking (the move control was let go).</summary>
    public void StopMove() => StopMoving();

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    /// <summary>The on-screen walk button (the keys and the stick walk too).</summary>
    public G22_MoveButton? moveButton;

    /// <summary>A stick pushed at least this far forward walks.</summary>
    public const float StickForward = 0.5f;

    protected override void Update()
    {
        var level = G22_LevelManager.Instance;
        if (level is null || level.GamePlayState != GamePlayState.Playing) { MoveHeld = false; return; }
        var input = World.Input;
        bool held = (moveButton?.Pressed ?? false) || KeyboardActions.MovementAxes(input).Y >= StickForward;
        if (held && !isMoving && !CantMove && !level.IsDecided) StartMoving();
        else if (!held && MoveHeld) StopMove();
        MoveHeld = held;
        if (LevelControls.TapDown(input)) level.PlayerJump();
        if (!CantMove && isMoving && !level.IsDecided) MoveAlongPath(Time.DeltaTime);
    }

    /// <summary>One step along the path: towards the current waypoint, holding at the two gap waypoints.</summary>
    public void MoveAlongPath(float dt)
    {
        if (currentIndex >= waypoints.Count) return;
        var target = waypoints[currentIndex].Position;
        var pos = Vec.MoveTowards(Transform.Position, target, moveSpeed * dt);
        Transform.Position = pos;
        var dir = target - pos;
        var look = dir.LengthSquared() < 1e-10f ? Quaternion.Identity : Rot.LookRotation(Vector3.Normalize(dir));
        if (dir.LengthSquared() >= 1e-10f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * rotationSpeed, 0f, 1f));
        if (Vector3.Distance(pos, target) < ArriveDistance && currentIndex != HoldBeforeGap && currentIndex != GapEdge)
            currentIndex++;
    }

    /// <summary>The jump tap: a hop on the spot, or from inside the gap zone the jump across it.</summary>
    public void Jump()
    {
        if (isFalling) return;
        if (!isJumpBreak)
        {
            JumpToPos(Transform.Position, jumpPower, "Jump", 1);
            return;
        }
        var landing = G22_LevelManager.Instance?.jumpBreakPoint;
        if (landing is null) return;
        // only a jump that really leaves the ground takes the player past the gap
        if (JumpToPos(landing.Position, jumpPower, "Jump", 1) is not null) currentIndex = AfterGap;
    }

    public override Tween? JumpToPos(Vector3 pos, float power, string animationName, int numJump)
    {
        if (CantMove || isJumping) return null;
        CantMove = true;
        isJumping = true;
        PlayAnim(animationName, 0, 0f);
        return Transform.JumpTo(pos, power, numJump, JumpSeconds).SetEase(Ease.Linear).OnComplete(Landed);
    }

    void Landed()
    {
        if (isFalling)
        {
            // a time-out during the throw has already killed the player and lost the level
            if (CharacterState == CharacterState.Death) return;
            Death();
            G22_LevelManager.Instance?.OnLoseLevel();
            return;
        }
        isJumping = false;
        // a landing after the level was decided (time ran out, the finish was touched) must not free the player
        if (CharacterState is CharacterState.Death or CharacterState.Dance) return;
        if (G22_LevelManager.Instance is { } level && level.GamePlayState != GamePlayState.Playing) return;
        CantMove = false;
        if (MoveHeld) StartMoving();
        else
        {
            CharacterState = CharacterState.Idle;
            CrossAnim("Idle", LandBlend);
        }
    }

    const float LandBlend = 0.1f;

    /// <summary>Whether the move control is still held (set by the level's input each frame).</summary>
    public bool MoveHeld;

    public void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(G22_BotTriggerJump.ObstacleTag) && !isFalling && CharacterState != CharacterState.Death)
        {
            ToggleCollider(false);
            isJumping = false;
            CantMove = false;
            float x = other.AttachedRigidbody is not null ? BodyThrowX : other.Transform.Position.X;
            var fp = fallingPoint?.Position ?? Transform.Position;
            Falling(new Vector3(x, fp.Y, fp.Z));
        }
        if (o.CompareTag(BotPlayer.FinishLineTag))
        {
            ToggleCollider(false);
            G22_LevelManager.Instance?.OnWinLevel();
        }
        if (o.CompareTag(GateTag))
        {
            isJumpBreak = true;
            currentIndex = GapEdge;
        }
        if (o.CompareTag(FriendTag)) G22_LevelManager.Instance?.ToggleWarningObj(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(GateTag)) isJumpBreak = false;
    }

    /// <summary>Thrown off by the rope: any jump is abandoned and the landing of the throw loses the level.</summary>
    public void Falling(Vector3 jumpTarget)
    {
        Tweens.Kill(Transform);
        isFalling = true;
        G22_LevelManager.Instance?.OnPlayerStruck();
        // caught before the first waypoint there is no waypoint behind: the revive puts the player back at the start
        last_pos = currentIndex > 0 && currentIndex - 1 < waypoints.Count ? waypoints[currentIndex - 1].Position : startPos;
        JumpToPos(jumpTarget, FallPower, "Falling", 1);
    }

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        var audio = Hub.Audio.AudioManager.Instance;
        audio?.PlayHit();
        audio?.PlayFootStep(false);
        pointer?.SetActive(false);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CantMove = true;
        isMoving = false;
        // a player killed in mid-throw finishes the throw in the falling pose (rather than hanging in the air)
        if (isFalling) return;
        ToggleCollider(false);
        isJumping = false;
        last_pos = new Vector3(0f, 0f, Transform.Position.Z);
        CrossAnim("Death", 0.1f);
    }

    public override void Reviving()
    {
        base.Reviving();
        Tweens.Kill(Transform);
        Transform.Position = last_pos;
        isJumping = false;
        CantMove = false;
        isFalling = false;
        pointer?.SetActive(true);
        reviveTween?.Kill();
        reviveTween = Tweens.DelayedCall(ReviveGrace, () => ToggleCollider(true), realTime: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        reviveTween?.Kill();
    }

    void ToggleCollider(bool on)
    {
        if (coll is not null) coll.Enabled = on;
    }
}
