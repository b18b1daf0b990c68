using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Core;

/// <summary>
/// The game's one interface kit: the palette and the builders of layers, cards, captions, icons and buttons that
/// every screen and level interface is made of. Elements are placed with a <see cref="Place"/>. Decoration
/// (<see cref="Icon"/>, <see cref="Passive"/>) never catches the pointer, so it cannot swallow a tap meant for the
/// scene or a button.
/// </summary>
public static class Ui
{
    public static readonly Color Night = new(0.08f, 0.07f, 0.16f, 1f);
    /// <summary>The dark see-through card behind captions over a 3D scene, and the dimming behind popups.</summary>
    public static readonly Color Veil = new(0.05f, 0.03f, 0.12f, 0.78f);
    public static readonly Color Ink = Color.FromHex("#2B2F4A");
    public static readonly Color Muted = Color.FromHex("#7A819C");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color Well = Color.FromHex("#EEF1F8");
    public static readonly Color Soft = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Pink = Color.FromHex("#FF3D7F");
    public static readonly Color Teal = Color.FromHex("#1FC8B4");
    public static readonly Color Sun = new(1f, 0.78f, 0.15f, 1f);
    public static readonly Color Sky = new(0.25f, 0.6f, 1f, 1f);
    public static readonly Color Green = Color.FromHex("#34C759");
    public static readonly Color Orange = Color.FromHex("#FF9F1C");
    public static readonly Color Blue = Color.FromHex("#3C7BE8");
    public static readonly Color Purple = Color.FromHex("#8E5BD8");
    public static readonly Color Gold = Color.FromHex("#FFC83A");
    public static readonly Color Red = Color.FromHex("#F2455B");
    public static readonly Color Grey = Color.FromHex("#AEB6C6");
    public static readonly Color OutlineDark = new(0.1f, 0.08f, 0.22f, 0.85f);

    static readonly Color TextShadow = new(0f, 0f, 0f, 0.45f);
    static readonly Color CardShadow = new(0f, 0f, 0.1f, 0.25f);
    static readonly Color ButtonShadow = new(0f, 0f, 0.1f, 0.3f);

    /// <summary>A full-screen layer under <paramref name="parent"/>; a tinted layer also catches the pointer (a modal veil).</summary>
    public static GameObject Layer(string name, Transform parent, Color? tint = null)
    {
        var rt = UiObject.Create(name, parent);
        rt.Stretch();
        if (tint is { } c) rt.GameObject.AddComponent<Image>(i => { i.Color = c; i.Sprite = null; });
        return rt.GameObject;
    }

    /// <summary>A rounded card; <paramref name="shadow"/> gives it a soft drop shadow. It does not catch the pointer unless asked.</summary>
    public static Image Panel(string name, Transform parent, Color color, Place place, bool shadow = false, bool catchesPointer = false)
    {
        var img = UiObject.CreateImage(name, parent, Sprites.Panel, color, place.Anchor, place.Position, place.Size);
        img.Type = ImageType.Sliced;
        img.RaycastTarget = catchesPointer;
        if (shadow) img.GameObject.AddComponent<Shadow>(s => { s.EffectColor = CardShadow; s.EffectDistance = new Vector2(0f, -8f); });
        return img;
    }

    /// <summary>A caption with a soft shadow; <paramref name="outline"/> gives it the chunky cartoon edge instead.</summary>
    public static Text Label(string name, Transform parent, string content, float size, Color color, Place place,
        bool outline = false, bool shadow = true, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UiObject.CreateText(name, parent, content, size, color, place.Anchor, place.Position, place.Size, align);
        t.RaycastTarget = false;
        if (outline) t.GameObject.AddComponent<Outline>(o => { o.EffectColor = OutlineDark; o.EffectDistance = new Vector2(3f, 3f); });
        if (outline || shadow)
            t.GameObject.AddComponent<Shadow>(s => { s.EffectColor = TextShadow; s.EffectDistance = new Vector2(0f, outline ? -5f : -4f); });
        return t;
    }

    /// <summary>A plain image (it catches the pointer like any graphic; wrap it in <see cref="Passive{T}"/> for decoration).</summary>
    public static Image Image(string name, Transform parent, Sprite? sprite, Color color, Place place) =>
        UiObject.CreateImage(name, parent, sprite, color, place.Anchor, place.Position, place.Size);

    /// <summary>An image that ignores the pointer.</summary>
    public static Image Icon(string name, Transform parent, Sprite? sprite, Color color, Place place, bool preserveAspect = true)
    {
        var img = UiObject.CreateImage(name, parent, sprite, color, place.Anchor, place.Position, place.Size);
        img.PreserveAspect = preserveAspect;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A raised button with the click sound and bounce, an optional icon left of its caption.</summary>
    public static ButtonEffectLogic Button(string name, Transform parent, string caption, Color color, Place place, float fontSize = 46f, Sprite? icon = null)
    {
        var size = place.Size;
        var face = UiObject.CreateImage(name, parent, Sprites.ButtonFace, color, place.Anchor, place.Position, size);
        face.Type = ImageType.Sliced;
        face.PixelsPerUnitMultiplier = 1.3f;
        face.GameObject.AddComponent<Shadow>(s => { s.EffectColor = ButtonShadow; s.EffectDistance = new Vector2(0f, -7f); });
        var b = face.GameObject.AddComponent<ButtonEffectLogic>();
        float iconSize = MathF.Min(size.Y * 0.56f, 72f);
        float textX = 0f;
        if (icon is not null)
        {
            float iconX = caption.Length > 0 ? -size.X * 0.5f + iconSize * 0.5f + 24f : 0f;
            Icon("Icon", face.Transform, icon, Color.White, Place.Center(iconX, 4f, iconSize, iconSize));
            if (caption.Length > 0) textX = iconSize * 0.5f + 8f;
        }
        if (caption.Length > 0)
            Label("Caption", face.Transform, caption, fontSize, Color.White, Place.Center(textX, 4f, size.X - (icon is null ? 24f : iconSize + 40f), size.Y));
        return b;
    }

    /// <summary>A round icon-only button (settings, shop, close).</summary>
    public static ButtonEffectLogic RoundButton(string name, Transform parent, Sprite icon, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var face = UiObject.CreateImage(name, parent, Sprites.Disc, color, anchor, position, new Vector2(size, size));
        face.GameObject.AddComponent<Shadow>(s => { s.EffectColor = ButtonShadow; s.EffectDistance = new Vector2(0f, -6f); });
        var b = face.GameObject.AddComponent<ButtonEffectLogic>();
        Icon("Icon", face.Transform, icon, Color.White, Place.Center(0, 0, size * 0.55f, size * 0.55f));
        return b;
    }

    /// <summary>Width kept clear for the rewarded-video badge on a button's left.</summary>
    const float AdBadgeRoom = 76f;
    /// <summary>Gap kept between a badged button's caption and its right edge.</summary>
    const float AdBadgeMargin = 12f;

    /// <summary>Marks a button as one that plays a rewarded video: a play badge on its left, the caption moved clear of it.</summary>
    public static T AdBadge<T>(T b) where T : Button
    {
        var badge = Icon("AdBadge", b.Transform, Sprites.Disc, new Color(0f, 0f, 0f, 0.22f), Place.At(Place.LeftAnchor, 46f, 4f, 58f, 58f));
        Icon("Play", badge.Transform, Sprites.Play, Color.White, Place.Center(3f, 0f, 30f, 30f));
        if (b.Transform.Find("Caption") is { } caption && caption.GameObject.GetComponent<Text>() is { } text
            && caption.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            var size = RectTransform.Of(b.GameObject).SizeDelta;
            text.Content = text.Content.TrimStart();
            text.Wrap = false;
            text.BestFit = true;
            text.MaxSize = text.FontSize;
            rect.Place(Place.CenterAnchor, new Vector2((AdBadgeRoom - AdBadgeMargin) / 2f, 4f), new Vector2(size.X - AdBadgeRoom - AdBadgeMargin, size.Y));
        }
        return b;
    }

    /// <summary>A money pill: coin icon and a count; returns the count text.</summary>
    public static Text MoneyBar(string name, Transform parent, Vector2 anchor, Vector2 position, float width = 250f)
    {
        var pill = Panel(name, parent, new Color(0.1f, 0.09f, 0.25f, 0.55f), Place.At(anchor, position.X, position.Y, width, 76f));
        Icon("Coin", pill.Transform, Sprites.Coin, Color.White, Place.At(Place.LeftAnchor, 38f, 0f, 64f, 64f));
        return Label("moneyText", pill.Transform, "0", 40, Color.White, Place.Center(26f, 2f, width - 90f, 70f), outline: true);
    }

    /// <summary>Makes a graphic and everything under it ignore the pointer (hints, decoration, overlays that only show).</summary>
    public static T Passive<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        foreach (var child in graphic.GetComponentsInChildren<Graphic>(true)) child.RaycastTarget = false;
        return graphic;
    }

    /// <summary>Makes every graphic under <paramref name="root"/> ignore the pointer.</summary>
    public static GameObject Passive(GameObject root)
    {
        foreach (var g in root.GetComponentsInChildren<Graphic>(true)) g.RaycastTarget = false;
        return root;
    }
}
