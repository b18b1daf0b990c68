using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// The climber the player steers: runs with the joystick, climbs a ladder it walks into (up and down with the stick,
/// the pose frozen while the stick is let go), steps onto the floor at the top, and is knocked off by obstacles. The
/// gate starts the lava; the lava and the deadly zones kill.
/// </summary>
public sealed partial class G16_Player : JoystickPlayer, ITriggerEnter, ITriggerExit
{
    /// <summary>Each boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>How far the player is lifted onto a ladder.</summary>
    public const float LadderLift = 0.5f;
    /// <summary>The step from the top of a ladder onto the floor: this far forward, over this many seconds.</summary>
    public const float TopStep = 0.5f;
    public const float TopStepSeconds = 0.3f;
    /// <summary>Backward speed an obstacle's knock gives.</summary>
    public const float KnockBack = 1f;
    const float Blend = 0.1f;

    public float climbingSpeed = 3f;
    /// <summary>Moves the climber and keeps it out of the tower's walls and floors.</summary>
    public CharacterController? controller;
    public bool _isClimbing;
    public Vector3 _curPos;
    /// <summary>Where the next revive puts the player (the last checkpoint, or the start).</summary>
    public Vector3? revivePoint;

    /// <summary>Seconds a knock carries the player backwards before it is on its feet again.</summary>
    public const float KnockSeconds = 0.6f;

    // The controller has no body of its own: gravity, a fall and a knock's push are kept here.
    Vector3 _velocity;
    /// <summary>Where the controller's last step left the climber.</summary>
    Vector3 _restingAt = new(float.NaN);
    bool _useGravity = true;
    float _knockTime;

    /// <summary>Dead: nothing moves the player until a revive.</summary>
    public bool Frozen { get; private set; }
    /// <summary>The player's own velocity (a fall, a knock).</summary>
    public Vector3 Velocity => _velocity;

    static G16_LevelManager? Level => G16_LevelManager.Instance;
    bool IsDead => CharacterState == CharacterState.Death;

    public override void Init()
    {
        base.Init();
        // Locked until play starts: the gate and the deadly zones are out of reach before the level begins.
        _curPos = Transform.Position;
        _isClimbing = false;
        _velocity = Vector3.Zero;
        _useGravity = true;
        Frozen = false;
    }

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if ((input.PointerDown && !UtilsKit.IsPointerOverUIElement()) || keysBegan) StartMoving();
        else if (input.PointerUp || keysEnded) StopMoving();
        if (CanSteer) MovingJoyStick(stick?.Horizontal ?? 0f, stick?.Vertical ?? 0f);
        else Simulate(Vector3.Zero);
    }

    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        if (_isClimbing)
        {
            var p = Transform.Position + new Vector3(0f, climbingSpeed * joyStickVer * Time.DeltaTime, 0f);
            Transform.Position = _ladder?.OnLine(p) ?? p;
            return;
        }
        var d = new Vector3(joyStickHor, 0f, joyStickVer);
        if (d.LengthSquared() > 0f)
            Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * Time.DeltaTime));
        Simulate(d * moveSpeed);
    }

    /// <summary>One frame of motion: the steering, a knock's push, and gravity, through the controller.</summary>
    void Simulate(Vector3 steering)
    {
        if (Frozen || _isClimbing || controller is null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        // Standing still on a floor, nothing moves the climber: the controller's step (gravity pressing it into the
        // floor, the floor pushing it back) is left out until the stick, a knock or anything else moves it.
        if (steering == Vector3.Zero && _knockTime <= 0f && _velocity == Vector3.Zero && CharacterState != CharacterState.Jump
            && controller.IsGrounded && Transform.Position == _restingAt) return;
        var horizontal = steering;
        if (_knockTime > 0f)
        {
            _knockTime -= dt;
            horizontal += new Vector3(_velocity.X, 0f, _velocity.Z);
        }
        if (_useGravity) _velocity.Y += Physics.Gravity.Y * dt;
        controller.Move(new Vector3(horizontal.X * dt, _velocity.Y * dt, horizontal.Z * dt));
        _restingAt = Transform.Position;
        if (!controller.IsGrounded) return;
        if (_velocity.Y < 0f) _velocity.Y = 0f;
        if (_knockTime <= 0f && CharacterState == CharacterState.Jump) GetUp();
    }

    /// <summary>On its feet after a knock.</summary>
    void GetUp()
    {
        _velocity = Vector3.Zero;
        CharacterState = CharacterState.Idle;
        CrossAnim("Idle", Blend);
    }

    /// <summary>Stops the sliding of a knock; a fall keeps falling.</summary>
    public void ResetVelocity()
    {
        _velocity = new Vector3(0f, _isClimbing ? 0f : _velocity.Y, 0f);
        _knockTime = 0f;
    }

    public override void StartMoving()
    {
        ResetVelocity();
        if (_isClimbing)
        {
            _isDrag = true;
            CharacterState = CharacterState.Moving;
            EnableAnim(true);
            CrossAnim("Climbing", Blend);
            return;
        }
        base.StartMoving();
    }

    protected override void StopMoving()
    {
        ResetVelocity();
        if (_isClimbing)
        {
            CharacterState = CharacterState.Posing;
            _isDrag = false;
            EnableAnim(false); // the climbing pose freezes on the rungs
            return;
        }
        base.StopMoving();
        _isDrag = false;
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    public override void Death()
    {
        Tweens.Kill(Transform);
        Frozen = true;
        _velocity = Vector3.Zero;
        EnableAnim(true);
        _isClimbing = false;
        _isDrag = false;
        Transform.SetParent(null, true);
        base.Death();
    }

    /// <summary>Back on its feet at the revive point: the last checkpoint reached, or the start.</summary>
    public override void Reviving()
    {
        base.Reviving();
        Tweens.Kill(Transform);
        _isClimbing = false;
        _isDrag = false;
        EnableAnim(true);
        Transform.Position = revivePoint ?? _curPos;
        Frozen = false;
        _useGravity = true;
        _velocity = Vector3.Zero;
        _knockTime = 0f;
        CantMove = false;
        pointer?.SetActive(true);
    }
}
