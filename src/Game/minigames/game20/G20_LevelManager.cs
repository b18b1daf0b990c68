using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// The sweeping wheel: gates ride a turning wheel over a round platform; a wall throws whoever it touches outward,
/// and off the edge is out. Three hearts; living until the clock runs out wins; with 25 s left every gate joins.
/// </summary>
public sealed class G20_LevelManager : BaseLevelManager<G20_LevelManager, G20_Player, G20_UIManager>
{
    public const string ObstacleTag = "Obstacle";
    public const string DeadZoneTag = "DeadZone";
    /// <summary>Seconds left when the other gates join.</summary>
    public const int DoubleWheelAt = 25;
    /// <summary>What a boost multiplies the player's speed by.</summary>
    public const float BuffFactor = 1.15f;
    /// <summary>The level's music: one loop, started at set-up and stopped and restarted on the same index.</summary>
    public const int WheelLoop = 3;

    [Wire] public List<G20_Bot> bots = new();
    [Wire] public G20_Wheel? wheel;
    /// <summary>The follow camera over the platform.</summary>
    public Vector3 followOffset = new(0f, 16f, -12f);
    public Quaternion followRotation = Quaternion.Identity;

    /// <summary>The other gates have joined (once per level).</summary>
    public bool IsDoubled { get; private set; }

    protected override int BackgroundLoop => WheelLoop;

    protected override void Awake()
    {
        base.Awake();
        winOffset = new Vector3(0f, 8f, -7f);
        winRotation = Rot.Euler(45f, 0f, 0f);
    }

    public override void Init()
    {
        base.Init();
        foreach (var bot in bots) bot.Init();
        _player!.posInit = _player.Transform.Position;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.moveSpeed *= BuffFactor;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        base.OnStartLevel();
        FollowPlayer();
        _player!.OnStartLevel();
        wheel!.OnStartLevel();
        foreach (var bot in bots) bot.StartMoving();
    }

    void FollowPlayer()
    {
        if (CamController.Instance is not { } cam) return;
        cam.camOffset = followOffset;
        cam.initRotation = followRotation;
        cam._isFollowRot = false;
        cam.SetTarget(_player!.Transform);
    }

    protected override void TimeTracking()
    {
        base.TimeTracking();
        if (CurLevelTime == DoubleWheelAt && !IsDoubled)
        {
            IsDoubled = true;
            wheel!.DoubleWheel();
        }
    }

    protected override void OnTimeOver()
    {
        // the clock ran out with the player on the platform: the one way to win, and no death overlay on the way
        GameHooks.Audio.ToggleTickFast(false);
        if (IsDecided) return;
        uiDead?.SetActive(false);
        OnWinLevel();
    }

    protected override void OnWon()
    {
        base.OnWon();
        _uiManager!.OnEndLevel();
        wheel!.OnWinLevel();
        foreach (var bot in bots) bot.Stop();
        _player!.Win();
    }

    protected override void OnLost()
    {
        _uiManager!.OnEndLevel();
        wheel!.OnLoseLevel();
        ToggleBackground(false);
        foreach (var bot in bots) bot.Stop();
    }

    /// <summary>A revive puts the player back at the start with three hearts; the clock goes on from where it stood.</summary>
    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        if (levelTime != 0)
        {
            CurLevelTime = Math.Max(0, CurLevelTime - ReviveBonusSeconds);
            BaseUIManager.Instance?.TimeDisplay(CurLevelTime);
        }
        ToggleBackground(true);
        _player!.Reviving();
        wheel!.OnPlayerRevive();
        foreach (var bot in bots) bot.StartMoving();
        FollowPlayer();
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        ToggleBackground(false);
    }
}
