/*
 * Builds the tiger from stretched simple meshes hung on a tree of named bones, and keys its two
 * clips by hand. Build makes the bones and their parts first, then adds the animator to the root,
 * registers both clips and starts the idle. The clips address bones by name and G9_Tiger looks up
 * the head the same way, so a bone's name has to match everywhere. G9_Tiger later moves the root
 * and picks the clip to play.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// The tiger under the beam: a round orange body with dark stripes, a white muzzle and paws, a long tail, bones for
/// the body, head, legs and tail, and the two clips it plays ("TigerIdle" and "TigerAttack"). Feet at the root, facing +Z.
/// </summary>
public static class G9_TigerModel
{
    /// <summary>Name of the head bone, turned by code to watch the walker.</summary>
    public const string HeadBone = "Head";

    static readonly Material Fur = new("G9 TigerFur", Color.FromHex("#F28A1E")) { Glossiness = 0.2f };
    static readonly Material Belly = new("G9 TigerBelly", Color.FromHex("#FFF1DC")) { Glossiness = 0.1f };
    static readonly Material Stripe = new("G9 TigerStripe", Color.FromHex("#2A1A12")) { Glossiness = 0.15f };
    static readonly Material Nose = new("G9 TigerNose", Color.FromHex("#5A2B2B")) { Glossiness = 0.6f };
    static readonly Material Mouth = new("G9 TigerMouth", Color.FromHex("#B0304A")) { Glossiness = 0.3f };

    /// <summary>Builds the tiger under <paramref name="parent"/> and returns its animator.</summary>
    public static Animator Build(Transform? parent, Vector3 position, float scale)
    {
        var root = new GameObject("Tiger");
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(scale);
        var sphere = RigMeshes.Sphere;

        // The idle clip keys the body at this same 0.95 height, so change both together. It also
        // sets the feet: 0.95 less 0.15 for the leg and 0.78 for the paw leaves the paw's centre
        // 0.02 above the root.
        var body = Bone(root.Transform, "Body", new Vector3(0f, 0.95f, 0f));
        SceneKit.Part("Torso", body, sphere, Fur, new Vector3(0f, 0f, 0f), new Vector3(1.0f, 0.85f, 2.1f));
        SceneKit.Part("BellyFur", body, sphere, Belly, new Vector3(0f, -0.18f, 0.1f), new Vector3(0.78f, 0.55f, 1.7f));
        for (int i = 0; i < 4; i++)
        {
            float z = -0.65f + i * 0.42f;
            // The stripes sit at z -0.65, -0.23, 0.19 and 0.61; k shrinks them towards the ends,
            // where the torso narrows: about 0.79 for the first, 0.94 for the third.
            float k = 1f - MathF.Abs(z) * 0.32f;
            SceneKit.Part("Stripe" + i, body, sphere, Stripe, new Vector3(0f, 0.04f, z), new Vector3(1.02f * k, 0.86f * k, 0.11f), Rot.Euler(new Vector3(-12f, 0f, 0f)));
        }

        // A child of the body, so it tips along with it; G9_Tiger measures the head's turn against
        // this parent.
        var head = Bone(body, HeadBone, new Vector3(0f, 0.32f, 1.0f));
        SceneKit.Part("Skull", head, sphere, Fur, new Vector3(0f, 0.05f, 0.15f), new Vector3(0.9f, 0.78f, 0.8f));
        SceneKit.Part("Muzzle", head, sphere, Belly, new Vector3(0f, -0.12f, 0.5f), new Vector3(0.5f, 0.32f, 0.36f));
        SceneKit.Part("Nose", head, sphere, Nose, new Vector3(0f, 0.0f, 0.68f), new Vector3(0.16f, 0.1f, 0.08f));
        SceneKit.Part("Jaw", head, sphere, Mouth, new Vector3(0f, -0.26f, 0.48f), new Vector3(0.3f, 0.1f, 0.2f));
        SceneKit.Part("Brow", head, sphere, Stripe, new Vector3(0f, 0.4f, 0.32f), new Vector3(0.08f, 0.12f, 0.3f), Rot.Euler(new Vector3(20f, 0f, 0f)));
        // Multiplying the x offsets and z tilts by s, -1 then 1, mirrors each part across the
        // body.
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s < 0 ? "L" : "R";
            var eye = SceneKit.Part("Eye" + side, head, sphere, RigMaterials.Eye, new Vector3(0.19f * s, 0.16f, 0.5f), new Vector3(0.12f, 0.15f, 0.08f));
            // Parented to the eye, so its numbers are in the eye's scaled space: 0.2 across
            // becomes 0.2 * 0.12 = 0.024. Its x is not mirrored, so both glints sit on the same
            // side.
            SceneKit.Part("Shine", eye.Transform, sphere, RigMaterials.EyeShine, new Vector3(0.2f, 0.22f, 0.4f), new Vector3(0.35f, 0.3f, 0.3f));
            SceneKit.Part("Ear" + side, head, RigMeshes.Cone, Fur, new Vector3(0.3f * s, 0.45f, 0.05f), new Vector3(0.24f, 0.26f, 0.1f), Rot.Euler(new Vector3(0f, 0f, -22f * s)));
            SceneKit.Part("Cheek" + side, head, sphere, Belly, new Vector3(0.32f * s, -0.1f, 0.3f), new Vector3(0.3f, 0.3f, 0.3f));
            SceneKit.Part("Whisker" + side, head, sphere, Stripe, new Vector3(0.36f * s, 0.02f, 0.28f), new Vector3(0.2f, 0.05f, 0.06f), Rot.Euler(new Vector3(0f, 0f, 12f * s)));
        }

        for (int f = -1; f <= 1; f += 2)
            for (int s = -1; s <= 1; s += 2)
            {
                string name = "Leg" + (f > 0 ? "F" : "B") + (s < 0 ? "L" : "R");
                // The bone is the hip and the parts hang below it, so turning the bone swings the
                // whole leg. The name must match Legs and the attack clip.
                var leg = Bone(body, name, new Vector3(0.3f * s, -0.15f, 0.68f * f));
                SceneKit.Part("Upper", leg, RigMeshes.Capsule(0.15f, 0.9f), Fur, new Vector3(0f, -0.38f, 0f), Vector3.One);
                SceneKit.Part("Band", leg, sphere, Stripe, new Vector3(0f, -0.35f, 0f), new Vector3(0.31f, 0.07f, 0.31f));
                SceneKit.Part("Paw", leg, sphere, Belly, new Vector3(0f, -0.78f, 0.06f), new Vector3(0.3f, 0.17f, 0.38f));
            }

        var tail = Bone(body, "Tail", new Vector3(0f, 0.2f, -1.0f), new Vector3(-40f, 0f, 0f));
        SceneKit.Part("TailBase", tail, RigMeshes.Capsule(0.08f, 1.1f), Fur, new Vector3(0f, 0f, -0.5f), Vector3.One, Rot.Euler(new Vector3(90f, 0f, 0f)));
        SceneKit.Part("TailTip", tail, sphere, Stripe, new Vector3(0f, 0f, -1.05f), new Vector3(0.17f, 0.17f, 0.22f));

        var animator = root.AddComponent<Animator>();
        animator.AddState("TigerIdle", Idle());
        animator.AddState("TigerAttack", Attack());
        animator.Play("TigerIdle");
        return animator;
    }

    /// <summary>
    /// Keys fall at 0, 1.2 and 2.4 seconds, and the first and last poses are equal, so the clip can
    /// repeat without a jump. With s at -1, 1, -1 the tail's pitch goes -48, -32, -48 around its
    /// rest angle of -40.
    /// </summary>
    static AnimationClip Idle()
    {
        // Crouched and patient: slow breathing, a lazy tail swing.
        var c = new AnimationClip("TigerIdle", 2.4f);
        for (int i = 0; i <= 2; i++)
        {
            float t = i * 1.2f, s = i == 1 ? 1f : -1f;
            c.Move("Body", t, new Vector3(0f, 0.95f + (i == 1 ? 0.04f : 0f), 0f));
            c.Rotate("Body", t, 0f, 0f, 0f);
            c.Rotate("Tail", t, -40f + 8f * s, 25f * s, 0f);
            c.Rotate("Head", t, i == 1 ? -4f : 2f, 0f, 0f);
            foreach (var leg in Legs) c.Rotate(leg, t, 0f, 0f, 0f);
        }
        return c;
    }

    static AnimationClip Attack()
    {
        // Up on the hind legs, roaring and swiping with both front paws.
        var c = new AnimationClip("TigerAttack", 0.9f);
        for (int i = 0; i <= 2; i++)
        {
            float t = i * 0.45f, s = i == 1 ? 1f : -1f;
            c.Move("Body", t, new Vector3(0f, 1.25f + (i == 1 ? 0.12f : 0f), -0.2f));
            c.Rotate("Body", t, -28f - 6f * s, 0f, 0f);
            c.Rotate("Head", t, 18f + 8f * s, 0f, 0f);
            // The front paws swipe in turn: LegFL goes -35, -105, -35 while LegFR goes -105, -35,
            // -105.
            c.Rotate("LegFL", t, -70f - 35f * s, 0f, 10f);
            c.Rotate("LegFR", t, -70f + 35f * s, 0f, -10f);
            // The body pitches between -22 and -34, so a fixed 28 keeps the hind legs within 6
            // degrees of upright.
            c.Rotate("LegBL", t, 28f, 0f, 0f);
            c.Rotate("LegBR", t, 28f, 0f, 0f);
            c.Rotate("Tail", t, -10f, 40f * s, 0f);
        }
        return c;
    }

    static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    /// <summary>
    /// A bone carries no mesh and its scale is left alone, so stretching a part does not distort
    /// the bones below. Without an euler the rotation is left alone too.
    /// </summary>
    static Transform Bone(Transform parent, string name, Vector3 at, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalRotation = Rot.Euler(e);
        return go.Transform;
    }

}
