/*
 * Builds the start-up scene: one canvas holding the loading screen, the ad-break curtain and a
 * column of toasts, all switched off at first. Their references are then handed to the InitGame
 * component. The canvas is kept across scene loads, so those references stay usable after this
 * scene is replaced. The monetization objects are built last.
 */
using LastStanding.Engine.UI.Sprites;
using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Core;

/// <summary>Build index 0: the start-up controller with its loading screen, toast slots and ad-break curtain.</summary>
public static class StartupScene
{
    /// <summary>Number of toast slots.</summary>
    public const int ToastSlots = 3;

    public static void Build(Scene scene)
    {
        new GameObject("FireBaseRemote").AddComponent<FireBaseRemote>();

        // The high sorting order puts this canvas above scene canvases such as the hall's, which
        // uses 5.
        var canvas = UiObject.CreateCanvas("StartupCanvas", sortingOrder: 1000);
        // Toasts sit high and the ad-break card in the middle; a landscape window keeps them apart.
        canvas.GetComponent<CanvasScaler>()!.Expand = true;
        var root = canvas.Transform;

        var loading = Ui.Layer("loadingCanvas", root, Ui.Night);
        Ui.Image("Glow", loading.Transform, Sprites.Disc, new Color(1f, 0.22f, 0.53f, 0.25f), Place.Center(0, 160, 620, 620));
        Ui.Label("Title", loading.Transform, "LAST\nSTANDING", 120, Color.White, Place.Center(0, 160, 680, 320));
        Ui.Panel("BarBack", loading.Transform, new Color(1f, 1f, 1f, 0.15f), Place.Bottom(0, 260, 560, 44), catchesPointer: true);
        // Same anchor and position as BarBack but 8 smaller each way, which leaves a rim of 4
        // around the bar.
        var bar = Ui.Image("process", loading.Transform, Sprites.Panel, Ui.Pink, Place.Bottom(0, 260, 552, 36));
        // Filled mode makes FillAmount set the visible share of the bar from 0 to 1; it starts
        // empty.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        Ui.Label("Loading", loading.Transform, "Loading...", 40, Ui.Soft, Place.Bottom(0, 330, 400, 60));
        // opaque over the whole screen: the level loading beneath it need not be drawn
        loading.AddComponent<SceneCover>();
        loading.SetActive(false);

        var curtain = Ui.Layer("adBreak", root, Ui.Veil);
        Ui.Panel("Card", curtain.Transform, Ui.Ink, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(520, 220)), catchesPointer: true);
        Ui.Label("Text", curtain.Transform, "Ad break", 64, Ui.Sun, Place.Center(0, 20, 480, 100));
        Ui.Label("Sub", curtain.Transform, "The game goes on in a moment", 32, Ui.Soft, Place.Center(0, -50, 480, 60));
        curtain.SetActive(false);

        // Parallel arrays: slots[i] is the card to switch on and texts[i] the label inside it, so
        // both must keep the same length and order.
        var slots = new GameObject[ToastSlots];
        var texts = new Text[ToastSlots];
        for (int i = 0; i < ToastSlots; i++)
        {
            // Cards step down by 110 and are 96 high, at y = -300, -410 and -520, so 14 stays free
            // between neighbours.
            var card = Ui.Panel("Toast" + i, root, Ui.Ink, Place.Top(0, -300 - i * 110, 620, 96), catchesPointer: true);
            texts[i] = Ui.Label("Text", card.Transform, "", 36, Color.White, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(600, 90)));
            card.GameObject.SetActive(false);
            slots[i] = card.GameObject;
        }

        // Keeping the canvas object carries its children along, so the loading screen can stay up
        // while another scene replaces this one.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        // Comes after the interface is built, because the callback passes on objects that must
        // already exist.
        new GameObject("InitGame").AddComponent<InitGame>(g =>
        {
            g.loadingCanvas = loading;
            g.adBreak = curtain;
            g.process = bar;
            g.notifies = slots;
            g.txtNotifies = texts;
        });
        Monetization.MonetizationInstaller.BuildObjects();
    }
}
