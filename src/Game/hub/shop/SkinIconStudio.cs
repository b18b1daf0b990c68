using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Shop;

/// <summary>
/// Photographs every shop skin once: a contestant off stage wears each recipe in turn for one frame while a camera
/// draws it into that skin's own icon texture. The icons then stay as they are.
/// </summary>
public sealed class SkinIconStudio : Behaviour
{
    /// <summary>Pixel size of an icon.</summary>
    public const int IconPixels = 160;

    public Camera? iconCamera;
    public SkinCharacter? model;
    readonly List<(int[] Recipe, RenderTexture Target)> _queue = new();
    int _next;

    /// <summary>Queues a skin and returns the sprite its icon will show.</summary>
    public Sprite Add(string name, int[] recipe)
    {
        var target = new RenderTexture(name, IconPixels, IconPixels);
        _queue.Add((recipe, target));
        return Sprite.FromRenderTexture(name, target);
    }

    protected override void LateUpdate()
    {
        if (iconCamera is null || model is null) return;
        if (_next >= _queue.Count)
        {
            iconCamera.Enabled = false;
            model.GameObject.SetActive(false);
            Enabled = false;
            return;
        }
        var (recipe, target) = _queue[_next++];
        model.PreviewSkin(recipe);
        iconCamera.TargetTexture = target;
        iconCamera.Enabled = true;
    }

    /// <summary>The studio far below the play areas, on its own layer, with icons queued for every shop skin.</summary>
    public static SkinIconStudio Build(Vector3 at, int layer, SO_DataShopSkin shop)
    {
        var root = new GameObject("SkinIconStudio");
        root.Transform.Position = at;
        GameObject.KeepAcrossLoads(root);
        var rig = ContestantRig.Build(root.Transform, "IconModel");
        rig.Transform.LocalRotation = Rot.Euler(0f, 200f, 0f);
        var skin = ContestantFactory.AddSkin(rig);
        var camGo = new GameObject("IconCamera");
        camGo.Transform.SetParent(root.Transform, false);
        camGo.Transform.LocalPosition = new Vector3(0f, 1.35f, -2.1f);
        camGo.Transform.LocalRotation = Rot.Euler(8f, 0f, 0f);
        var cam = camGo.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 34f; c.ClearColor = new Color(0f, 0f, 0f, 0f); c.ClearWithSky = false;
            c.CullingMask = LayerMask.Of(layer); c.Depth = -10f;
        });
        ShopPreview.SetLayer(root, layer);
        var studio = root.AddComponent<SkinIconStudio>(s => { s.iconCamera = cam; s.model = skin; });
        for (int i = 0; i < shop.goodSkins.Count; i++) shop.goodSkins[i].avatar = studio.Add("skinGood" + i, shop.goodSkins[i].indexSkinIngredient);
        for (int i = 0; i < shop.epicSkins.Count; i++) shop.epicSkins[i].avatar = studio.Add("skinEpic" + i, shop.epicSkins[i].indexSkinIngredient);
        return studio;
    }
}
