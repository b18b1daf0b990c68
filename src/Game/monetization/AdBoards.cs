using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Lays ad placeholders into scenes: boards in the 3D scene, frames on canvases, and the areas that hand a level's
/// boards to the player. A placeholder shows nothing until an ad has loaded, so a scene with in-scene ads switched
/// off looks exactly as it would without them.
/// </summary>
public static class AdBoards
{
    /// <summary>
    /// A board standing at <paramref name="position"/> (world space), <paramref name="height"/> units high, its
    /// picture facing away from <paramref name="forward"/> (the way a viewer looks at it). The loaded ad hangs on the
    /// placeholder itself, so switching the placeholder off hides the ad with it.
    /// </summary>
    public static ImmersiveAdsAdmob Board(string name, Vector3 position, Vector3 forward, float height, (int x, int y) aspect,
        float standHeight = 0f, bool loadNow = false, bool active = true)
    {
        // The loaded ad copies the placeholder's local pose onto the holder, so the placeholder sits at the origin of
        // its own anchor and the ad lands exactly on it.
        var anchor = new GameObject(name);
        anchor.Transform.Position = position;
        anchor.Transform.Forward = forward;
        var go = new GameObject("ImmersiveAds");
        go.Transform.SetParent(anchor.Transform, false);
        if (!active) go.SetActive(false);
        return go.AddComponent<ImmersiveAdsAdmob>(a =>
        {
            a.localName = name;
            a.parentObject = go;
            a.adSize = aspect;
            a.size = height;
            a.standHeight = standHeight;
            a.loadNow = loadNow;
        });
    }

    /// <summary>A canvas placeholder of <paramref name="size"/> design units; it shows its ad as soon as it loads.</summary>
    public static T Frame<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, (int x, int y) aspect, bool active = true)
        where T : ImmersiveAdsAdmob, new()
    {
        var rect = UiObject.Create(name, parent);
        if (!active) rect.GameObject.SetActive(false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect.GameObject.AddComponent<T>(a =>
        {
            a.localName = name;
            a.parentObject = rect.GameObject;
            a.isUI = true;
            a.adSize = aspect;
            a.showNow = true;
        });
    }

    /// <summary>An area (a trigger box centred at <paramref name="centre"/>) that hands <paramref name="boards"/> to the player walking in.</summary>
    public static TriggerImmersiveAds Area(string name, Vector3 centre, Vector3 size, params ImmersiveAdsAdmob[] boards)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; });
        return go.AddComponent<TriggerImmersiveAds>(t => t.immersives = boards);
    }
}
