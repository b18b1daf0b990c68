/*
 * Builds the level's on-screen interface in code, filling the fields of one G24_UIManager while
 * that component is being added. BuildInterface lays down the common canvas first, then attaches
 * the joystick, counters, key bar, side roulette and time-up card. The counters, key bar, roulette
 * and card start inactive and wait to be switched on through the references kept in the manager.
 * BuildPlayer takes the joystick from the manager, so the interface has to exist before the player
 * does.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game24;

public static partial class G24_Scene
{
    public const string LevelTitle = "LEVEL 24\nHUNT & ESCAPE";
    public const string TutorialHint = "Drag to run!";
    static readonly Color HunterCard = Color.FromHex("#E8344E");
    static readonly Color SeekerCard = Color.FromHex("#22B35E");

    static G24_UIManager BuildInterface(G24_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G24_UIManager>(ui =>
        {
            // Has to come first: the lines below take uiTutorial and uiGameplay as already set.
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            // the hint lies over the yard: the touch that starts the run goes through it
            Ui.Passive(ui.uiTutorial!);
            ui.level = level;
            ui.levelCamera = cam;
            var joystick = FloatingJoystick.Create(canvas);
            // First among the canvas's children, so the other layers come after it in sibling
            // order.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            BuildCounters(ui, gameplay);
            BuildKeyBar(ui, gameplay);
            ui.changeSide = BuildRoulette(ui, canvas.Transform);

            // Hangs on the canvas rather than on the gameplay layer, so hiding that layer does not
            // hide this card.
            var timeUp = Ui.Layer("uiDead", canvas.Transform);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>
    /// Two cards mirrored about the screen's middle. Only the number labels and the card objects
    /// are kept in the manager; icons and captions never change.
    /// </summary>
    static void BuildCounters(G24_UIManager ui, Transform gameplay)
    {
        var seekers = Ui.Panel("SeekerCard", gameplay, Ui.Veil, Place.TopLeft(125, -110, 200, 100));
        Ui.Icon("SeekerIcon", seekers.Transform, Sprites.Disc, SeekerCard, Place.Left(40, 0, 50, 50));
        Ui.Label("SeekerCaption", seekers.Transform, "SEEKERS", 22, Color.White, Place.Center(22, 28, 140, 30));
        ui.seekerText = Ui.Label("seekerText", seekers.Transform, "", 44, Color.White, Place.Center(22, -12, 140, 56), outline: true);
        ui.seekerCard = seekers.GameObject;
        seekers.GameObject.SetActive(false);

        var hunters = Ui.Panel("HunterCard", gameplay, Ui.Veil, Place.TopRight(-125, -110, 200, 100));
        Ui.Icon("HunterIcon", hunters.Transform, Sprites.Star, HunterCard, Place.Left(40, 0, 50, 50));
        Ui.Label("HunterCaption", hunters.Transform, "KILLS", 22, Color.White, Place.Center(22, 28, 140, 30));
        ui.hunterText = Ui.Label("hunterText", hunters.Transform, "0/1", 44, Color.White, Place.Center(22, -12, 140, 56), outline: true);
        ui.hunterCard = hunters.GameObject;
        hunters.GameObject.SetActive(false);

        ui.playerTypeText = Ui.Label("playerTypeText", gameplay, "", 36, Ui.Sun, Place.Top(0, -345, 640, 60), outline: true);
        ui.playerTypeText.GameObject.SetActive(false);
    }

    /// <summary>
    /// One slot per key shape, left to right in the order of the shapes array.
    /// </summary>
    static void BuildKeyBar(G24_UIManager ui, Transform gameplay)
    {
        var bar = Ui.Panel("containImageKey", gameplay, Ui.Veil, Place.Top(0, -250, 330, 110)).GameObject;
        var images = new Image[3];
        var shapes = new[] { (KeyType.Triangle, Sprites.Triangle), (KeyType.Square, Sprites.Square), (KeyType.Circle, Sprites.Circle) };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (type, sprite) = shapes[i];
            // Centres fall at -100, 0 and 100; with slots 86 wide the row reaches 143 to either
            // side, inside the bar's half width of 165.
            float x = (i - 1) * 100f;
            Ui.Icon("Slot" + type, bar.Transform, Sprites.Disc, G24_KeyLook.ColorOf(type) with { A = 0.85f }, Place.Center(x, 0, 86, 86));
            // The shape starts in the manager's keyInitColor above a disc that already has the
            // key's own colour.
            images[i] = Ui.Icon(type.ToString(), bar.Transform, sprite, ui.keyInitColor, Place.Center(x, 0, 56, 56));
        }
        // These indices follow the order of the shapes array, so reordering it means changing
        // these three lines too.
        ui.triangleKey = images[0];
        ui.squareKey = images[1];
        ui.circleKey = images[2];
        bar.SetActive(false);
        ui.containImageKey = bar;
    }

    /// <summary>The side roulette: the hunter and seeker halves light in turn, the side's name under them, and the switch button.</summary>
    static GameObject BuildRoulette(G24_UIManager ui, Transform root)
    {
        var panel = Ui.Layer("changeSide", root);
        Ui.Label("RouletteTitle", panel.Transform, "YOUR SIDE IS...", 54, Color.White, Place.Center(0, 360, 640, 90), outline: true);
        // Halves 260 wide centred at -150 and 150 leave a gap of 40 between them.
        ui.cvgHunter = Half(panel.Transform, "Hunter", HunterCard, Sprites.Star, -150f);
        ui.cvgSeeker = Half(panel.Transform, "Seeker", SeekerCard, Sprites.Disc, 150f);
        Ui.Panel("InforCard", panel.Transform, Ui.Veil, Place.Center(0, -50, 460, 120));
        ui.txtInfor = Ui.Label("txtInfor", panel.Transform, "Hunter", 84, Color.White, Place.Center(0, -50, 440, 110), outline: true);
        ui.btnChangePlayerType = Ui.AdBadge(Ui.Button("btnChangePlayerType", panel.Transform, "SWITCH SIDE", Ui.Sun, Place.Center(0, -210, 420, 120), 44));
        // Switched off separately from the panel, so showing the roulette does not bring up the
        // button with it.
        ui.btnChangePlayerType.GameObject.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The side string names the objects as well as the caption, so "Hunter" gives HunterCard,
    /// HunterIcon and HunterName, with "HUNTER" as the text.
    /// </summary>
    static CanvasGroup Half(Transform parent, string side, Color color, Sprite icon, float x)
    {
        var card = Ui.Panel(side + "Card", parent, color, Place.Center(x, 150, 260, 260), shadow: true);
        Ui.Icon(side + "Icon", card.Transform, icon, Color.White, Place.Center(0, 25, 120, 120));
        Ui.Label(side + "Name", card.Transform, side.ToUpperInvariant(), 46, Color.White, Place.Center(0, -85, 240, 60), outline: true);
        // The group covers the card with its icon and name, so one reference handles the whole
        // half, and touches pass through it.
        return card.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
    }
}
