using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// The candy level: a camera fly-over, the choice of a box, the candy drawn at random from the templates, and the
/// win, loss and revive around the peel. The player stands still; decorative contestants and guards watch.
/// </summary>
public sealed partial class G4_LevelManager : BaseLevelManager<G4_LevelManager, G4_Player, G4_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Seconds of the fly-over before the boxes can be chosen.</summary>
    public const float FlyOverSeconds = 2f;
    /// <summary>Seconds the box-open clip plays before the needle unlocks.</summary>
    public const float BoxOpenSeconds = 1.2f;
    /// <summary>Seconds a buff adds to the countdown.</summary>
    public const int BuffSeconds = 15;
    /// <summary>The strain tutorial only shows in levels longer than this many seconds.</summary>
    public const int TutorialMinLevelTime = 9;
    /// <summary>Real seconds the strain tutorial stays after the release that closes it.</summary>
    public const float TutorialHideSeconds = 1f;

    [Wire] public GameObject? tutorialChooseCase;
    [Wire] public Transform? camLose;
    [Wire] public Transform? _pathCam;
    [Wire] public SkinCharacter[] botSkinCharacters = Array.Empty<SkinCharacter>();
    [Wire] public G4_CandyBox[] _listCandyBoxs = Array.Empty<G4_CandyBox>();
    [Wire] public G4_Candy[] candyTemplates = Array.Empty<G4_Candy>();
    public G4_Candy? _currentCandy;
    public int _boxIndex = -1;
    public bool _tutorialWarning;
    public bool _warningStatus;
    public Tween? _tweenTutorial;

    /// <summary>The boxes can be tapped (the fly-over is over and none is chosen yet).</summary>
    public bool ChoosingBox { get; private set; }
    /// <summary>Index of the template the current candy was made from.</summary>
    public int CandyTemplateIndex { get; private set; } = -1;

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        foreach (var bot in botSkinCharacters) bot.Bot_GeneratorSkin();
        if (CamController.Instance is { } cam)
        {
            // Every camera point of this level is a whole pose: the rig takes it as it is.
            cam.camOffset = System.Numerics.Vector3.Zero;
            cam._isFollowRot = true;
            cam._isLerp = true;
        }
        foreach (var box in _listCandyBoxs) box.ToggleTapTarget(false);
        _tutorialWarning = true;
        _warningStatus = false;
        ChoosingBox = false;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        CurLevelTime += BuffSeconds;
        BaseUIManager.Instance?.TimeDisplay(CurLevelTime);
    }

    /// <summary>The play button: the fly-over first, the box choice two seconds later. The level is not running yet.</summary>
    public override void OnStartLevel()
    {
        if (CamController.Instance is { } cam && _pathCam is not null) cam.SetTarget(_pathCam);
        _pathCam?.GetComponent<Animator>()?.Play("G4_PathCamera");
        Invoke(StartChooseCandyBox, FlyOverSeconds);
    }

    protected override void OnWon()
    {
        base.OnWon();
        _player?.Dance();
        ToggleBackground(false);
    }

    /// <summary>
    /// The loss: a guard shoots the player. It runs only for an accepted loss, so a late second call (a failed peel
    /// whose second ran out after a time-out) cannot shoot twice.
    /// </summary>
    protected override void OnLost()
    {
        _currentCandy?.CancelPendingLoss();
        AudioManager.Instance?.PlayGunShot();
        _currentCandy?.ToggleCandyCam(false);
        if (_player is not null)
        {
            BotShooting(_player.Transform);
            _player.Death();
        }
        if (CamController.Instance is { } cam && camLose is not null) cam.SetTarget(camLose);
        ToggleBackground(false);
        HideWarning();
    }

    protected override void OnTimeOver()
    {
        if (IsDecided) return;
        base.OnTimeOver();
        if (_currentCandy is null) return;
        _currentCandy.CancelPendingLoss();
        _currentCandy._needleTween?.Pause();
        _currentCandy.ToggleMove(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        if (CamController.Instance is { } cam && BoxIndexValid) cam.SetTarget(_listCandyBoxs[_boxIndex].TransCameraLockAt);
        _currentCandy?.ResetCandy();
        _player?.Reviving();
        ToggleBackground(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenTutorial?.Kill();
        _tweenTutorial = null;
    }

    /// <summary>
    /// While the close-up camera fills the screen the contestants cannot be seen, so their animators rest; they take
    /// up their clips again the moment the level camera shows them.
    /// </summary>
    protected override void Update()
    {
        ChooseByKeys();
        bool hidden = _currentCandy is { CloseUpCoversScene: true };
        if (hidden == _contestantsResting) return;
        _contestantsResting = hidden;
        _player?.EnableAnim(!hidden);
        foreach (var skin in botSkinCharacters) skin.GetComponent<Character>()?.EnableAnim(!hidden);
    }

    bool _contestantsResting;

    bool BoxIndexValid => _boxIndex >= 0 && _boxIndex < _listCandyBoxs.Length;
}
