using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Core;

/// <summary>
/// The one scene kit levels, rigs and showcases are built from in code: mesh pieces, materials, camera poses, the
/// level camera rig, mirrored ad-board pairs and the level controller's wiring.
/// </summary>
public static class SceneKit
{
    /// <summary>
    /// A named piece showing <paramref name="mesh"/>: under <paramref name="parent"/> when given (at the scene's top
    /// otherwise), placed, sized and turned relative to it.
    /// </summary>
    public static MeshRenderer Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        Quaternion? rotation = null, bool castShadows = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        return go.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.SharedMaterial = material; m.CastShadows = castShadows; });
    }

    /// <summary>A material of one colour; <paramref name="gloss"/> from matte (0) to shiny (1).</summary>
    public static Material Mat(string name, string hex, float gloss = 0.3f) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    /// <summary>A camera pose (or any marker): an empty object at <paramref name="position"/> looking at <paramref name="lookAt"/>.</summary>
    public static Transform Pose(string name, Vector3 position, Vector3 lookAt, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.Transform;
    }

    /// <summary>A camera pose given by its pitch, yaw and roll in degrees (named apart from <see cref="Pose"/>, whose third vector is a point to look at).</summary>
    public static Transform PoseAngles(string name, Vector3 position, Vector3 eulerDegrees)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Rot.Euler(eulerDegrees);
        return go.Transform;
    }

    /// <summary>Settings of a level camera rig.</summary>
    public readonly record struct CameraSettings(float FieldOfView = 58f, float FarClip = 200f, float NearClip = 0.1f, float Speed = 5f, Color? Clear = null);

    /// <summary>
    /// The level camera: the kept rig when the game already has one, else a new main camera with its follow
    /// controller, starting at <paramref name="start"/>. Tune the follow (offset, rotation following) on the
    /// returned controller.
    /// </summary>
    public static CamController CameraRig(Transform start, CameraSettings settings = default)
    {
        if (settings == default) settings = new CameraSettings();
        if (CamController.Instance is { cam: not null } kept) return kept;
        var rig = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        rig.Transform.Position = start.Position;
        rig.Transform.Rotation = start.Rotation;
        var cam = rig.AddComponent<Camera>(c =>
        {
            c.FieldOfView = settings.FieldOfView;
            c.FarClip = settings.FarClip;
            c.NearClip = settings.NearClip;
            if (settings.Clear is { } clear) c.ClearColor = clear;
        });
        return rig.AddComponent<CamController>(c => { c.cam = cam; c.speedCamera = settings.Speed; });
    }

    /// <summary>
    /// Mirrored pairs of ad boards (off until play starts), one pair at each of <paramref name="alongZ"/>, at ±
    /// <paramref name="x"/>, turned <paramref name="turnDegrees"/> from straight down +Z towards the middle, with the
    /// area that hands them to the player.
    /// </summary>
    public static List<IImmersiveModel> AdBoardPairs(float[] alongZ, float x, float y, float height, float turnDegrees,
        Vector3 areaCentre, Vector3 areaSize, float standHeight = -1f)
    {
        var boards = new List<ImmersiveAdsAdmob>();
        float turn = turnDegrees * Mathf.Deg2Rad;
        float stand = standHeight >= 0f ? standHeight : MathF.Max(0f, y - height * 0.5f);
        foreach (float z in alongZ)
            foreach (float side in new[] { -1f, 1f })
                boards.Add(AdBoards.Board("AdBoard", new Vector3(side * x, y, z), new Vector3(side * MathF.Sin(turn), 0f, MathF.Cos(turn)),
                    height, (4, 3), standHeight: stand, active: false));
        AdBoards.Area("AdArea", areaCentre, areaSize, boards.ToArray());
        return boards.Cast<IImmersiveModel>().ToList();
    }

    /// <summary>
    /// The level controller on an inactive object: set its fields, then <see cref="Activate"/> it, so it wakes with
    /// everything wired (its <c>Init</c> runs on enable).
    /// </summary>
    public static T Controller<T>(string name = "LevelManager") where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    /// <summary>Wakes a controller made by <see cref="Controller{T}"/>.</summary>
    public static T Activate<T>(T controller) where T : Behaviour
    {
        controller.GameObject.SetActive(true);
        return controller;
    }
}
