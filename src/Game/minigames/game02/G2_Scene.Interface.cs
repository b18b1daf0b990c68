/*
 * Builds the level's canvas and hands its parts to the `G2_UIManager`, which later shows, animates
 * and hides them. The path hint hangs under the gameplay layer, while the tutorial is a layer of
 * its own on the canvas and starts hidden. Images pass through `Passive`, so they don't take the
 * taps meant for choosing a pane.
 */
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
        // Read only after `LevelInterface.Build`, which has to have filled `uiGameplay` by now.
        var gameplay = ui.uiGameplay!.Transform;

        var hint = UiObject.Create("hint", gameplay).GameObject;
        hint.GetComponent<RectTransform>()!.Stretch();
        Passive(Ui.Panel("HintCard", hint.Transform, Ui.Veil, Place.Bottom(0, 240, 640, 120), catchesPointer: true));
        Ui.Label("HintText", hint.Transform, "Remember the safe path!", 50, Color.White, Place.Bottom(0, 240, 620, 110));
        ui.hint = hint;

        var tutorial = Ui.Layer("tutorialGameplay", canvas.Transform);
        // The halves are centred at a quarter and three quarters of the width; the -4 and 4
        // offsets push them apart, leaving a strip between the sides.
        Passive(Ui.Image("LeftHalf", tutorial.Transform, null, SideVeil, Place.At(new Vector2(0.25f, 0.5f), -4, 0, 352, 2000)));
        Passive(Ui.Image("RightHalf", tutorial.Transform, null, SideVeil, Place.At(new Vector2(0.75f, 0.5f), 4, 0, 352, 2000)));
        Passive(Ui.Panel("RightCard", tutorial.Transform, Ui.Veil, Place.At(new Vector2(0.75f, 0.5f), 0, -40, 260, 120), catchesPointer: true));
        Passive(Ui.Panel("LeftCard", tutorial.Transform, Ui.Veil, Place.At(new Vector2(0.25f, 0.5f), 0, -40, 260, 120), catchesPointer: true));
        var right = Ui.Label("chooseRight", tutorial.Transform, "RIGHT", 70, Color.White, Place.At(new Vector2(0.75f, 0.5f), 0, -40, 320, 110));
        var left = Ui.Label("chooseLeft", tutorial.Transform, "LEFT", 70, Color.White, Place.At(new Vector2(0.25f, 0.5f), 0, -40, 320, 110));
        Passive(Ui.Panel("TutorialCard", tutorial.Transform, Ui.Veil, Place.Bottom(0, 270, 640, 140), catchesPointer: true));
        Ui.Label("TutorialText", tutorial.Transform, "Tap a side to jump on its pane", 44, Color.White, Place.Bottom(0, 270, 620, 130));
        // Only the height of -240 lasts: `SwingFinger` overwrites X and sweeps it between -180 and
        // 180.
        var finger = Passive(Ui.Image("fingerTutorial", tutorial.Transform, Sprites.Finger, Color.White, Place.Center(0, -240, 150, 150)));
        tutorial.SetActive(false);
        ui.tutorialGameplay = tutorial;
        ui.fingerTutorial = finger.GameObject;
        // Right comes first to match the pane indices (0 right, 1 left), since
        // `ToggleTutorialGameplay` picks the label by the chosen index; swapping them would colour
        // the wrong side.
        ui.chooseText = [right, left];
    }

    // The tutorial and hint only inform: a tap on them must reach the bridge.
    static Image Passive(Image image)
    {
        // Set after the image is built, so it has the last word even where `catchesPointer: true`
        // was passed.
        image.RaycastTarget = false;
        return image;
    }
}
