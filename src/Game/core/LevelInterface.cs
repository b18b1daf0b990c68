using LastStanding.Engine.UI.Sprites;
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>
/// Builds the standard level canvas into an interface controller's fields: home panel (two play buttons and the
/// home boost), gameplay panel (countdown and in-game boost), revive panel (ring, countdown, revive and skip) and
/// the tutorial panel. Call inside the scene builder before the controller wakes.
/// </summary>
public static class LevelInterface
{
    public static Canvas Build(BaseUIManager ui, string levelTitle, string tutorialHint = "Tap and hold to move")
    {
        var canvas = UiObject.CreateCanvas("LevelCanvas", sortingOrder: 10);
        // The panels are laid out for a tall screen; a landscape window keeps the whole layout instead of squeezing it.
        canvas.GetComponent<CanvasScaler>()!.Expand = true;
        var root = canvas.Transform;
        ui.canvas = canvas;

        // home panel: title card, big play button, a second play area, the boost
        var home = ShellUi.Layer("uiHome", root);
        // The card stays clear of the settings and shop buttons in the top corners; a long title shrinks to fit.
        ShellUi.Panel("TitleCard", home.Transform, ShellUi.Veil, ShellUi.Top, new Vector2(0, -220), new Vector2(480, 170));
        var title = ShellUi.Label("Title", home.Transform, levelTitle, 64, Color.White, ShellUi.Top, new Vector2(0, -220), new Vector2(450, 150));
        title.BestFit = true;
        title.MaxSize = title.FontSize;
        ui.btnPlay = ShellUi.Button("btnPlay", home.Transform, "PLAY", ShellUi.Pink, ShellUi.Bottom, new Vector2(0, 360), new Vector2(420, 150), 72);
        ui.btnPlay2 = ShellUi.Button("btnPlay2", home.Transform, "TAP TO START", ShellUi.Sky, ShellUi.Bottom, new Vector2(0, 190), new Vector2(360, 100), 40);
        ui.btnInHomeReward = ShellUi.AdBadge(ShellUi.Button("btnInHomeReward", home.Transform, "  FREE BOOST", ShellUi.Sun, ShellUi.Bottom, new Vector2(0, 540), new Vector2(360, 110), 44));
        ui.uiHome = home;

        // gameplay panel: countdown at the top, in-game boost on the side
        var play = ShellUi.Layer("uiGameplay", root);
        ShellUi.Panel("TimeCard", play.Transform, ShellUi.Veil, ShellUi.Top, new Vector2(0, -110), new Vector2(240, 130));
        ui.levelTimeText = ShellUi.Label("levelTimeText", play.Transform, "", 80, ShellUi.Sun, ShellUi.Top, new Vector2(0, -110), new Vector2(230, 120));
        ui.btnInGameReward = ShellUi.AdBadge(ShellUi.Button("btnInGameReward", play.Transform, "  BOOST", ShellUi.Teal, new Vector2(1f, 0.5f), new Vector2(-130, 200), new Vector2(220, 110), 38));
        play.SetActive(false);
        ui.uiGameplay = play;

        // revive panel: veil, ring with the seconds inside, revive and skip
        var revive = ShellUi.Layer("uiRevive", root, ShellUi.Veil);
        ShellUi.Label("ReviveTitle", revive.Transform, "SECOND CHANCE?", 64, Color.White, ShellUi.Center, new Vector2(0, 380), new Vector2(640, 110));
        UiObject.CreateImage("RingBack", revive.Transform, Sprites.Ring, new Color(1f, 1f, 1f, 0.18f), ShellUi.Center, new Vector2(0, 100), new Vector2(320, 320));
        var ring = UiObject.CreateImage("reviveFill", revive.Transform, Sprites.Ring, ShellUi.Pink, ShellUi.Center, new Vector2(0, 100), new Vector2(320, 320));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ui.reviveFill = ring;
        ui.reviveTimeText = ShellUi.Label("reviveTimeText", revive.Transform, "", 120, Color.White, ShellUi.Center, new Vector2(0, 100), new Vector2(260, 200));
        ui.btnRevive = ShellUi.AdBadge(ShellUi.Button("btnRevive", revive.Transform, "REVIVE", ShellUi.Teal, ShellUi.Center, new Vector2(0, -170), new Vector2(440, 140), 52));
        ui.btnNext = ShellUi.Button("btnNext", revive.Transform, "No thanks", new Color(1f, 1f, 1f, 0.22f), ShellUi.Center, new Vector2(0, -330), new Vector2(300, 90), 38);
        revive.SetActive(false);
        ui.uiRevive = revive;

        // tutorial panel: a hint over the gameplay panel
        var tutorial = ShellUi.Layer("uiTutorial", root);
        ShellUi.Panel("HintCard", tutorial.Transform, ShellUi.Veil, ShellUi.Center, new Vector2(0, -250), new Vector2(560, 150));
        UiObject.CreateImage("Finger", tutorial.Transform, Sprites.Finger, Color.White, ShellUi.Center, new Vector2(0, -80), new Vector2(140, 140));
        ShellUi.Label("Hint", tutorial.Transform, tutorialHint, 46, Color.White, ShellUi.Center, new Vector2(0, -250), new Vector2(540, 130));
        tutorial.SetActive(false);
        ui.uiTutorial = tutorial;
        return canvas;
    }
}
