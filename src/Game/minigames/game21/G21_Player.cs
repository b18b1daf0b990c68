using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// The player's prisoner: steered with the floating joystick (keys, pad or a drag), shot after a second in a beam,
/// revived where it fell.
/// </summary>
public sealed class G21_Player : JoystickPlayer, G21_IPrisoner
{
    /// <summary>Seconds in a beam before the guards shoot the player.</summary>
    public const float TimeToDie = 1f;
    const float DanceBlend = 0.1f;

    public bool is_dead;
    public float time_to_die = TimeToDie;
    /// <summary>The player keeps inside the walls: half the yard's width and depth.</summary>
    public Vector2 yardHalfSize = new(G21_Routes.HalfX - 0.5f, G21_Routes.HalfZ - 0.5f);
    G21_DangerTimer? _danger;

    public G21_DangerTimer Danger => _danger ??= new G21_DangerTimer(this, () => ReceiveDamage(1f)) { timeToDie = time_to_die };

    public bool IsDead => is_dead;

    public override void Init()
    {
        base.Init();
        is_dead = false;
        Danger.Clear();
    }

    /// <summary>Play begins: the player may run.</summary>
    public override void OnStartLevel()
    {
        base.OnStartLevel();
        pointer?.SetActive(true);
    }

    protected override void Update()
    {
        if (CantMove) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (CanSteer)
        {
            var d = LevelControls.Move(input);
            MovingJoyStick(d.X, d.Y);
            KeepInYard();
        }
        if (input.PointerUp || keysEnded) StopMoving();
    }

    void KeepInYard()
    {
        var p = Transform.Position;
        float x = Math.Clamp(p.X, -yardHalfSize.X, yardHalfSize.X), z = Math.Clamp(p.Z, -yardHalfSize.Y, yardHalfSize.Y);
        if (x != p.X || z != p.Z) Transform.Position = new Vector3(x, p.Y, z);
    }

    public void ReceiveDamage(float damPoint)
    {
        if (is_dead || G21_LevelManager.Instance is not { } level || level.IsDecided) return;
        Death();
    }

    public void EnterDangerousRange(float dps) => Danger.Enter();

    public void ExitDangerousRange() => Danger.Exit();

    public void GetPushed(Transform rival) => throw new NotSupportedException("Nobody pushes in the yard.");

    public override void Death()
    {
        is_dead = true;
        Danger.Clear();
        AudioManager.Instance?.PlayGunShot();
        var level = G21_LevelManager.Instance;
        level?.BotShooting(Transform);
        base.Death();
        level?.WhenPrisonDie(this);
        level?.OnLoseLevel();
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        CrossAnim("Dancing5", DanceBlend);
        ConfettiPar(true);
        CantMove = true;
        _isDrag = false;
        AudioManager.Instance?.PlayFootStep(false);
    }

    /// <summary>Back on its feet where it fell; a beam it still stands in takes it in again.</summary>
    public override void Reviving()
    {
        base.Reviving();
        Danger.Clear();
        is_dead = false;
        CantMove = false;
        _isDrag = false;
        pointer?.SetActive(true);
    }
}
