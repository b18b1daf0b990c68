using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The keyed hunt: after the side roulette (and an optional switch by rewarded video) six hunters chase the
/// seekers. A seeker player wins through the escape door with all three keys or by being alive when the clock runs
/// out; a hunter player wins when every seeker is dead, or at the time-out after at least one kill.
/// </summary>
public sealed partial class G24_LevelManager : BaseLevelManager<G24_LevelManager, G24_Player, G24_UIManager>, G24_IHuntLevel
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Seconds the camera takes to the start pose when play is pressed.</summary>
    public const float CameraTravelSeconds = 1f;
    /// <summary>Real seconds from the win to the player's dance.</summary>
    public const float WinDanceDelay = 0.5f;
    /// <summary>Win camera: behind and above the dancer.</summary>
    public static readonly System.Numerics.Vector3 WinOffset = new(0f, 5f, -5.8f);
    /// <summary>Win camera pitch in degrees.</summary>
    public const float WinPitch = 34.17f;

    /// <summary>Seekers in the level (the denominator of the seeker counter); the player counts when a seeker.</summary>
    public int maxSeeker;
    /// <summary>Seekers still alive.</summary>
    public int currentSeeker;
    [Wire] public G24_BotManager? botManager;
    /// <summary>The level's doors in the order the scene built them: the three rooms', then the escape door.</summary>
    public readonly List<G24_Door> doors = new();
    /// <summary>The keys lying in the level now (placed ones and dropped ones), kept by the keys themselves.</summary>
    public readonly List<G24_Key> keysInPlay = new();

    bool _rouletteStarted;
    Engine.Routines.Routine? _winDance;

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>Edge of a cell of the bots' walkable surface: the yard's gaps are wide, so a coarse surface plans fast.</summary>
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
        // the keys laid out with the scene woke before this level was published
        foreach (var key in World.FindObjectsOfType<G24_Key>()) if (!keysInPlay.Contains(key)) keysInPlay.Add(key);
    }

    /// <summary>
    /// Bakes the yard's surface at this level's cell size before any bot walks; the shared setting is given back at
    /// once, so the next scene bakes at its own.
    /// </summary>
    void BakeWalkableSurface()
    {
        var navigation = World.GetService<Engine.Navigation.NavMeshWorld>();
        float shared = navigation.CellSize;
        navigation.CellSize = NavigationCell;
        navigation.Bake(G24_Layout.BakeMin, G24_Layout.BakeMax);
        navigation.CellSize = shared;
        // A way into a shut room, planned while the level loads rather than in the chase's first frame: it works
        // out which parts of the surface join up, and what the yard reaches while the doors are shut (every bot
        // that draws a wander goal behind a door is answered from that).
        navigation.CalculatePath(G24_Layout.PlayerStart, G24_Layout.Rooms[0].Inside, new Engine.Navigation.NavMeshPath());
    }

    public override void Init()
    {
        base.Init();
        var player = _player!;
        if (player.playerType == CharacterType.Seeker)
        {
            maxSeeker += 1;
            _uiManager?.hunterCard?.SetActive(false);
        }
        currentSeeker = maxSeeker;
        _uiManager?.UpdatePlayerTypeText(player.playerType.ToString());
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.moveSpeed *= G24_Player.BuffSpeedFactor;
    }

    /// <summary>
    /// The play button: the camera travels to the start pose and the side roulette turns. The level waits; play
    /// itself begins in <see cref="StartGame"/>.
    /// </summary>
    public override void OnStartLevel()
    {
        // the boost and the play button both start the level: only the first press turns the roulette
        if (GamePlayState != GamePlayState.Waiting || _rouletteStarted) return;
        _rouletteStarted = true;
        _uiManager!.OnStartLevel();
        if (CamController.Instance is { } cam && camInit is not null) cam.DoMoveAndRotateCam(camInit.Position, camInit.Rotation, CameraTravelSeconds);
        _uiManager.ActiveToggleType(true);
    }

    /// <summary>
    /// The rewarded side switch. It acts only while the roulette still waits for play: a video that completes after
    /// play began leaves the sides as they are.
    /// </summary>
    public void TogglePlayerType()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        var player = _player!;
        player.ToggleType();
        _uiManager?.UpdatePlayerTypeText(player.playerType.ToString());
        string lv = Consts.LV.ToString("000", CultureInfo.InvariantCulture);
        GameHooks.Tracking.LogFirebase("rw_btn_change_side_" + player.playerType, (Consts.level, lv));
        StartGame();
    }

    /// <summary>Play begins: the clock, the bots, the player's control and the counters. Only once, from the wait.</summary>
    public void StartGame()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        // the shared start: in-scene ads, the start event, the countdown and the playing state
        base.OnStartLevel();
        botManager!.OnStartLevel();
        _player!.OnStartLevel();
        _uiManager!.StartGame();
        _uiManager.ActiveToggleType(false);
        if (DataController.UserRound == 0) _uiManager.ShowTutorial();
    }

    /// <summary>One seeker fewer; the last one gone wins the level for a hunter player.</summary>
    public void DecreaseSeeker()
    {
        currentSeeker -= 1;
        _uiManager?.UpdateSeekerText(currentSeeker);
        if (currentSeeker == 0 && _player!.playerType == CharacterType.Hunter) OnWinLevel();
    }

    /// <summary>One seeker more (a revived seeker player, a switch to the seekers).</summary>
    public void IncreaseSeeker()
    {
        currentSeeker += 1;
        _uiManager?.UpdateSeekerText(currentSeeker);
    }

    /// <summary>The level is decided by the clock: the player is safe and wins, or is killed.</summary>
    protected override void OnTimeOver()
    {
        GameHooks.Audio.ToggleTickFast(false);
        if (IsDecided) return;
        if (_player!.IsSafe)
        {
            OnWinLevel();
            return;
        }
        // the time-up overlay belongs to the loss only: a safe player's time-out is a win
        uiDead?.SetActive(false);
        uiDead?.SetActive(true);
        _player.Death();
    }

    protected override void OnWon()
    {
        base.OnWon();
        botManager!.StopBot();
        _winDance = StartRoutine(DanceLater());
        ToggleBackground(false);
    }

    System.Collections.IEnumerator DanceLater()
    {
        yield return Engine.Routines.Wait.Realtime(WinDanceDelay);
        _winDance = null;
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
        var player = _player!;
        player.IsSafe = true;
        player.SetBotKilled();
        // the last seeker's fall wins the level: the player stays put for the dance
        if (!IsDecided) player.MoveAfterAttack();
    }
}
