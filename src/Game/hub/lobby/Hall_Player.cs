using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Hub.Screens;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>
/// The player in the hall: walks with the floating joystick (or the keys) inside the room and starts the next level
/// the first time it reaches the finish line. A scripted run walks it there on its own.
/// </summary>
public sealed class Hall_Player : JoystickPlayer, ITriggerEnter
{
    /// <summary>Seconds a scripted player looks around the hall before walking to the finish line.</summary>
    public const float AutoplayWait = 1.5f;

    public static Hall_Player? Instance { get; private set; }

    public SO_Datalevel.DataLevel dataLevel = new(MainScreens.HallCamOffset, MainScreens.HallCamPitch);
    public bool _trigger;
    /// <summary>Walkable floor, as minimum and maximum x and z.</summary>
    public Vector2 boundsMin = new(-9f, -6f), boundsMax = new(9f, 11f);
    /// <summary>Where a scripted player walks to.</summary>
    public Transform? autoplayGoal;

    float _autoplayAt = -1f;

    protected override void Awake()
    {
        Instance = this;
        Init();
        var posCam = UIController.Instance?.posCam;
        var cam = CamController.Instance;
        if (GameManager.Instance?.GetActiveWin() == true)
        {
            if (cam is not null && posCam is not null) cam.ResetCam(posCam);
            return; // the screens controller lets the player go when the loading panel is done
        }
        if (cam is not null && posCam is not null) cam.SetInitCam(posCam);
        CanMove();
    }

    /// <summary>Forgets the player of an earlier run.</summary>
    public static void ForgetInstance() => Instance = null;

    public void CanMove()
    {
        CantMove = false;
        var cam = CamController.Instance;
        if (cam is null) return;
        cam.SetTarget(Transform);
        cam.SetOffSet(dataLevel);
    }

    protected override void Update()
    {
        if (CantMove) return;
        // keys, pad and a scripted walk would otherwise carry the player into the gate behind the overlay
        if (UIController.Instance is { OverlayUp: true })
        {
            if (CharacterState == CharacterState.Moving) StopMoving();
            return;
        }
        if (GameServices.Autoplay && autoplayGoal is not null) { Autoplay(); return; }
        var stick = floatingJoystick;
        if (stick is null) return;
        // a key still held when the overlay closes walks on
        if (stick.TouchBegan || (stick.IsTouching && !_isDrag)) StartMoving();
        else if (stick.TouchEnded) StopMoving();
        else if (CanSteer) Steer(stick.Horizontal, stick.Vertical);
    }

    void Steer(float x, float y)
    {
        MovingJoyStick(x, y);
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, boundsMin.X, boundsMax.X), p.Y, Math.Clamp(p.Z, boundsMin.Y, boundsMax.Y));
    }

    void Autoplay()
    {
        if (_autoplayAt < 0f) _autoplayAt = (float)Time.GameTime + AutoplayWait;
        if (Time.GameTime < _autoplayAt || _trigger || autoplayGoal is null || GameServices.AutoplayHeld) return;
        if (CharacterState != CharacterState.Moving) StartMoving();
        var d = autoplayGoal.Position - Transform.Position;
        var axes = new Vector2(d.X, d.Z);
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        Steer(axes.X, axes.Y);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_trigger || !other.CompareTag(BotPlayer.FinishLineTag)) return;
        _trigger = true;
        GameManager.Instance?.CallShowLevel();
        UIController.Instance?.ShowLoading();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(Transform);
        if (Instance == this) Instance = null;
        AudioManager.Instance?.PlayFootStep(false);
        Hall.Instance?.OffSoundBg();
    }
}
