using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game12;

public static partial class G12_Scene
{
    /// <summary>Radius of the turning wheel, and of the ring of horses round it.</summary>
    public const float WheelRadius = 8f, HorseRing = 11.5f;
    /// <summary>Horses round the wheel; the first stands nearest the player's start.</summary>
    public const int HorseCount = 10;
    /// <summary>Height of a horse's origin; riders sit a little lower.</summary>
    public const float HorseHeight = 1.3f;
    /// <summary>Seconds of one turn of the wheel.</summary>
    public const float TurnSeconds = 12f;
    /// <summary>Half the side of the square arena floor.</summary>
    public const float ArenaHalf = 17f;
    const int FenceSegments = 20;
    const float FenceHeight = 1.1f;
    const string WheelState = "G12_WheelTurn";

    static readonly Material Grass = SceneKit.Mat("G12 Grass", "#4FB86A", 0.05f);
    static readonly Material Sand = SceneKit.Mat("G12 Sand", "#E3A873", 0.05f);
    static readonly Material WheelA = SceneKit.Mat("G12 Wheel A", "#FFFFFF", 0.35f);
    static readonly Material WheelB = SceneKit.Mat("G12 Wheel B", "#5AB4FF", 0.35f);
    static readonly Material Gold = SceneKit.Mat("G12 Gold", "#FFC83A", 0.7f);
    static readonly Material Canopy = SceneKit.Mat("G12 Canopy", "#8E5BD8", 0.3f);
    static readonly Material CanopyStripe = SceneKit.Mat("G12 Canopy Stripe", "#FFFFFF", 0.3f);
    static readonly Material FenceGlow = new("G12 Fence", new Color(1f, 0.85f, 0.3f, 0.55f)) { Transparent = true, Emission = Color.FromHex("#6B4A00") };
    static readonly Material[] HorseCoats =
    [
        SceneKit.Mat("G12 Horse White", "#FFFFFF", 0.5f), SceneKit.Mat("G12 Horse Sky", "#7CC8FF", 0.5f),
        SceneKit.Mat("G12 Horse Pink", "#FF9CC9", 0.5f), SceneKit.Mat("G12 Horse Mint", "#7BE3C4", 0.5f),
    ];
    static readonly Material Mane = SceneKit.Mat("G12 Mane", "#6C4BFF", 0.3f);
    static readonly Material Saddle = SceneKit.Mat("G12 Saddle", "#E23A4E", 0.4f);

    static void BuildGround()
    {
        var ground = new GameObject("Ground") { Layer = G12_Layers.Statics };
        // one slab wider than the arena: the physics tests it against the few colliders that move instead of
        // sorting it into every cell it covers on every step
        ground.AddComponent<BoxCollider>(b => { b.Size = new Vector3(ArenaHalf * 2.4f, 0.98f, ArenaHalf * 2.4f); b.Center = new Vector3(0f, -0.5f, 0f); });
        SceneKit.Part("Grass", ground.Transform, MeshFactory.Plane(8), Grass, new Vector3(0f, -0.02f, 0f), new Vector3(120f, 1f, 120f), castShadows: false);
        SceneKit.Part("Sand", ground.Transform, MeshFactory.Cylinder(40), Sand, new Vector3(0f, -0.05f, 0f), new Vector3(ArenaHalf * 2f, 0.1f, ArenaHalf * 2f), castShadows: false);
    }

    /// <summary>The wheel: a striped disc turned by its animator, the centre pole and canopy, the rider trigger and the fence.</summary>
    static (Animator animator, GameObject fence) BuildWheel()
    {
        var wheel = new GameObject("Wheel") { Tag = G12_Player.ConveyorTag, Layer = G12_Layers.Wheel };
        // whoever stands on the disc is carried round with it
        wheel.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(WheelRadius * 1.7f, 2f, WheelRadius * 1.7f); b.Center = new Vector3(0f, 1f, 0f); });
        SceneKit.Part("Disc", wheel.Transform, MeshFactory.Cylinder(40), WheelB, new Vector3(0f, 0.02f, 0f), new Vector3(WheelRadius * 2f, 0.06f, WheelRadius * 2f), castShadows: false);
        for (int i = 0; i < 8; i++)
            SceneKit.Part("Stripe", wheel.Transform, MeshFactory.Box(), WheelA, new Vector3(0f, 0.06f, 0f), new Vector3(0.9f, 0.02f, WheelRadius * 2f - 0.4f), Rot.Euler(0f, i * 22.5f, 0f), castShadows: false);
        SceneKit.Part("Rim", wheel.Transform, MeshFactory.Torus(0.5f, 0.008f, 48, 6), Gold, new Vector3(0f, 0.08f, 0f), new Vector3(WheelRadius * 2f, 1f, WheelRadius * 2f), castShadows: false);
        var clip = new TransformClip(WheelState, TurnSeconds, loop: true);
        for (int k = 0; k <= 4; k++) clip.Pose(TransformClip.Self, TurnSeconds * k / 4f, Vector3.Zero, new Vector3(0f, k * 90f, 0f));
        clip.Linear();
        var animator = wheel.AddComponent<Animator>();
        animator.AddState(WheelState, clip);
        animator.Play(WheelState);

        // the centre: a golden pole under a striped canopy, which walkers go round
        var pole = new GameObject("CentrePole") { Layer = G12_Layers.Statics };
        pole.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.4f, 4f, 1.4f); b.Center = new Vector3(0f, 2f, 0f); });
        // a small canopy, low enough that the camera above the wheel sees past it
        SceneKit.Part("Pole", pole.Transform, MeshFactory.Cylinder(16), Gold, new Vector3(0f, 1.8f, 0f), new Vector3(1f, 3.6f, 1f));
        SceneKit.Part("Canopy", pole.Transform, MeshFactory.Cone(24), Canopy, new Vector3(0f, 4.3f, 0f), new Vector3(3.6f, 1.4f, 3.6f));
        SceneKit.Part("CanopyRim", pole.Transform, MeshFactory.Cylinder(24), CanopyStripe, new Vector3(0f, 3.55f, 0f), new Vector3(3.7f, 0.25f, 3.7f));
        SceneKit.Part("Top", pole.Transform, MeshFactory.Sphere(12, 8), Gold, new Vector3(0f, 5.15f, 0f), new Vector3(0.5f));

        // the fence keeps everyone on the wheel while the music plays
        var fence = new GameObject("wheelCollider");
        float segment = 2f * MathF.PI * (WheelRadius + 0.3f) / FenceSegments;
        for (int i = 0; i < FenceSegments; i++)
        {
            float a = i * 2f * MathF.PI / FenceSegments;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (WheelRadius + 0.3f);
            var part = SceneKit.Part("Fence", fence.Transform, MeshFactory.Box(), FenceGlow, at + Vector3.UnitY * FenceHeight * 0.5f,
                new Vector3(segment, FenceHeight, 0.12f), Rot.Euler(0f, a * Mathf.Rad2Deg, 0f), castShadows: false);
            part.GameObject.AddComponent<BoxCollider>();
            part.GameObject.Layer = G12_Layers.Statics;
        }
        return (animator, fence);
    }

    /// <summary>The horses on their poles round the wheel, each with its catching trigger and the obstacle it becomes when taken.</summary>
    static G12_Horse[] BuildHorses(Vector3 playerStart)
    {
        var horses = new G12_Horse[HorseCount];
        // the first horse stands on the player's side; the order then runs round the ring
        float start = MathF.Atan2(playerStart.X, playerStart.Z);
        for (int i = 0; i < HorseCount; i++)
        {
            float a = start + i * 2f * MathF.PI / HorseCount;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var go = new GameObject("Horse" + i) { Layer = G12_Layers.Horses };
            go.Transform.Position = dir * HorseRing + Vector3.UnitY * HorseHeight;
            // side on to the middle, so a rider faces along the ring
            go.Transform.Rotation = Rot.LookRotation(Vector3.Cross(Vector3.UnitY, dir));
            HorseModel(go.Transform, HorseCoats[i % HorseCoats.Length]);
            var trigger = go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.8f, 2.2f, 1.8f); b.Center = new Vector3(0f, -HorseHeight + 1.1f, 0f); });
            var obstacle = go.AddComponent<NavMeshObstacle>(o =>
            {
                o.Shape = NavMeshObstacleShape.Capsule; o.Radius = 0.55f; o.Height = 2f; o.Center = new Vector3(0f, -HorseHeight + 1f, 0f); o.Carve = true;
            });
            obstacle.Enabled = false;
            horses[i] = go.AddComponent<G12_Horse>(h => { h.colliderTrigger = trigger; h.obstacle = obstacle; });
        }
        return horses;
    }

    // A carousel horse facing its local −X (riders face along the horse's negative right axis).
    static void HorseModel(Transform horse, Material coat)
    {
        var body = new GameObject("Model").Transform;
        body.SetParent(horse, false);
        body.LocalRotation = Rot.Euler(0f, -90f, 0f);
        SceneKit.Part("Pole", horse, MeshFactory.Cylinder(10), Gold, new Vector3(0f, 2f - HorseHeight * 0.5f, 0f), new Vector3(0.12f, 4.4f, 0.12f));
        SceneKit.Part("Body", body, MeshFactory.Capsule(), coat, new Vector3(0f, -0.1f, 0f), new Vector3(0.55f, 0.55f, 1.3f), Rot.Euler(90f, 0f, 0f));
        SceneKit.Part("Neck", body, MeshFactory.Capsule(), coat, new Vector3(0f, 0.25f, 0.55f), new Vector3(0.3f, 0.3f, 0.55f), Rot.Euler(40f, 0f, 0f));
        SceneKit.Part("Head", body, MeshFactory.Capsule(), coat, new Vector3(0f, 0.5f, 0.8f), new Vector3(0.26f, 0.26f, 0.5f), Rot.Euler(100f, 0f, 0f));
        SceneKit.Part("Mane", body, MeshFactory.Box(), Mane, new Vector3(0f, 0.45f, 0.5f), new Vector3(0.08f, 0.35f, 0.5f), Rot.Euler(-40f, 0f, 0f));
        SceneKit.Part("Saddle", body, MeshFactory.Box(), Saddle, new Vector3(0f, 0.16f, -0.05f), new Vector3(0.58f, 0.08f, 0.5f));
        SceneKit.Part("Tail", body, MeshFactory.Cone(6), Mane, new Vector3(0f, 0f, -0.75f), new Vector3(0.16f, 0.5f, 0.16f), Rot.Euler(-120f, 0f, 0f));
        foreach (var (x, z, tilt) in new[] { (-0.17f, 0.42f, 35f), (0.17f, 0.42f, 20f), (-0.17f, -0.42f, -25f), (0.17f, -0.42f, -10f) })
            SceneKit.Part("Leg", body, MeshFactory.Cylinder(8), coat, new Vector3(x, -0.45f, z), new Vector3(0.1f, 0.55f, 0.1f), Rot.Euler(tilt, 0f, 0f));
    }
}
