using System.Collections;
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// The shape-memory bridge: each row flashes an order of three shapes, the player repeats it with the shape
/// buttons and jumps onto the row; a wrong shape or a row's countdown running out breaks the glass under it.
/// </summary>
public sealed partial class G10_LevelManager : BaseLevelManager<G10_LevelManager, G10_Player, G10_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 3;
    /// <summary>Seconds allowed per row, from the second row of a life on.</summary>
    public const float DefaultRowSeconds = 15f;
    /// <summary>Seconds the home boost adds to every row's countdown.</summary>
    public const float HomeBoostSeconds = 1f;
    /// <summary>Seconds (real time) from a jump to what follows it: the next row, the fall, the win.</summary>
    public const float JumpSettle = 1.2f;
    public const float JumpPower = 1.5f;
    /// <summary>How far the camera moves on with every row crossed.</summary>
    public const float CameraStep = 1.2f;
    /// <summary>Seconds the camera takes to the win pose.</summary>
    public const float WinCameraSeconds = 1f;
    /// <summary>Seconds between two updates of the row countdown.</summary>
    public const float TickStep = 0.09f;
    /// <summary>Whole seconds left at which the fast tick starts.</summary>
    public const int TickFastSecond = 5;

    [Wire] public G10_Board? board;
    /// <summary>The camera's pose for the win.</summary>
    [Wire] public Transform? camEnd;
    /// <summary>Where the player lands after the last row.</summary>
    [Wire] public Transform? finishPoint;

    public int _correctAnswer;
    public float _levelTimeStep = DefaultRowSeconds;
    public float _timeForStep;
    public bool _timeRunning;
    public bool _firstStep;

    Routine? _countdown;
    Tween? _afterJump;
    static readonly WaitSeconds TickWait = Wait.Seconds(TickStep);

    protected override int BackgroundLoop => LevelLoop;

    public int GetCorrectAnswer() => _correctAnswer;

    public override void Init()
    {
        base.Init();
        _timeRunning = false;
        _firstStep = false;
        _correctAnswer = 0;
        _timeForStep = _levelTimeStep;
        KillAfterJump();
        board!.InitBroad();
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        board!.OnStartLevel();
        _player!.OnStartLevel();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        if (playLevel)
        {
            _levelTimeStep += HomeBoostSeconds;
            _timeForStep = _levelTimeStep;
            return;
        }
        board!.HintCurLine();
    }

    /// <summary>The row's order has been shown: the buttons come up and the countdown may run.</summary>
    public void UIInitAnswers()
    {
        if (IsDecided) return;
        _timeRunning = true;
        _uiManager!.InitAnswers();
    }

    /// <summary>The buttons are up again: the in-game boost is offered once more for this row.</summary>
    public void CheckInGameBuffed()
    {
        if (IsDecided) return;
        InGameBuffed = false;
        BaseUIManager.Instance?.ToggleInGameReward(true);
    }

    /// <summary>A shape button was pressed, right or wrong.</summary>
    public void SelectedAnswer(bool isCorrect, int indexType)
    {
        if (IsDecided) return;
        int before = _correctAnswer++;
        if (isCorrect && before < G10_TileLine.OrderLength - 1) return;
        if (isCorrect) RowDone(indexType);
        else WrongShape(indexType);
    }

    void RowDone(int indexType)
    {
        GameHooks.Audio.ToggleTickFast(false);
        _uiManager!.ToggleAnswer(false);
        _correctAnswer = 0;
        _timeRunning = false;
        CamController.Instance?.MoveCamForward(CameraStep);
        var target = board!.GetPosGlassLine(indexType);
        _player!.SetCurStepPos(target);
        _player.JumpToPos(target, JumpPower, "Jump", 1);
        _timeForStep = _levelTimeStep;
        if (!_firstStep)
        {
            _firstStep = true;
            StopCountdown();
            _countdown = StartRoutine(IETickCountDown());
        }
        AfterJump(() => board.NextStep());
    }

    void WrongShape(int indexType)
    {
        _timeRunning = false;
        _player!.JumpToPos(board!.GetPosGlassLine(indexType), JumpPower, "Jump", 1);
        AfterJump(() =>
        {
            if (IsDecided) return;
            _uiManager!.ToggleAnswer(false);
            _player.Falling();
            StopCountdown();
            board.BrokenStep(indexType);
            OnLoseLevel();
        });
    }

    void AfterJump(Action then)
    {
        KillAfterJump();
        _afterJump = Tweens.DelayedCall(JumpSettle, () => { _afterJump = null; then(); }, realTime: true).SetTarget(this);
    }

    void KillAfterJump()
    {
        _afterJump?.Kill();
        _afterJump = null;
    }

    /// <summary>The row countdown: seconds and hundredths, paused while no buttons are up; at zero the glass breaks.</summary>
    public IEnumerator IETickCountDown()
    {
        while (_timeForStep > 0f)
        {
            while (!_timeRunning) yield return null;
            if (IsDecided) { _countdown = null; yield break; }
            int s = (int)MathF.Floor(_timeForStep);
            int h = (int)MathF.Floor((_timeForStep - s) * 100f);
            if (s == TickFastSecond) GameHooks.Audio.ToggleTickFast(true);
            _uiManager!.DisplayTimeTick(string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s, h));
            // the wait ends on a frame, a little after its nominal length: the clock takes off the time that passed
            double since = Time.GameTime;
            yield return TickWait;
            _timeForStep -= (float)(Time.GameTime - since);
        }
        _countdown = null;
        _uiManager!.DisplayTimeTick("0:00");
        GameHooks.Audio.ToggleTickFast(false);
        OnTimeOver();
    }

    void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    protected override void OnTimeOver()
    {
        if (IsDecided) return;
        base.OnTimeOver();
        if (GamePlayState != GamePlayState.Lose) return;
        // the answers close with the loss: a late press must not lose a second time
        _uiManager!.ToggleAnswer(false);
        _player!.SetCurStepPos(board!.GetPosGlassLine(0));
        _player.Falling();
        board.BrokenTimeout();
    }

    /// <summary>After the last row: the jump to the finish, and the win when it lands.</summary>
    public void PlayerJumpWin()
    {
        if (IsDecided) return;
        BeginFinish();
        _uiManager!.ToggleAnswersGroup(false);
        _uiManager.DisplayTimeTick("");
        _player!.JumpToPos(finishPoint!.Position, JumpPower, "Jump", 1);
        StopCountdown();
        GameHooks.Audio.ToggleTickFast(false);
        AfterJump(OnWinLevel);
    }

    protected override void OnWon()
    {
        // this level frames its winner from a fixed pose instead of the follow camera
        CamController.Instance?.DoMoveAndRotateCam(camEnd!.Position, camEnd.Rotation, WinCameraSeconds);
        ToggleBackground(false);
        _uiManager!.uiTutorial?.SetActive(false);
        _player!.Win();
    }

    protected override void OnLost()
    {
        _uiManager!.ToggleAnswer(false);
        StopCountdown();
        ToggleBackground(false);
        _uiManager.uiTutorial?.SetActive(false);
    }

    protected override void OnReviveLevel()
    {
        base.OnReviveLevel();
        _uiManager!.uiTutorial?.SetActive(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _player!.Reviving();
        _correctAnswer = 0;
        _timeRunning = false;
        _timeForStep = _levelTimeStep;
        _uiManager!.DisplayTimeTick("");
        _firstStep = false;
        StopCountdown();
        ToggleBackground(true);
        if (Data.DataController.UserRound == 0) _uiManager.uiTutorial?.SetActive(true);
        board!.NextStep();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillAfterJump();
    }
}
