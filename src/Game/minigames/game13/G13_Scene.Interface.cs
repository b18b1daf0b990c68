/*
 * Builds the level's canvas and the controls of the three games, and wires them into one
 * G13_UIManager. BuildInterface makes the shared layers first, then hangs the card hint, the tile
 * controls and the stone controls under the gameplay layer, each hidden at the start. It has to
 * run before the station builders, which take these objects from the manager as their games' uiObj
 * and set the game reference on the tile and stone controls. The sizes of the tile game's aim and
 * power windows come from G13_DdakjiGameUI's constants, so the picture matches the numbers.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

public static partial class G13_Scene
{
    public const string LevelTitle = "LEVEL 13\nTHREE GAMES";
    public const string TutorialHint = "Win all three games\nbefore the time runs out!";

    static G13_UIManager BuildInterface(G13_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G13_UIManager>(ui =>
        {
            // This comes first because it fills ui.uiTutorial and ui.uiGameplay, which the lines
            // below use without a null check.
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            Ui.Passive(ui.uiTutorial!);
            ui.level = level;
            ui.levelCamera = cam;
            var gameplay = ui.uiGameplay!.Transform;

            var cards = Ui.Layer("CardsHint", gameplay);
            Ui.Panel("CardsCard", cards.Transform, Ui.Veil, Place.Top(0, -250, 560, 100));
            // The 3 is plain text and does not follow CardPairs; change both together.
            Ui.Label("CardsText", cards.Transform, "FIND THE 3 PAIRS!", 48, Ui.Sun, Place.Top(0, -250, 540, 90), outline: true);
            Ui.Label("CardsSub", cards.Transform, "click a card, or arrows + Enter", 30, Color.White, Place.Bottom(0, 250, 600, 60));
            Ui.Passive(cards);
            cards.SetActive(false);
            ui.cardsHint = cards;

            ui.tileUi = BuildTileControls(gameplay);
            ui.stoneUi = BuildStoneControls(gameplay);

            // Parented to the canvas rather than to the gameplay layer, so hiding the gameplay
            // does not hide it. Build also hands it to the level manager as uiDead.
            var timeUp = Ui.Layer("uiDead", canvas.Transform);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140), shadow: true);
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            Ui.Passive(timeUp);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }


    static G13_DdakjiGameUI BuildTileControls(Transform gameplay)
    {
        var root = Ui.Layer("TileControls", gameplay);
        Ui.Panel("TileTitleCard", root.Transform, Ui.Veil, Place.Top(0, -250, 560, 100));
        Ui.Label("TileTitle", root.Transform, "FLIP THE TILE!", 50, Ui.Sun, Place.Top(0, -250, 540, 90), outline: true);

        // the aim track: the marker sweeps over it, the green middle is the window
        var track = UiObject.Create("AimTrack", root.Transform);
        // The extra 80 leaves 40 at each end: with its centre at TargetRange, the 34-wide marker
        // reaches 17 further and stays 23 inside the track.
        track.Place(Place.BottomAnchor, new Vector2(0f, 470f), new Vector2(2f * G13_DdakjiGameUI.TargetRange + 80f, 70f), Place.CenterAnchor);
        Ui.Panel("AimBack", track.Transform, Ui.Veil, Place.Center(0, 0, 2f * G13_DdakjiGameUI.TargetRange + 80f, 70f));
        // TargetWindow is a half-width measured from the centre, hence the doubling; a literal
        // width here could show green where the aim does not count.
        Ui.Panel("AimWindow", track.Transform, new Color(0.2f, 0.8f, 0.35f, 0.7f), Place.Center(0, 0, 2f * G13_DdakjiGameUI.TargetWindow, 56f));
        var marker = UiObject.CreateImage("target", track.Transform, Sprites.Square, Color.White, Place.CenterAnchor, G13_DdakjiGameUI.TargetStart, new Vector2(34f, 84f));
        marker.RaycastTarget = false;

        // the power bar: the needle sweeps it, the window (drawn as high as it counts) moves each attempt
        var bar = UiObject.Create("bg", root.Transform);
        bar.Place(Place.LeftAnchor, new Vector2(100f, 80f), new Vector2(90f, 560f), Place.CenterAnchor);
        Ui.Panel("BarBack", bar.Transform, Ui.Veil, Place.Center(0, 0, 90, 560));
        // Vertical fill with amount 0 starts the bar empty; the power is shown by FillAmount, not
        // by resizing the image.
        var fill = UiObject.CreateImage("fill", bar.Transform, Sprites.Square, new Color(1f, 0.62f, 0.11f, 0.75f), Place.CenterAnchor, Vector2.Zero, new Vector2(70f, 540f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var window = UiObject.CreateImage("range", bar.Transform, Sprites.Square, new Color(0.2f, 0.85f, 0.4f, 0.85f), Place.CenterAnchor, Vector2.Zero,
            new Vector2(86f, 2f * G13_DdakjiGameUI.WindowHalfHeight));
        window.RaycastTarget = false;
        var needle = UiObject.CreateImage("pick", bar.Transform, Sprites.Square, Color.White, Place.CenterAnchor, new Vector2(0f, -250f), new Vector2(120f, 14f));
        needle.RaycastTarget = false;
        Ui.Passive(bar.GameObject);
        bar.GameObject.SetActive(false);

        // Both buttons take the same place on the screen, so they must not be active together. The
        // tile controls start with the aim button showing, and with the drop button and power bar
        // hidden.
        var btnTarget = Ui.Button("btnTarget", root.Transform, "AIM!", Ui.Pink, Place.Bottom(0, 250, 380, 130), 56);
        var btnFill = Ui.Button("btnFill", root.Transform, "DROP!", Ui.Orange, Place.Bottom(0, 250, 380, 130), 56);
        btnFill.GameObject.SetActive(false);
        Ui.Label("TileHint", root.Transform, "Space / A / tap when it is in the green", 28, Color.White, Place.Bottom(0, 370, 620, 50));

        root.SetActive(false);
        // The component leaves here without its game, since the station does not exist yet;
        // BuildTileStation sets that link.
        return root.AddComponent<G13_DdakjiGameUI>(u =>
        {
            u.target = marker;
            u.fill = fill;
            u.pick = needle;
            u.range = window;
            u.btnTarget = btnTarget;
            u.btnFill = btnFill;
            u.bg = bar.GameObject;
        });
    }

    static G13_StoneGameUI BuildStoneControls(Transform gameplay)
    {
        var root = Ui.Layer("StoneControls", gameplay);
        Ui.Panel("StoneTitleCard", root.Transform, Ui.Veil, Place.Top(0, -250, 560, 100));
        Ui.Label("StoneTitle", root.Transform, "HIT THE TARGET!", 50, Ui.Sun, Place.Top(0, -250, 540, 90), outline: true);

        var pivot = UiObject.Create("arrow", root.Transform);
        // The pivot (0.5, 0) is the middle of the lower edge, so turning this object swings the
        // arrow about its tail. The image is a child with its own quarter turn, which leaves the
        // parent's rotation free to mean the aim: zero is straight up.
        pivot.Place(Place.BottomAnchor, new Vector2(0f, 400f), new Vector2(90f, 300f), new Vector2(0.5f, 0f));
        // Width and height are swapped against the parent's 90 by 300, because the quarter turn
        // below swaps them back.
        var arrowImage = UiObject.CreateImage("ArrowImage", pivot.Transform, Sprites.Arrow, Ui.Sun, Place.CenterAnchor, Vector2.Zero, new Vector2(300f, 90f));
        arrowImage.Transform.LocalRotation = Rot.Euler(0f, 0f, 90f); // the sprite points right; the arrow points up the screen
        arrowImage.RaycastTarget = false;
        Ui.Passive(pivot.GameObject);

        var tutorial = Ui.Layer("arrowTutorial", root.Transform);
        Ui.Label("ArrowHint", tutorial.Transform, "throw when the arrow points at the target", 30, Color.White, Place.Bottom(0, 340, 640, 50));
        Ui.Passive(tutorial);
        tutorial.SetActive(false);

        var btnThrow = Ui.Button("btnThrow", root.Transform, "THROW!", Ui.Pink, Place.Bottom(0, 250, 380, 130), 56);
        root.SetActive(false);
        // As with the tile controls, the game link is set later, by BuildStoneStation.
        return root.AddComponent<G13_StoneGameUI>(u =>
        {
            u.arrow = pivot;
            u.arrowTutorial = tutorial;
            u.btnThrow = btnThrow;
        });
    }
}
