/*
 * Builds the level's interface in code and returns its manager, which the scene's Build hands to
 * the level manager. The shared panels come first, because the joystick, the call, the countdown
 * and the elimination card are all attached to what they create.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game19;

public static partial class G19_Scene
{
    public const string LevelTitle = "LEVEL 19\nMINGLE";
    public const string TutorialHint = "When the music stops,\nrun into a room with the right number!";

    static G19_UIManager BuildInterface(G19_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        // Stays inactive until the last reference is set, so the manager never runs half wired.
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G19_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        Ui.Passive(ui.uiTutorial!);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        joystick.Transform.SetSiblingIndex(0);
        // Must be set before returning: Build takes the player's FloatingJoystick component from
        // this object.
        ui.joystick = joystick.GameObject;
        var gameplay = ui.uiGameplay!.Transform;

        // the call and the round's countdown below the level clock
        var card = Ui.Panel("AreaCard", gameplay, Ui.Pink, Place.Top(0, -250, 640, 110), shadow: true);
        ui.areaCard = card.GameObject;
        // A sibling of the card, not its child, so hiding the card leaves the text showing;
        // DisplayAreaNumber therefore blanks it separately.
        ui.areaText = Ui.Label("areaText", gameplay, "", 46, Color.White, Place.Top(0, -250, 620, 100), outline: true);
        ui.areaCard.SetActive(false);
        // this level has no level clock: the round's countdown takes the clock's place
        ui.timeWithTickText = Ui.Label("timeWithTickText", gameplay, "", 80, Ui.Sun, Place.Top(0, -110, 230, 120));

        var shot = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("ShotCard", shot.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("ShotText", shot.Transform, "ELIMINATED!", 64, Color.White, Place.Center(0, 300, 460, 130), outline: true);
        Ui.Passive(shot);
        shot.SetActive(false);
        // Build passes this same object on as the level manager's uiDead.
        ui.shotOverlay = shot;
        uiObject.SetActive(true);
        return ui;
    }
}
