using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Money paid when the final screen of a round is shown.</summary>
    public const int FinalRoundReward = 1000;

    public void LoseLevel()
    {
        DataController.Instance?.SetStatusLevel(LevelState.Failed);
        LevelResult?.Invoke(Consts.LV, new LevelId(DataController.UserLevel).SceneName, GamePlayState.Lose);
        lose?.SetActive(true);
        GameHooks.Screens.ShowLossLevel();
    }

    public void WinLevel()
    {
        DataController.Instance?.SetStatusLevel(LevelState.Cleared);
        LevelResult?.Invoke(Consts.LV, new LevelId(DataController.UserLevel).SceneName, GamePlayState.Win);
        MovePig(true, null);
        GameHooks.Screens.ShowWinLevel();
    }

    /// <summary>Moves on to the next level index (won or lost); after the last one, to the next round.</summary>
    public void NextLevel()
    {
        _preLevel = DataController.UserLevel;
        _preRound = DataController.UserRound;
        DataController.UserLevel = DataController.UserLevel + 1;
        if (DataController.UserLevel >= maxRoundLevel)
        {
            SetFinalLevel(true);
            DataController.UserLevel = 0;
            DataController.UserRound = DataController.UserRound + 1;
            GameHooks.Screens.NextRound();
        }
    }

    /// <summary>Shows the final diorama and pays once after a completed round; false otherwise.</summary>
    public bool FinalLevel()
    {
        if (!finalLevel) return false;
        SetFinalLevel(false);
        final?.SetActive(true);
        lose?.SetActive(false);
        win?.SetActive(false);
        AddMoney(FinalRoundReward, GamePanel.Home);
        return true;
    }

    void SetFinalLevel(bool value)
    {
        finalLevel = value;
        PrefData.final_level = value;
    }

    /// <summary>Adds a signed amount (no check for a negative result) and animates the matching display.</summary>
    public void AddMoney(int money, GamePanel gamePanel)
    {
        int preMoney = DataController.UserMoney;
        DataController.UserMoney = preMoney + money;
        GameHooks.Screens.IncreaseMoney(gamePanel, preMoney, DataController.UserMoney);
    }
}
