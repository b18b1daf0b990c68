using System.Collections;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// The plain chase: the side is drawn when the scene loads, five hunters chase the seekers over the park, a seeker
/// player wins by being alive when the clock runs out, and a hunter player wins when every seeker is dead and is
/// killed when the clock runs out first.
/// </summary>
public sealed partial class G17_LevelManager : BaseLevelManager<G17_LevelManager, G17_Player, G17_UIManager>, G24_IHuntLevel
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Seconds the camera takes to the start pose.</summary>
    public const float CameraTravelSeconds = 1f;
    /// <summary>Seconds from the play button to the start of play.</summary>
    public const float StartPause = 2f;
    /// <summary>Real seconds from the win to the player's dance.</summary>
    public const float WinDanceDelay = 0.5f;
    /// <summary>Win camera: behind and above the dancer.</summary>
    public static readonly System.Numerics.Vector3 WinOffset = new(0f, 5f, -5.8f);
    /// <summary>Win camera pitch in degrees.</summary>
    public const float WinPitch = 34.17f;

    [Wire] public G24_BotManager? botManager;
    /// <summary>Seekers in the level; the player counts when a seeker.</summary>
    public int maxSeeker;
    /// <summary>Hunters in the level; the player counts when a hunter.</summary>
    public int maxHunter;
    /// <summary>Seekers alive.</summary>
    public int currentSeeker;

    Routine? _start;

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>The start routine is running (between the play button and play).</summary>
    public bool IsStarting => _start is not null;

    /// <summary>Edge of a cell of the bots' walkable surface: the park's gaps are wide, so a coarse surface plans fast.</summary>
    public const float NavigationCell = 0.5f;

    protected override void Awake()
    {
        base.Awake();
        winOffset = WinOffset;
        winRotation = Rot.Euler(WinPitch, 0f, 0f);
    }

    protected override void Start()
    {
        base.Start();
        BakeWalkableSurface();
    }

    /// <summary>
    /// Bakes the park's surface at this level's cell size before any bot walks; the shared setting is given back at
    /// once, so the next scene bakes at its own.
    /// </summary>
    void BakeWalkableSurface()
    {
        var navigation = World.GetService<Engine.Navigation.NavMeshWorld>();
        float shared = navigation.CellSize;
        navigation.CellSize = NavigationCell;
        float reach = G17_Scene.HalfSize + 1f;
        navigation.Bake(new System.Numerics.Vector3(-reach, -1f, -reach), new System.Numerics.Vector3(reach, 3f, reach));
        navigation.CellSize = shared;
    }

    public override void Init()
    {
        base.Init();
        if (_player!.playerType == CharacterType.Seeker) maxSeeker += 1;
        else maxHunter += 1;
        currentSeeker = maxSeeker;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.moveSpeed *= G17_Player.BuffSpeedFactor;
    }

    /// <summary>The play button: the camera travels to the start pose and play begins two seconds later, once.</summary>
    public override void OnStartLevel()
    {
        // the boost and the play button both land here: a second press must not start a second countdown
        if (GamePlayState != GamePlayState.Waiting || _start is not null) return;
        _uiManager!.OnStartLevel();
        _start = StartRoutine(StartAfterPause());
    }

    IEnumerator StartAfterPause()
    {
        if (CamController.Instance is { } cam && camInit is not null)
        {
            cam.SetInitCam(camInit);
            cam.DoMoveAndRotateCam(camInit.Position, camInit.Rotation, CameraTravelSeconds);
        }
        yield return Wait.Seconds(StartPause);
        base.OnStartLevel();
        botManager!.OnStartLevel();
        _player!.OnStartLevel();
        CamController.Instance?.SetTarget(_player.Transform);
        _start = null;
    }

    /// <summary>One seeker fewer; the last one gone wins the level for a hunter player.</summary>
    public void DecreaseSeeker()
    {
        currentSeeker -= 1;
        _uiManager?.UpdateSeekerText(currentSeeker);
        if (currentSeeker == 0 && _player!.playerType == CharacterType.Hunter) OnWinLevel();
    }

    /// <summary>One seeker more (the seeker player revived).</summary>
    public void IncreaseSeeker()
    {
        currentSeeker += 1;
        _uiManager?.UpdateSeekerText(currentSeeker);
    }

    /// <summary>The clock decides: a seeker lived through it and wins, a hunter ran out of time and is killed.</summary>
    protected override void OnTimeOver()
    {
        GameHooks.Audio.ToggleTickFast(false);
        if (IsDecided) return;
        if (_player!.playerType == CharacterType.Seeker)
        {
            OnWinLevel();
            return;
        }
        // the time-up overlay belongs to the loss only
        uiDead?.SetActive(false);
        uiDead?.SetActive(true);
        _player.Death();
    }

    protected override void OnWon()
    {
        base.OnWon();
        botManager!.StopBot();
        StartRoutine(DanceLater());
        ToggleBackground(false);
    }

    IEnumerator DanceLater()
    {
        yield return Wait.Realtime(WinDanceDelay);
        _player?.Win();
    }

    protected override void OnLost()
    {
        botManager!.StopBot();
        BotShooting(_player!.Transform);
        ToggleBackground(false);
    }

    protected override void OnReviveLevel()
    {
        base.OnReviveLevel();
        botManager!.Revive();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        _player!.Reviving();
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        _uiManager?.OnEndLevel();
        ToggleBackground(false);
    }

    // What the bots see of the level.
    bool G24_IHuntLevel.IsPlaying => !IsDecided;
    G24_BotManager? G24_IHuntLevel.HuntBots => botManager;
    Character? G24_IHuntLevel.HuntPlayer => _player;
    CharacterType G24_IHuntLevel.PlayerType => _player!.playerType;
    void G24_IHuntLevel.PlayerAttack() => _player!.Attack();

    void G24_IHuntLevel.PlayerCaught()
    {
        if (IsDecided) return;
        _player!.Death();
    }

    void G24_IHuntLevel.SeekerKilledByPlayer()
    {
        // the last seeker's fall wins the level: the player stays put for the dance
        if (!IsDecided) _player!.MoveAfterAttack();
    }
}
