using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Models;

/// <summary>
/// The giant boss figure that watches the race: a contestant body scaled up, in a wide coral dress over a cream
/// blouse, with a brown bob, a big ribbon and eyes that can glow while it watches. Its bones carry the contestant
/// names, so "BossHeadLeftRotate" and "BossHeadRightRotate" turn its head.
/// </summary>
public static class BossFigureModel
{
    /// <summary>How many times taller than a contestant the figure stands.</summary>
    public const float Scale = 5f;
    static readonly Color Blouse = Color.FromHex("#FFF1C9");
    static readonly Material Dress = new("BossDress", Color.FromHex("#FF7A4D")) { Glossiness = 0.3f };
    static readonly Material DressTrim = new("BossDressTrim", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material Hair = new("BossHair", Color.FromHex("#5A3A26")) { Glossiness = 0.45f };
    static readonly Material Ribbon = new("BossRibbon", Color.FromHex("#FF4F8B")) { Glossiness = 0.5f };
    static readonly Material Sock = new("BossSock", Color.FromHex("#FFFFFF")) { Glossiness = 0.15f };

    /// <summary>Colour the eyes glow with while the figure watches.</summary>
    public static readonly Color WatchGlow = Color.FromHex("#FF2A2A");
    static readonly Material EyeGlow = new("BossEyeGlow", WatchGlow) { Emission = Color.FromHex("#C01010"), Glossiness = 0.9f };

    /// <summary>The figure at <paramref name="position"/>, facing +Z, playing "Idle".</summary>
    public static RigParts Build(Transform? parent, Vector3 position, string name = "BossFigure")
    {
        var parts = ContestantRig.BuildFigure(parent, name, Blouse);
        var root = parts.Transform;
        root.LocalPosition = position;
        root.LocalScale = new Vector3(Scale);

        var hips = parts.Bones["Hips"];
        // A bell skirt from the waist down to the knees.
        SceneKit.Part("Skirt", hips, RigMeshes.Cone, Dress, new Vector3(0, -0.07f, 0), new Vector3(0.62f, 0.34f, 0.56f));
        SceneKit.Part("SkirtHem", hips, RigMeshes.Torus(0.06f), DressTrim, new Vector3(0, -0.23f, 0), new Vector3(0.6f, 0.5f, 0.54f));
        var chest = parts.Bones["Chest"];
        SceneKit.Part("Bib", chest, RigMeshes.RoundedBox, Dress, new Vector3(0, 0.02f, 0.1f), new Vector3(0.3f, 0.26f, 0.16f));
        for (int s = -1; s <= 1; s += 2)
        {
            SceneKit.Part(s < 0 ? "StrapL" : "StrapR", chest, RigMeshes.RoundedBox, Dress, new Vector3(0.11f * s, 0.12f, 0.02f), new Vector3(0.06f, 0.2f, 0.3f));
            SceneKit.Part(s < 0 ? "ButtonL" : "ButtonR", chest, RigMeshes.Sphere, DressTrim, new Vector3(0.09f * s, 0.1f, 0.18f), new Vector3(0.04f, 0.04f, 0.02f));
            SceneKit.Part("Sock", parts.Bones["LowerLeg" + (s < 0 ? "L" : "R")], RigMeshes.Capsule(0.08f, 0.16f), Sock, new Vector3(0, -0.12f, 0), Vector3.One);
        }

        var top = parts.Bones[ContestantRig.HeadTopName];
        SceneKit.Part("HairCap", top, RigMeshes.Sphere, Hair, new Vector3(0, 0.06f, -0.07f), new Vector3(0.55f, 0.5f, 0.46f));
        SceneKit.Part("Fringe", top, RigMeshes.Sphere, Hair, new Vector3(0, 0.14f, 0.13f), new Vector3(0.44f, 0.18f, 0.22f), Rot.Euler(new Vector3(-15, 0, 0)));
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part(s < 0 ? "SideL" : "SideR", top, RigMeshes.Sphere, Hair, new Vector3(0.2f * s, -0.07f, -0.04f), new Vector3(0.2f, 0.36f, 0.34f));
        var bow = RigBuilder.Group(top, "Ribbon").Transform;
        bow.LocalPosition = new Vector3(0.12f, 0.26f, 0f);
        bow.LocalRotation = Rot.Euler(0, 0, -20);
        SceneKit.Part("Knot", bow, RigMeshes.Sphere, Ribbon, Vector3.Zero, new Vector3(0.07f, 0.07f, 0.07f));
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part(s < 0 ? "LoopL" : "LoopR", bow, RigMeshes.Sphere, Ribbon, new Vector3(0.09f * s, 0, 0), new Vector3(0.16f, 0.11f, 0.06f), Rot.Euler(new Vector3(0, 0, 15 * s)));
        return parts;
    }

    /// <summary>Lights the figure's eyes (watching) or puts them out.</summary>
    public static void SetWatching(RigParts figure, bool watching)
    {
        var head = figure.Bones["Head"];
        foreach (var eye in new[] { head.Find("Face/EyeL"), head.Find("Face/EyeR") })
            if (eye?.GameObject.GetComponent<MeshRenderer>() is { } r) r.SharedMaterial = watching ? EyeGlow : RigMaterials.Eye;
    }
}
