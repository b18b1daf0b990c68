using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// Builds a contestant: a rounded, big-headed figure in a tracksuit with a bib, a bone hierarchy every contestant clip
/// drives, all hair and clothes parts (hidden), the white body set and, as hair part 22, the mouse body with its own
/// animator. The root sits at the feet and faces +Z; the body is about 1.5 units tall.
/// </summary>
public static partial class ContestantRig
{
    /// <summary>Height of the hips bone above the feet.</summary>
    public const float HipHeight = 0.58f;

    /// <summary>Bone names, parents before children.</summary>
    public static readonly string[] BoneNames =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArmL", "LowerArmL", "HandL", "UpperArmR", "LowerArmR", "HandR",
        "UpperLegL", "LowerLegL", "FootL", "UpperLegR", "LowerLegR", "FootR",
    ];

    /// <summary>Name of the right-hand attach point.</summary>
    public const string HandRAttachName = "HandR_Attach";
    /// <summary>Name of the left-hand attach point.</summary>
    public const string HandLAttachName = "HandL_Attach";
    /// <summary>Index of the overlay layer that drives the spine, arms and head only (throw or hold while running).</summary>
    public const int UpperBodyLayer = 1;
    /// <summary>Name of that layer.</summary>
    public const string UpperBodyLayerName = "UpperBody";

    /// <summary>Name of the bone hats and hair sit on.</summary>
    public const string HeadTopName = "HeadTop";

    /// <summary>Builds a contestant under <paramref name="parent"/> with every registered clip as an animator state, playing "Idle".</summary>
    public static RigParts Build(Transform? parent = null, string name = "Contestant", int bibNumber = 0)
    {
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        var parts = root.AddComponent<RigParts>();
        var b = new RigBuilder(parts) { MakeWhiteTwins = true };

        BuildBody(b, parts, root.Transform);
        parts.Bib.BibNumber = bibNumber;
        BuildHair(parts, parts.Bones[HeadTopName]);
        BuildClothes(parts);
        parts.SetTracksuitColor(RigMaterials.DefaultTracksuit);

        parts.Animator = root.AddComponent<Animator>();
        parts.Animator.AddLayer(UpperBodyLayerName, 1f, "Spine");
        ContestantClips.AddStatesTo(parts.Animator);
        parts.Animator.Play("Idle");

        // The mouse body is hair part 22: a second rig with its own animator, beside the contestant body.
        var mouse = MouseRig.Build(root.Transform, parts);
        parts.Hair.Add(mouse);
        foreach (var h in parts.Hair) h.SetActive(false);
        return parts;
    }

    static void BuildBody(RigBuilder b, RigParts parts, Transform root)
    {
        var sphere = RigMeshes.Sphere;
        var suit = RigMaterials.Tracksuit;

        var hips = b.Bone(root, "Hips", new Vector3(0, HipHeight, 0));
        parts.Body = hips.GameObject;
        b.Body(hips, "PelvisMesh", sphere, suit, new Vector3(0, 0.01f, 0), new Vector3(0.38f, 0.29f, 0.3f), tracksuit: true);

        var spine = b.Bone(hips, "Spine", new Vector3(0, 0.08f, 0));
        b.Body(spine, "BellyMesh", sphere, suit, new Vector3(0, 0.07f, 0.005f), new Vector3(0.42f, 0.36f, 0.33f), tracksuit: true);

        var chest = b.Bone(spine, "Chest", new Vector3(0, 0.15f, 0));
        b.Body(chest, "ChestMesh", sphere, suit, new Vector3(0, 0.06f, 0), new Vector3(0.43f, 0.33f, 0.32f), tracksuit: true);
        // White stripes down the sides of the jacket.
        SceneKit.Part("StripeL", chest, sphere, RigMaterials.Trim, new Vector3(-0.2f, 0.03f, 0), new Vector3(0.04f, 0.26f, 0.2f));
        SceneKit.Part("StripeR", chest, sphere, RigMaterials.Trim, new Vector3(0.2f, 0.03f, 0), new Vector3(0.04f, 0.26f, 0.2f));
        SceneKit.Part("Collar", chest, RigMeshes.Torus(0.22f), RigMaterials.Trim, new Vector3(0, 0.2f, 0), new Vector3(0.2f, 0.2f, 0.18f));

        var bibPlate = SceneKit.Part("Bib", chest, RigMeshes.RoundedBox, RigMaterials.Bib, new Vector3(0, 0.05f, 0.152f), new Vector3(0.2f, 0.14f, 0.03f), Rot.Euler(new Vector3(-8, 0, 0)));
        parts.Bib = bibPlate.GameObject.AddComponent<ContestantBib>();

        var neck = b.Bone(chest, "Neck", new Vector3(0, 0.19f, 0));
        b.Body(neck, "NeckMesh", RigMeshes.Capsule(0.07f, 0.14f), RigMaterials.Skin, new Vector3(0, 0.03f, 0), Vector3.One);
        var head = b.Bone(neck, "Head", new Vector3(0, 0.05f, 0));
        BuildHead(b, head);

        BuildArm(b, chest, "R", 1f);
        BuildArm(b, chest, "L", -1f);
        BuildLeg(b, hips, "R", 1f);
        BuildLeg(b, hips, "L", -1f);
    }

    /// <summary>Centre of the head sphere above the head bone.</summary>
    const float HeadCentre = 0.23f;
    /// <summary>Radius of the head: big and round.</summary>
    const float HeadRadius = 0.255f;

    static void BuildHead(RigBuilder b, Transform head)
    {
        var sphere = RigMeshes.Sphere;
        var c = new Vector3(0, HeadCentre, 0);
        float d = HeadRadius * 2f;
        b.Body(head, "HeadMesh", sphere, RigMaterials.Skin, c, new Vector3(d * 1.02f, d * 0.95f, d * 0.96f));
        var face = RigBuilder.Group(head, "Face").Transform;
        face.LocalPosition = c;
        for (int s = -1; s <= 1; s += 2)
        {
            var eye = SceneKit.Part(s < 0 ? "EyeL" : "EyeR", face, sphere, RigMaterials.Eye, new Vector3(0.088f * s, 0.015f, 0.222f), new Vector3(0.062f, 0.088f, 0.04f), Rot.Euler(new Vector3(-6, 0, 0)));
            SceneKit.Part("Shine", eye.Transform, sphere, RigMaterials.EyeShine, new Vector3(0.18f, 0.22f, 0.42f), new Vector3(0.38f, 0.3f, 0.3f));
            SceneKit.Part(s < 0 ? "CheekL" : "CheekR", face, sphere, RigMaterials.Cheek, new Vector3(0.15f * s, -0.055f, 0.19f), new Vector3(0.075f, 0.04f, 0.03f), Rot.Euler(new Vector3(0, 38 * s, 0)));
            SceneKit.Part(s < 0 ? "BrowL" : "BrowR", face, RigMeshes.Capsule(0.1f, 0.45f), RigMaterials.Eye, new Vector3(0.09f * s, 0.09f, 0.222f), new Vector3(0.06f, 0.13f, 0.06f), Rot.Euler(new Vector3(0, 0, 90 - 10 * s)));
        }
        // A small smile: two short strokes meeting low in the middle.
        var smile = RigBuilder.Group(face, "Mouth").Transform;
        smile.LocalPosition = new Vector3(0, -0.08f, 0.232f);
        smile.LocalRotation = Rot.Euler(-12, 0, 0);
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part(s < 0 ? "SmileL" : "SmileR", smile, RigMeshes.Capsule(0.1f, 0.6f), RigMaterials.Eye, new Vector3(0.021f * s, 0.006f, 0), new Vector3(0.05f, 0.075f, 0.05f), Rot.Euler(new Vector3(0, 0, 90 + 22 * s)));
        var top = new GameObject(HeadTopName);
        top.Transform.SetParent(head, false);
        top.Transform.LocalPosition = c;
        b.Register(top.Transform);
    }

    static void BuildArm(RigBuilder b, Transform chest, string side, float s)
    {
        var suit = RigMaterials.Tracksuit;
        var upper = b.Bone(chest, "UpperArm" + side, new Vector3(0.205f * s, 0.13f, 0), new Vector3(0, 0, RestArmOut * s));
        b.Body(upper, "UpperArm" + side + "Mesh", RigMeshes.Capsule(0.062f, 0.24f), suit, new Vector3(0, -0.09f, 0), Vector3.One, tracksuit: true);
        var lower = b.Bone(upper, "LowerArm" + side, new Vector3(0, -0.19f, 0));
        b.Body(lower, "LowerArm" + side + "Mesh", RigMeshes.Capsule(0.057f, 0.2f), suit, new Vector3(0, -0.07f, 0), Vector3.One, tracksuit: true);
        SceneKit.Part("Cuff" + side, lower, RigMeshes.Torus(0.16f), RigMaterials.Trim, new Vector3(0, -0.15f, 0), new Vector3(0.1f, 0.1f, 0.1f));
        var hand = b.Bone(lower, "Hand" + side, new Vector3(0, -0.17f, 0));
        b.Body(hand, "Hand" + side + "Mesh", RigMeshes.Sphere, RigMaterials.Skin, new Vector3(0, -0.045f, 0.005f), new Vector3(0.13f, 0.14f, 0.12f));
        var attach = new GameObject("Hand" + side + "_Attach");
        attach.Transform.SetParent(hand, false);
        attach.Transform.LocalPosition = new Vector3(0, -0.06f, 0.03f);
        b.Register(attach.Transform);
        if (s > 0) b.Parts.HandRAttach = attach.Transform; else b.Parts.HandLAttach = attach.Transform;
    }

    /// <summary>Arms hang a little away from the round body.</summary>
    public const float RestArmOut = 10f;

    static void BuildLeg(RigBuilder b, Transform hips, string side, float s)
    {
        var suit = RigMaterials.Tracksuit;
        var upper = b.Bone(hips, "UpperLeg" + side, new Vector3(0.095f * s, -0.07f, 0));
        b.Body(upper, "UpperLeg" + side + "Mesh", RigMeshes.Capsule(0.08f, 0.26f), suit, new Vector3(0, -0.09f, 0), Vector3.One, tracksuit: true);
        var lower = b.Bone(upper, "LowerLeg" + side, new Vector3(0, -0.2f, 0));
        b.Body(lower, "LowerLeg" + side + "Mesh", RigMeshes.Capsule(0.074f, 0.22f), suit, new Vector3(0, -0.08f, 0), Vector3.One, tracksuit: true);
        var foot = b.Bone(lower, "Foot" + side, new Vector3(0, -0.19f, 0));
        b.Body(foot, "Foot" + side + "Mesh", RigMeshes.Sphere, RigMaterials.Shoe, new Vector3(0, -0.05f, 0.045f), new Vector3(0.15f, 0.11f, 0.23f));
    }
}
