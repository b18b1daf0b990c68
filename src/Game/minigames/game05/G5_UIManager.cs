using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>The maze's interface: the shared panels, the joystick and the tutorial hint once play starts.</summary>
public sealed class G5_UIManager : BaseUIManager<G5_LevelManager>
{
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public Engine.Core.GameObject? timeUp;

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        ShowTutorial();
    }
}
