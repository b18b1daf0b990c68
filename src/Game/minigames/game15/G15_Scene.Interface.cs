/*
 * Builds the brawl's interface: the shared level layout with its title and hint, the floating
 * joystick, and the knocked-out overlay, all tied to one G15_UIManager. It has to run before
 * BuildPlayer, which reads the joystick from the returned manager.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game15;

public static partial class G15_Scene
{
    public const string LevelTitle = "LEVEL 15\nWEAPON BRAWL";
    public const string TutorialHint = "Grab a weapon and survive!";

    static G15_UIManager BuildInterface(G15_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        // Kept inactive until the references below are filled in, so the manager does not come
        // alive half wired.
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G15_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        Ui.Passive(ui.uiTutorial!);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        // First among its siblings, the joystick is drawn beneath the rest of the canvas.
        joystick.Transform.SetSiblingIndex(0);
        ui.joystick = joystick.GameObject;

        var dead = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("OutCard", dead.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("OutText", dead.Transform, "KNOCKED OUT!", 64, Color.White, Place.Center(0, 300, 460, 130));
        Ui.Passive(dead);
        dead.SetActive(false);
        ui.uiDeadOverlay = dead;
        uiObject.SetActive(true);
        return ui;
    }
}
