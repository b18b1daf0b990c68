using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game02;

public static partial class G2_Scene
{
    static readonly Color SideVeil = new(1f, 1f, 1f, 0.12f);

    /// <summary>The standard level canvas plus the path hint and the first-choice tutorial.</summary>
    static void BuildInterface(G2_UIManager ui)
    {
        var canvas = LevelInterface.Build(ui, "GLASS BRIDGE");
        var gameplay = ui.uiGameplay!.Transform;

        var hint = UiObject.Create("hint", gameplay).GameObject;
        hint.GetComponent<RectTransform>()!.Stretch();
        Passive(ShellUi.Panel("HintCard", hint.Transform, ShellUi.Veil, ShellUi.Bottom, new Vector2(0, 240), new Vector2(640, 120)));
        ShellUi.Label("HintText", hint.Transform, "Remember the safe path!", 50, Color.White, ShellUi.Bottom, new Vector2(0, 240), new Vector2(620, 110));
        ui.hint = hint;

        var tutorial = ShellUi.Layer("tutorialGameplay", canvas.Transform);
        Passive(UiObject.CreateImage("LeftHalf", tutorial.Transform, null, SideVeil, new Vector2(0.25f, 0.5f), new Vector2(-4, 0), new Vector2(352, 2000)));
        Passive(UiObject.CreateImage("RightHalf", tutorial.Transform, null, SideVeil, new Vector2(0.75f, 0.5f), new Vector2(4, 0), new Vector2(352, 2000)));
        Passive(ShellUi.Panel("RightCard", tutorial.Transform, ShellUi.Veil, new Vector2(0.75f, 0.5f), new Vector2(0, -40), new Vector2(260, 120)));
        Passive(ShellUi.Panel("LeftCard", tutorial.Transform, ShellUi.Veil, new Vector2(0.25f, 0.5f), new Vector2(0, -40), new Vector2(260, 120)));
        var right = ShellUi.Label("chooseRight", tutorial.Transform, "RIGHT", 70, Color.White, new Vector2(0.75f, 0.5f), new Vector2(0, -40), new Vector2(320, 110));
        var left = ShellUi.Label("chooseLeft", tutorial.Transform, "LEFT", 70, Color.White, new Vector2(0.25f, 0.5f), new Vector2(0, -40), new Vector2(320, 110));
        Passive(ShellUi.Panel("TutorialCard", tutorial.Transform, ShellUi.Veil, ShellUi.Bottom, new Vector2(0, 270), new Vector2(640, 140)));
        ShellUi.Label("TutorialText", tutorial.Transform, "Tap a side to jump on its pane", 44, Color.White, ShellUi.Bottom, new Vector2(0, 270), new Vector2(620, 130));
        var finger = Passive(UiObject.CreateImage("fingerTutorial", tutorial.Transform, Sprites.Finger, Color.White, ShellUi.Center, new Vector2(0, -240), new Vector2(150, 150)));
        tutorial.SetActive(false);
        ui.tutorialGameplay = tutorial;
        ui.fingerTutorial = finger.GameObject;
        ui.chooseText = [right, left];
    }

    // The tutorial and hint only inform: a tap on them must reach the bridge.
    static Image Passive(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
