using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Hub.Screens;

/// <summary>In a scripted run, presses a result screen's next button as soon as it has fully grown in.</summary>
public sealed class ScreensAutoplay : Behaviour
{
    public UIController? controller;

    protected override void Update()
    {
        if (!GameServices.Autoplay || GameServices.AutoplayHeld || controller is null) return;
        Press(controller.uiFinal, controller.btnNextRound);
        Press(controller.uiWin, controller.btnNextLevelWin);
        Press(controller.uiLose, controller.btnNextLevelLose);
    }

    static void Press(GameObject? screen, ButtonEffectLogic? next)
    {
        if (screen is not { ActiveInHierarchy: true } || next is null) return;
        if (next.Transform.LocalScale.X >= next._initScale.X - 1e-3f) next.Click();
    }
}
