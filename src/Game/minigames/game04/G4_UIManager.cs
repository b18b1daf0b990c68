using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>The candy level's interface: the shared panels plus the strain warning and its tutorial panel.</summary>
public sealed class G4_UIManager : BaseUIManager<G4_LevelManager>
{
    /// <summary>Shown while the strain is at or above the warning level.</summary>
    [Wire] public GameObject? warning;
    /// <summary>Explains the strain warning the first time it shows.</summary>
    [Wire] public GameObject? warningTutorial;
    /// <summary>Asks the player to pick a box.</summary>
    [Wire] public GameObject? chooseHint;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;

    /// <summary>Only the home panel goes; the gameplay panel waits for the chosen box.</summary>
    public override void OnStartLevel() => uiHome?.SetActive(false);

    /// <summary>The gameplay panel, once a box is chosen.</summary>
    public void ShowGameplay() => uiGameplay?.SetActive(true);


    public void ToggleWarning(bool isActive) => warning?.SetActive(isActive);

    public void ToggleWarningTutorial(bool isActive) => warningTutorial?.SetActive(isActive);

    public void ToggleChooseHint(bool isActive) => chooseHint?.SetActive(isActive);
}
