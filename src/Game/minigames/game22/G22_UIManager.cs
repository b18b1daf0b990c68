using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>The rope level's interface: the shared panels, the jump and walk buttons and the first-round alert.</summary>
public sealed class G22_UIManager : BaseUIManager<G22_LevelManager>
{
    public const string WarningState = "Warning";
    public const string IdleState = "Idle";

    [Wire] public ButtonEffectLogic? btnJump;
    [Wire] public G22_MoveButton? btnMove;
    [Wire] public Animator? warningAnim;
    /// <summary>The alert banner the animator brings in while the rope slows down.</summary>
    [Wire] public GameObject? alert;
    /// <summary>The first-round jump hint.</summary>
    [Wire] public GameObject? jumpHint;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;

    protected override void Start() => btnJump?.OnClick.AddListener(() => level?.PlayerJump());

    protected override void StartLevel()
    {
        base.StartLevel();
        ShowTutorial();
    }

    public void ToggleAlert(bool isAlert)
    {
        alert?.SetActive(isAlert);
        warningAnim?.Play(isAlert ? WarningState : IdleState);
    }
}
