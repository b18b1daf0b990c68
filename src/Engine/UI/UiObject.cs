using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI;

/// <summary>Shortcuts for building interface trees in code: objects on the interface layer with a rect transform.</summary>
public static class UiObject
{
    /// <summary>A new interface object under <paramref name="parent"/> (a root when null).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A screen canvas with a scaler for the portrait reference resolution.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 0.5f, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var rt = Create(name);
        rt.GameObject.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = matchWidthOrHeight);
        return rt.GameObject.AddComponent<Canvas>(c => { c.SortingOrder = sortingOrder; c.RenderMode = mode; });
    }

    /// <summary>An image at an anchor of its parent.</summary>
    public static Image CreateImage(string name, Transform parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Create(name, parent);
        rt.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        return rt.GameObject.AddComponent<Image>(i => { i.Sprite = sprite; i.Color = color; });
    }

    /// <summary>A text at an anchor of its parent.</summary>
    public static Text CreateText(string name, Transform parent, string content, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Create(name, parent);
        rt.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        return rt.GameObject.AddComponent<Text>(t => { t.Content = content; t.FontSize = fontSize; t.Color = color; t.Alignment = alignment; });
    }

    /// <summary>A button with a background image.</summary>
    public static Button CreateButton(string name, Transform parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = CreateImage(name, parent, sprite, color, anchor, position, size);
        if (sprite is { Border: var b } && b != Vector4.Zero) img.Type = ImageType.Sliced;
        return img.GameObject.AddComponent<Button>();
    }
}
