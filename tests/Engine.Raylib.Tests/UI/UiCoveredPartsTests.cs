using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Raylib.Tests.Rendering;
using LastStanding.Engine.Raylib.UI;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Engine.Raylib.Tests.UI;

public class UiCoveredPartsTests
{
    /// <summary>
    /// A lit box filling the view under a translucent veil, a rounded card with a shadow, a thin-rimmed card, a flat
    /// block, a nearly opaque pane over a red patch, a disc (clear rim) and texts above and below the card.
    /// </summary>
    static World Layers()
    {
        var world = new World();
        world.MakeCurrent();
        var cam = new GameObject("cam");
        cam.AddComponent<Camera>(c => c.FieldOfView = 60f);
        cam.Transform.Position = new Vector3(0f, 0f, -5f);
        var sun = new GameObject("sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Rot.Euler(40f, 30f, 0f);
        var box = new GameObject("box");
        box.Transform.LocalScale = new Vector3(8f, 8f, 1f);
        box.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box(); r.SharedMaterial = new Material("box", new Color(0.9f, 0.6f, 0.2f)); });

        var below = UiObject.CreateCanvas("below", sortingOrder: 0);
        Box(below.Transform, "veil", null, new Color(0.2f, 0.3f, 0.9f, 0.5f), 0f, 0f, 1f, 1f);
        Box(below.Transform, "red", null, Color.Red, 0.05f, 0.05f, 0.3f, 0.3f);
        Label(below.Transform, "UNDER", 0.3f, 0.4f, 0.7f, 0.6f);
        var above = UiObject.CreateCanvas("above", sortingOrder: 1);
        var card = Box(above.Transform, "card", RoundedCard(), Color.White, 0.15f, 0.2f, 0.85f, 0.8f);
        card.Type = ImageType.Sliced;
        card.GameObject.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(6f, -6f));
        Box(above.Transform, "thin", RoundedCard(border: 1), new Color(0.8f, 0.3f, 0.8f), 0.02f, 0.6f, 0.4f, 0.98f).Type = ImageType.Sliced;
        Box(above.Transform, "block", null, new Color(0.1f, 0.7f, 0.3f), 0.6f, 0f, 0.95f, 0.35f);
        Box(above.Transform, "pane", null, new Color(1f, 1f, 1f, 0.95f), 0.02f, 0.02f, 0.33f, 0.33f);
        Box(above.Transform, "disc", Sprites.Disc, new Color(0.9f, 0.9f, 0.2f), 0.55f, 0.55f, 1f, 1f);
        Label(above.Transform, "OVER", 0.2f, 0.6f, 0.8f, 0.75f);
        return world;
    }

    /// <summary>
    /// A small sliced panel, stretched far when drawn: clear corners and a soft rim round a solid middle. With a
    /// border of one texel the rim lies right beside the middle, and filtering blends it in.
    /// </summary>
    static Sprite RoundedCard(int border = 3)
    {
        const int n = 8;
        var tex = new Texture2D("card", n, n);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            bool rim = x == 0 || y == 0 || x == n - 1 || y == n - 1;
            bool corner = (x < 2 || x > n - 3) && (y < 2 || y > n - 3);
            tex.SetPixel(x, y, new Color32(255, 255, 255, corner ? (byte)0 : rim ? (byte)160 : (byte)255));
        }
        return new Sprite("card", tex, new Vector4(border));
    }

    /// <summary>An image stretched between two corners given as shares of the window, from the bottom left.</summary>
    static Image Box(Transform parent, string name, Sprite? sprite, Color color, float x0, float y0, float x1, float y1)
    {
        var rt = UiObject.Create(name, parent);
        rt.AnchorMin = new Vector2(x0, y0);
        rt.AnchorMax = new Vector2(x1, y1);
        rt.SizeDelta = Vector2.Zero;
        return rt.GameObject.AddComponent<Image>(i => { i.Sprite = sprite; i.Color = color; });
    }

    static void Label(Transform parent, string content, float x0, float y0, float x1, float y1)
    {
        var rt = UiObject.Create(content, parent);
        rt.AnchorMin = new Vector2(x0, y0);
        rt.AnchorMax = new Vector2(x1, y1);
        rt.SizeDelta = Vector2.Zero;
        rt.GameObject.AddComponent<Text>(t => { t.Content = content; t.FontSize = 120; t.Color = Color.Black; });
        rt.GameObject.AddComponent<Outline>(o => { o.EffectColor = Color.White; o.EffectDistance = new Vector2(4f, 4f); });
    }

    static Raylib_cs.Color[] Frame(bool skipCovered, bool drawInterface = true)
    {
        var world = Layers();
        using var ui = new UiRenderer { SkipCovered = skipCovered };
        return WindowFixture.Render(world, r => r.ScreenMask = ui.MaskScene, drawInterface ? () => ui.Draw(world) : null);
    }

    [Fact]
    public void LeavingOutWhatOpaqueImagesHideKeepsEveryPixel()
    {
        if (!WindowFixture.HasDisplay) return;
        var all = Frame(skipCovered: false);
        var culled = Frame(skipCovered: true);
        int differing = 0;
        for (int i = 0; i < all.Length; i++)
        {
            var a = all[i]; var b = culled[i];
            int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            if (d > 2) differing++;
        }
        Assert.Equal(0, differing);
    }

    [Fact]
    public void TheSceneIsNotDrawnWhereTheCardWillCoverIt()
    {
        if (!WindowFixture.HasDisplay) return;
        var sceneOnly = Frame(skipCovered: true, drawInterface: false);
        var unmasked = Frame(skipCovered: false, drawInterface: false);
        int mid = WindowFixture.Size / 2;
        // the box shows beside the card, and in the middle only when nothing is masked
        Assert.Equal(unmasked[mid * WindowFixture.Size + 4], sceneOnly[mid * WindowFixture.Size + 4]);
        Assert.NotEqual(unmasked[mid * WindowFixture.Size + mid], sceneOnly[mid * WindowFixture.Size + mid]);
    }
}
