/*
 * Assembles a piggy bank from primitive meshes under one new root object, with every offset
 * measured from the ground point between its feet. Paired features come from a loop over the two
 * sides that mirrors their X offsets, and a nested loop adds the back and front legs. The tail
 * rings shrink from 0.22 to 0.14 as they step up and backwards. The parts depend on each other
 * only through matching numbers, so resizing the body means moving the features that sit on its
 * surface.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Models;

/// <summary>The glossy pink piggy bank of the win scene: round body, snout, ears, stubby legs, curly tail and a coin slot on top.</summary>
public static class PiggyBankModel
{
    static readonly Material Pink = new("PigPink", Color.FromHex("#FF8FB5")) { Glossiness = 0.85f };
    static readonly Material DeepPink = new("PigDeepPink", Color.FromHex("#F2608F")) { Glossiness = 0.6f };
    static readonly Material Slot = new("PigSlot", Color.FromHex("#3A1F2B")) { Glossiness = 0.2f };

    /// <summary>Body length of the bank along its facing direction (it faces +Z).</summary>
    public const float Length = 2.2f;

    /// <summary>The bank with its feet at <paramref name="position"/>, facing +Z.</summary>
    public static GameObject Build(Transform? parent, Vector3 position, string name = "PiggyBank")
    {
        var root = new GameObject(name);
        // Without a parent the root stays at the top level, and the position set below is then a
        // world position.
        if (parent is not null) root.Transform.SetParent(parent, false);
        var t = root.Transform;
        t.LocalPosition = position;
        var sphere = RigMeshes.Sphere;
        // Centred at 1.05 and 1.6 tall, the body spans 0.25 to 1.85 in height. Length sizes this
        // sphere alone; the snout and tail reach beyond it.
        SceneKit.Part("Body", t, sphere, Pink, new Vector3(0, 1.05f, 0), new Vector3(1.8f, 1.6f, Length));
        // The quarter turn about X lays the cylinder along Z, so its Y scale of 0.22 becomes depth
        // and its Z scale of 0.5 becomes height.
        SceneKit.Part("Snout", t, RigMeshes.Cylinder, Pink, new Vector3(0, 1.05f, 1.12f), new Vector3(0.6f, 0.22f, 0.5f), Rot.Euler(new Vector3(90, 0, 0)));
        // The snout ends at 1.12 + 0.11 = 1.23, so the tip at 1.235 caps it, and the nostrils at
        // 1.245 sit on the tip's front.
        SceneKit.Part("SnoutTip", t, RigMeshes.Cylinder, DeepPink, new Vector3(0, 1.05f, 1.235f), new Vector3(0.5f, 0.02f, 0.42f), Rot.Euler(new Vector3(90, 0, 0)));
        // The side s is -1 for the parts named L, at negative X, and 1 for those named R.
        for (int s = -1; s <= 1; s += 2)
        {
            SceneKit.Part(s < 0 ? "NostrilL" : "NostrilR", t, sphere, Slot, new Vector3(0.1f * s, 1.05f, 1.245f), new Vector3(0.07f, 0.12f, 0.03f));
            var eye = SceneKit.Part(s < 0 ? "EyeL" : "EyeR", t, sphere, RigMaterials.Eye, new Vector3(0.38f * s, 1.45f, 0.9f), new Vector3(0.13f, 0.17f, 0.1f));
            // Parented to the eye, so these values are fractions of the eye's own scale: 0.2
            // across is 0.2 * 0.13 = 0.026. X is not mirrored, which puts both highlights on the
            // same side.
            SceneKit.Part("Shine", eye.Transform, sphere, RigMaterials.EyeShine, new Vector3(0.2f, 0.2f, 0.4f), new Vector3(0.35f, 0.3f, 0.3f));
            SceneKit.Part(s < 0 ? "CheekL" : "CheekR", t, sphere, DeepPink, new Vector3(0.58f * s, 1.2f, 0.78f), new Vector3(0.22f, 0.14f, 0.1f), Rot.Euler(new Vector3(0, 40 * s, 0)));
            SceneKit.Part(s < 0 ? "EarL" : "EarR", t, RigMeshes.Cone, DeepPink, new Vector3(0.48f * s, 1.92f, 0.45f), new Vector3(0.36f, 0.4f, 0.14f), Rot.Euler(new Vector3(-20, 0, -25 * s)));
            // Here f is -1 for back and 1 for front. A leg 0.36 tall centred at 0.18 stands
            // exactly on the root's ground level.
            for (int f = -1; f <= 1; f += 2)
                SceneKit.Part($"Leg{(s < 0 ? 'L' : 'R')}{(f < 0 ? 'B' : 'F')}", t, RigMeshes.Cylinder, Pink, new Vector3(0.5f * s, 0.18f, 0.55f * f), new Vector3(0.36f, 0.36f, 0.36f));
        }
        // The height 1.85 is the top of the body, 1.05 + 0.8.
        SceneKit.Part("Slot", t, RigMeshes.RoundedBox, Slot, new Vector3(0, 1.85f, -0.1f), new Vector3(0.12f, 0.04f, 0.55f));
        // A curly tail: three small rings spiralling out from the back.
        for (int i = 0; i < 3; i++)
            SceneKit.Part("Tail" + i, t, RigMeshes.Torus(0.2f), DeepPink, new Vector3(0.03f * i, 1.2f + 0.05f * i, -1.12f - 0.07f * i), new Vector3(0.22f - 0.04f * i, 0.22f - 0.04f * i, 0.22f - 0.04f * i), Rot.Euler(new Vector3(90, 20 * i, 0)));
        return root;
    }
}
