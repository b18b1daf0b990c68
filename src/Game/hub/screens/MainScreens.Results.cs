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
    /// A result screen: a title, a big emblem, the detail, what it pays, the rewarded button and the next button, all
    /// kept in the upper part of the screen so the box ad shown at the bottom of a result never covers a button.
    /// </summary>
    static GameObject BuildResult(Transform canvas, string name, string title, Color accent, Sprite emblem, string pays, string reward, string next,
        out Text detail, out ButtonEffectLogic btnReward, out ButtonEffectLogic btnNext)
    {
        var root = HubUi.Layer(name, canvas, new Color(0.08f, 0.05f, 0.2f, 0.78f));
        var t = root.Transform;
        var rays = UiObject.Create("Rays", t);
        rays.Place(HubUi.Center, new Vector2(0f, 355f), new Vector2(1500f, 1500f));
        rays.GameObject.AddComponent<RawImage>(r => { r.Texture = Sunburst(accent); r.RaycastTarget = false; r.Color = new Color(1f, 1f, 1f, 0.55f); });
        rays.GameObject.AddComponent<Spin>();

        HubUi.Icon("Glow", t, Sprites.Disc, accent with { A = 0.35f }, HubUi.Center, new Vector2(0f, 355f), new Vector2(300f, 300f));
        HubUi.Icon("Emblem", t, emblem, Color.White, HubUi.Center, new Vector2(0f, 355f), new Vector2(190f, 190f)).GameObject.AddComponent<Bob>();
        HubUi.Label("Title", t, title, 96, accent, HubUi.Center, new Vector2(0f, 555f), new Vector2(700f, 130f), outline: true);
        detail = HubUi.Label("Detail", t, "", 40, Color.White, HubUi.Center, new Vector2(0f, 170f), new Vector2(600f, 60f), outline: true);

        if (pays.Length > 0)
        {
            var pill = HubUi.Panel("Pays", t, new Color(1f, 1f, 1f, 0.95f), HubUi.Center, new Vector2(0f, 75f), new Vector2(300f, 96f));
            HubUi.Icon("Coin", pill.Transform, Sprites.Coin, Color.White, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(72f, 72f));
            HubUi.Label("Amount", pill.Transform, pays, 52, HubUi.Ink, HubUi.Center, new Vector2(34f, 2f), new Vector2(200f, 90f));
        }
        else HubUi.Label("Comfort", t, "So close! Try again?", 40, new Color(1f, 1f, 1f, 0.85f), HubUi.Center, new Vector2(0f, 75f), new Vector2(600f, 60f));

        btnReward = HubUi.Button("btnReward", t, reward.StartsWith('+') ? "  " + reward : "  " + reward, HubUi.Green, HubUi.Center, new Vector2(0f, -45f), new Vector2(440f, 124f), 50, reward.StartsWith('+') ? Sprites.Coin : null);
        HubUi.AdBadge(btnReward);
        btnNext = HubUi.Button("btnNext", t, next, HubUi.Blue, HubUi.Center, new Vector2(0f, -162f), new Vector2(340f, 96f), 44);
        root.GameObject.SetActive(false);
        return root.GameObject;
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
