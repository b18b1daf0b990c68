using LastStanding.Engine.Input;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>
/// The racer the player steers: a touch that begins on an empty spot starts the run, the floating joystick steers
/// it, and letting go stops it. Crossing the finish line wins the level.
/// </summary>
public sealed class G1_Player : JoystickPlayer, ITriggerEnter
{
    /// <summary>Each buff multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;

    /// <summary>Half the course width the player may use (the walls); 0 leaves the player free.</summary>
    public float courseHalfWidth;
    /// <summary>The player cannot run back behind this line.</summary>
    public float courseStartZ = float.NegativeInfinity;

    public override void Init()
    {
        base.Init();
        // the lock is released at once: touches before the start count like later ones
        base.OnStartLevel();
    }

    public override void Reviving()
    {
        base.Reviving();
        CantMove = false;
    }

    public void BuffSpeed() => moveSpeed *= BuffSpeedFactor;

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if ((input.PointerDown && !UtilsKit.IsPointerOverUIElement()) || keysBegan) StartMoving();
        else if (CanSteer)
        {
            MovingJoyStick(stick?.Horizontal ?? 0f, stick?.Vertical ?? 0f);
            KeepOnCourse();
        }
        if (input.PointerUp || keysEnded) StopMoving();
    }

    void KeepOnCourse()
    {
        var p = Transform.Position;
        float x = courseHalfWidth > 0f ? Math.Clamp(p.X, -courseHalfWidth, courseHalfWidth) : p.X;
        float z = MathF.Max(p.Z, courseStartZ);
        if (x != p.X || z != p.Z) Transform.Position = new System.Numerics.Vector3(x, p.Y, z);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BotPlayer.FinishLineTag)) G1_LevelManager.Instance?.OnWinLevel();
    }
}
