/*
 * Builds the level's on-screen layer: title, tutorial hint, joystick, alive counter and the red
 * death overlay. Build calls BuildInterface first, because BuildPlayer takes the joystick stored
 * on the returned manager and BuildDeadOverlay parents its layer to that manager's canvas.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Input;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game14;

public static partial class G14_Scene
{
    public const string LevelTitle = "LEVEL 14\nFADING FLOOR";
    public const string TutorialHint = "Keep moving! Cubes fade\nafter you step on them";

    static G14_UIManager BuildInterface(G14_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G14_UIManager>(ui =>
        {
            // Has to run before the lines below, which dereference uiTutorial and uiGameplay
            // without a null check.
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            ui.level = level;
            ui.levelCamera = cam;
            // the hint sits over the floor: it must not swallow the touch that starts a run
            foreach (var g in ui.uiTutorial!.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
            var joystick = FloatingJoystick.Create(canvas);
            // Index 0 places the joystick ahead of its siblings in the hierarchy order.
            joystick.Transform.SetSiblingIndex(0);
            // Kept as a GameObject; Build fetches the FloatingJoystick component from it for the
            // player.
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            var card = Ui.Panel("AliveCard", gameplay, Ui.Veil, Place.TopLeft(150, -110, 220, 100));
            Ui.Icon("AliveIcon", card.Transform, Sprites.Heart, Ui.Pink, Place.Left(42, 0, 56, 56));
            // The literal matches BotCount (7) plus the player, in the "current/total" form of
            // TextBotAlive; it does not follow a change to BotCount.
            ui.txtAlive = Ui.Label("txtAlive", card.Transform, "8/8", 52, Color.White, Place.Center(24, 2, 140, 90), outline: true);
        });
    }

    /// <summary>The death overlay: a red flash over the screen, shown only by the base level's rules.</summary>
    static GameObject BuildDeadOverlay(G14_UIManager ui)
    {
        var dead = Ui.Layer("uiDead", ui.canvas!.Transform, new Color(0.8f, 0.05f, 0.15f, 0.35f));
        Ui.Passive(dead.GetComponent<Image>()!);
        // Starts hidden; Build hands the object to the level manager as uiDead.
        dead.SetActive(false);
        return dead;
    }
}
