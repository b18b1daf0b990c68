using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// The player of the mingle rounds: steered with the joystick (walls stop it), carried round by the platform while
/// it stands on it, and inside a room while it stands in one of the rooms' volumes.
/// </summary>
public sealed class G19_Player : JoystickPlayer, ITriggerEnter, ITriggerExit
{
    public const string GateTag = "Gate";
    public const string ConveyorTag = "ConveyorBelts";
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Pull down per unit of speed that keeps the controller on the floor.</summary>
    public const float Gravity = 9.8f;
    const float IdleBlend = 0.1f;

    /// <summary>Moves the player and keeps it out of the walls.</summary>
    public CharacterController? rb;
    public Engine.Rendering.Camera? _cam;
    /// <summary>The turning platform the player rides while it stands on it.</summary>
    public Transform? platform;
    public bool _inSide;
    public Vector3 _startPlayerPos;

    // rooms and riding volumes the player stands in (they may overlap)
    int _gates;
    int _belts;

    public override void Init()
    {
        base.Init();
        _startPlayerPos = Transform.Position;
        _cam = Engine.Rendering.Camera.Main;
    }

    /// <summary>Holds the player still (the ride, before the call) or lets it run.</summary>
    public void Lock(bool locked)
    {
        if (locked && CharacterState == CharacterState.Moving) StopMoving();
        CantMove = locked;
        if (locked) _isDrag = false;
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    public bool InSideStatus() => _inSide;

    protected override void Update()
    {
        if (CantMove || G19_LevelManager.Instance is not { } level || level.IsDecided) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (input.PointerUp || keysEnded) StopMoving();
    }

    protected override void FixedUpdate()
    {
        if (!CanSteer || CantMove || G19_LevelManager.Instance is not { IsDecided: false }) return;
        var d = LevelControls.Move(World.Input);
        MovingJoyStick(d.X, d.Y);
    }

    /// <summary>A step towards the stick's direction as the camera sees it; the controller slides along walls.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (_cam is null || rb is null) return;
        var input = new Vector3(joyStickHor, 0f, joyStickVer);
        input = input.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(input);
        if (input.LengthSquared() <= 0.01f) return;
        // the camera's heading only: looking down must not slow the player
        var fwd = _cam.Transform.Forward;
        fwd.Y = 0f;
        fwd = fwd.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var d = right * input.X + fwd * input.Z;
        float step = Time.FixedDeltaTime;
        rb.Move(new Vector3(d.X * moveSpeed * step, -Gravity * moveSpeed * step, d.Z * moveSpeed * step));
        var look = Rot.LookRotation(new Vector3(d.X, 0f, d.Z));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(rotationSpeed * step, 0f, 1f));
    }

    public void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(ConveyorTag) && _belts++ == 0 && platform is not null) Transform.SetParent(platform, true);
        if (o.CompareTag(GateTag) && _gates++ == 0) _inSide = true;
    }

    public void OnTriggerExit(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(ConveyorTag) && _belts > 0 && --_belts == 0) Transform.SetParent(null, true);
        if (o.CompareTag(GateTag) && _gates > 0 && --_gates == 0) _inSide = false;
    }

    /// <summary>Steps off the platform (it stopped turning, and its volumes went without exit events).</summary>
    public void LeavePlatform()
    {
        _belts = 0;
        if (Transform.Parent is not null) Transform.SetParent(null, true);
    }

    public override void Win()
    {
        LeavePlatform();
        base.Win();
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        CantMove = true;
        _isDrag = false;
        Hub.Audio.AudioManager.Instance?.PlayFootStep(false);
        RandomAnimDance();
    }

    public override void Reviving()
    {
        base.Reviving();
        CantMove = false;
        pointer?.SetActive(true);
    }

    /// <summary>Back on the platform at the start, out of every room, standing.</summary>
    public void Respawn()
    {
        LeavePlatform();
        Transform.Position = _startPlayerPos;
        _inSide = false;
        _gates = 0;
        CantMove = false;
        CharacterState = CharacterState.Idle;
        CrossAnim("Idle", IdleBlend);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isDrag = false;
    }
}
