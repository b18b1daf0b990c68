/*
 * Assembles the level's interface and returns its manager with the references filled in.
 * LevelInterface.Build comes first because it supplies the canvas, tutorial and gameplay layers
 * that the later steps use; the round and kill cards, the fade and the time-up layer are then
 * added. Build afterwards reads the joystick and time-up layer back from the manager to wire the
 * player and level.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game23;

public static partial class G23_Scene
{
    public const string LevelTitle = "LEVEL 23\nPUSH OFF";
    public const string TutorialHint = "Run at them: you push\nwhoever comes near!";

    static G23_UIManager BuildInterface(G23_LevelManager level, Camera cam)
    {
        // Stays inactive until the last reference is set, so the manager does not go live half
        // filled.
        var uiObject = new GameObject("UIManager");
        uiObject.SetActive(false);
        var ui = uiObject.AddComponent<G23_UIManager>();
        var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
        Ui.Passive(ui.uiTutorial!);
        ui.level = level;
        ui.levelCamera = cam;
        var joystick = FloatingJoystick.Create(canvas);
        joystick.Transform.SetSiblingIndex(0);
        ui.joystick = joystick.GameObject;
        var gameplay = ui.uiGameplay!.Transform;

        // Each card is created before its label at the same anchor, which puts the text after its
        // background in sibling order.
        Ui.Panel("RoundCard", gameplay, Ui.Purple, Place.TopLeft(150, -250, 240, 80), shadow: true);
        ui.roundText = Ui.Label("roundText", gameplay, "Round: 1", 40, Color.White, Place.TopLeft(150, -250, 230, 76), outline: true);
        Ui.Panel("KillCard", gameplay, Ui.Pink, Place.TopRight(-160, -250, 260, 80), shadow: true);
        ui.botKillPerRoundText = Ui.Label("botKillPerRoundText", gameplay, "Killed: 0/0", 40, Color.White, Place.TopRight(-160, -250, 250, 76), outline: true);

        var fade = Ui.Layer("uiFade", canvas.Transform, new Color(1f, 1f, 1f, 0.25f));
        Ui.Passive(fade);
        fade.SetActive(false);
        ui.uiFade = fade;

        // Despite its object name this layer shows the time-up message; Build passes it on as the
        // level manager's uiDead.
        var timeUp = Ui.Layer("uiDead", canvas.Transform);
        Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
        Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
        Ui.Passive(timeUp);
        timeUp.SetActive(false);
        ui.timeUp = timeUp;
        uiObject.SetActive(true);
        return ui;
    }
}
