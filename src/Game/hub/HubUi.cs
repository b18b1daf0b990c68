/*
 * Builds the hub's interface pieces from shared colours and anchors, so that screens look alike.
 * Each method creates an object under the given parent, adds its effects and returns the part a
 * caller goes on to use, except AdBadge, which decorates an existing button. The larger pieces are
 * put together from the smaller ones: buttons use Icon and Label, and MoneyBar uses Panel, Icon
 * and Label. Nothing is remembered here, so a second call with the same name makes a second
 * object.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Hub;

/// <summary>The hub's look: bright colours, white cards with soft shadows, chunky outlined captions and bouncy buttons.</summary>
public static class HubUi
{
    public static readonly Color Ink = Color.FromHex("#2B2F4A");
    public static readonly Color Muted = Color.FromHex("#7A819C");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color Well = Color.FromHex("#EEF1F8");
    /// <summary>
    /// Partly transparent, unlike the hex colours around it, so what lies behind a layer tinted
    /// with it still shows through.
    /// </summary>
    public static readonly Color Veil = new(0.07f, 0.06f, 0.18f, 0.72f);
    public static readonly Color Green = Color.FromHex("#34C759");
    public static readonly Color Orange = Color.FromHex("#FF9F1C");
    public static readonly Color Pink = Color.FromHex("#FF3D7F");
    public static readonly Color Blue = Color.FromHex("#3C7BE8");
    public static readonly Color Purple = Color.FromHex("#8E5BD8");
    public static readonly Color Teal = Color.FromHex("#1FC8B4");
    public static readonly Color Gold = Color.FromHex("#FFC83A");
    public static readonly Color Red = Color.FromHex("#F2455B");
    public static readonly Color Grey = Color.FromHex("#AEB6C6");
    public static readonly Color OutlineDark = new(0.1f, 0.08f, 0.22f, 0.85f);

    /// <summary>
    /// Anchors are fractions of the parent's size with y pointing up: (0, 1) is the top left corner
    /// and (0.5, 0) the middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A full-screen layer, optionally tinted (a tinted layer also catches the pointer).</summary>
    public static RectTransform Layer(string name, Transform parent, Color? tint = null)
    {
        var rt = UiObject.Create(name, parent);
        rt.Stretch();
        // Without a tint no image is added, so the layer only groups its children and has nothing
        // of its own that would block the pointer.
        if (tint is { } c) rt.GameObject.AddComponent<Image>(i => { i.Color = c; i.Sprite = null; });
        return rt;
    }

    /// <summary>A rounded card with a soft drop shadow.</summary>
    public static Image Panel(string name, Transform parent, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool shadow = true)
    {
        var img = UiObject.CreateImage(name, parent, Sprites.Panel, color, anchor, position, size);
        // Slicing keeps the rounded corners at their own size while the middle stretches, so one
        // sprite serves cards of different shapes.
        img.Type = ImageType.Sliced;
        if (shadow) img.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0.1f, 0.25f); s.EffectDistance = new Vector2(0f, -8f); });
        return img;
    }

    /// <summary>A caption; <paramref name="outline"/> gives it the chunky cartoon edge.</summary>
    public static Text Label(string name, Transform parent, string content, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, bool outline = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiObject.CreateText(name, parent, content, size, color, anchor, position, box, align);
        if (outline)
        {
            // The outline and the shadow are two separate effects on the same text; the shadow
            // falls 5 units down, past the 3 unit edge, so it still shows below the letters.
            t.GameObject.AddComponent<Outline>(o => { o.EffectColor = OutlineDark; o.EffectDistance = new Vector2(3f, 3f); });
            t.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0f, 0.35f); s.EffectDistance = new Vector2(0f, -5f); });
        }
        return t;
    }

    /// <summary>An image that ignores the pointer.</summary>
    public static Image Icon(string name, Transform parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = UiObject.CreateImage(name, parent, sprite, color, anchor, position, size);
        // Fits the sprite inside the box without distortion, so a picture that is not square
        // leaves part of a square box empty.
        img.PreserveAspect = true;
        // Lets a press on the icon reach the button face it lies on.
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A raised button with an optional icon left of its caption.</summary>
    public static ButtonEffectLogic Button(string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 44f, Sprite? icon = null)
    {
        var face = UiObject.CreateImage(name, parent, Sprites.ButtonFace, color, anchor, position, size);
        face.Type = ImageType.Sliced;
        face.PixelsPerUnitMultiplier = 1.3f;
        face.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0.1f, 0.3f); s.EffectDistance = new Vector2(0f, -7f); });
        // ButtonEffectLogic stores the scale it finds in Awake and bounces back to it after each
        // release or exit, so a caller that wants another resting scale must use SetInitScale
        // rather than set the transform alone.
        var b = face.GameObject.AddComponent<ButtonEffectLogic>();
        // The icon takes 56% of the button's height, up to 72 units: a height of 100 gives 56,
        // while 140 would give 78.4 and is capped.
        float iconSize = MathF.Min(size.Y * 0.56f, 72f);
        float textX = 0f;
        if (icon is not null)
        {
            // With a caption the icon starts 24 units inside the left edge; with an empty caption
            // it is centred. A 400 by 100 button has a 56 unit icon centred at -200 + 28 + 24 =
            // -148.
            float iconX = caption.Length > 0 ? -size.X * 0.5f + iconSize * 0.5f + 24f : 0f;
            Icon("Icon", face.Transform, icon, Color.White, Center, new Vector2(iconX, 4f), new Vector2(iconSize, iconSize));
            if (caption.Length > 0) textX = iconSize * 0.5f + 8f;
        }
        if (caption.Length > 0)
        {
            // The box gives up the icon's width plus 40 units, which together with the shift in
            // textX keeps it off the icon. On a 400 by 100 button it is 304 wide around x = 36, so
            // it runs from -116 to 188, and the icon ends at -120.
            var t = Label("Caption", face.Transform, caption, fontSize, Color.White, Center, new Vector2(textX, 4f), new Vector2(size.X - (icon is null ? 24f : iconSize + 40f), size.Y), outline: false);
            t.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0f, 0.3f); s.EffectDistance = new Vector2(0f, -3f); });
        }
        return b;
    }

    /// <summary>A round icon-only button (settings, shop, close).</summary>
    public static ButtonEffectLogic RoundButton(string name, Transform parent, Sprite icon, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var face = UiObject.CreateImage(name, parent, Sprites.Disc, color, anchor, position, new Vector2(size, size));
        face.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0f, 0f, 0.1f, 0.3f); s.EffectDistance = new Vector2(0f, -6f); });
        var b = face.GameObject.AddComponent<ButtonEffectLogic>();
        // The icon covers 55% of the diameter, so a button of size 100 gets a 55 unit icon inside
        // the disc.
        Icon("Icon", face.Transform, icon, Color.White, Center, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f));
        return b;
    }

    /// <summary>A play badge on a button's left: it plays a rewarded video.</summary>
    public static void AdBadge(Button b)
    {
        // Placed from the button's left edge, where Button also puts the icon of a captioned
        // button, so the two would overlap. The caption is not moved either and needs room on the
        // left.
        var badge = UiObject.CreateImage("AdBadge", b.Transform, Sprites.Disc, new Color(0f, 0f, 0f, 0.22f), new Vector2(0f, 0.5f), new Vector2(46f, 4f), new Vector2(58f, 58f));
        // The badge lies over the button, so it must let presses through to it.
        badge.RaycastTarget = false;
        Icon("Play", badge.Transform, Sprites.Play, Color.White, Center, new Vector2(3f, 0f), new Vector2(30f, 30f));
    }

    /// <summary>A money pill: coin icon and a count; returns the count text.</summary>
    public static Text MoneyBar(string name, Transform parent, Vector2 anchor, Vector2 position, float width = 250f)
    {
        var pill = Panel(name, parent, new Color(0.1f, 0.09f, 0.25f, 0.55f), anchor, position, new Vector2(width, 76f), shadow: false);
        pill.RaycastTarget = false;
        Icon("Coin", pill.Transform, Sprites.Coin, Color.White, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(64f, 64f));
        // The box always starts 71 units from the pill's left edge, leaving room for the coin, and
        // ends 19 before the right one; at the default width of 250 it is 160 wide. It shows 0
        // until the caller writes to the returned text.
        return Label("moneyText", pill.Transform, "0", 40, Color.White, Center, new Vector2(26f, 2f), new Vector2(width - 90f, 70f), outline: true);
    }
}
