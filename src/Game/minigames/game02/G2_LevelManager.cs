using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>
/// The glass-step bridge: shows the path, takes a left or right tap per row, sends the player jumping, breaks a
/// wrong pane under it, and wins with the jump onto the finish platform.
/// </summary>
public sealed partial class G2_LevelManager : BaseLevelManager<G2_LevelManager, G2_Player, G2_UIManager>
{
    /// <summary>Background loop of the bridge.</summary>
    public const int LevelLoop = 3;
    public const float JumpPower = 1.5f;
    /// <summary>Seconds from the start of a jump to its outcome (taps again, or the fall).</summary>
    public const float LandingDelay = 1.2f;
    /// <summary>Half the width and the depth of the bots' finish area.</summary>
    public const float FinishAreaHalfWidth = 3f, FinishAreaDepth = 1f;
    /// <summary>Side index of the right pane and the left pane.</summary>
    public const int RightSide = 0, LeftSide = 1;

    [Wire] public G2_BotManager? _botManager;
    /// <summary>Landing spot after the last row and centre of the bots' finish area.</summary>
    [Wire] public Transform? finishPoint;
    /// <summary>The finish platform, moved to the end of the bridge at set-up.</summary>
    [Wire] public Transform? endMap;
    /// <summary>Shown while the first choice is awaited.</summary>
    [Wire] public GameObject? tutorialSteps;

    public bool _canMove;
    public bool _firstStep;
    public float _screenCenterX;

    int _screenWidth = -1;
    Routine? _landing;
    Tween? _jump;

    protected override int BackgroundLoop => LevelLoop;

    protected override void Awake()
    {
        base.Awake();
        RefreshScreenCenter();
    }

    public override void Init()
    {
        base.Init();
        _canMove = false;
        _firstStep = false;
        _botManager?.OnInitLevel();
        StartRoutine(SetUpBridge());
        // the choosing tutorial shows in every round, not only the first
        IsTutorial = true;
        GameManager.Instance?.SetupLight(1f, 0);
    }

    IEnumerator SetUpBridge()
    {
        while (G2_GameRound.Instance is null) yield return null;
        var round = G2_GameRound.Instance;
        round.Init();
        if (endMap is not null && round.finishEnd is not null) endMap.Position = round.finishEnd.Position;
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        var round = G2_GameRound.Instance;
        if (round is null || IsDecided) return;
        // A buff during a jump takes the place of that jump: the player is put on the safe pane of the row it was
        // jumping to, and that row counts as passed once, not twice.
        bool midJump = CancelJump();
        _player?.Reviving();
        round.NextStep();
        if (midJump && !round.IsFinished) _canMove = true;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        _uiManager?.hint?.SetActive(false);
        if (IsTutorial)
        {
            _uiManager?.ToggleTutorialGameplay(true, 0, true);
            tutorialSteps?.SetActive(true);
            return;
        }
        base.OnStartLevel();
        _player?.OnStartLevel();
        _botManager?.OnStartLevel();
        if (_player is not null) CamController.Instance?.SetTarget(_player.Transform);
    }

    protected override void OnLost()
    {
        // once lost (a wrong pane or the clock), no tap may carry the player on
        _canMove = false;
        ToggleBackground(false);
    }

    protected override void OnWon()
    {
        base.OnWon();
        ToggleBackground(false);
        _player?.Win();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _canMove = true;
        _player?.Reviving();
        BaseUIManager.Instance?.ToggleInGameReward(true);
        if (_player is not null) CamController.Instance?.SetTarget(_player.Transform);
        G2_GameRound.Instance?.NextStep();
        ToggleBackground(true);
    }

    /// <summary>The play button: the path is shown, then choosing begins.</summary>
    public void GameRoundStart()
    {
        if (G2_GameRound.Instance is { } round) round.StartRoutine(round.IEHintStep());
    }

    /// <summary>The first accepted tap of the level shows the in-game buff.</summary>
    public void FirstStepProcessing() => BaseUIManager.Instance?.ToggleInGameReward(true);

    /// <summary>A random point of the finish area in front of <see cref="finishPoint"/>.</summary>
    public Vector3 Bot_GetFinishPos()
    {
        var p = finishPoint?.Position ?? Vector3.Zero;
        return new Vector3(Random.Range(p.X - FinishAreaHalfWidth, p.X + FinishAreaHalfWidth), p.Y, Random.Range(p.Z - FinishAreaDepth, p.Z));
    }

    /// <summary>Stops a jump under way and its outcome; true when there was one.</summary>
    bool CancelJump()
    {
        bool pending = _landing is { IsRunning: true };
        StopRoutine(_landing);
        _landing = null;
        _jump?.Kill();
        _jump = null;
        return pending;
    }
}
