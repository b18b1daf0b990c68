using LastStanding.Engine.UI.Sprites;
using System.Numerics;
using LastStanding.Engine.Core;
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
        var home = Ui.Layer("uiHome", root);
        // The card stays clear of the settings and shop buttons in the top corners; a long title shrinks to fit.
        Ui.Panel("TitleCard", home.Transform, Ui.Veil, Place.Top(0, -220, 480, 170), catchesPointer: true);
        var title = Ui.Label("Title", home.Transform, levelTitle, 64, Color.White, Place.Top(0, -220, 450, 150));
        title.BestFit = true;
        title.MaxSize = title.FontSize;
        ui.btnPlay = Ui.Button("btnPlay", home.Transform, "PLAY", Ui.Pink, Place.Bottom(0, 360, 420, 150), 72);
        ui.btnPlay2 = Ui.Button("btnPlay2", home.Transform, "TAP TO START", Ui.Sky, Place.Bottom(0, 190, 360, 100), 40);
        ui.btnInHomeReward = Ui.AdBadge(Ui.Button("btnInHomeReward", home.Transform, "  FREE BOOST", Ui.Sun, Place.Bottom(0, 540, 360, 110), 44));
        ui.uiHome = home;

        // gameplay panel: countdown at the top, in-game boost on the side
        var play = Ui.Layer("uiGameplay", root);
        Ui.Panel("TimeCard", play.Transform, Ui.Veil, Place.Top(0, -110, 240, 130), catchesPointer: true);
        ui.levelTimeText = Ui.Label("levelTimeText", play.Transform, "", 80, Ui.Sun, Place.Top(0, -110, 230, 120));
        ui.btnInGameReward = Ui.AdBadge(Ui.Button("btnInGameReward", play.Transform, "  BOOST", Ui.Teal, Place.Right(-130, 200, 220, 110), 38));
        play.SetActive(false);
        ui.uiGameplay = play;

        // tutorial panel: a hint over the gameplay panel, built before the revive panel so the offer always draws
        // over it and takes the taps on REVIVE and No thanks; the hint itself steps aside while the offer shows
        var tutorial = Ui.Layer("uiTutorial", root);
        var hint = Ui.Layer("HintGroup", tutorial.Transform);
        Ui.Panel("HintCard", hint.Transform, Ui.Veil, Place.Center(0, -250, 560, 150), catchesPointer: true);
        Ui.Image("Finger", hint.Transform, Sprites.Finger, Color.White, Place.Center(0, -80, 140, 140));
        Ui.Label("Hint", hint.Transform, tutorialHint, 46, Color.White, Place.Center(0, -250, 540, 130));
        // the hint sits over the play area: it must never swallow the touch that plays the level
        Ui.Passive(tutorial);
        tutorial.SetActive(false);
        ui.uiTutorial = tutorial;
        // revive panel: veil, ring with the seconds inside, revive and skip
        var revive = Ui.Layer("uiRevive", root, Ui.Veil);
        Ui.Label("ReviveTitle", revive.Transform, "SECOND CHANCE?", 64, Color.White, Place.Center(0, 380, 640, 110));
        Ui.Image("RingBack", revive.Transform, Sprites.Ring, new Color(1f, 1f, 1f, 0.18f), Place.Center(0, 100, 320, 320));
        var ring = Ui.Image("reviveFill", revive.Transform, Sprites.Ring, Ui.Pink, Place.Center(0, 100, 320, 320));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ui.reviveFill = ring;
        ui.reviveTimeText = Ui.Label("reviveTimeText", revive.Transform, "", 120, Color.White, Place.Center(0, 100, 260, 200));
        ui.btnRevive = Ui.AdBadge(Ui.Button("btnRevive", revive.Transform, "REVIVE", Ui.Teal, Place.Center(0, -170, 440, 140), 52));
        ui.btnNext = Ui.Button("btnNext", revive.Transform, "No thanks", new Color(1f, 1f, 1f, 0.22f), Place.Center(0, -330, 300, 90), 38);
        revive.SetActive(false);
        revive.AddComponent<HintAsideWhileShown>(h => h.hint = hint);
        ui.uiRevive = revive;

        return canvas;
    }

    /// <summary>Hides the tutorial hint while its object (the revive offer) is shown, and brings it back after.</summary>
    sealed class HintAsideWhileShown : Behaviour
    {
        public GameObject? hint;
        protected override void OnEnable() => hint?.SetActive(false);
        protected override void OnDisable() => hint?.SetActive(true);
    }
}
