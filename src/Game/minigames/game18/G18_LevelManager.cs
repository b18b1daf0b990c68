using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// Seek and cage: in a dim maze the seeker's vision cone catches the hiders it sees, and a cage drops on each.
/// Catching every hider of the maze wins; when the clock runs out the seeker is shot and the free hiders dance.
/// </summary>
public sealed class G18_LevelManager : BaseLevelManager<G18_LevelManager, G18_Player, G18_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>The scene light is dimmed to this while the level is loaded.</summary>
    public const float DimLight = 0.6f;
    /// <summary>The seeker grows to this scale, over this many seconds, before the hunt starts.</summary>
    public const float SeekerScale = 1.3f;
    public const float GrowSeconds = 2f;

    [Wire] public G18_BotManager? botManager;
    [Wire] public GameObject? seekHighlight;
    [Wire] public DirectionalArrow? arrow;
    [Wire] public Engine.Core.Transform? tutorialTarget;

    public G18_GameMode _gameMode;
    public int _countHide;

    /// <summary>Hiders there are to catch: every hider the maze holds.</summary>
    public int HiderCount => botManager!.botPlayers.Count;

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        _countHide = 0;
        _seeking = false;
        _uiManager!.DisplayCountText(0, HiderCount);
        var player = _player!;
        FollowCamera();
        player.CantMove = true;
        botManager!.OnInitLevel();
        GameManager.Instance?.SetupLight(DimLight, 0);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player?.BuffSpeed();
    }

    /// <summary>The play button: the seeker is marked, outlined and grows; the hunt starts when it has grown.</summary>
    public void SeekMode()
    {
        var player = _player!;
        var marker = seekHighlight!;
        marker.Transform.SetParent(player.Transform, false);
        marker.SetActive(true);
        player.ToggleOutline(true);
        botManager!.OnStartLevel();
        TutorialTracking();
        player.Transform.ScaleTo(SeekerScale, GrowSeconds).OnComplete(() =>
        {
            BeginHunt();
            player.visionCone?.SetActive(true);
            _uiManager!.ShowTutorial();
        });
    }

    /// <summary>The play button asks for the seeking side; the level itself starts once the seeker has grown.</summary>
    public override void OnStartLevel()
    {
        if (GamePlayState != GamePlayState.Waiting || _seeking) return;
        _seeking = true;
        _uiManager!.ChooseMode(G18_GameMode.Seek);
    }

    bool _seeking;

    /// <summary>Playing: the clock runs, the seeker may move and the camera follows it.</summary>
    void BeginHunt()
    {
        if (GamePlayState != GamePlayState.Waiting) return;
        base.OnStartLevel();
        _player!.OnStartLevel();
        FollowCamera(); // the rig may have woken after set-up
        CamController.Instance?.SetTarget(_player.Transform);
    }

    /// <summary>The follow camera high over the seeker, and the seeker steering by it.</summary>
    void FollowCamera()
    {
        if (CamController.Instance is not { } cam) return;
        cam.camOffset = G18_Scene.CamOffset;
        cam.initRotation = Engine.Mathematics.Rot.Euler(G18_Scene.CamPitch, 0f, 0f);
        cam._isFollowRot = false;
        if (cam.cam is not null && _player is not null) _player._cam = cam.cam;
    }

    public void HideMode() { }

    /// <summary>Records the side the player chose; only seeking starts anything.</summary>
    public void ChooseMode(G18_GameMode mode) => _gameMode = mode;

    /// <summary>The guide arrow points at the first hider to look for.</summary>
    public void TutorialTracking()
    {
        tutorial?.SetActive(true);
        arrow!.SetTarget(tutorialTarget);
    }

    public void TutorialCompleted()
    {
        tutorial?.SetActive(false);
        arrow!.SetTarget(null);
    }

    /// <summary>One more hider caught; the last one of the maze wins.</summary>
    public void CaughtCount()
    {
        _countHide++;
        if (tutorial is { ActiveSelf: true } || arrow is { GameObject.ActiveSelf: true }) TutorialCompleted();
        _uiManager!.DisplayCountText(_countHide, HiderCount);
        if (_countHide >= HiderCount) OnWinLevel();
    }

    protected override void OnWon()
    {
        base.OnWon();
        _player!.Win();
        ToggleBackground(false);
    }

    protected override void OnLost()
    {
        AudioManager.Instance?.PlayGunShot();
        var player = _player!;
        BotShooting(player.Transform);
        botManager!.OnBotWin();
        player.Death();
        ToggleBackground(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _player!.Reviving();
        botManager!.OnPlayerRevived();
        ToggleBackground(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManager.Instance?.ResetLight();
    }
}
