using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Showcase;

/// <summary>
/// A tour of the interface kit on one screen: every generated sprite, texts at several sizes with outline and
/// shadow, pressable buttons, a radial timer, a needle, a power bar, a slider, a scrolling grid of 40 items and the
/// floating joystick. Portrait windows stack its two panels; landscape windows set them side by side.
/// </summary>
public static partial class UiShowcaseScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "UiShowcase";
    /// <summary>Size of the content block inside each panel, in canvas units.</summary>
    static readonly Vector2 ContentSize = new(620, 600);

    static readonly Color Ink = Color.FromHex("#26304A");
    static readonly Color Muted = Color.FromHex("#6B7591");
    static readonly Color PanelTint = Color.FromHex("#FFFFFFF2");
    static readonly Color Well = Color.FromHex("#E9EDF5");

    /// <summary>Registers the scene.</summary>
    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(Name, buildIndex, _ => Build());

    /// <summary>Builds the showcase in the current world; returns its canvas.</summary>
    public static Canvas Build()
    {
        Sprites.Generate();
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>(c => c.ClearColor = Color.FromHex("#3A5BD9"));

        var canvas = UiObject.CreateCanvas("Showcase Canvas");
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var bg = UiObject.Create("Background", canvas.Transform);
        bg.Stretch();
        bg.GameObject.AddComponent<RawImage>(r => { r.Texture = BackgroundGradient(); r.RaycastTarget = false; });

        var panelA = Panel(canvas.Transform, "Panel A");
        var panelB = Panel(canvas.Transform, "Panel B");
        var clicks = BuildPanelA(Content(panelA));
        var live = BuildPanelB(Content(panelB));

        var joystick = FloatingJoystick.Create(canvas);
        canvas.GameObject.AddComponent<UiShowcaseAnimator>(a =>
        {
            a.Ring = live.Ring; a.RingLabel = live.RingLabel; a.Needle = live.Needle; a.PowerBar = live.PowerBar;
            a.JoystickLabel = live.JoystickLabel; a.Joystick = joystick;
            a.PanelA = panelA; a.PanelB = panelB; a.Scaler = scaler;
        });
        _ = clicks;
        return canvas;
    }

    static RectTransform Panel(Transform parent, string name)
    {
        var img = Ui.Image(name, parent, Sprites.Panel, PanelTint, new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600)));
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        return img.RectTransform;
    }

    static RectTransform Content(RectTransform panel)
    {
        var c = UiObject.Create("Content", panel.Transform);
        c.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ContentSize);
        return c;
    }

    static Texture2D BackgroundGradient()
    {
        const int h = 64;
        var top = Color.FromHex("#5B7CFA"); var bottom = Color.FromHex("#7C4DDB");
        var tex = new Texture2D("showcaseBackground", 2, h);
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (h - 1f));
            var c32 = new Color32((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
            tex.SetPixel(0, y, c32); tex.SetPixel(1, y, c32);
        }
        tex.Apply();
        return tex;
    }

    static Text Label(Transform parent, string text, float size, Color color, Vector2 at, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter) =>
        UiObject.CreateText("Label " + text, parent, text, size, color, new Vector2(0.5f, 0.5f), at, box, align);

    static Image Sliced(Transform parent, string name, Sprite sprite, Color color, Vector2 at, Vector2 size)
    {
        var img = Ui.Image(name, parent, sprite, color, new Place(new Vector2(0.5f, 0.5f), at, size));
        img.Type = ImageType.Sliced;
        return img;
    }
}
