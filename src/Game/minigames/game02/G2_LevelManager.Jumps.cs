using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Engine.Routines;
using LastStanding.Game.Core;
using LastStanding.Game.Characters.LevelCam;

namespace LastStanding.Game.Minigames.Game02;

public sealed partial class G2_LevelManager
{
    protected override void Update()
    {
        RefreshScreenCenter();
        if (!ReadTap(out int side)) return;
        // Taps count while choosing, and for the very first choice, which is made before the level really starts;
        // a level that is already won or lost takes none.
        if (!_canMove || GamePlayState is GamePlayState.Win or GamePlayState.Lose) return;
        var round = G2_GameRound.Instance;
        if (round is null || !round.Player_GetStepData(side, out bool isCorrect, out var pos)) return;
        if (!_firstStep)
        {
            _firstStep = true;
            FirstStepProcessing();
        }
        PlayerJump(side, isCorrect, pos);
    }

    /// <summary>A tap this frame and its side: the touch's half of the screen, or Left/A and Right/D.</summary>
    bool ReadTap(out int side)
    {
        side = RightSide;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) { side = LeftSide; return true; }
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) { side = RightSide; return true; }
        if (!Input.PointerDown || UtilsKit.IsPointerOverUIElement()) return false;
        side = SideAt(Input.PointerPosition.X);
        return true;
    }

    /// <summary>The pane a touch at <paramref name="x"/> picks: left only strictly left of the centre.</summary>
    public int SideAt(float x) => x < _screenCenterX ? LeftSide : RightSide;

    // The window can be resized at any time, so the split follows the current width.
    void RefreshScreenCenter()
    {
        int width = World.Screen.Width;
        if (width == _screenWidth) return;
        _screenWidth = width;
        _screenCenterX = width * 0.5f;
    }

    public void PlayerJump(int side, bool isCorrect, Vector3 pos)
    {
        _canMove = false;
        if (IsTutorial)
        {
            IsTutorial = false;
            tutorialSteps?.SetActive(false);
            _uiManager?.ToggleTutorialGameplay(false, side, isCorrect);
            OnStartLevel();
        }
        _jump = _player?.JumpToPos(pos, JumpPower, "Jump", 1);
        _landing = Invoke(() => Landed(side, isCorrect), LandingDelay);
    }

    void Landed(int side, bool isCorrect)
    {
        _landing = null;
        _jump = null;
        if (isCorrect)
        {
            // after a time-out the crossing is over until a revive
            if (GamePlayState != GamePlayState.Playing) return;
            _canMove = true;
            G2_GameRound.Instance?.NextStep();
            return;
        }
        BaseUIManager.Instance?.ToggleInGameReward(false);
        _player?.Falling();
        G2_GameRound.Instance?.BrokenStep(side);
        CamController.Instance?.SetTarget(null);
        OnLoseLevel();
    }

    /// <summary>Every row is passed: the jump onto the finish platform, and the win when it lands.</summary>
    public void PlayerJumpWin()
    {
        if (IsDecided) return;
        // The finish jump decides the level: the clock running out mid-air takes nothing away.
        BeginFinish();
        _canMove = false;
        BaseUIManager.Instance?.ToggleInGameReward(false);
        if (finishPoint is not null) _jump = _player?.JumpToPos(finishPoint.Position, JumpPower, "Jump", 1);
        _landing = Invoke(() =>
        {
            _landing = null;
            OnWinLevel();
        }, LandingDelay);
    }
}
