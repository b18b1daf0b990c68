/*
 * Builds the result screens and the loading screen, and paints the two textures behind a result's
 * title. BuildResult covers different outcomes through its arguments: the payment and reward
 * strings decide which extra elements appear, and the detail text and two buttons go back to the
 * caller to fill and wire. Fade and Sunburst compute their pixels from the accent colour and
 * create a new texture on each call. Both screens are left inactive until something shows them.
 */
using LastStanding.Game.Core;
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
        var root = Ui.Layer(name, canvas, new Color(0.08f, 0.05f, 0.2f, 0.18f));
        var t = root.Transform;
        var band = UiObject.Create("TopBand", t);
        // Anchored to both top corners with the pivot on the top edge, so a width delta of 0 means
        // the full parent width and the band hangs 440 units down.
        band.AnchorMin = new Vector2(0f, 1f); band.AnchorMax = Vector2.One; band.Pivot = new Vector2(0.5f, 1f);
        band.SizeDelta = new Vector2(0f, 440f);
        band.GameObject.AddComponent<RawImage>(r => { r.Texture = Fade(accent); r.RaycastTarget = false; });
        var rays = UiObject.Create("Rays", t);
        // The pivot is the centre, so the burst spins around a point 150 units below the top edge,
        // level with the title.
        rays.Place(Place.TopAnchor, new Vector2(0f, -150f), new Vector2(900f, 900f), Place.CenterAnchor);
        rays.GameObject.AddComponent<RawImage>(r => { r.Texture = Sunburst(accent); r.RaycastTarget = false; r.Color = new Color(1f, 1f, 1f, 0.45f); });
        rays.GameObject.AddComponent<Spin>();

        Ui.Icon("EmblemL", t, emblem, Color.White, Place.Top(-300f, -150f, 78f, 78f)).GameObject.AddComponent<Bob>();
        Ui.Icon("EmblemR", t, emblem, Color.White, Place.Top(300f, -150f, 78f, 78f)).GameObject.AddComponent<Bob>();
        var heading = Ui.Label("Title", t, title, 92, accent, Place.Top(0f, -150f, 520f, 130f), outline: true);
        heading.Wrap = false;
        // The title stays on one line and shrinks as needed, from 92 down to 44, to fit its
        // 520-unit box between the two emblems.
        heading.BestFit = true; heading.MinSize = 44f; heading.MaxSize = 92f;
        // Created empty; the caller sets the text for the result at hand.
        detail = Ui.Label("Detail", t, "", 40, Color.White, Place.Top(0f, -240f, 600f, 60f), outline: true);

        // An empty payment string means nothing was earned, and a consoling line takes the pill's
        // place at the same height.
        if (pays.Length > 0)
        {
            var pill = Ui.Panel("Pays", t, new Color(1f, 1f, 1f, 0.95f), Place.Top(0f, -330f, 280f, 88f), shadow: true, catchesPointer: true);
            Ui.Icon("Coin", pill.Transform, Sprites.Coin, Color.White, Place.Left(48f, 0f, 66f, 66f));
            Ui.Label("Amount", pill.Transform, pays, 48, Ui.Ink, Place.Center(32f, 2f, 190f, 84f), shadow: false);
        }
        else Ui.Label("Comfort", t, "So close! Try again?", 40, Color.White, Place.Top(0f, -330f, 600f, 60f), outline: true);

        btnReward = Ui.Button("btnReward", t, reward, Ui.Green, Place.Center(0f, -70f, 440f, 112f), 50);
        Ui.AdBadge(btnReward);
        // A reward such as "+100" is read as money and gets a coin; a caption without the leading
        // plus does not.
        if (reward.StartsWith('+')) Ui.Icon("Coin", btnReward.Transform, Sprites.Coin, Color.White, Place.Right(-56f, 4f, 60f, 60f));
        btnNext = Ui.Button("btnNext", t, next, Ui.Blue, Place.Center(0f, -185f, 320f, 86f), 40);
        root.SetActive(false);
        return root;
    }

    /// <summary>A band that fades from the accent colour at the top to nothing, behind the title.</summary>
    static Texture2D Fade(Color accent)
    {
        const int h = 64;
        var dark = new Color(0.1f, 0.06f, 0.25f, 1f);
        // Two equal columns are enough, since the colour varies by row alone and the image is
        // stretched across the band.
        var tex = new Texture2D("resultBand", 2, h);
        for (int y = 0; y < h; y++)
        {
            float k = y / (h - 1f);
            // Moves at most 40% of the way from the dark tone to the dimmed accent, which keeps
            // the title readable on it.
            var c = Color.Lerp(dark, accent * 0.6f, k * 0.4f);
            // Opacity falls as k rises: row 0 has alpha 216 (0.85 * 255, truncated) and row 63 has
            // 0. The alpha of the blended colour is not used.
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
                // Maps pixel centres to -1..1 around the middle of the texture; column 0 becomes
                // about -0.996 and column 255 about 0.996.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float angle = MathF.Atan2(dy, dx), radius = MathF.Sqrt(dx * dx + dy * dy);
                // The cosine peaks 14 times in a full turn, and cutting off its negative half
                // leaves 14 rays with gaps of equal angle between them. A whole number of rays is
                // needed for the pattern to join up where the angle wraps.
                float ray = MathF.Max(0f, MathF.Cos(angle * rays));
                // Squaring softens the ray edges. The strength is full up to radius 0.2 and falls
                // to nothing at 1.2, so the corners, at about 1.41, are clear. The peak is 0.5, or
                // alpha 127; at radius 1 a ray's centre is down to 0.1.
                float a = ray * ray * Math.Clamp(1.2f - radius, 0f, 1f) * 0.5f;
                tex.SetPixel(x, y, new Color32((byte)(accent.R * 255), (byte)(accent.G * 255), (byte)(accent.B * 255), (byte)(a * 255)));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Draws a TV with the next-game picture above a progress bar. PanelLoadingInGame receives the
    /// bar, the TV's transform, the canvas scaler and the ad frame.
    /// </summary>
    static PanelLoadingInGame BuildLoading(Canvas canvas)
    {
        var root = Ui.Layer("PanelLoadingInGame", canvas.Transform, Color.FromHex("#5B7CFA"));
        var t = root.Transform;
        var tv = Ui.Panel("tv", t, Color.FromHex("#2B2F4A"), Place.Center(0f, 170f, 560f, 420f), shadow: true, catchesPointer: true);
        var screen = Ui.Panel("Screen", tv.Transform, Color.FromHex("#FF3D7F"), new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(500f, 360f)), shadow: false, catchesPointer: true);
        Ui.Icon("Shapes", screen.Transform, Sprites.Circle, Color.White, Place.Center(-140f, 20f, 110f, 110f));
        Ui.Icon("Shapes2", screen.Transform, Sprites.Triangle, Color.White, Place.Center(0f, 20f, 110f, 110f));
        Ui.Icon("Shapes3", screen.Transform, Sprites.Square, Color.White, Place.Center(140f, 20f, 110f, 110f));
        Ui.Label("Next", screen.Transform, "NEXT GAME", 48, Color.White, Place.Bottom(0f, 52f, 460f, 70f), outline: true);
        Ui.Label("Hint", t, "Get ready...", 44, Color.White, Place.Center(0f, -130f, 600f, 70f), outline: true);
        Ui.Panel("BarBack", t, new Color(0f, 0f, 0.1f, 0.35f), Place.Center(0f, -220f, 560f, 48f), shadow: false, catchesPointer: true);
        // Is 12 units smaller than the bar's back in both directions, leaving a 6-unit rim.
        var fill = Ui.Image("fill", t, Sprites.Panel, Ui.Gold, Place.Center(0f, -220f, 548f, 36f));
        // Filled mode reveals the image from its fill amount, so progress is shown by setting
        // FillAmount from 0 to 1 and not by resizing.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // the ad covers the TV's picture while the bar fills
        var ad = Monetization.AdBoards.Frame<Monetization.ImmersiveAdsAdmob>("immersiveLoading", screen.Transform, Place.CenterAnchor, Vector2.Zero, new Vector2(480f, 360f), (4, 3));
        // opaque over the whole screen: the scenes loading and leaving beneath it need not be drawn
        root.AddComponent<SceneCover>();
        // The root is hidden before the panel component is added, so that component starts up on
        // the first show with its fields already set.
        root.SetActive(false);
        return root.AddComponent<PanelLoadingInGame>(p => { p.fill = fill; p.canvasScaler = canvas.GetComponent<CanvasScaler>(); p.tv = tv.RectTransform; p.immersiveLoading = ad; });
    }
}
