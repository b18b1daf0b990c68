/*
 * Builds a second, complete body beside the contestant's own, with separate bones, renderers,
 * hats, tail and animator stored in the mouse fields of RigParts. Build runs after BuildBody,
 * because it needs parts.Body for the swap component that hides one body while the other is shown.
 * It lays out the spine and head, then the limbs and the tail, and adds the animator once the
 * bones exist. BuildHats fills parts.MouseHats with hidden hats in the order of HatNames. The
 * returned root is still active; ContestantRig.Build adds it to the hair list and hides it there.
 */
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// The mouse body worn as hair part 22: a plump grey mouse with round ears, a pink tail and optional hats. Its bones
/// carry the contestant names and proportions, so every contestant clip plays on its own animator unchanged.
/// </summary>
public static class MouseRig
{
    /// <summary>Names of the mouse hats by index.</summary>
    public static readonly string[] HatNames = ["Party", "TopHat", "Flower", "Cap"];

    /// <summary>Builds the mouse body under <paramref name="contestant"/> and fills the mouse entries of <paramref name="parts"/>.</summary>
    public static GameObject Build(Transform contestant, RigParts parts)
    {
        // Parented to the contestant root and not to its hips or head: the swap turns the hips
        // object off, and a mouse below it would vanish too.
        var root = RigBuilder.Group(contestant, $"Hair{RigParts.MouseHairIndex}_Mouse");
        // The bones go into MouseBones. Both bodies use names such as "Hips", so writing to
        // parts.Bones would replace the contestant's entries.
        var b = new RigBuilder(parts, parts.MouseBones);
        var fur = RigMaterials.MouseFur; var pink = RigMaterials.MousePink; var sphere = RigMeshes.Sphere;
        var list = parts.MouseBodyRenderers;
        // Adds a fur part and lists it in MouseBodyRenderers. Parts made directly with
        // SceneKit.Part, such as the belly, nose and paws, stay out of that list unless added by
        // hand, as the tail segments are.
        MeshRenderer Fur(Transform t, string n, Mesh m, Vector3 p, Vector3 s, Vector3? e = null)
        {
            var r = SceneKit.Part(n, t, m, fur, p, s, e is { } euler ? Rot.Euler(euler) : null);
            list.Add(r);
            return r;
        }

        // The offsets from hips to head equal those in BuildBody: 0.58 + 0.08 + 0.15 + 0.19 + 0.05
        // puts the head bone at 1.05 in both bodies. Change them together, or shared clips will
        // pose the two differently.
        var hips = b.Bone(root.Transform, "Hips", new Vector3(0, ContestantRig.HipHeight, 0));
        var spine = b.Bone(hips, "Spine", new Vector3(0, 0.08f, 0));
        Fur(spine, "BodyMesh", sphere, new Vector3(0, 0.02f, 0), new Vector3(0.48f, 0.52f, 0.42f));
        SceneKit.Part("Belly", spine, sphere, RigMaterials.MouseBelly, new Vector3(0, 0.0f, 0.08f), new Vector3(0.34f, 0.4f, 0.3f));
        var chest = b.Bone(spine, "Chest", new Vector3(0, 0.15f, 0));
        var neck = b.Bone(chest, "Neck", new Vector3(0, 0.19f, 0));
        var head = b.Bone(neck, "Head", new Vector3(0, 0.05f, 0));
        // Centre of the head above its bone, slightly lower than the contestant's 0.23. Face parts
        // and hats are placed from it.
        var c = new Vector3(0, 0.2f, 0);
        Fur(head, "HeadMesh", sphere, c, new Vector3(0.5f, 0.44f, 0.46f));
        Fur(head, "Snout", sphere, c + new Vector3(0, -0.05f, 0.17f), new Vector3(0.26f, 0.2f, 0.22f));
        SceneKit.Part("Nose", head, sphere, pink, c + new Vector3(0, -0.03f, 0.285f), new Vector3(0.07f, 0.06f, 0.06f));
        for (int s = -1; s <= 1; s += 2)
        {
            var ear = Fur(head, s < 0 ? "EarL" : "EarR", sphere, c + new Vector3(0.21f * s, 0.2f, -0.04f), new Vector3(0.3f, 0.3f, 0.07f), new Vector3(0, 0, -15 * s));
            // Measured in the ear's own scaled space: z 0.3 is 0.3 * 0.07 = 0.021 in front, and
            // 0.72 gives a width of 0.216.
            SceneKit.Part("Inner", ear.Transform, sphere, pink, new Vector3(0, 0, 0.3f), new Vector3(0.72f, 0.72f, 0.5f));
            var eye = SceneKit.Part(s < 0 ? "EyeL" : "EyeR", head, sphere, RigMaterials.Eye, c + new Vector3(0.085f * s, 0.04f, 0.195f), new Vector3(0.065f, 0.08f, 0.04f));
            SceneKit.Part("Shine", eye.Transform, sphere, RigMaterials.EyeShine, new Vector3(0.18f, 0.22f, 0.42f), new Vector3(0.38f, 0.3f, 0.3f));
            // Two whiskers a side, 0.025 apart in height. The roll lays the upright cylinder
            // sideways and spreads the pair by 14 degrees: on the right side they get 83 and 97,
            // on the left 97 and 83.
            for (int w = 0; w < 2; w++)
                SceneKit.Part($"Whisker{s}{w}", head, RigMeshes.Cylinder, RigMaterials.Eye, c + new Vector3(0.13f * s, -0.055f - w * 0.025f, 0.23f), new Vector3(0.006f, 0.14f, 0.006f), Rot.Euler(new Vector3(0, 0, 90 + (w * 14 - 7) * s)));
        }
        // Made as a plain object, so MouseBones gets no entry for it; BuildHats receives the
        // transform directly.
        var top = new GameObject(ContestantRig.HeadTopName);
        top.Transform.SetParent(head, false);
        top.Transform.LocalPosition = c;
        BuildHats(top.Transform, parts);

        // One pass for each side, with s mirroring x and the resting roll of the arm. The leg
        // offsets below the hips match the contestant's, while the arm bones are shorter: 0.17 and
        // 0.14 against 0.19 and 0.17.
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s < 0 ? "L" : "R";
            var ua = b.Bone(chest, "UpperArm" + side, new Vector3(0.2f * s, 0.08f, 0.02f), new Vector3(0, 0, ContestantRig.RestArmOut * s));
            Fur(ua, "UpperArmMesh", RigMeshes.Capsule(0.05f, 0.2f), new Vector3(0, -0.08f, 0), Vector3.One);
            var la = b.Bone(ua, "LowerArm" + side, new Vector3(0, -0.17f, 0));
            Fur(la, "LowerArmMesh", RigMeshes.Capsule(0.045f, 0.17f), new Vector3(0, -0.06f, 0), Vector3.One);
            var hand = b.Bone(la, "Hand" + side, new Vector3(0, -0.14f, 0));
            SceneKit.Part("Paw", hand, sphere, pink, new Vector3(0, -0.03f, 0), new Vector3(0.1f, 0.1f, 0.09f));
            var ul = b.Bone(hips, "UpperLeg" + side, new Vector3(0.11f * s, -0.07f, 0));
            Fur(ul, "UpperLegMesh", RigMeshes.Capsule(0.08f, 0.24f), new Vector3(0, -0.08f, 0), Vector3.One);
            var ll = b.Bone(ul, "LowerLeg" + side, new Vector3(0, -0.2f, 0));
            Fur(ll, "LowerLegMesh", RigMeshes.Capsule(0.065f, 0.2f), new Vector3(0, -0.08f, 0), Vector3.One);
            var foot = b.Bone(ll, "Foot" + side, new Vector3(0, -0.19f, 0));
            SceneKit.Part("FootMesh", foot, sphere, pink, new Vector3(0, -0.06f, 0.06f), new Vector3(0.14f, 0.08f, 0.26f));
        }

        // The tail curls up behind; it is its own object so skins can show it with the mouse.
        var tail = RigBuilder.Group(hips, "MouseTail");
        tail.Transform.LocalPosition = new Vector3(0, -0.02f, -0.2f);
        var seg = tail.Transform;
        // Each joint is a child of the one before, so the pitches add up: -120, -98, -76 and -54
        // degrees, which bends the tail into a curl. Joints are 0.13 apart and the mesh sits
        // halfway, at 0.065. The first capsule size tapers from 0.035 to 0.02.
        for (int i = 0; i < 4; i++)
        {
            var joint = RigBuilder.Group(seg, "Tail" + (i + 1));
            joint.Transform.LocalPosition = i == 0 ? Vector3.Zero : new Vector3(0, 0.13f, 0);
            joint.Transform.LocalRotation = Engine.Mathematics.Rot.Euler(i == 0 ? -120 : 22, 0, 0);
            var r = SceneKit.Part("Segment", joint.Transform, RigMeshes.Capsule(0.035f - i * 0.005f, 0.16f), pink, new Vector3(0, 0.065f, 0), Vector3.One);
            list.Add(r);
            seg = joint.Transform;
        }
        // Hidden by default, so showing the mouse alone does not show the tail; it has to be
        // turned on through parts.MouseTail.
        tail.SetActive(false);
        parts.MouseTail = tail;

        // Same setup as the contestant's animator: the layer is added first, then the clip states,
        // and "Idle" is played last because it is one of those states.
        parts.MouseAnimator = root.AddComponent<Animator>();
        parts.MouseAnimator.AddLayer(ContestantRig.UpperBodyLayerName, 1f, "Spine");
        ContestantClips.AddStatesTo(parts.MouseAnimator);
        parts.MouseAnimator.Play("Idle");
        root.AddComponent<MouseBodySwap>(m => m.Body = parts.Body);
        return root;
    }

    /// <summary>
    /// Hats hang on the mouse's head transform, with heights measured from the head centre. The
    /// case numbers must follow HatNames, as a name without a case would give an empty hat.
    /// </summary>
    static void BuildHats(Transform top, RigParts parts)
    {
        var red = RigMaterials.Of("#E8413C"); var yellow = RigMaterials.Of("#FFD23F"); var black = RigMaterials.Of("#24212B");
        var green = RigMaterials.Of("#4CD964"); var blue = RigMaterials.Of("#3C7BE8"); var white = RigMaterials.Of("#FFFFFF");
        var sphere = RigMeshes.Sphere;
        for (int i = 0; i < HatNames.Length; i++)
        {
            var hat = RigBuilder.Group(top, $"MouseHat{i}_{HatNames[i]}");
            var t = hat.Transform;
            switch (i)
            {
                case 0:
                    SceneKit.Part("Cone", t, RigMeshes.Cone, blue, new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.26f, 0.2f), Rot.Euler(new Vector3(0, 0, 8)));
                    // Shifted to x -0.02 so that it sits on the tip of the cone, which leans by 8
                    // degrees.
                    SceneKit.Part("Pompom", t, sphere, yellow, new Vector3(-0.02f, 0.44f, 0), new Vector3(0.07f, 0.07f, 0.07f));
                    break;
                case 1:
                    SceneKit.Part("Brim", t, RigMeshes.Cylinder, black, new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.02f, 0.3f));
                    SceneKit.Part("Crown", t, RigMeshes.Cylinder, black, new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.2f, 0.2f));
                    SceneKit.Part("Band", t, RigMeshes.Cylinder, red, new Vector3(0, 0.23f, 0), new Vector3(0.21f, 0.04f, 0.21f));
                    break;
                case 2:
                    // Five petals 72 degrees apart form a ring of radius 0.05 around (0.12, 0.2),
                    // to one side of the head. Petal 1 lands at x 0.168, y 0.215. The flower's
                    // middle uses the same centre but lies 0.01 further forward, so it stays
                    // visible.
                    for (int k = 0; k < 5; k++)
                    {
                        float a = k * MathF.PI * 2f / 5f;
                        SceneKit.Part("Petal" + k, t, sphere, white, new Vector3(0.12f + MathF.Sin(a) * 0.05f, 0.2f + MathF.Cos(a) * 0.05f, 0.08f), new Vector3(0.06f, 0.06f, 0.03f));
                    }
                    SceneKit.Part("Heart", t, sphere, yellow, new Vector3(0.12f, 0.2f, 0.09f), new Vector3(0.05f, 0.05f, 0.03f));
                    SceneKit.Part("Leaf", t, sphere, green, new Vector3(0.18f, 0.15f, 0.07f), new Vector3(0.06f, 0.025f, 0.03f), Rot.Euler(new Vector3(0, 0, -30)));
                    break;
                case 3:
                    // The dome is flatter than the head mesh but raised by 0.13, so it covers the
                    // upper part and leaves the face free.
                    SceneKit.Part("Dome", t, sphere, green, new Vector3(0, 0.13f, -0.01f), new Vector3(0.44f, 0.3f, 0.42f));
                    SceneKit.Part("Brim", t, RigMeshes.Cylinder, green, new Vector3(0, 0.1f, 0.18f), new Vector3(0.26f, 0.02f, 0.2f), Rot.Euler(new Vector3(-10, 0, 0)));
                    break;
            }
            // Hidden before it is listed, so a new mouse is bareheaded until a hat is turned on by
            // its index.
            hat.SetActive(false);
            parts.MouseHats.Add(hat);
        }
    }
}
