/*
 * Builds the level's interface on top of the shared one from LevelInterface: two health bars, the
 * fight layer with its punch button and hint, and the K.O. layer. BuildInterface returns the UI
 * manager and passes the bars and the hint out, which Build then gives to the runner and the
 * opponent. The fight layer, its hint and the K.O. layer start hidden.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game11;

public static partial class G11_Scene
{
    const float BarWidth = 460f, BarHeight = 46f;

    static G11_UIManager BuildInterface(G11_LevelManager level, Camera camera, out G11_HealthBar playerBar, out G11_HealthBar npcBar, out GameObject npcHint)
    {
        // Locals stand in for the out parameters, because C# does not let a lambda capture those;
        // they are copied over after AddComponent.
        G11_HealthBar? mine = null, theirs = null;
        GameObject? hint = null;
        var uiObject = new GameObject("UIManager");
        var manager = uiObject.AddComponent<G11_UIManager>(ui =>
        {
            // Has to run first: the canvas and the gameplay layer read below are taken as set once
            // it returns.
            LevelInterface.Build(ui, "LEVEL 11\nHEART RUN", "Drag or use the arrows\nto grab the hearts");
            ui.level = level;
            ui.levelCamera = camera;
            var root = ui.canvas!.Transform;
            var gameplay = ui.uiGameplay!.Transform;
            // This level has no clock: the health bar takes the countdown's place.
            gameplay.Find("TimeCard")?.GameObject.SetActive(false);
            ui.levelTimeText?.GameObject.SetActive(false);
            mine = HealthBar("PlayerHealth", gameplay, "YOU", Place.Top(0f, -120f, BarWidth, BarHeight));

            // A child of the gameplay layer, so it shows only while that layer is active too. The
            // hint inside has its own switch and needs both.
            var fight = Ui.Layer("uiFighting", gameplay);
            theirs = HealthBar("OpponentHealth", fight.Transform, "RIVAL", Place.Top(0f, -200f, BarWidth, BarHeight));
            ui.btn_tap = Ui.Button("btn_tap", fight.Transform, "PUNCH!", Ui.Pink, Place.Bottom(0f, 330f, 420f, 170f), 64f, Sprites.Star);
            hint = Ui.Layer("FightHint", fight.Transform);
            Ui.Panel("FightHintCard", hint.Transform, Ui.Veil, Place.Center(0f, -150f, 520f, 110f));
            Ui.Label("FightHintText", hint.Transform, "TAP FAST TO PUNCH!", 44, Ui.Sun, Place.Center(0f, -150f, 500f, 100f), outline: true);
            Ui.Icon("FightHintFinger", hint.Transform, Sprites.Finger, Color.White, Place.Bottom(150f, 230f, 110f, 110f));
            Ui.Passive(hint);
            hint.SetActive(false);
            fight.SetActive(false);
            ui.uiFighting = fight;

            // Hangs from the canvas and not from the gameplay layer, so hiding the gameplay does
            // not hide it.
            var timeUp = Ui.Layer("uiDead", root);
            Ui.Panel("KoCard", timeUp.Transform, Ui.Red, Place.Center(0f, 300f, 480f, 140f));
            Ui.Label("KoText", timeUp.Transform, "K.O.!", 72, Color.White, Place.Center(0f, 300f, 460f, 130f), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
        // Relies on the callback having run before AddComponent returns.
        playerBar = mine!;
        npcBar = theirs!;
        npcHint = hint!;
        return manager;
    }

    /// <summary>A named bar: dark well, filled image, a heart and a caption; decoration only, it never catches the pointer.</summary>
    static G11_HealthBar HealthBar(string name, Transform parent, string caption, Place place)
    {
        var well = Ui.Panel(name, parent, Ui.Veil, place);
        // The fill is 12 smaller than the well in both directions, 448 by 34, which leaves a rim
        // of 6 around it.
        var fill = UiObject.CreateImage("Fill", well.Transform, Sprites.Panel, G11_HealthBar.Healthy, Place.CenterAnchor, Vector2.Zero, place.Size - new Vector2(12f, 12f));
        // A filled image is cut off at its fill amount instead of being resized, so the bar's
        // shape is not squeezed as health drops.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Ui.Icon("Heart", well.Transform, Sprites.Heart, Ui.Red, Place.Left(-4f, 0f, 68f, 68f));
        Ui.Label("Caption", well.Transform, caption, 30, Color.White, Place.Center(0f, 2f, 200f, 40f), outline: true);
        // Matters for steering: a press over a UI element that catches the pointer does not start
        // a drag in G11_Player.
        Ui.Passive(well);
        return well.GameObject.AddComponent<G11_HealthBar>(b => b.ProgressImage = fill);
    }
}
