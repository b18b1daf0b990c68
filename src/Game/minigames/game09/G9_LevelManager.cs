using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// The tightrope level: the walker crosses the beam by itself while the player keeps its balance with left and
/// right taps; a fall wakes the tiger below, the far end wins. The walk stops the moment the level is decided,
/// so a time-out can never be followed by a win.
/// </summary>
public sealed class G9_LevelManager : BaseLevelManager<G9_LevelManager, G9_Player, G9_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 1;
    /// <summary>Seconds from the fall to the tiger's pounce.</summary>
    public const float TigerDelay = 1.25f;
    /// <summary>Seconds the camera takes to the win pose.</summary>
    public const float WinCameraSeconds = 1f;

    /// <summary>Where the follow camera sits behind the walker, and how far it looks down.</summary>
    public static readonly Vector3 FollowOffset = new(0.7f, 3.1f, -6f);
    public const float FollowPitch = 27f;
    /// <summary>Where the camera watches a fall from, relative to the walker: beside the beam, across from the tiger.</summary>
    public static readonly Vector3 FallCamOffset = new(-6.5f, 0.8f, -3.5f);
    /// <summary>Seconds the camera takes to the fall view.</summary>
    public const float FallCameraSeconds = 1f;

    [Wire] public G9_Tiger? _tiger;

    /// <summary>A boost was applied.</summary>
    public bool IsBuffed { get; private set; }

    Engine.Routines.Routine? _tigerAttack;

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = FollowOffset;
            cam.initRotation = Rot.Euler(FollowPitch, 0f, 0f);
            cam._isFollowRot = false;
            cam._isLerp = true;
        }
        _tiger!.Init(_player!.Transform);
        IsBuffed = false;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        CamController.Instance?.SetTarget(_player!.Transform);
        _player!.StartMoving();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.BuffSpeed();
        IsBuffed = true;
    }

    /// <summary>A tap of the left or right button; only while the walk goes on.</summary>
    public void OnPlayerLean(bool right)
    {
        if (IsDecided) return;
        _player!.PlayerLean(right);
    }

    /// <summary>The needle follows the lean; the button that brings it back is lit.</summary>
    public void OnUIUpdateBalance(float leanValue, bool right) => _uiManager!.UpdateBalance(leanValue, right);

    /// <summary>The danger warning on or off.</summary>
    public void AnimWarning(bool isDangerous) => _uiManager!.AnimWarning(isDangerous);

    public void TigerAttack() => _tiger!.Attack();

    protected override void OnWon()
    {
        ToggleBackground(false);
        _uiManager!.OnEndLevel();
        if (CamController.Instance is { } cam && camWin is not null)
        {
            cam.SetTarget(null);
            cam.DoMoveAndRotateCam(camWin.Position, camWin.Rotation, WinCameraSeconds);
        }
    }

    /// <summary>
    /// The loss, by a fall or by the clock: the walk stops, a walker still on the beam tips off, and the tiger
    /// pounces a moment later.
    /// </summary>
    protected override void OnLost()
    {
        _player!.StopWalking();
        if (_player.CharacterState != Characters.CharacterState.Death) _player.Death();
        WatchFall();
        _tigerAttack = Invoke(TigerAttack, TigerDelay);
        ToggleBackground(false);
        AnimWarning(false);
    }

    /// <summary>The camera lets the walker drop and watches the pit from beside the beam.</summary>
    void WatchFall()
    {
        if (CamController.Instance is not { } cam) return;
        var at = _player!.Transform.Position;
        var pos = at + FallCamOffset;
        var look = new Vector3(at.X, G9_Scene.FloorY + 1f, at.Z + 1.5f);
        cam.SetTarget(null);
        cam.DoMoveAndRotateCam(pos, Rot.LookRotation(look - pos), FallCameraSeconds);
    }

    protected override void OnReviveLevel()
    {
        base.OnReviveLevel();
        AnimWarning(false);
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        AnimWarning(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        StopRoutine(_tigerAttack);
        ToggleBackground(true);
        _tiger!.ResetStat();
        _player!.ResetPlayer();
        CamController.Instance?.SetTarget(_player.Transform);
        _player.StartMoving();
    }
}
