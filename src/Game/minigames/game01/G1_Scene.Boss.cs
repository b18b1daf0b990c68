/*
 * Models the giant boss from simple meshes and gives it two head-turn animations. BuildBoss,
 * called once from Build, makes the pedestal, then the body as parts of one Boss object, then a
 * separate head object beneath it, and last an Animator on the body whose clips come from
 * HeadTurn. The clips address the head by name, so the object and the clips must go on sharing
 * BossHeadBone. The state names belong to G1_LevelManager, which receives the returned animator as
 * bossAnimator.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    /// <summary>Seconds the boss's head takes to turn.</summary>
    public const float HeadTurnSeconds = 0.7f;
    /// <summary>Name of the boss's head bone.</summary>
    public const string BossHeadBone = "Head";

    /// <summary>
    /// These materials are shared between parts, so one edit can show in several places: Shirt also
    /// colours the sleeves and the dress hem, and Sock also covers the collar.
    /// </summary>
    static readonly Material Skin = new("G1 Boss Skin", Color.FromHex("#FFD9B8")) { Glossiness = 0.3f };
    static readonly Material Dress = new("G1 Boss Dress", Color.FromHex("#FF8C1A")) { Glossiness = 0.25f };
    static readonly Material Shirt = new("G1 Boss Shirt", Color.FromHex("#FFE14D")) { Glossiness = 0.25f };
    static readonly Material Hair = new("G1 Boss Hair", Color.FromHex("#3A2418")) { Glossiness = 0.5f };
    static readonly Material EyeBlack = new("G1 Boss Eye", Color.FromHex("#1A1420")) { Glossiness = 0.9f };
    static readonly Material EyeShine = new("G1 Boss Shine", Color.White) { Emission = Color.FromHex("#808080") };
    static readonly Material Cheek = new("G1 Boss Cheek", Color.FromHex("#FF8FA3"));
    static readonly Material Mouth = new("G1 Boss Mouth", Color.FromHex("#D6204A"));
    static readonly Material Sock = new("G1 Boss Sock", Color.White);
    static readonly Material Shoe = new("G1 Boss Shoe", Color.FromHex("#2B2B45")) { Glossiness = 0.6f };
    static readonly Material Pedestal = new("G1 Pedestal", Color.FromHex("#FFC2D9")) { Glossiness = 0.3f };
    static readonly Material Ribbon = new("G1 Boss Ribbon", Color.FromHex("#FF3B5C"));

    /// <summary>The giant figure at the far end, facing the field; returns its animator.</summary>
    static Animator BuildBoss()
    {
        var pedestal = new GameObject("BossPedestal").Transform;
        // The disc is 1 high and centred at 0.5, so its top lies at y = 1, where the rim and the
        // boss's feet are placed; a new height means moving both.
        pedestal.Position = new Vector3(0f, 0f, BossZ);
        SceneKit.Part("Pedestal", pedestal, MeshFactory.Cylinder(40), Pedestal, new Vector3(0f, 0.5f, 0f), new Vector3(9f, 1f, 9f));
        SceneKit.Part("PedestalRim", pedestal, MeshFactory.Torus(0.5f, 0.03f, 40, 6), WallTrim, new Vector3(0f, 1f, 0f), new Vector3(9f, 9f, 9f), castShadows: false);

        var boss = new GameObject("Boss").Transform;
        boss.Position = new Vector3(0f, 1f, BossZ);
        boss.Rotation = Rot.Euler(0f, 180f, 0f); // local +Z looks down the course at the field

        // Runs once per side: s mirrors x and the arm's tilt, so the arms sit at x = -2.45 and
        // 2.45 with rolls of -12 and 12 degrees.
        foreach (float s in new[] { -1f, 1f })
        {
            SceneKit.Part("Leg", boss, MeshFactory.Cylinder(), Sock, new Vector3(s * 0.9f, 1.6f, 0f), new Vector3(1.1f, 3.2f, 1.1f));
            SceneKit.Part("Shoe", boss, MeshFactory.RoundedBox(), Shoe, new Vector3(s * 0.9f, 0.3f, 0.35f), new Vector3(1.3f, 0.6f, 2f));
            SceneKit.Part("Arm", boss, MeshFactory.Capsule(), Skin, new Vector3(s * 2.45f, 8.4f, 0.1f), new Vector3(0.95f, 1.9f, 0.95f), Rot.Euler(new Vector3(0f, 0f, s * 12f)));
            SceneKit.Part("Sleeve", boss, MeshFactory.Sphere(), Shirt, new Vector3(s * 2.1f, 10.1f, 0f), new Vector3(1.6f, 1.4f, 1.6f));
        }
        SceneKit.Part("Dress", boss, MeshFactory.Cone(32), Dress, new Vector3(0f, 6.1f, 0f), new Vector3(6.6f, 7.2f, 6.6f));
        SceneKit.Part("DressHem", boss, MeshFactory.Torus(0.5f, 0.04f, 32, 6), Shirt, new Vector3(0f, 2.55f, 0f), new Vector3(5.9f, 5.9f, 5.9f), castShadows: false);
        SceneKit.Part("Shirt", boss, MeshFactory.RoundedBox(), Shirt, new Vector3(0f, 9.6f, 0f), new Vector3(3.4f, 2.6f, 2.3f));
        SceneKit.Part("Collar", boss, MeshFactory.Torus(0.5f, 0.12f), Sock, new Vector3(0f, 10.9f, 0f), new Vector3(2.2f, 2.2f, 2.2f), castShadows: false);
        SceneKit.Part("Neck", boss, MeshFactory.Cylinder(), Skin, new Vector3(0f, 11.2f, 0f), new Vector3(1.1f, 0.8f, 1.1f));

        // What hangs under this object turns; the neck and collar belong to the body and stay
        // still. The origin is the neck joint, with the skull centred straight above it, so the
        // head spins in place instead of sweeping sideways.
        var head = new GameObject(BossHeadBone).Transform;
        head.SetParent(boss, false);
        head.LocalPosition = new Vector3(0f, 11.4f, 0f);
        SceneKit.Part("Skull", head, MeshFactory.Sphere(24, 16), Skin, new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 4f));
        SceneKit.Part("HairBack", head, MeshFactory.Sphere(24, 16), Hair, new Vector3(0f, 2.3f, -0.7f), new Vector3(4.35f, 4.35f, 3.4f));
        SceneKit.Part("Bangs", head, MeshFactory.Sphere(20, 12), Hair, new Vector3(0f, 3.45f, 0.85f), new Vector3(3.7f, 1.3f, 2.4f));
        foreach (float s in new[] { -1f, 1f })
        {
            SceneKit.Part("Bun", head, MeshFactory.Sphere(), Hair, new Vector3(s * 2.15f, 2.6f, -0.5f), new Vector3(1.5f, 1.5f, 1.5f));
            SceneKit.Part("BunRibbon", head, MeshFactory.Sphere(), Ribbon, new Vector3(s * 1.85f, 3.1f, -0.3f), new Vector3(0.7f, 0.7f, 0.45f));
            // Positive local z is the side that faces the field at yaw 0. The eye's centre is
            // about 1.97 from the skull's centre, just inside its radius of 2, so roughly the
            // outer half shows.
            SceneKit.Part("Eye", head, MeshFactory.Sphere(), EyeBlack, new Vector3(s * 0.72f, 2.25f, 1.82f), new Vector3(0.55f, 0.7f, 0.3f), castShadows: false);
            // The 0.1 is added after mirroring, so both glints shift to the same side, as from one
            // light: x = -0.62 and 0.82.
            SceneKit.Part("EyeShine", head, MeshFactory.Sphere(), EyeShine, new Vector3(s * 0.72f + 0.1f, 2.4f, 1.96f), new Vector3(0.16f, 0.16f, 0.08f), castShadows: false);
            SceneKit.Part("Cheek", head, MeshFactory.Sphere(), Cheek, new Vector3(s * 1.2f, 1.55f, 1.6f), new Vector3(0.6f, 0.35f, 0.2f), castShadows: false);
        }
        SceneKit.Part("Mouth", head, MeshFactory.Sphere(), Mouth, new Vector3(0f, 1.2f, 1.86f), new Vector3(0.6f, 0.16f, 0.15f), castShadows: false);

        // the head keeps turning while the first-watch freeze brings the game to a standstill
        // the watch is timed by the level, never read from the head, so headless play need not turn it
        var animator = boss.GameObject.AddComponent<Animator>(a => { a.UseUnscaledTime = true; a.CullUpdateTransforms = true; });
        // Yaw 0 faces the field because the body is already turned round. Turning away ends at
        // 180, and the watch goes on from 180 to 360 in the same direction; 360 is the same pose
        // as 0, so the next turn away starts without a jump.
        animator.AddState(G1_LevelManager.BossTurnAway, HeadTurn(G1_LevelManager.BossTurnAway, 0f, 180f));
        animator.AddState(G1_LevelManager.BossWatch, HeadTurn(G1_LevelManager.BossWatch, 180f, 360f));
        return animator;
    }

    /// <summary>The head swings from one yaw to the other, overshooting a little, and holds there.</summary>
    static AnimationClip HeadTurn(string name, float fromYaw, float toYaw)
    {
        // For 0 to 180 this is 7.2 degrees: the head reaches 187.2 at 0.525 s, tipped by -3, and
        // settles at 180 at 0.7 s. As a share of the swing, it keeps the right sign for a turn
        // either way.
        float overshoot = (toYaw - fromYaw) * 0.04f;
        var clip = new AnimationClip(name, HeadTurnSeconds, loop: false);
        clip.Rotate(BossHeadBone, 0f, 0f, fromYaw, 0f)
            .Rotate(BossHeadBone, HeadTurnSeconds * 0.75f, -3f, toYaw + overshoot, 0f)
            .Rotate(BossHeadBone, HeadTurnSeconds, 0f, toYaw, 0f);
        return clip;
    }
}
