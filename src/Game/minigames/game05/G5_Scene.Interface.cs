/*
 * Builds the level's screen interface: the common layout from LevelInterface, the joystick, the
 * goal card and the hidden time-up card. The manager object stays inactive until its fields are
 * filled. G5_Scene.BuildPlayer reads ui.joystick, so this has to run before it.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game05;

public static partial class G5_Scene
{
    public const string LevelTitle = "LEVEL 5\nESCORT MAZE";
    public const string TutorialHint = "Gather friends: each one stops a guard!";

    static G5_UIManager BuildInterface(G5_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G5_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        // First among the canvas's children, so the joystick comes before the other layers in
        // sibling order.
        joystick.Transform.SetSiblingIndex(0);
        ui.joystick = joystick.GameObject;

        // what to do, under the countdown
        var goal = Ui.Layer("Goal", ui.uiGameplay!.Transform);
        Ui.Panel("GoalCard", goal.Transform, Ui.Veil, Place.Top(0, -235, 560, 76));
        Ui.Label("GoalText", goal.Transform, "Find the key  •  open the laser", 34, Ui.Sun, Place.Top(0, -235, 540, 70));
        Ui.Passive(goal);

        // Hangs on the canvas rather than on uiGameplay, so hiding the gameplay layer does not
        // hide this card with it.
        var timeUp = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130));
        Ui.Passive(timeUp);
        timeUp.SetActive(false);
        ui.timeUp = timeUp;
        uiObject.SetActive(true);
        return ui;
    }
}
