/*
 * Builds the level's screen interface on top of the common one from LevelInterface: a countdown
 * card for the current row, the prompt with its three answer buttons, and the red time-up overlay.
 * BuildInterface fills in the G10_UIManager while it is being added; BuildDeadOverlay needs that
 * manager's canvas, so it has to come afterwards.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game10;

public static partial class G10_Scene
{
    public const string LevelTitle = "LEVEL 10\nSHAPE BRIDGE";
    public const string TutorialHint = "Watch the shapes flash,\nthen press them in order";
    /// <summary>Size of an answer button and the distance between their centres.</summary>
    const float ButtonSize = 190f, ButtonSpacing = 225f;
    /// <summary>Height of the buttons' row above the bottom of the screen.</summary>
    const float ButtonsHeight = 300f;
    static readonly Color[] ButtonTints = [Ui.Pink, Ui.Teal, Ui.Purple];

    static G10_UIManager BuildInterface(G10_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G10_UIManager>(ui =>
        {
            // Comes first, since the lines below read uiTutorial, uiGameplay and levelTimeText
            // without a null check.
            LevelInterface.Build(ui, LevelTitle, TutorialHint);
            ui.level = level;
            ui.levelCamera = cam;
            // Presses pass through the tutorial to the buttons behind it; inactive children are
            // included so that they don't block presses once shown.
            foreach (var g in ui.uiTutorial!.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
            var gameplay = ui.uiGameplay!.Transform;
            // no level clock here: each row brings its own countdown, in the same card
            ui.levelTimeText!.Transform.Parent!.Find("TimeCard")?.GameObject.SetActive(false);
            var card = Ui.Panel("RowTimeCard", gameplay, Ui.Veil, Place.Top(0, -110, 280, 130));
            ui.timeWithTickText = Ui.Label("timeWithTickText", card.Transform, "", 76, Ui.Sun, Place.Center(0, 0, 270, 120));
            ui.timeCard = card.GameObject;

            // Prompt and buttons share one parent, so they can be shown or hidden together.
            var group = Ui.Layer("answersGroup", gameplay);
            ui.chooseText = Ui.Label("chooseText", group.Transform, "REPEAT THE ORDER!", 52, Color.White, Place.Bottom(0, ButtonsHeight + 170, 640, 80), outline: true);
            var buttons = new G10_ButtonAnswer[3];
            for (int i = 0; i < buttons.Length; i++) buttons[i] = AnswerButton(group.Transform, i);
            ui.buttonAnswers = buttons;
            ui.answersGroup = group;
            // Keep the order of ShapeMeshes, so that a number means the same shape on a tile and
            // on a button: 0 circle, 1 triangle, 2 square.
            ui.answerSprites = [Sprites.Circle, Sprites.Triangle, Sprites.Square];
        });
    }

    static G10_ButtonAnswer AnswerButton(Transform parent, int place)
    {
        // Places 0, 1 and 2 give x = −225, 0 and 225, which leaves 35 between buttons 190 wide.
        var pos = new Vector2((place - 1) * ButtonSpacing, ButtonsHeight);
        var face = UiObject.CreateImage("Answer" + (place + 1), parent, Sprites.ButtonFace, Color.White, Place.BottomAnchor, pos, new Vector2(ButtonSize, ButtonSize));
        face.Type = ImageType.Sliced;
        face.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0.1f, 0.3f); s.EffectDistance = new Vector2(0f, -8f); });
        // The tint belongs to the place, not the shape: InitAnswer later swaps the sprite and
        // leaves this colour alone.
        var shape = Ui.Icon("Shape", face.Transform, Sprites.Circle, ButtonTints[place % ButtonTints.Length], Place.Center(0, 8, ButtonSize * 0.58f, ButtonSize * 0.58f));
        Ui.Label("Key", face.Transform, (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, Ui.Muted, Place.BottomRight(-22, 20, 40, 40), shadow: false);
        // The button slides from and returns to _curLocalPos, so it must equal the position the
        // face was created at; left unset, all three would gather at one spot.
        return face.GameObject.AddComponent<G10_ButtonAnswer>(b => { b.imageBg = face; b.imageAnswer = shape; b._curLocalPos = pos; });
    }

    /// <summary>The death overlay: a red flash over the screen when a row's time runs out.</summary>
    static GameObject BuildDeadOverlay(G10_UIManager ui)
    {
        var dead = Ui.Layer("uiDead", ui.canvas!.Transform, new Color(0.8f, 0.05f, 0.15f, 0.3f));
        Ui.Passive(dead.GetComponent<Image>()!);
        Ui.Label("TimeUp", dead.Transform, "TIME'S UP!", 90, Color.White, Place.Center(0, 250, 600, 140), outline: true);
        // Starts hidden, so the flash appears only when the returned object is activated.
        dead.SetActive(false);
        return dead;
    }
}
