using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

public static partial class G4_SceneBuilder
{
    static readonly Color WarningRed = Color.FromHex("#FF3B5C");

    static G4_UIManager BuildInterface(G4_LevelManager level, Camera rig)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G4_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 4\nCANDY PEEL", "Hold to move the needle");
            ui.level = level;
            ui.levelCamera = rig;
            var root = ui.canvas!.Transform;
            var gameplay = ui.uiGameplay!.Transform;

            // the strain warning: a red bar under the countdown
            var warning = ShellUi.Layer("warning", gameplay);
            Quiet(ShellUi.Panel("WarningBar", warning.Transform, WarningRed, ShellUi.Top, new Vector2(0, -250), new Vector2(520, 110)));
            Quiet(UiObject.CreateImage("WarningIcon", warning.Transform, Sprites.Cross, Color.White, ShellUi.Top, new Vector2(-200, -250), new Vector2(64, 64)));
            Quiet(ShellUi.Label("WarningText", warning.Transform, "CAREFUL!", 56, Color.White, ShellUi.Top, new Vector2(30, -250), new Vector2(420, 100)));
            warning.SetActive(false);
            ui.warning = warning;

            // the strain tutorial: the game stands still until the touch is released
            var tutorial = ShellUi.Layer("warningTutorial", root, new Color(0.05f, 0.03f, 0.12f, 0.55f));
            Quiet(tutorial.GetComponent<Image>()!);
            Quiet(ShellUi.Panel("TutorialCard", tutorial.Transform, Color.White, ShellUi.Center, new Vector2(0, 120), new Vector2(600, 360)));
            Quiet(ShellUi.Label("TutorialTitle", tutorial.Transform, "TOO MUCH PRESSURE!", 50, WarningRed, ShellUi.Center, new Vector2(0, 220), new Vector2(560, 90)));
            Quiet(ShellUi.Label("TutorialText", tutorial.Transform, "When the red warning shows,\nlet go before the candy cracks!", 36, ShellUi.Ink, ShellUi.Center, new Vector2(0, 110), new Vector2(560, 120)));
            Quiet(UiObject.CreateImage("TutorialFinger", tutorial.Transform, Sprites.Finger, ShellUi.Pink, ShellUi.Center, new Vector2(0, -10), new Vector2(110, 110)));
            Quiet(ShellUi.Label("TutorialRelease", tutorial.Transform, "RELEASE TO GO ON", 34, ShellUi.Sky, ShellUi.Center, new Vector2(0, -100), new Vector2(560, 60)));
            tutorial.SetActive(false);
            ui.warningTutorial = tutorial;

            // the choice of a box
            var choose = ShellUi.Layer("chooseHint", root);
            Quiet(ShellUi.Panel("ChooseCard", choose.Transform, ShellUi.Veil, ShellUi.Top, new Vector2(0, -230), new Vector2(560, 150)));
            Quiet(ShellUi.Label("ChooseText", choose.Transform, "PICK A BOX!", 70, ShellUi.Sun, ShellUi.Top, new Vector2(0, -215), new Vector2(540, 100)));
            Quiet(ShellUi.Label("ChooseSub", choose.Transform, "each one hides a shape", 32, Color.White, ShellUi.Top, new Vector2(0, -270), new Vector2(540, 50)));
            choose.SetActive(false);
            ui.chooseHint = choose;

            var timeUp = ShellUi.Layer("uiDead", root);
            Quiet(ShellUi.Panel("TimeUpCard", timeUp.Transform, WarningRed, ShellUi.Center, new Vector2(0, 300), new Vector2(480, 140)));
            Quiet(ShellUi.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, ShellUi.Center, new Vector2(0, 300), new Vector2(460, 130)));
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>Decoration never catches the pointer, so it cannot swallow a tap meant for a box or the candy.</summary>
    static void Quiet(Graphic g)
    {
        g.RaycastTarget = false;
        foreach (var child in g.GetComponentsInChildren<Graphic>(true)) child.RaycastTarget = false;
    }
}
