/*
 * Builds the level's canvas and fills in the UI manager's references to the joystick, the
 * countdown label and the "CAUGHT!" overlay. The label and the overlay start hidden.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

public static partial class G21_Scene
{
    public const string LevelTitle = "LEVEL 21\nSEARCHLIGHTS";
    public const string TutorialHint = "Keep out of the lights!";

    static G21_UIManager BuildInterface(G21_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        // Inactive until the last reference is assigned, so the manager does not become active
        // half wired; the matching SetActive(true) has to stay at the end.
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G21_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        Ui.Passive(ui.uiTutorial!);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        joystick.Transform.SetSiblingIndex(0);
        // BuildPlayer reads the FloatingJoystick component back from this object, so it must be
        // set before the player is built.
        ui.joystick = joystick.GameObject;

        var count = Ui.Label("txt_count_down", canvas.Transform, "3", 180, Ui.Sun, Place.Center(0, 180, 600, 260), outline: true);
        count.GameObject.SetActive(false);
        ui.txt_count_down = count;

        var dead = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("CaughtCard", dead.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("CaughtText", dead.Transform, "CAUGHT!", 72, Color.White, Place.Center(0, 300, 460, 130));
        Ui.Passive(dead);
        dead.SetActive(false);
        ui.uiDeadOverlay = dead;
        uiObject.SetActive(true);
        return ui;
    }
}
