using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>The race's interface: the shared level panels plus the run/stop alert and the first-watch warning.</summary>
public sealed class G1_UIManager : BaseUIManager<G1_LevelManager>
{
    /// <summary>Warning animator state while the boss watches.</summary>
    public const string WarningState = "Warning";
    /// <summary>Warning animator state otherwise.</summary>
    public const string IdleState = "Idle";

    /// <summary>Element 0 shows while the boss looks away, element 1 while it watches.</summary>
    public GameObject?[] alertObjects = new GameObject?[2];
    /// <summary>Tells the player to stop; only during the first watch of round 0.</summary>
    public GameObject? warningTutorial;
    public Animator? warningAnimator;

    protected override void BeginLevel()
    {
        base.BeginLevel();
        ShowTutorial();
    }

    public override void RevivedPlayer(int levelTime)
    {
        base.RevivedPlayer(levelTime);
        ToggleAlert(false);
    }


    public void ToggleAlert(bool isAlert)
    {
        warningAnimator?.Play(isAlert ? WarningState : IdleState);
        if (alertObjects.Length > 0) alertObjects[0]?.SetActive(!isAlert);
        if (alertObjects.Length > 1) alertObjects[1]?.SetActive(isAlert);
    }

    public void ToggleWarningTutorial(bool isActive) => warningTutorial?.SetActive(isActive);

    /// <summary>Whether the boss-watching alert is up.</summary>
    public bool IsAlertShown => alertObjects.Length > 1 && alertObjects[1] is { ActiveSelf: true };
}
