using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// The player's thrower. A swipe up throws: its length is the strength and its slant the aim. On keys or a pad the
/// arrows (or the stick) aim, holding Space (pad A) builds the strength, and letting go throws.
/// </summary>
public sealed class G7_Player : Character
{
    /// <summary>A screen position is scaled to this many units across and up.</summary>
    public const float SwipeScale = 250f;
    /// <summary>The strength gauge is the vertical swipe times this, up to <see cref="MaxGather"/>.</summary>
    public const float GatherFactor = 3f;
    public const float MaxGather = 500f;
    /// <summary>Caps of the upward and forward parts of the throw.</summary>
    public const float MaxLift = 250f, MaxForward = 500f;
    /// <summary>A swipe shorter than this does not count.</summary>
    public const float MinSwipe = 0.00001f;
    /// <summary>Swipe units per second that holding the key adds (a full screen in two seconds).</summary>
    public const float KeyPowerRate = 125f;
    /// <summary>Swipe units per second the aim keys turn, and the widest aim either way.</summary>
    public const float KeyAimRate = 60f, MaxKeyAim = 60f;
    const float Blend = 0.1f;
    const float ThrowBlend = 0.05f;
    const float DeathBlend = 0.1f;

    [Wire] public Transform? BallSocket;
    public GameObject? confettiParticle;
    public Vector2 firstPointTouch, lastPointTouch;
    public Routine? cor_control;
    public bool isTouching;
    /// <summary>The sideways aim of a keyboard or pad throw, in swipe units.</summary>
    public float keyAim;
    /// <summary>A flat arrow at the feet showing the aim and strength of the throw being made.</summary>
    public Transform? aimArrow;
    /// <summary>Hears the throw's direction.</summary>
    public Action<Vector3>? onThrow;
    /// <summary>Hears the strength gathered so far (0 to <see cref="MaxGather"/>).</summary>
    public Action<float>? onGatheringForce;

    bool _keyThrow;

    /// <summary>Whether the player may throw now (its turn, the level running).</summary>
    public bool HasControl => cor_control is { IsRunning: true };

    /// <summary>Forward push the aim arrow assumes before any strength is gathered, and its shortest and longest stretch.</summary>
    const float ArrowRestForward = 150f, ArrowMinStretch = 0.6f, ArrowMaxStretch = 1.6f;

    public override void Init()
    {
        base.Init();
        PlayAnim("IdleBall");
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (aimArrow is null) return;
        bool show = HasControl;
        if (aimArrow.GameObject.ActiveSelf != show) aimArrow.GameObject.SetActive(show);
        if (!show) return;
        float dx = isTouching ? lastPointTouch.X - firstPointTouch.X : keyAim;
        float gathered = isTouching ? Gather(firstPointTouch, lastPointTouch) : 0f;
        float forward = MathF.Max(gathered, ArrowRestForward);
        aimArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dx, forward));
        float stretch = ArrowMinStretch + (ArrowMaxStretch - ArrowMinStretch) * gathered / MaxGather;
        aimArrow.LocalScale = new Vector3(1f, 1f, stretch);
    }

    public override void LoadCharacterSkin() => skinCharacter?.Player_LoadSkin();

    /// <summary>Its turn: a new swipe may throw.</summary>
    public void StartControl()
    {
        StopControl();
        PlayAnim("IdleBall");
        cor_control = StartRoutine(Control());
    }

    public void StopControl()
    {
        StopRoutine(cor_control);
        cor_control = null;
        isTouching = false;
        _keyThrow = false;
    }

    IEnumerator Control()
    {
        while (true)
        {
            var level = G7_LevelManager.Instance;
            // once the duel is decided (or the clock ran out) no swipe may throw
            if (GameManager.CanInteract && level is { InPlay: true } && ReadInput()) yield break;
            yield return null;
        }
    }

    /// <summary>One frame of input; true when the ball was thrown.</summary>
    bool ReadInput()
    {
        var input = Input;
        if (!isTouching)
        {
            float aim = LevelControls.AimAxes(input).X;
            if (aim != 0f) keyAim = Math.Clamp(keyAim + aim * KeyAimRate * Time.DeltaTime, -MaxKeyAim, MaxKeyAim);
            if (KeyboardActions.MainTapDown(input)) { _keyThrow = true; OnPlayerMouseDown(Vector2.Zero); }
            else if (LevelControls.PointerTapDown(input)) { _keyThrow = false; OnPlayerMouseDown(ToSwipe(input.PointerPosition)); }
            return false;
        }
        bool released = _keyThrow ? !KeyboardActions.MainTapHeld(input) : !input.PointerHeld;
        if (released) return OnPlayerMouseUp();
        if (_keyThrow)
        {
            float aim = LevelControls.AimAxes(input).X;
            if (aim != 0f) keyAim = Math.Clamp(keyAim + aim * KeyAimRate * Time.DeltaTime, -MaxKeyAim, MaxKeyAim);
            OnPlayerMouseDrag(new Vector2(keyAim, MathF.Min(lastPointTouch.Y + KeyPowerRate * Time.DeltaTime, SwipeScale)));
        }
        else OnPlayerMouseDrag(ToSwipe(input.PointerPosition));
        return false;
    }

    Vector2 ToSwipe(Vector2 screen)
    {
        var s = World.Screen;
        return new Vector2(screen.X / MathF.Max(1, s.Width) * SwipeScale, screen.Y / MathF.Max(1, s.Height) * SwipeScale);
    }

    void OnPlayerMouseDown(Vector2 at)
    {
        isTouching = true;
        lastPointTouch = at;
        firstPointTouch = at;
    }

    void OnPlayerMouseDrag(Vector2 at)
    {
        lastPointTouch = at;
        onGatheringForce?.Invoke(Gather(firstPointTouch, lastPointTouch));
    }

    /// <summary>The strength gauge of a swipe from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public static float Gather(Vector2 first, Vector2 last) => Math.Clamp((last.Y - first.Y) * GatherFactor, 0f, MaxGather);

    bool OnPlayerMouseUp()
    {
        isTouching = false;
        bool keyThrow = _keyThrow;
        _keyThrow = false;
        var throwDirection = ThrowOf(firstPointTouch, lastPointTouch);
        if (throwDirection is not { } direction)
        {
            onGatheringForce?.Invoke(0f);
            return false;
        }
        if (keyThrow) lastPointTouch = firstPointTouch;
        CrossAnim("Throw", ThrowBlend);
        onThrow?.Invoke(direction);
        return true;
    }

    /// <summary>
    /// The throw of a swipe, or null when it does not point upward: sideways as swiped, lift and forward push
    /// capped, so a swipe longer than the screen throws no further.
    /// </summary>
    public static Vector3? ThrowOf(Vector2 first, Vector2 last)
    {
        float dx = last.X - first.X, dy = last.Y - first.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= MinSwipe || dy / length <= 0f) return null;
        return new Vector3(dx, MathF.Min(dy, MaxLift), MathF.Min(GatherFactor * dy, MaxForward));
    }

    public override void Death()
    {
        StopControl();
        CharacterState = CharacterState.Death;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CrossAnim("Death", DeathBlend);
        AudioManager.Instance?.PlayHit();
        AudioManager.Instance?.PlayGunShot();
    }

    public override void Win()
    {
        StopControl();
        CharacterState = CharacterState.Dance;
        if (confettiParticle is not null) ShowEffect(confettiParticle, true);
        RandomAnimDance();
    }

    /// <summary>Back on its feet for the replayed duel.</summary>
    public void Reviving()
    {
        particleBlood?.SetActive(false);
        if (confettiParticle is not null) ShowEffect(confettiParticle, false);
        CharacterState = CharacterState.Idle;
        CrossAnim("Idle", Blend);
    }
}
