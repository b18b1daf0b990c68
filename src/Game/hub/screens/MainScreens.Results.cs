using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Hub.Screens;

public static partial class MainScreens
{
    /// <summary>
    /// A result screen over its 3D diorama: the title and detail at the top, what it pays, and the rewarded and next
    /// buttons kept above the rectangle ad's place at the bottom, so the diorama shows in the middle.
    /// </summary>
    static GameObject BuildResult(Transform canvas, string name, string title, Color accent, Sprite emblem, string pays, string reward, string next,
        out Text detail, out ButtonEffectLogic btnReward, out ButtonEffectLogic btnNext)
    {
        var root = HubUi.Layer(name, canvas, new Color(0.08f, 0.05f, 0.2f, 0.18f));
        var t = root.Transform;
        var band = UiObject.Create("TopBand", t);
        band.AnchorMin = new Vector2(0f, 1f); band.AnchorMax = Vector2.One; band.Pivot = new Vector2(0.5f, 1f);
        band.SizeDelta = new Vector2(0f, 440f);
        band.GameObject.AddComponent<RawImage>(r => { r.Texture = Fade(accent); r.RaycastTarget = false; });
        var rays = UiObject.Create("Rays", t);
        rays.Place(HubUi.Top, new Vector2(0f, -150f), new Vector2(900f, 900f), HubUi.Center);
        rays.GameObject.AddComponent<RawImage>(r => { r.Texture = Sunburst(accent); r.RaycastTarget = false; r.Color = new Color(1f, 1f, 1f, 0.45f); });
        rays.GameObject.AddComponent<Spin>();

        HubUi.Icon("EmblemL", t, emblem, Color.White, HubUi.Top, new Vector2(-300f, -150f), new Vector2(78f, 78f)).GameObject.AddComponent<Bob>();
        HubUi.Icon("EmblemR", t, emblem, Color.White, HubUi.Top, new Vector2(300f, -150f), new Vector2(78f, 78f)).GameObject.AddComponent<Bob>();
        var heading = HubUi.Label("Title", t, title, 92, accent, HubUi.Top, new Vector2(0f, -150f), new Vector2(520f, 130f), outline: true);
        heading.Wrap = false;
        heading.BestFit = true; heading.MinSize = 44f; heading.MaxSize = 92f;
        detail = HubUi.Label("Detail", t, "", 40, Color.White, HubUi.Top, new Vector2(0f, -240f), new Vector2(600f, 60f), outline: true);

        if (pays.Length > 0)
        {
            var pill = HubUi.Panel("Pays", t, new Color(1f, 1f, 1f, 0.95f), HubUi.Top, new Vector2(0f, -330f), new Vector2(280f, 88f));
            HubUi.Icon("Coin", pill.Transform, Sprites.Coin, Color.White, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(66f, 66f));
            HubUi.Label("Amount", pill.Transform, pays, 48, HubUi.Ink, HubUi.Center, new Vector2(32f, 2f), new Vector2(190f, 84f));
        }
        else HubUi.Label("Comfort", t, "So close! Try again?", 40, Color.White, HubUi.Top, new Vector2(0f, -330f), new Vector2(600f, 60f), outline: true);

        btnReward = HubUi.Button("btnReward", t, reward, HubUi.Green, HubUi.Center, new Vector2(0f, -70f), new Vector2(440f, 112f), 50);
        HubUi.AdBadge(btnReward);
        if (reward.StartsWith('+')) HubUi.Icon("Coin", btnReward.Transform, Sprites.Coin, Color.White, new Vector2(1f, 0.5f), new Vector2(-56f, 4f), new Vector2(60f, 60f));
        btnNext = HubUi.Button("btnNext", t, next, HubUi.Blue, HubUi.Center, new Vector2(0f, -185f), new Vector2(320f, 86f), 40);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A band that fades from the accent colour at the top to nothing, behind the title.</summary>
    static Texture2D Fade(Color accent)
    {
        const int h = 64;
        var dark = new Color(0.1f, 0.06f, 0.25f, 1f);
        var tex = new Texture2D("resultBand", 2, h);
        for (int y = 0; y < h; y++)
        {
            float k = y / (h - 1f);
            var c = Color.Lerp(dark, accent * 0.6f, k * 0.4f);
            var c32 = new Color32((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)((1f - k) * 0.85f * 255));
            tex.SetPixel(0, y, c32); tex.SetPixel(1, y, c32);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A radial burst of soft rays in the screen's accent colour.</summary>
    static Texture2D Sunburst(Color accent)
    {
        const int size = 256, rays = 14;
        var tex = new Texture2D("sunburst", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float angle = MathF.Atan2(dy, dx), radius = MathF.Sqrt(dx * dx + dy * dy);
                float ray = MathF.Max(0f, MathF.Cos(angle * rays));
                float a = ray * ray * Math.Clamp(1.2f - radius, 0f, 1f) * 0.5f;
                tex.SetPixel(x, y, new Color32((byte)(accent.R * 255), (byte)(accent.G * 255), (byte)(accent.B * 255), (byte)(a * 255)));
            }
        tex.Apply();
        return tex;
    }

    static PanelLoadingInGame BuildLoading(Canvas canvas)
    {
        var root = HubUi.Layer("PanelLoadingInGame", canvas.Transform, Color.FromHex("#5B7CFA"));
        var t = root.Transform;
        var tv = HubUi.Panel("tv", t, Color.FromHex("#2B2F4A"), HubUi.Center, new Vector2(0f, 170f), new Vector2(560f, 420f));
        var screen = HubUi.Panel("Screen", tv.Transform, Color.FromHex("#FF3D7F"), HubUi.Center, Vector2.Zero, new Vector2(500f, 360f), shadow: false);
        HubUi.Icon("Shapes", screen.Transform, Sprites.Circle, Color.White, HubUi.Center, new Vector2(-140f, 20f), new Vector2(110f, 110f));
        HubUi.Icon("Shapes2", screen.Transform, Sprites.Triangle, Color.White, HubUi.Center, new Vector2(0f, 20f), new Vector2(110f, 110f));
        HubUi.Icon("Shapes3", screen.Transform, Sprites.Square, Color.White, HubUi.Center, new Vector2(140f, 20f), new Vector2(110f, 110f));
        HubUi.Label("Next", screen.Transform, "NEXT GAME", 48, Color.White, HubUi.Bottom, new Vector2(0f, 52f), new Vector2(460f, 70f), outline: true);
        HubUi.Label("Hint", t, "Get ready...", 44, Color.White, HubUi.Center, new Vector2(0f, -130f), new Vector2(600f, 70f), outline: true);
        HubUi.Panel("BarBack", t, new Color(0f, 0f, 0.1f, 0.35f), HubUi.Center, new Vector2(0f, -220f), new Vector2(560f, 48f), shadow: false);
        var fill = UiObject.CreateImage("fill", t, Sprites.Panel, HubUi.Gold, HubUi.Center, new Vector2(0f, -220f), new Vector2(548f, 36f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent<PanelLoadingInGame>(p => { p.fill = fill; p.canvasScaler = canvas.GetComponent<CanvasScaler>(); p.tv = tv.RectTransform; });
    }
}
