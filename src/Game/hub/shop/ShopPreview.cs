/*
 * Assembles the scene objects that show a skin in 3D and hands them back for UIShop to store.
 * Build makes a root that outlives scene loads, hangs a pedestal, a dancing contestant and a
 * camera under it, and ties the camera to a new texture. The stage is returned inactive, and
 * UIShop switches it on and off with the popup.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Hub.Shop;

/// <summary>The shop's preview stage: a contestant on a turntable, a camera drawing it into a texture, on its own layer.</summary>
public static class ShopPreview
{
    /// <summary>Pixel size of the preview texture.</summary>
    public const int Width = 400, Height = 480;

    public static (GameObject Stage, Camera Camera, RenderTexture Texture, SkinCharacter Skin) Build(Vector3 at, int layer)
    {
        var stage = new GameObject("shopDemo");
        stage.Transform.Position = at;
        GameObject.KeepAcrossLoads(stage);
        var pedestal = new GameObject("Pedestal");
        pedestal.Transform.SetParent(stage.Transform, false);
        pedestal.Transform.LocalScale = new Vector3(1.6f, 0.18f, 1.6f);
        // Lowered by half of the 0.18 height scale, so a mesh of height 1 centred on its origin
        // has its top at the stage's own height.
        pedestal.Transform.LocalPosition = new Vector3(0f, -0.09f, 0f);
        pedestal.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cylinder(32); r.SharedMaterial = new Material("pedestal", Color.FromHex("#FFD54A")) { Glossiness = 0.5f }; });
        var rig = ContestantRig.Build(stage.Transform, "PreviewModel");
        rig.Transform.LocalRotation = Rot.Euler(0f, 180f, 0f);
        rig.Animator.Play("Dancing1");
        rig.GameObject.AddComponent<Turntable>();
        var skin = ContestantFactory.AddSkin(rig);
        var camGo = new GameObject("renderCamera");
        camGo.Transform.SetParent(stage.Transform, false);
        camGo.Transform.LocalPosition = new Vector3(0f, 1.2f, -3.6f);
        camGo.Transform.LocalRotation = Rot.Euler(6f, 0f, 0f);
        var texture = new RenderTexture("shopPreview", Width, Height);
        var cam = camGo.AddComponent<Camera>(c =>
        {
            // Alpha 0 in the clear colour leaves the texture see-through around the contestant, so
            // the glow placed behind it in the popup shows.
            c.FieldOfView = 40f; c.ClearColor = new Color(0f, 0f, 0f, 0f); c.ClearWithSky = false;
            c.CullingMask = LayerMask.Of(layer); c.TargetTexture = texture; c.Depth = -5f;
        });
        // Runs after the last child is attached: SetLayer walks the tree as it stands, and the
        // camera draws only what is on this layer.
        SetLayer(stage, layer);
        stage.SetActive(false);
        return (stage, cam, texture, skin);
    }

    /// <summary>Puts an object and everything below it on <paramref name="layer"/>.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children) SetLayer(child.GameObject, layer);
    }
}
