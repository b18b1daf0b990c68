/*
 * Builds the level's screen elements and ties them to the level manager and camera. BuildInterface
 * runs before the player is made, since the player picks up the joystick stored here, and
 * BuildDeadOverlay follows later because it hangs its layer on the finished canvas. The texts made
 * here are starting values that G12_UIManager rewrites during play.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game12;

public static partial class G12_Scene
{
    public const string LevelTitle = "LEVEL 12\nCAROUSEL";
    public const string TutorialHint = "When the music stops,\nrun and jump on a horse!";

    static G12_UIManager BuildInterface(G12_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G12_UIManager>(ui =>
        {
            // Has to come first: the tutorial and gameplay layers used below are read from ui
            // after this call.
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            ui.level = level;
            ui.levelCamera = cam;
            // the hint sits over the play area: it must not swallow the touch that starts a run
            foreach (var g in ui.uiTutorial!.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
            var joystick = FloatingJoystick.Create(canvas);
            // First among its siblings, the joystick is drawn beneath the rest of the canvas and
            // does not cover its buttons.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            // ShowPhase replaces this text with the current round and the manager's round count.
            ui.roundText = Ui.Label("roundText", gameplay, "ROUND 1/5", 40, Color.White, Place.TopLeft(140, -110, 240, 70), outline: true);
            ui.phaseText = Ui.Label("phaseText", gameplay, "", 56, Color.White, Place.Top(0, -215, 640, 80), outline: true);
            var card = Ui.Panel("TickCard", gameplay, Ui.Pink, Place.Top(0, -330, 150, 150), shadow: true);
            // A child of the card, so it disappears with it when DisplayTimeTick gets an empty
            // string.
            ui.timeWithTickText = Ui.Label("timeWithTickText", card.Transform, "", 96, Color.White, Place.Center(0, 4, 140, 140), outline: true);
            ui.tickCard = card.GameObject;
        });
    }

    /// <summary>The death overlay: a red flash when the clock runs out.</summary>
    static GameObject BuildDeadOverlay(G12_UIManager ui)
    {
        var dead = Ui.Layer("uiDead", ui.canvas!.Transform, new Color(0.8f, 0.05f, 0.15f, 0.3f));
        Ui.Passive(dead.GetComponent<Image>()!);
        Ui.Label("TimeUp", dead.Transform, "TIME'S UP!", 90, Color.White, Place.Center(0, 250, 600, 140), outline: true);
        // Stays hidden until switched on through the manager's uiDead.
        dead.SetActive(false);
        return dead;
    }
}
