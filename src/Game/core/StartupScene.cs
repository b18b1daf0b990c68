using LastStanding.Engine.UI.Sprites;
using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>Build index 0: the start-up controller with its loading screen, toast slots and ad-break curtain.</summary>
public static class StartupScene
{
    /// <summary>Number of toast slots.</summary>
    public const int ToastSlots = 3;

    public static void Build(Scene scene)
    {
        new GameObject("FireBaseRemote").AddComponent<FireBaseRemote>();

        var canvas = UiObject.CreateCanvas("StartupCanvas", sortingOrder: 1000);
        // Toasts sit high and the ad-break card in the middle; a landscape window keeps them apart.
        canvas.GetComponent<CanvasScaler>()!.Expand = true;
        var root = canvas.Transform;

        var loading = ShellUi.Layer("loadingCanvas", root, ShellUi.Night);
        UiObject.CreateImage("Glow", loading.Transform, Sprites.Disc, new Color(1f, 0.22f, 0.53f, 0.25f), ShellUi.Center, new Vector2(0, 160), new Vector2(620, 620));
        ShellUi.Label("Title", loading.Transform, "LAST\nSTANDING", 120, Color.White, ShellUi.Center, new Vector2(0, 160), new Vector2(680, 320));
        ShellUi.Panel("BarBack", loading.Transform, new Color(1f, 1f, 1f, 0.15f), ShellUi.Bottom, new Vector2(0, 260), new Vector2(560, 44));
        var bar = UiObject.CreateImage("process", loading.Transform, Sprites.Panel, ShellUi.Pink, ShellUi.Bottom, new Vector2(0, 260), new Vector2(552, 36));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        ShellUi.Label("Loading", loading.Transform, "Loading...", 40, ShellUi.Soft, ShellUi.Bottom, new Vector2(0, 330), new Vector2(400, 60));
        loading.SetActive(false);

        var curtain = ShellUi.Layer("adBreak", root, ShellUi.Veil);
        ShellUi.Panel("Card", curtain.Transform, ShellUi.Ink, ShellUi.Center, Vector2.Zero, new Vector2(520, 220));
        ShellUi.Label("Text", curtain.Transform, "Ad break", 64, ShellUi.Sun, ShellUi.Center, new Vector2(0, 20), new Vector2(480, 100));
        ShellUi.Label("Sub", curtain.Transform, "The game goes on in a moment", 32, ShellUi.Soft, ShellUi.Center, new Vector2(0, -50), new Vector2(480, 60));
        curtain.SetActive(false);

        var slots = new GameObject[ToastSlots];
        var texts = new Text[ToastSlots];
        for (int i = 0; i < ToastSlots; i++)
        {
            var card = ShellUi.Panel("Toast" + i, root, ShellUi.Ink, ShellUi.Top, new Vector2(0, -300 - i * 110), new Vector2(620, 96));
            texts[i] = ShellUi.Label("Text", card.Transform, "", 36, Color.White, ShellUi.Center, Vector2.Zero, new Vector2(600, 90));
            card.GameObject.SetActive(false);
            slots[i] = card.GameObject;
        }

        GameObject.KeepAcrossLoads(canvas.GameObject);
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
