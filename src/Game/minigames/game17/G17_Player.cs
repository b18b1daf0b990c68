using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// The player's contestant in the chase: its side is drawn when the scene loads and stays; it is steered with the
/// floating joystick and kept out of the hedges. A hunter swings its club at the seekers it runs into; a seeker
/// brought back after a catch stands on the revived layer and makes the bots step round it for a moment.
/// </summary>
public sealed class G17_Player : JoystickPlayer
{
    /// <summary>Each boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Real seconds the bots steer round a revived seeker.</summary>
    public const float ReviveObstacleSeconds = 2f;
    const float IdleBlend = 0.1f;
    static readonly Color HunterColor = new(1f, 0f, 0f, 1f);

    /// <summary>The player's side.</summary>
    public CharacterType playerType = CharacterType.Seeker;
    /// <summary>Point the camera follows before the start.</summary>
    [Wire] public Transform? camTrans;
    /// <summary>Side label over the character.</summary>
    [Wire] public TextLabel? typeText;
    /// <summary>The hunter's weapon model.</summary>
    [Wire] public GameObject? weapon;
    /// <summary>Makes the bots steer round the player for a moment after a revive.</summary>
    [Wire] public NavMeshObstacle? obstacle;
    /// <summary>Keeps the player out of hedges and benches.</summary>
    [Wire] public CharacterController? mover;
    /// <summary>The delayed end of <see cref="obstacle"/> after a revive.</summary>
    public Routine? revive;

    static G17_LevelManager? Level => G17_LevelManager.Instance;

    public override void Init()
    {
        base.Init();
        CamController.Instance?.SetTarget(camTrans);
        RandomType();
    }

    /// <summary>Draws the side: a hunter takes the club, the red label and the layer hunters do not look on.</summary>
    public void RandomType()
    {
        playerType = Random.Range(0, 2) == 0 ? CharacterType.Hunter : CharacterType.Seeker;
        if (playerType == CharacterType.Seeker)
        {
            weapon?.SetActive(false);
            return;
        }
        GameObject.Layer = Layers.Default;
        if (typeText is not null)
        {
            typeText.Text = "Hunter";
            typeText.Color = HunterColor;
        }
        weapon?.SetActive(true);
    }

    /// <summary>A hunter player swings at a seeker: it stands still until the seeker falls.</summary>
    public void Attack()
    {
        CantMove = true;
        PlayAnim("Attack");
    }

    /// <summary>The struck seeker fell: the player runs on (at once, when the touch is still held).</summary>
    public void MoveAfterAttack()
    {
        if (CharacterState == CharacterState.Dance) return;
        CantMove = false;
        AudioManager.Instance?.PlayFootStep(false);
        if (floatingJoystick is { IsTouching: true } || Input.PointerHeld) StartMoving();
        else
        {
            CharacterState = CharacterState.Posing;
            _isDrag = false;
            CrossAnim("Idle", IdleBlend);
        }
    }

    /// <summary>A boost: faster running.</summary>
    public void AddBuffSpeed() => moveSpeed *= BuffSpeedFactor;

    public override void Death()
    {
        base.Death();
        var level = Level!;
        if (playerType == CharacterType.Seeker)
        {
            level.DecreaseSeeker();
            level.botManager!.OnPlayerDeath();
            GameObject.Layer = Layers.Default; // the hunters stop finding the fallen seeker
        }
        level.OnLoseLevel();
    }

    public override void Reviving()
    {
        base.Reviving();
        pointer?.SetActive(true);
        CantMove = false;
        _isDrag = false;
        if (playerType != CharacterType.Seeker) return;
        Level!.IncreaseSeeker();
        GameObject.Layer = Layers.Water;
        if (obstacle is null) return;
        obstacle.Enabled = true;
        StopRoutine(revive);
        revive = StartRoutine(EndReviveCover());
    }

    IEnumerator EndReviveCover()
    {
        yield return Wait.Realtime(ReviveObstacleSeconds);
        revive = null;
        if (obstacle is not null) obstacle.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(revive);
        revive = null;
    }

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

    /// <summary>Turns towards the stick and moves, sliding along hedges and benches.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        float dt = Time.DeltaTime;
        var d = new Vector3(moveSpeed * joyStickHor * dt, 0f, moveSpeed * joyStickVer * dt);
        if (d.LengthSquared() <= 0f) return;
        Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * dt));
        if (mover is { IsActiveAndEnabled: true } m) m.Move(d);
        else Transform.Position += d;
        var p = Transform.Position;
        if (p.Y != 0f) Transform.Position = p with { Y = 0f };
    }
}
