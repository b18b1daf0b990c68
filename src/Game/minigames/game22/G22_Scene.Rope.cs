using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game22;

public static partial class G22_Scene
{
    /// <summary>The rope's pivot: on its post beside the boardwalk, at the rope's height.</summary>
    public static readonly Vector3 RopePivot = new(-9f, 0.5f, 0f);
    /// <summary>Length of the rope from the pivot to its end cap.</summary>
    public const float RopeLength = 13f;
    /// <summary>Thickness of the rope (and of its hit box).</summary>
    public const float RopeThickness = 0.28f;
    /// <summary>The rope points this way (in its own space) at angle 0: away from the boardwalk.</summary>
    public static readonly Vector3 ArmDirection = -Vector3.UnitX;

    static readonly Material Rope = SceneKit.Mat("G22 Rope", "#FF4D6D", 0.3f);
    static readonly Material RopeStripe = SceneKit.Mat("G22 Rope Stripe", "#FFFFFF", 0.3f);
    static readonly Material Post = SceneKit.Mat("G22 Post", "#3C7BE8", 0.45f);
    static readonly Material Hub = SceneKit.Mat("G22 Hub", "#FFD23F", 0.6f);
    static readonly Material Weight = SceneKit.Mat("G22 Weight", "#2B2F4A", 0.7f);

    static G22_Rope BuildRope()
    {
        var root = new GameObject("Rope").Transform;
        SceneKit.Part("Post", root, MeshFactory.Cylinder(20), Post, new Vector3(RopePivot.X, (PitY + RopePivot.Y) * 0.5f, RopePivot.Z),
            new Vector3(1.1f, RopePivot.Y - PitY, 1.1f));
        SceneKit.Part("PostCap", root, MeshFactory.Cylinder(20), Hub, new Vector3(RopePivot.X, RopePivot.Y + 0.45f, RopePivot.Z), new Vector3(1.3f, 0.25f, 1.3f));

        var arm = new GameObject("RopeArm");
        arm.Transform.SetParent(root, false);
        arm.Transform.Position = RopePivot;
        SceneKit.Part("Hub", arm.Transform, MeshFactory.Cylinder(16), Hub, Vector3.Zero, new Vector3(1.3f, 0.5f, 1.3f));
        // the rope itself: a long striped cord
        int stripes = 10;
        for (int i = 0; i < stripes; i++)
        {
            float d = RopeLength * (i + 0.5f) / stripes;
            SceneKit.Part("Cord", arm.Transform, MeshFactory.Cylinder(8), i % 2 == 0 ? Rope : RopeStripe, ArmDirection * d,
                new Vector3(RopeThickness, RopeLength / stripes, RopeThickness), Rot.Euler(0f, 0f, 90f));
        }
        var hit = new GameObject("RopeHit") { Tag = G22_BotTriggerJump.ObstacleTag };
        hit.Transform.SetParent(arm.Transform, false);
        hit.Transform.LocalPosition = ArmDirection * (RopeLength * 0.5f + 0.4f);
        hit.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        hit.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(RopeLength - 0.8f, RopeThickness, RopeThickness); });

        // the end cap: a weight the linkage keeps facing the boardwalk, with a little pennant
        var cap = new GameObject("RopeEnd");
        cap.Transform.SetParent(arm.Transform, false);
        cap.Transform.LocalPosition = ArmDirection * RopeLength;
        SceneKit.Part("Weight", cap.Transform, MeshFactory.Sphere(14, 8), Weight, Vector3.Zero, new Vector3(0.6f));
        SceneKit.Part("Mast", cap.Transform, MeshFactory.Cylinder(6), Trim, new Vector3(0f, 0.6f, 0f), new Vector3(0.06f, 0.9f, 0.06f));
        SceneKit.Part("Pennant", cap.Transform, MeshFactory.Wedge(), ArchYellow, new Vector3(0.22f, 0.9f, 0f), new Vector3(0.4f, 0.28f, 0.04f));

        var dust = new GameObject("RopeDust");
        dust.Transform.SetParent(arm.Transform, false);
        dust.Transform.LocalPosition = ArmDirection * RopeLength;
        dust.AddComponent<ParticleSystem>(ParticlePresets.DustPuff);
        dust.SetActive(false);

        return root.GameObject.AddComponent<G22_Rope>(r =>
        {
            r.rotatingObject = arm.Transform;
            r.linkedObject = cap.Transform;
            r.particle = dust;
            r.armDirection = ArmDirection;
            r.armLength = RopeLength;
        });
    }

    /// <summary>Where the rope's arm points (world, from the pivot) when it has turned <paramref name="degrees"/>.</summary>
    public static Vector3 ArmAt(float degrees) => Vector3.Transform(ArmDirection, Rot.Euler(0f, degrees, 0f));

    /// <summary>The gap zone and the finish line.</summary>
    static (GameObject gate, GameObject finish) BuildZones()
    {
        var gate = Volume("GapZone", null, new Vector3(0f, 1f, (GateStartZ + GateEndZ) * 0.5f), new Vector3(HalfWidth * 2f, 2f, GateEndZ - GateStartZ), G22_Player.GateTag);
        var finish = Volume("FinishLine", null, new Vector3(0f, 1f, FinishZ), new Vector3(HalfWidth * 2f + 0.6f, 2f, 0.5f), Characters.BotPlayer.FinishLineTag);
        return (gate, finish);
    }

    /// <summary>
    /// The bots' jump cues round the sweep: the rope passes a safe cue just before it reaches the far end of the
    /// bots' lane, another as it reaches the gap (for those still on the ground), and a risky one halfway across.
    /// </summary>
    public static readonly (float Degrees, TriggerType Type)[] BotCues =
        [(110f, TriggerType.SafeZone), (160f, TriggerType.SafeZone), (190f, TriggerType.RiskZone)];
    /// <summary>First-round warning cues: the rope slows from the first to the second.</summary>
    public static readonly (float Degrees, TriggerType Type)[] WarningCues = [(100f, TriggerType.WarningOn), (240f, TriggerType.WarningOff)];
    /// <summary>Distance of the cue volumes from the pivot (inside the sweep, off the boardwalk).</summary>
    const float CueRadius = 3.5f;

    static void BuildBotTriggers()
    {
        var root = new GameObject("BotCues").Transform;
        foreach (var (deg, type) in BotCues) Cue(root, deg, type);
    }

    static GameObject BuildWarningZones()
    {
        var root = new GameObject("warningCollider");
        foreach (var (deg, type) in WarningCues) Cue(root.Transform, deg, type);
        // walking into the sweep for the first time shows the jump hint
        Volume("JumpHintZone", root.Transform, new Vector3(0f, 1f, -8.5f), new Vector3(HalfWidth * 2f, 2f, 1.2f), G22_Player.FriendTag);
        root.SetActive(false);
        return root;
    }

    static void Cue(Transform parent, float degrees, TriggerType type)
    {
        var at = RopePivot + ArmAt(degrees) * CueRadius;
        Volume("Cue" + type, parent, at, new Vector3(0.6f, 0.8f, 0.6f)).AddComponent<G22_BotTriggerJump>(t => t.triggerType = type);
    }
}
