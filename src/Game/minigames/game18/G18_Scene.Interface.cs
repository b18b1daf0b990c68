/*
 * Builds the level's on-screen interface in code and returns the G18_UIManager that the level
 * manager drives. The shared LevelInterface.Build supplies the canvas, then the joystick, catch
 * counter, side choice and time-up card are added and stored in the manager's fields. The side
 * choice and the time-up card start inactive, so they stay hidden until something activates them.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game18;

public static partial class G18_Scene
{
    public const string LevelTitle = "LEVEL 18\nSEEK AND CAGE";
    public const string TutorialHint = "Sweep your light over the hiders\nto drop a cage on them!";

    static G18_UIManager BuildInterface(G18_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G18_UIManager>(ui =>
        {
            // Has to come first: the steps below use the canvas it returns and read ui.uiTutorial
            // and ui.uiGameplay without a null check.
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            Ui.Passive(ui.uiTutorial!);
            ui.level = level;
            ui.levelCamera = cam;

            var joystick = FloatingJoystick.Create(canvas);
            // Index 0 puts the joystick ahead of its siblings, before the layers already built.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            Ui.Panel("CountCard", gameplay, Ui.Veil, Place.Top(0, -250, 300, 90));
            Ui.Label("CountCaption", gameplay, "CAUGHT", 30, Color.White, Place.Top(-60, -250, 160, 60));
            // Only a starting text: G18_LevelManager.Init replaces it through DisplayCountText
            // with 0 and the real hider count, so adding a patrol needs no change here.
            ui.countText = Ui.Label("countText", gameplay, "0/7", 52, Ui.Sun, Place.Top(70, -250, 140, 80));

            // the choice of side is built but not offered: play always seeks
            var choose = Ui.Layer("chooseMode", canvas.Transform, Ui.Veil);
            ui.buttonHideMode = Ui.Button("buttonHideMode", choose.Transform, "HIDE", Ui.Teal, Place.Center(0, 120, 420, 140));
            ui.buttonSeekMode = Ui.Button("buttonSeekMode", choose.Transform, "SEEK", Ui.Pink, Place.Center(0, -60, 420, 140));
            choose.SetActive(false);
            ui.chooseMode = choose;

            // The object is named uiDead, but the manager holds it as timeUp.
            var timeUp = Ui.Layer("uiDead", canvas.Transform);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140), shadow: true);
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            Ui.Passive(timeUp);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }
}
