using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// The mingle rounds: everyone rides the turning platform while the song plays; then a group size is called and
/// each occupied room must hold exactly that many when the countdown ends. Wrong rooms are shot, and so is a player
/// outside every room. Three won rounds (groups of 4, 3 and 2) win the level.
/// </summary>
public sealed partial class G19_LevelManager : BaseLevelManager<G19_LevelManager, G19_Player, G19_UIManager>
{
    /// <summary>Background loop while the level waits for play.</summary>
    public const int WaitingLoop = 1;
    /// <summary>Rounds to win.</summary>
    public const int RoundsToWin = 3;
    /// <summary>The group size of the first round; each won round takes one off.</summary>
    public const int FirstGroupSize = 4;
    /// <summary>Near rooms handed to the player's side: this many, less the group size.</summary>
    public const int NearRoomsBase = 6;
    /// <summary>Seconds of quiet before the song.</summary>
    public const float BeforeSongSeconds = 1f;
    /// <summary>Seconds the song plays while the platform turns.</summary>
    public const float SongSeconds = 10f;
    /// <summary>The countdown value at which the bots head for the rooms.</summary>
    public const int BotsLeaveAt = 15;
    /// <summary>Real seconds from a won round to the next.</summary>
    public const float NextRoundDelay = 2f;
    public const string ConfettiState = "Confetti";

    [Wire] public G19_BotManager? botManager;
    /// <summary>Seconds of each round's countdown.</summary>
    public int timeCheck = 16;
    /// <summary>Turns the platform while enabled.</summary>
    [Wire] public Animator? wheelAnimator;
    /// <summary>The platform's riding volumes, active while it turns.</summary>
    [Wire] public GameObject? wheelCollider;
    /// <summary>The marker put on the nearest room in the first round.</summary>
    [Wire] public GameObject? areaTutorial;
    [Wire] public DirectionalArrow? arrow;
    /// <summary>Confetti moved to the player on a won round.</summary>
    [Wire] public GameObject? confetti;
    [Wire] public G19_AreaMingle[] areasMingle = Array.Empty<G19_AreaMingle>();

    public int _round;
    public int _timeChecking;
    public int _numInArea;
    public List<int> _areaStatus = new();
    public List<int> _nearAreasIndex = new();
    public Tween? _tweenNextRound;
    Routine? _roundRoutine;

    /// <summary>The rooms are open and the countdown runs (or waits for the player in the first round).</summary>
    public bool RoomsOpen { get; private set; }
    /// <summary>Rounds checked so far (won or lost), for scripts and tests.</summary>
    public int Checks { get; private set; }

    protected override int BackgroundLoop => WaitingLoop;

    G19_Player Player => _player!;

    protected override void Awake()
    {
        base.Awake();
        winOffset = new Vector3(0f, 10f, -5f);
        winRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1021755f);
    }

    protected override void Start()
    {
        base.Start();
        G19_Scene.BakeNavigation();
    }

    public override void Init()
    {
        base.Init();
        _timeChecking = timeCheck;
        botManager!.OnInitLevel();
        ToggleTextAreas(false);
        areaTutorial!.SetActive(false);
        arrow!.SetTarget(null);
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        CamController.Instance?.SetTarget(Player.Transform);
        ToggleBackground(false);
        botManager!.Bot_StartRound();
        StartRound();
    }

    /// <summary>Starts (or restarts) the round routine.</summary>
    public void StartRound()
    {
        StopRoutine(_roundRoutine);
        _roundRoutine = StartRoutine(RoundRoutine());
    }

    public bool CheckRound(int round) => _round == round;

    public int GetNumInArea() => _numInArea;

    public Vector3 GetAresPos(int index) => areasMingle[index].Transform.Position;

    public void ResetAreaStatus()
    {
        _areaStatus.Clear();
        for (int i = 0; i < areasMingle.Length; i++) _areaStatus.Add(i);
    }

    /// <summary>A room not handed out yet (taken off the list), or −1 when none is left.</summary>
    public int GetAreaEmptyIndex()
    {
        if (_areaStatus.Count == 0) return -1;
        int i = Random.Range(0, _areaStatus.Count);
        int area = _areaStatus[i];
        _areaStatus.RemoveAt(i);
        return area;
    }

    /// <summary>The <paramref name="count"/> rooms nearest the player, nearest first, taken off the free list.</summary>
    public void FindNearestAreas(int count)
    {
        _nearAreasIndex = new List<int>();
        var p = Player.Transform.Position;
        var order = Enumerable.Range(0, areasMingle.Length)
            .OrderBy(i => Vector3.DistanceSquared(areasMingle[i].Transform.Position, p)).Take(Math.Min(count, areasMingle.Length));
        foreach (int i in order)
        {
            _areaStatus.Remove(i);
            _nearAreasIndex.Add(i);
        }
    }

    public void TutorialAreaMingle()
    {
        areaTutorial!.SetActive(true);
        if (_nearAreasIndex.Count == 0) return;
        var room = areasMingle[_nearAreasIndex[0]].Transform;
        areaTutorial.Transform.Position = room.Position;
        arrow!.SetTarget(room);
    }

    public void ToggleWheel(bool isActive)
    {
        // the riding volumes go with no exit event: whoever rode the platform steps off it first
        if (!isActive) Player.LeavePlatform();
        wheelAnimator!.Enabled = isActive;
        wheelCollider!.SetActive(isActive);
    }

    public void ToggleTextAreas(bool isActive)
    {
        foreach (var area in areasMingle) area.ToggleText(isActive);
    }

    public void CallBotMoving() => botManager!.Bot_CallMoving(_nearAreasIndex);

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        Player.moveSpeed *= G19_Player.BuffSpeedFactor;
    }

    protected override void OnWon()
    {
        base.OnWon();
        StopRoutine(_roundRoutine);
        Player.Win();
    }

    protected override void OnLost()
    {
        StopRoutine(_roundRoutine);
        _tweenNextRound?.Kill();
        RoomsOpen = false;
        AudioManager.Instance?.PlayGunShot();
        BotShooting(Player.Transform);
        Player.Death();
        _uiManager!.DisplayAreaNumber(false, 0);
        _uiManager.DisplayTimeTick(-1);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        Player.Reviving();
        Player.Respawn();
        botManager!.Bot_Respawn();
        StartRound();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenNextRound?.Kill();
    }
}
