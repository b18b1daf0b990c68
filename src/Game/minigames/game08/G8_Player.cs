using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>
/// The catcher: steered by the joystick inside the arena, it strikes a runner it touches, and an arrow at its feet
/// points to the nearest runner still standing.
/// </summary>
public sealed class G8_Player : JoystickPlayer
{
    /// <summary>Each speed buff multiplies the speed by this.</summary>
    public const float BuffSpeedFactor = 1.15f;
    /// <summary>Runners farther than this are not looked for.</summary>
    public const float SearchRange = 16f;
    const float AttackBlend = 0.05f;

    /// <summary>Points to the nearest runner.</summary>
    public Transform? arrowTarget;
    /// <summary>The runners to look for.</summary>
    public IReadOnlyList<G8_BotPlayer> runners = Array.Empty<G8_BotPlayer>();

    /// <summary>Whether a touch may count as a catch now: alive, not celebrating, and the level is being played.</summary>
    public bool CanCatch => CharacterState is not (CharacterState.Death or CharacterState.Dance)
        && G8_LevelManager.Instance is { GamePlayState: GamePlayState.Playing };

    public override void Init()
    {
        base.Init();
        // movement is free from the start; the joystick shows only once the level starts
        base.OnStartLevel();
    }

    public override void Reviving()
    {
        base.Reviving();
        CantMove = false;
    }

    public void AddBuffSpeed() => moveSpeed *= BuffSpeedFactor;

    protected override void Update()
    {
        // nothing moves before play or once the chase is decided, whatever the lock says
        if (!CantMove && G8_LevelManager.Instance is { InPlay: true }) Steer();
        if (FindClosestBot() is { } closest)
        {
            G8_LevelManager.Instance?.ShowTutorial(closest);
            PointArrowAt(closest);
        }
    }

    void Steer()
    {
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (CanSteer) MovingJoyStick(stick?.Horizontal ?? 0f, stick?.Vertical ?? 0f);
        if (input.PointerUp || keysEnded) StopMoving();
    }

    protected override void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        float dt = Time.DeltaTime;
        var (dx, dz) = G8_Arena.ClampStep(Transform.Position, moveSpeed * joyStickHor * dt, moveSpeed * joyStickVer * dt);
        var d = new Vector3(dx, 0f, dz);
        if (d.LengthSquared() > 0f)
            Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * dt));
        Transform.Position += d;
    }

    /// <summary>The strike on a caught runner: stops for it and counts the point at once.</summary>
    public void Attack()
    {
        CantMove = true;
        PlayAnim("Attack", 0, 0f);
        G8_LevelManager.Instance?.AddPoint();
    }

    /// <summary>
    /// The runner has fallen: the player moves again (running on when the finger is still down) — but only while
    /// the level is played and the player is neither dead nor celebrating, so a loss or a win in between stands.
    /// </summary>
    public void MoveAfterAttack()
    {
        if (!CanCatch) return;
        CantMove = false;
        AudioManager.Instance?.PlayFootStep(false);
        CharacterState = CharacterState.Posing;
        bool held = World.Input.PointerHeld || floatingJoystick is { IsTouching: true };
        if (held) StartMoving();
        else
        {
            _isDrag = false;
            CrossAnim("Idle", AttackBlend);
        }
    }

    /// <summary>The nearest runner still standing within <see cref="SearchRange"/>; the earlier one on a tie.</summary>
    public G8_BotPlayer? FindClosestBot()
    {
        G8_BotPlayer? best = null;
        float bestDistance = SearchRange;
        var p = Transform.Position;
        foreach (var r in runners)
        {
            if (r is null || r.IsDestroyed || r.isDeath) continue;
            float d = Vector3.Distance(p, r.Transform.Position);
            if (d <= bestDistance && (best is null || d < bestDistance)) { best = r; bestDistance = d; }
        }
        return best;
    }

    /// <summary>Turns the arrow to look from the player toward <paramref name="runner"/>.</summary>
    public void PointArrowAt(G8_BotPlayer runner)
    {
        if (arrowTarget is null) return;
        var dir = Vec.Flat(runner.Transform.Position - Transform.Position);
        if (dir.LengthSquared() > 1e-8f) arrowTarget.Rotation = Rot.LookRotation(dir);
    }
}
