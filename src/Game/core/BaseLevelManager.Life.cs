using System.Collections;
using System.Globalization;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

public abstract partial class BaseLevelManager
{
    /// <summary>Highest level number that sends the win event.</summary>
    public const int WinEventMaxLevel = 100;
    /// <summary>Highest level number that sends the completed event.</summary>
    public const int CompletedEventMaxLevel = 200;

    static string ThreeDigits(int lv) => lv.ToString("000", CultureInfo.InvariantCulture);

    public virtual void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        IsFinishing = false;
        StartLvShowAds();
        GameHooks.Tracking.LogStartLv();
        BaseUIManager.Instance?.OnStartLevel();
        if (levelTime != 0) _levelTimeRoutine = StartRoutine(LevelCountdown());
        GamePlayState = GamePlayState.Playing;
        if (DataController.UserRound == 0 && tutorial is not null) tutorial.SetActive(true);
    }

    IEnumerator LevelCountdown()
    {
        while (CurLevelTime > 0)
        {
            yield return Yielder.Get(1);
            CurLevelTime--;
            TimeTracking();
        }
        _levelTimeRoutine = null;
        OnTimeOver();
    }

    protected virtual void TimeTracking()
    {
        BaseUIManager.Instance?.TimeDisplay(CurLevelTime);
        if (CurLevelTime == TickFastAt) GameHooks.Audio.ToggleTickFast(true);
    }

    protected virtual void OnTimeOver()
    {
        GameHooks.Audio.ToggleTickFast(false);
        // A level whose finishing move has begun is already decided: the clock running out takes nothing away.
        if (IsFinishing || GamePlayState != GamePlayState.Playing) return;
        uiDead?.SetActive(false);
        uiDead?.SetActive(true);
        OnLoseLevel();
    }

    /// <summary>
    /// The level is won; acts only while playing, so a level is handed over once. An override calls the base first
    /// and does its own steps only when <see cref="GamePlayState"/> became Win — or, simpler, overrides
    /// <see cref="OnWon"/>, which runs only then.
    /// </summary>
    public virtual void OnWinLevel()
    {
        if (GamePlayState != GamePlayState.Playing) return;
        int lv = Consts.LV;
        if (lv <= WinEventMaxLevel)
            GameHooks.Tracking.LogFirebase("win_level_" + ThreeDigits(lv), (Consts.level, ThreeDigits(lv)));
        GamePlayState = GamePlayState.Win;
        BaseUIManager.Instance?.ToggleInGameReward(false);
        GameHooks.Audio.PlayAudioVictoryLevel();
        StopLevelCountdown();
        Invoke(OnEndLevel, EndDelay);
        OnWon();
    }

    /// <summary>The level's own steps of a win (dance, win camera); runs once, only when the win was accepted.</summary>
    protected virtual void OnWon() { }

    /// <summary>The level's own steps of a loss (the shot, the fall); runs once per loss, only when it was accepted.</summary>
    protected virtual void OnLost() { }

    /// <summary>
    /// The finishing move has begun (the finish jump, the freed shape's animation): from now on the level can only be
    /// won. The countdown stops and the fast tick goes quiet; a loss or a time-out no longer takes effect.
    /// </summary>
    public void BeginFinish()
    {
        if (GamePlayState != GamePlayState.Playing) return;
        IsFinishing = true;
        StopLevelCountdown();
    }

    /// <summary>The finishing move has begun; see <see cref="BeginFinish"/>.</summary>
    public bool IsFinishing { get; private set; }

    /// <summary>The level is decided: won, lost, or its finishing move has begun.</summary>
    public bool IsDecided => GamePlayState is GamePlayState.Win or GamePlayState.Lose || IsFinishing;

    /// <summary>The player may act: the level is playing and not yet decided (not before play, not after the end).</summary>
    public bool CanAct => GamePlayState == GamePlayState.Playing && !IsFinishing;

    /// <summary>The player has lost; acts only while playing (a loss after a revive is again from playing).</summary>
    public virtual void OnLoseLevel()
    {
        if (GamePlayState != GamePlayState.Playing || IsFinishing) return;
        int lv = Consts.LV;
        GameHooks.Tracking.LogFirebase("lose_level_" + ThreeDigits(lv), (Consts.level, ThreeDigits(lv)));
        StopLevelCountdown();
        BaseUIManager.Instance?.ToggleInGameReward(false);
        GamePlayState = GamePlayState.Lose;
        Invoke(() => { if (IsRevived) OnEndLevel(); else OnReviveLevel(); }, EndDelay);
        OnLost();
    }

    /// <summary>Stops the countdown; the fast tick goes quiet even when the countdown had already run out.</summary>
    protected void StopLevelCountdown()
    {
        GameHooks.Audio.ToggleTickFast(false);
        if (_levelTimeRoutine is null) return;
        StopRoutine(_levelTimeRoutine);
        _levelTimeRoutine = null;
    }

    protected virtual void OnReviveLevel()
    {
        CurReviveTime += timeRevive;
        BaseUIManager.Instance?.ShowRevive(CurReviveTime);
        StopLevelCountdown();
        uiDead?.SetActive(false);
        _reviveRoutine = StartRoutine(ReviveCountdown());
    }

    IEnumerator ReviveCountdown()
    {
        while (CurReviveTime > 0)
        {
            GameHooks.Audio.PlayTickClock();
            yield return Yielder.Get(1);
            CurReviveTime--;
            TimeReviveTracking();
        }
        yield return Yielder.Get(1);
        _reviveRoutine = null;
        OnEndLevel();
    }

    protected virtual void TimeReviveTracking() => BaseUIManager.Instance?.TimeReviveDisplay(CurReviveTime);

    public virtual void OnPlayerSkipRevived()
    {
        StopRevive();
        OnEndLevel();
    }

    public virtual void OnPlayerRevived()
    {
        IsRevived = true;
        uiDead?.SetActive(false);
        GamePlayState = GamePlayState.Playing;
        if (!InGameBuffed) BaseUIManager.Instance?.ToggleInGameReward(true);
        StopRevive();
        if (levelTime != 0)
        {
            CurLevelTime += ReviveBonusSeconds;
            BaseUIManager.Instance?.RevivedPlayer(CurLevelTime);
            StopLevelCountdown();
            _levelTimeRoutine = StartRoutine(LevelCountdown());
        }
    }

    void StopRevive()
    {
        StopRoutine(_reviveRoutine);
        _reviveRoutine = null;
    }

    /// <summary>Hands the result to the game controller and moves the progress on.</summary>
    public virtual void OnEndLevel()
    {
        if (_handedOver) return; // a skip pressed twice must not move the progress twice
        _handedOver = true;
        GameHooks.Audio.ToggleTickFast(false);
        var status = DataController.GetStatusLevel(DataController.UserLevel);
        int lv = Consts.LV;
        if (status is LevelState.CurLevel or LevelState.Locked && lv <= CompletedEventMaxLevel)
            GameHooks.Tracking.LogAppFlyer("completed_level_" + lv.ToString(CultureInfo.InvariantCulture));
        if (uiDead is { ActiveSelf: true }) uiDead.SetActive(false);
        BaseUIManager.Instance?.OnEndLevel();
        GameHooks.Audio.PlayAudioGameState(GamePlayState);
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (GamePlayState == GamePlayState.Lose) gm.LoseLevel();
        else if (GamePlayState == GamePlayState.Win) gm.WinLevel();
        gm.NextLevel();
    }
}
