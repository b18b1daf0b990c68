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

    /// <summary>Name of a result screen over the scene, in the frame figures and the gallery.</summary>
    const string ResultScreen = "Result";
    /// <summary>Name of the skin shop over the scene, in the frame figures and the gallery.</summary>
    const string ShopScreen = "Shop";

    /// <summary>The full screen shown over the scene now (<see cref="ResultScreen"/> or <see cref="ShopScreen"/>), or null.</summary>
    string? Showing { get; }
    /// <summary>Opens the skin shop, as its button on the home screen does.</summary>
    void OpenShop();
}
