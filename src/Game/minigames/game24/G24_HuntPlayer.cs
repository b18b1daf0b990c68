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

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The player's contestant in a hunt, whichever level hosts it: steered with the floating joystick and kept out of
/// the level's solids by a sliding capsule, swinging its club as a hunter, falling to a hunter's touch as a seeker,
/// and brought back after a catch on the revived layer, where the bots step round it for a moment. The level picks
/// the side (<see cref="RandomType"/>) and answers through <see cref="HuntLevel"/>.
/// </summary>
public abstract class G24_HuntPlayer : JoystickPlayer
{
    /// <summary>Each boost multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Real seconds the bots steer round a revived seeker.</summary>
    public const float ReviveObstacleSeconds = 2f;
    const float IdleBlend = 0.1f;
    protected static readonly Color HunterColor = new(1f, 0f, 0f, 1f);

    /// <summary>The player's side.</summary>
    public CharacterType playerType = CharacterType.Seeker;
    /// <summary>Point the camera follows before play begins.</summary>
    [Wire] public Transform? camTrans;
    /// <summary>Side label floating over the character.</summary>
    [Wire] public TextLabel? typeText;
    /// <summary>The hunter's weapon model.</summary>
    [Wire] public GameObject? weapon;
    /// <summary>Makes the bots steer round the player for a moment after a revive.</summary>
    [Wire] public NavMeshObstacle? obstacle;
    /// <summary>Keeps the player out of the level's walls, hedges, crates and closed doors.</summary>
    [Wire] public CharacterController? mover;
    /// <summary>The delayed end of <see cref="obstacle"/> after a revive.</summary>
    public Routine? revive;

    /// <summary>The level the player plays in.</summary>
    protected abstract G24_IHuntLevel? HuntLevel { get; }

    /// <summary>Takes the player's side for this play.</summary>
    public abstract void RandomType();

    public override void Init()
    {
        base.Init();
        CamController.Instance?.SetTarget(camTrans);
        RandomType();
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
        var level = HuntLevel!;
        if (playerType == CharacterType.Seeker)
        {
            level.DecreaseSeeker();
            level.HuntBots!.OnPlayerDeath();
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
        HuntLevel!.IncreaseSeeker();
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

    /// <summary>Turns towards the stick and moves, sliding along the level's solids.</summary>
    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        float dt = Time.DeltaTime;
        var d = new Vector3(moveSpeed * joyStickHor * dt, 0f, moveSpeed * joyStickVer * dt);
        if (d.LengthSquared() <= 0f) return;
        Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * dt));
        if (mover is { IsActiveAndEnabled: true } m) m.Move(d);
        else Transform.Position += d;
        // the ground is flat: a graze along a wall top never lifts the player
        var p = Transform.Position;
        if (p.Y != 0f) Transform.Position = p with { Y = 0f };
    }
}
