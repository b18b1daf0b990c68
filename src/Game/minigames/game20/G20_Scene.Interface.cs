/*
 * Assembles the level's interface on an object kept inactive until its references are filled in.
 * The shared panels come first, since the hearts hang from the gameplay panel they provide. The
 * knocked-out overlay is built last and stays hidden, handed over through uiDeadOverlay.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

public static partial class G20_Scene
{
    public const string LevelTitle = "LEVEL 20\nSWEEPING WHEEL";
    public const string TutorialHint = "Run to the gap in the walls!";
    static readonly Color HeartRed = Color.FromHex("#FF3D5A");

    static G20_UIManager BuildInterface(G20_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G20_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        Ui.Passive(ui.uiTutorial!);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        // First among its siblings, the joystick is drawn beneath the other panels.
        joystick.Transform.SetSiblingIndex(0);
        ui.joystick = joystick.GameObject;

        var gameplay = ui.uiGameplay!.Transform;
        Ui.Panel("HeartCard", gameplay, Ui.Veil, Place.Top(0, -225, 300, 90));
        // Added left to right, because UpdateHeart colours by list index. Offsets run -90, 0, 90,
        // which centres the row on its card only for three hearts.
        for (int i = 0; i < G20_Player.Hearts; i++)
            ui.hearts.Add(Ui.Icon("Heart" + i, gameplay, Sprites.Heart, HeartRed, Place.Top((i - 1) * 90, -225, 74, 74)));

        var dead = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("OutCard", dead.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("OutText", dead.Transform, "KNOCKED OUT!", 64, Color.White, Place.Center(0, 300, 460, 130));
        Ui.Passive(dead);
        dead.SetActive(false);
        ui.uiDeadOverlay = dead;
        // Activated only now, so callbacks that run on activation find the level, camera, joystick
        // and hearts already set.
        uiObject.SetActive(true);
        return ui;
    }
}
