using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// The player of the carousel: walks with the joystick relative to the camera through its character controller,
/// rides the turning wheel, mounts a horse during the countdown and goes back to its place for the next round.
/// </summary>
public sealed class G12_Player : JoystickPlayer, ITriggerEnter, ITriggerExit
{
    /// <summary>The boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Tag of the wheel's trigger that carries whoever stands on it.</summary>
    public const string ConveyorTag = "ConveyorBelts";
    /// <summary>Downward pull while walking, per unit of speed.</summary>
    public const float Gravity = 9.8f;
    const float Blend = 0.1f;

    public CharacterController? rb;
    public Camera? _cam;
    public bool _safe;
    public Vector3 _startPlayerPos;

    bool Playing => G12_LevelManager.Instance?.GamePlayState == GamePlayState.Playing;

    /// <summary>On foot, alive and in play: a free horse may take it.</summary>
    public bool CanMount => !_safe && Playing && CharacterState != CharacterState.Death;

    public override void Init()
    {
        base.Init();
        _safe = false;
        _startPlayerPos = Transform.Position;
        _cam = Camera.Main;
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    protected override void Update()
    {
        // no walking before play, on a horse or once the level is decided
        if (CantMove || !Playing) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if ((input.PointerDown && !UtilsKit.IsPointerOverUIElement()) || keysBegan) StartMoving();
        if (input.PointerUp || keysEnded) StopMoving();
    }

    protected override void FixedUpdate()
    {
        if (!CanSteer || CantMove || !Playing) return;
        MovingJoyStick(floatingJoystick?.Horizontal ?? 0f, floatingJoystick?.Vertical ?? 0f);
    }

    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (rb is null) return;
        var input = new Vector3(joyStickHor, 0f, joyStickVer);
        var w = Vector3.Zero;
        if (input.Length() > 0.00001f)
        {
            input = Vector3.Normalize(input);
            w = _cam is not null ? Vector3.Transform(input, _cam.Transform.Rotation) : input;
            // the camera looks down at the wheel: only its heading counts, or walking away from it would be slow
            var heading = w with { Y = 0f };
            w = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : input;
        }
        float s = moveSpeed, dt = Time.FixedDeltaTime;
        rb.Move(new Vector3(w.X * s * dt, -Gravity * s * dt, w.Z * s * dt));
        var flat = new Vector3(w.X, 0f, w.Z);
        if (flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rot.LookRotation(Vector3.Normalize(flat)), Math.Clamp(rotationSpeed * dt, 0f, 1f));
    }

    public void EnterHorse(Vector3 pos, Vector3 forward)
    {
        _safe = true;
        StopMoving();
        CantMove = true;
        _isDrag = false;
        Transform.SetParent(null);
        CrossAnim("Ridding", Blend);
        G12_BotPlayer.Seat(Transform, pos, forward);
    }

    public void Respawn()
    {
        Tweens.Kill(Transform);
        Transform.SetParent(null);
        Transform.Position = _startPlayerPos;
        _safe = false;
        CantMove = false;
        CrossAnim("Idle", Blend);
    }

    public bool SafeStatus() => _safe;

    public override void Reviving()
    {
        base.Reviving();
        _isDrag = false;
        CantMove = false;
    }

    public override void Win()
    {
        Transform.SetParent(null);
        base.Win();
        _isDrag = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(ConveyorTag) && !_safe) Transform.SetParent(other.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(ConveyorTag) && Transform.Parent == other.Transform) Transform.SetParent(null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isDrag = false;
    }
}
