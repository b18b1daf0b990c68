/*
 * Puts together the candy level's 2D interface in code, on one new UIManager object. The shared
 * level interface is built first; a strain warning then goes under its gameplay layer, while a
 * strain tutorial, a box-choice hint and a time-up card go under the canvas root. Each of these
 * layers is filled, switched off and stored in a field of G4_UIManager, so that the running level
 * can show it when its moment comes.
 */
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
    /// <summary>
    /// Shared by the warning bar, the tutorial title and the time-up card, so a change here
    /// recolours all three.
    /// </summary>
    static readonly Color WarningRed = Color.FromHex("#FF3B5C");
    /// <summary>Where the in-game boost sits in this level: bottom right, above the banner, below the candy.</summary>
    public static readonly Place BoostPlace = Place.BottomRight(-140f, 230f, 220f, 110f);

    static G4_UIManager BuildInterface(G4_LevelManager level, Camera rig)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G4_UIManager>(ui =>
        {
            // This has to run first: the canvas, the gameplay layer and the reward button are read
            // below without a null check.
            LevelInterface.Build(ui, "LEVEL 4\nCANDY PEEL", "Hold to move the needle");
            ui.level = level;
            ui.levelCamera = rig;
            var root = ui.canvas!.Transform;
            var gameplay = ui.uiGameplay!.Transform;
            // the close-up candy fills the middle of the screen: the boost waits low in the corner, clear of it
            var boost = BoostPlace;
            ui.btnInGameReward!.GameObject.GetComponent<RectTransform>()!.Place(boost.Anchor, boost.Position, boost.Size);

            // the strain warning: a red bar under the countdown
            var warning = Ui.Layer("warning", gameplay);
            // Bar, icon and text are placed separately but share y = -250, so shifting the warning
            // means changing all three.
            Ui.Passive(Ui.Panel("WarningBar", warning.Transform, WarningRed, Place.Top(0, -250, 520, 110), catchesPointer: true));
            Ui.Passive(Ui.Image("WarningIcon", warning.Transform, Sprites.Cross, Color.White, Place.Top(-200, -250, 64, 64)));
            Ui.Passive(Ui.Label("WarningText", warning.Transform, "CAREFUL!", 56, Color.White, Place.Top(30, -250, 420, 100)));
            warning.SetActive(false);
            ui.warning = warning;

            // the strain tutorial: the game stands still until the touch is released
            var tutorial = Ui.Layer("warningTutorial", root, new Color(0.05f, 0.03f, 0.12f, 0.55f));
            Ui.Passive(tutorial.GetComponent<Image>()!);
            Ui.Passive(Ui.Panel("TutorialCard", tutorial.Transform, Color.White, Place.Center(0, 120, 600, 360), catchesPointer: true));
            Ui.Passive(Ui.Label("TutorialTitle", tutorial.Transform, "TOO MUCH PRESSURE!", 50, WarningRed, Place.Center(0, 220, 560, 90)));
            Ui.Passive(Ui.Label("TutorialText", tutorial.Transform, "When the red warning shows,\nlet go before the candy cracks!", 36, Ui.Ink, Place.Center(0, 110, 560, 120)));
            Ui.Passive(Ui.Image("TutorialFinger", tutorial.Transform, Sprites.Finger, Ui.Pink, Place.Center(0, -10, 110, 110)));
            Ui.Passive(Ui.Label("TutorialRelease", tutorial.Transform, "RELEASE TO GO ON", 34, Ui.Sky, Place.Center(0, -100, 560, 60)));
            // Stays hidden until the first strain warning of a play;
            // G4_LevelManager.TutorialWarning asks for it then, and has it hidden one real second
            // after the release.
            tutorial.SetActive(false);
            ui.warningTutorial = tutorial;

            // the choice of a box
            var choose = Ui.Layer("chooseHint", root);
            Ui.Passive(Ui.Panel("ChooseCard", choose.Transform, Ui.Veil, Place.Top(0, -230, 560, 150), catchesPointer: true));
            Ui.Passive(Ui.Label("ChooseText", choose.Transform, "PICK A BOX!", 70, Ui.Sun, Place.Top(0, -215, 540, 100)));
            Ui.Passive(Ui.Label("ChooseSub", choose.Transform, "each one hides a shape", 32, Color.White, Place.Top(0, -270, 540, 50)));
            // G4_LevelManager.StartChooseCandyBox turns the hint on and StartPeelCandy turns it
            // off.
            choose.SetActive(false);
            ui.chooseHint = choose;

            var timeUp = Ui.Layer("uiDead", root);
            Ui.Passive(Ui.Panel("TimeUpCard", timeUp.Transform, WarningRed, Place.Center(0, 300, 480, 140), catchesPointer: true));
            Ui.Passive(Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130)));
            timeUp.SetActive(false);
            // The layer is called uiDead in the scene tree, but code reaches it through timeUp.
            ui.timeUp = timeUp;
        });
    }
}
