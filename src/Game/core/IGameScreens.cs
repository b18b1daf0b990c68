namespace LastStanding.Game.Core;

/// <summary>What the shell asks of the screens controller (home, result and loading screens).</summary>
public interface IGameScreens
{
    void ShowNewLevel();
    void ShowWinLevel();
    void ShowLossLevel();
    void StartLevel();
    void InitImmersive();
    void NextRound();
    /// <summary>The final screen of a completed round (its pay is already made).</summary>
    void ShowFinalLevel();
    void IncreaseMoney(GamePanel panel, int preMoney, int curMoney);
}
