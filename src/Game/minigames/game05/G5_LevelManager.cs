using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// The escort maze: the player gathers friends, each of whom takes one guard down with them, fetches the key to the
/// lock that shuts the laser barrier off, and walks through the finish. A shocking floor, a guard met alone or the
/// clock lose the level.
/// </summary>
public sealed class G5_LevelManager : BaseLevelManager<G5_LevelManager, G5_Player, G5_UIManager>
{
    public const int LevelLoop = 1;
    /// <summary>Real seconds from the key in the lock to the laser going down.</summary>
    public const float LaserDelay = 2f;
    /// <summary>Seconds the laser beams take to shrink away.</summary>
    public const float LaserShrinkSeconds = 0.7f;
    /// <summary>Seconds the camera takes to the finish view while the player walks to its spot.</summary>
    public const float FinishCameraSeconds = 1f;

    [Wire] public G5_Key? key;
    [Wire] public G5_LockPresser? unlockPresser;
    [Wire] public GameObject[] LaserParticles = Array.Empty<GameObject>();
    [Wire] public Transform? camEnd;
    [Wire] public Transform? laserTransform;
    [Wire] public Transform? winPos;

    /// <summary>The follow camera's place and turn behind the player (the level's camera values would be too far off).</summary>
    public System.Numerics.Vector3 followOffset = new(0f, 13f, -8.5f);
    public System.Numerics.Quaternion followRotation = Engine.Mathematics.Rot.Euler(56f, 0f, 0f);

    /// <summary>The laser barrier is down.</summary>
    public bool LaserOff { get; private set; }

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = followOffset;
            cam.initRotation = followRotation;
        }
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player?.BuffSpeed();
    }

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        _player?.OnStartLevel();
        if (_player is not null) CamController.Instance?.SetTarget(_player.Transform);
    }

    protected override void OnLost() => ToggleBackground(false);

    /// <summary>The finish view (the camera was sent there by the walk to the winner's spot).</summary>
    protected override void OnWon() => ToggleBackground(false);

    protected override void OnTimeOver()
    {
        if (IsDecided) return;
        base.OnTimeOver();
        AudioManager.Instance?.PlayGunShot();
        _player?.DeathByOverTime();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _player?.Reviving();
        if (_player is not null) CamController.Instance?.SetTarget(_player.Transform);
        ToggleBackground(true);
    }

    public void PlayerAddFriend(G5_Friend friend)
    {
        if (!CanAct) return;
        AudioManager.Instance?.PlayPickupHeart();
        _player?.AddFriend(friend);
    }

    public void PlayerTakenKey()
    {
        AudioManager.Instance?.PlayKeyCollect();
        unlockPresser?.Arm();
        if (_player is not null) key?.Follow(_player.Transform);
    }

    public void PlayerUnlockLaser()
    {
        if (key is null || unlockPresser?.lockTransform is not { } at) return;
        key.UnlockLaserDoor(at, () => Tweens.DelayedCall(LaserDelay, ShutLaser, realTime: true).SetTarget(this));
    }

    void ShutLaser()
    {
        LaserOff = true;
        foreach (var beam in LaserParticles) beam.Transform.ScaleTo(beam.Transform.LocalScale with { X = 0f }, LaserShrinkSeconds);
        if (laserTransform is { } barrier)
            barrier.ScaleTo(barrier.LocalScale with { X = 0f }, LaserShrinkSeconds).OnComplete(() => barrier.GameObject.SetActive(false));
    }

    /// <summary>The finish line: the finishing move begins (the clock can no longer lose it) and the player walks to its spot.</summary>
    public void OnPlayerMoveToWinPos()
    {
        if (!CanAct || _player is null || winPos is null) return;
        BeginFinish();
        if (CamController.Instance is { } cam)
        {
            cam.SetTarget(null);
            if (camEnd is not null) cam.DoMoveAndRotateCam(camEnd.Position, camEnd.Rotation, FinishCameraSeconds);
        }
        _player.PlayerMoveToWinPos(winPos.Position);
    }

    public bool GetPlayerMoving() => _player is not null && _player.CheckState(CharacterState.Moving);
}
