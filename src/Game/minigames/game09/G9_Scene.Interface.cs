/*
 * Builds the tightrope level's interface in code: the balance dial, the two tap buttons and the
 * time-up card. The scene's Build calls BuildInterface once the level manager and camera exist,
 * then hands the result to the manager. The dial's arcs take their limits from G9_SpineRotation,
 * so the colours follow the angles at which the walker is warned and falls. During play
 * G9_UIManager turns the needle, tints the buttons and passes on the warning, while the arcs stay
 * as built.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game09;

public static partial class G9_Scene
{
    const float DialSize = 300f;
    const float DialY = -330f;
    const float NeedleLength = 120f;
    /// <summary>Height of the tap buttons' centres, clear of the banner.</summary>
    const float TapButtonY = 300f;

    static G9_UIManager BuildInterface(G9_LevelManager level, Camera camera)
    {
        var uiObject = new GameObject("UIManager");
        // G9_UIManager.Awake subscribes to both tap buttons, so this callback must have assigned
        // them by the time Awake runs.
        return uiObject.AddComponent<G9_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 9\nTIGHTROPE", "Tap LEFT and RIGHT\nto keep your balance");
            ui.level = level;
            ui.levelCamera = camera;
            var root = ui.canvas!.Transform;
            var gameplay = ui.uiGameplay!.Transform;

            BuildDial(ui, gameplay);
            ui.btnTapLeft = Ui.Button("btnTapLeft", gameplay, "", Ui.Sky, Place.BottomLeft(170f, TapButtonY, 250f, 190f), icon: Sprites.Arrow);
            // The arrow sprite points right, so half a turn makes it point left.
            ui.btnTapLeft.Transform.Find("Icon")!.LocalRotation = Rot.Euler(0f, 0f, 180f);
            ui.btnTapRight = Ui.Button("btnTapRight", gameplay, "", Ui.Sky, Place.BottomRight(-170f, TapButtonY, 250f, 190f), icon: Sprites.Arrow);
            ui.imgTapLeft = ui.btnTapLeft.GameObject.GetComponent<Image>();
            ui.imgTapRight = ui.btnTapRight.GameObject.GetComponent<Image>();
            Ui.Label("TapLeftText", ui.btnTapLeft.Transform, "LEFT", 34, Color.White, Place.Bottom(0f, 26f, 200f, 44f));
            Ui.Label("TapRightText", ui.btnTapRight.Transform, "RIGHT", 34, Color.White, Place.Bottom(0f, 26f, 200f, 44f));

            var timeUp = Ui.Layer("uiDead", root);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0f, 300f, 480f, 140f));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0f, 300f, 460f, 130f), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>The balance dial: a half ring, green in the middle and red towards a fall, and the needle.</summary>
    static void BuildDial(G9_UIManager ui, Transform gameplay)
    {
        var dial = Ui.Layer("BalanceDial", gameplay);
        var place = Place.Top(0f, DialY, DialSize, DialSize);
        Ui.Panel("DialCard", dial.Transform, Ui.Veil, Place.Top(0f, DialY + DialSize * 0.22f, DialSize + 40f, DialSize * 0.62f));
        // Each arc is a slice of a ring turned so that it is centred on the top; the needle points up at zero lean.
        Arc(dial.Transform, "Safe", place, Ui.Green, -G9_SpineRotation.WarningAngle, G9_SpineRotation.WarningAngle);
        Arc(dial.Transform, "WarnL", place, Ui.Orange, G9_SpineRotation.WarningAngle, G9_SpineRotation.FallAngle);
        Arc(dial.Transform, "WarnR", place, Ui.Orange, -G9_SpineRotation.FallAngle, -G9_SpineRotation.WarningAngle);
        Arc(dial.Transform, "FallL", place, Ui.Red, G9_SpineRotation.FallAngle, DialLimit);
        Arc(dial.Transform, "FallR", place, Ui.Red, -DialLimit, -G9_SpineRotation.FallAngle);

        var needleRoot = UiObject.Create("pointerRoot", dial.Transform);
        // Zero size at the ring's own anchor and position makes this a bare pivot:
        // G9_UIManager.UpdateBalance turns it by the lean and the needle sweeps with it.
        needleRoot.Place(place.Anchor, place.Position, Vector2.Zero);
        var needle = Ui.Icon("Needle", needleRoot.Transform, Sprites.Arrow, Ui.Card, Place.Center(0f, NeedleLength * 0.5f, NeedleLength, 44f), preserveAspect: false);
        // The quarter turn stands the right-pointing arrow up. Its centre is 60 above the pivot
        // and its length is 120, so it reaches from the hub to 120 units out.
        needle.Transform.LocalRotation = Rot.Euler(0f, 0f, 90f);
        Ui.Icon("Hub", needleRoot.Transform, Sprites.Disc, Ui.Ink, Place.Center(0f, 0f, 36f, 36f));
        ui.pointerRoot = needleRoot;

        var warn = Ui.Layer("Warning", dial.Transform);
        var card = Ui.Panel("WarningCard", warn.Transform, Ui.Red, Place.Top(0f, DialY - 70f, 300f, 70f));
        Ui.Label("WarningText", warn.Transform, "CAREFUL!", 44, Color.White, Place.Top(0f, DialY - 70f, 290f, 64f), outline: true);
        warn.SetActive(false);
        // The component sits on the dial and not on the panel it hides, so switching the panel off
        // leaves the component's own object active.
        ui.warning = dial.AddComponent<G9_Warning>(w => { w.panel = warn; w.pulse = card; });
        Ui.Passive(dial);
    }

    /// <summary>The dial shows this many degrees of lean each way.</summary>
    const float DialLimit = 45f;

    /// <summary>
    /// Draws the slice between two lean angles, with zero at the top and positive angles to the
    /// left. The smaller angle must come first, or the fill turns negative. The safe arc runs from
    /// -20 to 20, so it fills 40/360, about 0.11 of the ring, and is turned by -20.
    /// </summary>
    static void Arc(Transform parent, string name, Place place, Color color, float fromDegrees, float toDegrees)
    {
        var ring = Ui.Icon(name, parent, Sprites.Ring, color, place, preserveAspect: false);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = (toDegrees - fromDegrees) / 360f;
        ring.FillClockwise = false;
        ring.FillOrigin = 2;
        ring.Transform.LocalRotation = Rot.Euler(0f, 0f, fromDegrees);
    }
}
