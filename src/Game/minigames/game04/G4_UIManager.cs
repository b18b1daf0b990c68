using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>The candy level's interface: the shared panels plus the strain warning and its tutorial panel.</summary>
public sealed class G4_UIManager : BaseUIManager
{
    public G4_LevelManager? level;
    protected override BaseLevelManager? OwnLevel => level;
    /// <summary>Shown while the strain is at or above the warning level.</summary>
    public GameObject? warning;
    /// <summary>Explains the strain warning the first time it shows.</summary>
    public GameObject? warningTutorial;
    /// <summary>Asks the player to pick a box.</summary>
    public GameObject? chooseHint;
    /// <summary>Shown when the clock runs out.</summary>
    public GameObject? timeUp;

    protected override void StartLevel()
    {
        base.StartLevel();
        OnStartLevel();
        level?.OnStartLevel();
    }

    /// <summary>Only the home panel goes; the gameplay panel waits for the chosen box.</summary>
    public override void OnStartLevel() => uiHome?.SetActive(false);

    /// <summary>The gameplay panel, once a box is chosen.</summary>
    public void ShowGameplay() => uiGameplay?.SetActive(true);


    public void ToggleWarning(bool isActive) => warning?.SetActive(isActive);

    public void ToggleWarningTutorial(bool isActive) => warningTutorial?.SetActive(isActive);

    public void ToggleChooseHint(bool isActive) => chooseHint?.SetActive(isActive);

    /// <summary>Presses the play button as a player would (scripted players and tests).</summary>
    public void PressPlay() => StartLevel();
}
