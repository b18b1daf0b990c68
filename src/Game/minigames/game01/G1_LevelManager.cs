using System.Collections;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using Yielder = LastStanding.Game.Core.Yielder;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>
/// The stop-and-go race: the boss sings with its head turned away, then turns to watch; whoever still moves during
/// the watch is shot by the guards. The player wins by crossing the finish line.
/// </summary>
public sealed class G1_LevelManager : BaseLevelManager<G1_LevelManager, G1_Player, G1_UIManager>
{
    /// <summary>Boss state that turns the head away from the field.</summary>
    public const string BossTurnAway = "BossHeadLeftRotate";
    /// <summary>Boss state that turns the head to the field.</summary>
    public const string BossWatch = "BossHeadRightRotate";
    /// <summary>Seconds before the first song and between the turn-away and the bots running again.</summary>
    public const float BossPause = 1f;
    /// <summary>Seconds from the scanning sound to the first check.</summary>
    public const float ScanningLead = 1f;
    /// <summary>Seconds between two checks of the player during a watch.</summary>
    public const float CheckStep = 0.1f;
    /// <summary>Seconds the warning stays after the tutorial freeze ends.</summary>
    public const float WarningHideDelay = 1f;
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 0;

    [Wire] public G1_BotManager? _botManager;
    /// <summary>Seconds of the green light: the song plays, then the boss turns.</summary>
    public const int GreenLightSeconds = 10;

    /// <summary>Seconds each song lasts before the boss turns.</summary>
    public int timeBossCheck = GreenLightSeconds;
    /// <summary>Seconds each watch lasts.</summary>
    public float timeChecking = 2f;
    [Wire] public Animator? bossAnimator;
    /// <summary>Time left in the current watch.</summary>
    public float _timeCallbackChecking;

    Routine? _bossRoutine;

    /// <summary>The boss is looking at the field (from its turn until it turns away).</summary>
    public bool IsBossWatching { get; private set; }
    /// <summary>The first watch of round 0 is holding the game still until the player lets go.</summary>
    public bool IsTutorialFreeze { get; private set; }
    /// <summary>Checks of the player made in the current (or last) watch.</summary>
    public int ChecksThisWatch { get; private set; }
    /// <summary>Watches begun since the level started.</summary>
    public int Watches { get; private set; }

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        _botManager?.OnInitLevel();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player?.BuffSpeed();
    }

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        bossAnimator?.Play(BossTurnAway);
        _botManager?.OnStartLevel();
        CamController.Instance?.SetTarget(_player?.Transform);
        RestartBoss();
        ToggleBackground(false);
    }

    protected override void OnLost()
    {
        AudioManager.Instance?.PlayGunShot();
        _player?.Death();
        StopBoss();
    }

    protected override void OnWon()
    {
        base.OnWon();
        _player?.Win();
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        StopBoss();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        bossAnimator?.Play(BossTurnAway);
        _player?.Reviving();
        _botManager?.CallBotMoving();
        RestartBoss();
    }

    void RestartBoss()
    {
        StopBoss();
        _bossRoutine = StartRoutine(IEBoss());
    }

    void StopBoss()
    {
        if (_bossRoutine is null) return;
        StopRoutine(_bossRoutine);
        _bossRoutine = null;
        IsBossWatching = false;
    }

    bool PlayerMoving => _player is not null && _player.CheckState(CharacterState.Moving);

    IEnumerator IEBoss()
    {
        yield return Yielder.Get(BossPause);
        if (GamePlayState != GamePlayState.Playing) yield break;
        AudioManager.Instance?.PlaySing();
        yield return Yielder.Get(timeBossCheck);
        while (true)
        {
            // the boss turns to the field
            _timeCallbackChecking = timeChecking;
            IsBossWatching = true;
            Watches++;
            ChecksThisWatch = 0;
            bossAnimator?.Play(BossWatch, 0, 0f);
            _botManager?.CallBotStop();
            _uiManager?.ToggleAlert(true);

            if (IsTutorial)
            {
                if (PlayerMoving)
                {
                    IsTutorialFreeze = true;
                    _uiManager?.ToggleWarningTutorial(true);
                    GameManager.Instance?.ToggleMainGame(false);
                }
                while (PlayerMoving) yield return null;
                GameManager.Instance?.ToggleMainGame(true);
                IsTutorialFreeze = false;
                IsTutorial = false;
                yield return Yielder.Get(WarningHideDelay);
                _uiManager?.ToggleWarningTutorial(false);
            }

            AudioManager.Instance?.PlayBossScanning();
            yield return Yielder.Get(ScanningLead);
            _botManager?.BotMovingCheck();
            while (_timeCallbackChecking > 0f)
            {
                yield return Yielder.Get(CheckStep);
                _timeCallbackChecking -= CheckStep;
                ChecksThisWatch++;
                if (PlayerMoving)
                {
                    BotShooting(_player!.Transform);
                    OnLoseLevel();
                    yield break;
                }
            }

            // the boss turns away again
            _uiManager?.ToggleAlert(false);
            bossAnimator?.Play(BossTurnAway, 0, 0f);
            IsBossWatching = false;
            yield return Yielder.Get(BossPause);
            _botManager?.CallBotMoving();
            if (GamePlayState != GamePlayState.Playing) yield break;
            AudioManager.Instance?.PlaySing();
            yield return Yielder.Get(timeBossCheck);
        }
    }
}
