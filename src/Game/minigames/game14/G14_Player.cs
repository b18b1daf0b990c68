using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// The player on the fading floor: the joystick sets its body's velocity, gravity does the rest. It moves only
/// while the level is being played, and falling into the pit loses.
/// </summary>
public sealed class G14_Player : JoystickPlayer
{
    /// <summary>The boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;

    public G14_Body? rid;

    bool Playing => G14_LevelManager.Instance?.GamePlayState == GamePlayState.Playing;

    public override void Init()
    {
        base.Init();
        // Unlike the other floor pieces the player is not freed at set-up: moving before play could walk it off
        // its pad into the pit while no loss can be declared yet.
        if (rid is not null) { rid.IsKinematic = false; rid.Velocity = Vector3.Zero; }
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    protected override void Update()
    {
        if (CantMove || !Playing) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if ((input.PointerDown && !UtilsKit.IsPointerOverUIElement()) || keysBegan) StartMoving();
        else if (CanSteer) MovingJoyStick(stick?.Horizontal ?? 0f, stick?.Vertical ?? 0f);
        if (input.PointerUp || keysEnded) StopMoving();
    }

    public override void StartMoving()
    {
        if (CantMove) return;
        base.StartMoving();
    }

    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove || rid is null) return;
        var d = new Vector3(joyStickHor, 0f, joyStickVer) * moveSpeed;
        rid.Velocity = new Vector3(d.X, rid.Velocity.Y, d.Z);
        if (d.LengthSquared() > 0f)
            Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * Time.DeltaTime));
    }

    protected override void StopMoving()
    {
        base.StopMoving();
        Halt();
    }

    void Halt()
    {
        if (rid is not null && !rid.IsKinematic) rid.Velocity = rid.Velocity with { X = 0f, Z = 0f };
    }

    public override void Death()
    {
        base.Death();
        _isDrag = false;
        Halt();
    }

    public override void Reviving()
    {
        base.Reviving();
        _isDrag = false;
        if (rid is not null) { rid.IsKinematic = false; rid.Teleport(Transform.Position); }
        CantMove = false;
    }

    public override void Win()
    {
        base.Win();
        _isDrag = false;
        if (rid is not null) rid.IsKinematic = true;
    }

    /// <summary>The body touched a piece: the pit's floor loses while playing.</summary>
    public void OnTouched(GameObject other)
    {
        if (other.CompareTag(G14_Bot.DeadZoneTag) && Playing) G14_LevelManager.Instance?.OnLoseLevel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isDrag = false;
    }
}
