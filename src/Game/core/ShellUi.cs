using LastStanding.Engine.UI.Sprites;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>Colours and small builders shared by the shell's screens: rounded panels, big labels, bright buttons.</summary>
public static class ShellUi
{
    public static readonly Color Night = new(0.08f, 0.07f, 0.16f, 1f);
    public static readonly Color Veil = new(0.05f, 0.03f, 0.12f, 0.78f);
    public static readonly Color Pink = new(1f, 0.22f, 0.53f, 1f);
    public static readonly Color Teal = new(0.1f, 0.82f, 0.72f, 1f);
    public static readonly Color Sun = new(1f, 0.78f, 0.15f, 1f);
    public static readonly Color Sky = new(0.25f, 0.6f, 1f, 1f);
    public static readonly Color Ink = new(0.12f, 0.1f, 0.2f, 1f);
    public static readonly Color Soft = new(1f, 1f, 1f, 0.85f);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A full-screen layer under <paramref name="parent"/>, optionally tinted.</summary>
    public static GameObject Layer(string name, Transform parent, Color? tint = null)
    {
        var rt = UiObject.Create(name, parent);
        rt.Stretch();
        if (tint is { } c) rt.GameObject.AddComponent<Image>(i => { i.Color = c; i.Sprite = null; });
        return rt.GameObject;
    }

    public static Image Panel(string name, Transform parent, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = UiObject.CreateImage(name, parent, Sprites.Panel, color, anchor, position, size);
        img.Type = ImageType.Sliced;
        return img;
    }

    public static Text Label(string name, Transform parent, string content, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = UiObject.CreateText(name, parent, content, size, color, anchor, position, box);
        t.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0f, 0.45f); s.EffectDistance = new Vector2(0f, -4f); });
        return t;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 46f)
    {
        var b = UiObject.CreateButton(name, parent, Sprites.ButtonFace, color, anchor, position, size);
        var t = UiObject.CreateText("Caption", b.Transform, caption, fontSize, Color.White, Center, Vector2.Zero, size);
        t.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0f, 0.35f); s.EffectDistance = new Vector2(0f, -3f); });
        return b;
    }

    /// <summary>Width kept clear for the rewarded-video badge on a button's left.</summary>
    const float AdBadgeRoom = 76f;
    /// <summary>Gap kept between a badged button's caption and its right edge.</summary>
    const float AdBadgeMargin = 12f;

    /// <summary>Marks a button as one that plays a rewarded video: a small play badge on its left.</summary>
    public static Button AdBadge(Button b)
    {
        var badge = UiObject.CreateImage("AdBadge", b.Transform, Sprites.Disc, new Color(0f, 0f, 0f, 0.25f), new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(56, 56));
        UiObject.CreateImage("Play", badge.Transform, Sprites.Play, Color.White, Center, new Vector2(3, 0), new Vector2(30, 30));
        // The caption moves over to the space right of the badge (shrinking to fit) so the badge never covers a letter.
        if (b.Transform.Find("Caption") is { } caption && caption.GameObject.GetComponent<Text>() is { } text
            && caption.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            var size = RectTransform.Of(b.GameObject).SizeDelta;
            text.Content = text.Content.TrimStart();
            text.Wrap = false;
            text.BestFit = true;
            text.MaxSize = text.FontSize;
            rect.Place(Center, new Vector2((AdBadgeRoom - AdBadgeMargin) / 2f, 0), new Vector2(size.X - AdBadgeRoom - AdBadgeMargin, size.Y));
        }
        return b;
    }
}
