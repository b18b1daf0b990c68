/*
 * Builds a low-detail contestant as a tree of empty bone objects with simple spheres and capsules
 * hung from them. Build lays the bones from the hips up to the head, then mirrors an arm and a leg
 * to each side, tints the suit and finally starts the animator. Figures share the same materials,
 * so suit and hair colours are set per renderer. The returned Parts keeps hold of the suit
 * renderers, which lets a caller recolour a figure after it is built.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// A light contestant for the crowd: the same bones as the full contestant, so every contestant clip plays on it,
/// but a dozen coarse parts instead of dozens of fine ones. A crowd of a hundred stays within the frame budget;
/// the player's own member is a full contestant wearing the player's skin.
/// </summary>
public static class G6_CrowdFigure
{
    /// <summary>Colours the bot tracksuits are drawn from.</summary>
    public static readonly Color[] SuitColors =
    [
        Color.FromHex("#2FB36B"), Color.FromHex("#2FA3B3"), Color.FromHex("#3FBF55"), Color.FromHex("#27A07A"),
        Color.FromHex("#4DC28F"), Color.FromHex("#1F9C5A"),
    ];
    /// <summary>Colours of hair.</summary>
    static readonly Color[] HairColors = [Color.FromHex("#2B1B14"), Color.FromHex("#6B3A1E"), Color.FromHex("#E0B45A"), Color.FromHex("#1C1C28")];

    /// <summary>
    /// White and shared between figures: the visible colour comes from each renderer's
    /// ColorOverride, so changing this material would touch the whole crowd.
    /// </summary>
    static readonly Material Suit = new("G6 Crowd Suit", Color.White) { Glossiness = 0.2f };
    static readonly Material Hair = new("G6 Crowd Hair", Color.White) { Glossiness = 0.3f };

    static Mesh Ball => MeshFactory.Sphere(8, 6);
    static Mesh Limb => MeshFactory.Capsule(6, 2);

    /// <summary>The parts of a built figure.</summary>
    public sealed class Parts
    {
        public GameObject Root = null!;
        /// <summary>
        /// Stays null until the last steps of Build, after the bones and meshes exist.
        /// </summary>
        public Animator Animator = null!;
        /// <summary>
        /// Filled by SuitPart alone, eight renderers per figure: pelvis, belly, and an upper arm,
        /// upper leg and lower leg on each side.
        /// </summary>
        public readonly List<MeshRenderer> SuitRenderers = new();

        /// <summary>Recolours the tracksuit.</summary>
        public void SetSuit(Color color)
        {
            // Skin, hair, eyes and shoes are not in the list, so they keep their colours.
            foreach (var r in SuitRenderers) r.ColorOverride = color;
        }
    }

    /// <summary>A figure under <paramref name="parent"/> at its local origin, facing +Z, in <paramref name="suit"/>.</summary>
    public static Parts Build(Transform? parent, string name, Color suit, int look)
    {
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        var parts = new Parts { Root = root };
        var t = root.Transform;

        // Bones carry no scale, so offsets down the chain simply add up: the head bone sits 0.08 +
        // 0.15 + 0.19 + 0.05 = 0.47 above the hips, the foot bones 0.07 + 0.2 + 0.19 = 0.46 below
        // them.
        var hips = Bone(t, "Hips", new Vector3(0f, ContestantRig.HipHeight, 0f));
        SuitPart(parts, hips, "Pelvis", Ball, new Vector3(0f, 0.01f, 0f), new Vector3(0.38f, 0.3f, 0.3f));
        var spine = Bone(hips, "Spine", new Vector3(0f, 0.08f, 0f));
        SuitPart(parts, spine, "Belly", Ball, new Vector3(0f, 0.1f, 0f), new Vector3(0.43f, 0.46f, 0.33f));
        var chest = Bone(spine, "Chest", new Vector3(0f, 0.15f, 0f));
        var neck = Bone(chest, "Neck", new Vector3(0f, 0.19f, 0f));
        var head = Bone(neck, "Head", new Vector3(0f, 0.05f, 0f));
        Part(head, "HeadMesh", MeshFactory.Sphere(10, 7), RigMaterials.Skin, new Vector3(0f, 0.23f, 0f), new Vector3(0.52f, 0.48f, 0.49f));
        var hair = Part(head, "Hair", Ball, Hair, new Vector3(0f, 0.33f, -0.03f), new Vector3(0.54f, 0.34f, 0.5f));
        // Wraps any look number onto the four hair colours: 6 gives index 2, and -5 gives index 1
        // because the sign is dropped first.
        hair.ColorOverride = HairColors[Math.Abs(look) % HairColors.Length];
        for (int s = -1; s <= 1; s += 2)
            Part(head, s < 0 ? "EyeL" : "EyeR", MeshFactory.Sphere(6, 4), RigMaterials.Eye, new Vector3(0.09f * s, 0.24f, 0.225f), new Vector3(0.06f, 0.09f, 0.04f));

        // The sign s mirrors the sideways offsets and the arm's outward tilt, so right-hand bones
        // lie at positive x and left-hand ones at negative x.
        foreach (var (side, s) in new[] { ("R", 1f), ("L", -1f) })
        {
            var upperArm = Bone(chest, "UpperArm" + side, new Vector3(0.205f * s, 0.13f, 0f), new Vector3(0f, 0f, ContestantRig.RestArmOut * s));
            SuitPart(parts, upperArm, "UpperArm", Limb, new Vector3(0f, -0.09f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
            var lowerArm = Bone(upperArm, "LowerArm" + side, new Vector3(0f, -0.19f, 0f));
            // A bone without a mesh, kept so the skeleton matches the full contestant's.
            Bone(lowerArm, "Hand" + side, new Vector3(0f, -0.17f, 0f));
            Part(lowerArm, "Forearm", Limb, RigMaterials.Skin, new Vector3(0f, -0.1f, 0f), new Vector3(0.1f, 0.11f, 0.1f));
            var upperLeg = Bone(hips, "UpperLeg" + side, new Vector3(0.095f * s, -0.07f, 0f));
            SuitPart(parts, upperLeg, "UpperLeg", Limb, new Vector3(0f, -0.1f, 0f), new Vector3(0.15f, 0.13f, 0.15f));
            var lowerLeg = Bone(upperLeg, "LowerLeg" + side, new Vector3(0f, -0.2f, 0f));
            SuitPart(parts, lowerLeg, "LowerLeg", Limb, new Vector3(0f, -0.09f, 0f), new Vector3(0.14f, 0.11f, 0.14f));
            var foot = Bone(lowerLeg, "Foot" + side, new Vector3(0f, -0.19f, 0f));
            Part(foot, "Shoe", Ball, RigMaterials.Shoe, new Vector3(0f, -0.05f, 0.045f), new Vector3(0.15f, 0.11f, 0.23f));
        }

        // Must follow the last SuitPart call, since a part added later would miss the colour.
        parts.SetSuit(suit);
        parts.Animator = root.AddComponent<Animator>();
        // The states have to be registered before Play can start "Idle".
        ContestantClips.AddStatesTo(parts.Animator);
        // No rule reads a crowd figure's pose, so a run that draws nothing skips posing it.
        parts.Animator.CullUpdateTransforms = true;
        parts.Animator.Play("Idle");
        return parts;
    }

    /// <summary>
    /// Parents first without keeping the world pose, then sets the local one; without euler the
    /// bone stays aligned with its parent.
    /// </summary>
    static Transform Bone(Transform parent, string name, Vector3 at, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalRotation = Rot.Euler(e);
        return go.Transform;
    }

    static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale) =>
        SceneKit.Part(name, parent, mesh, material, at, scale);

    /// <summary>
    /// Suit meshes must be made here rather than through Part, or SetSuit will not reach them.
    /// </summary>
    static void SuitPart(Parts parts, Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale) =>
        parts.SuitRenderers.Add(Part(parent, name, mesh, Suit, at, scale));
}
