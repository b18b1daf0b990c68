using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game24;

public sealed partial class G24_Player
{
    /// <summary>
    /// A touch that begins on the scene (or the keys or the stick leaving the centre) starts the run, the joystick
    /// steers it while held, and letting go stops it.
    /// </summary>
    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (CanSteer) MovingJoyStick(stick?.Horizontal ?? 0f, stick?.Vertical ?? 0f);
        if (input.PointerUp || keysEnded) StopMoving();
    }

    /// <summary>Turns towards the stick and moves, sliding along walls, crates and closed doors.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        float dt = Time.DeltaTime;
        var d = new Vector3(moveSpeed * joyStickHor * dt, 0f, moveSpeed * joyStickVer * dt);
        if (d.LengthSquared() <= 0f) return;
        Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * dt));
        if (mover is { IsActiveAndEnabled: true } m) m.Move(d);
        else Transform.Position += d;
        // the yard is flat: a graze along a wall top never lifts the player
        var p = Transform.Position;
        if (p.Y != 0f) Transform.Position = p with { Y = 0f };
    }
}
