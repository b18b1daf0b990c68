using LastStanding.Engine.Input;

namespace LastStanding.Game.Characters;

/// <summary>
/// A player steered with the floating joystick: remembers whether the touch that started the movement is still
/// held, and steers only while it is, the character is moving and the game is not paused.
/// </summary>
public abstract class JoystickPlayer : BasePlayer
{
    public FloatingJoystick? floatingJoystick;
    /// <summary>True from a touch that started the movement until that touch is released.</summary>
    public bool _isDrag;

    /// <summary>The held touch may steer this frame.</summary>
    protected bool CanSteer => _isDrag && CharacterState == CharacterState.Moving && Time.TimeScale != 0f;

    public override void StartMoving()
    {
        base.StartMoving();
        _isDrag = true;
    }

    protected override void StopMoving()
    {
        base.StopMoving();
        _isDrag = false;
    }
}
