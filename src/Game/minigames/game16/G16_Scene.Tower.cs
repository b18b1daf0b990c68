using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game16;

public static partial class G16_Scene
{
    /// <summary>Half the width of the lower floors.</summary>
    public const float HalfWidth = 6f;
    /// <summary>Bottom of every block, below the lava's resting height.</summary>
    const float BlockBottom = -3f;
    public const float Floor1Back = -14f;
    public const float Wall1Z = 0f;
    public const float Wall2Z = 10f;
    public const float Floor3AEnd = 14f;
    public const float BridgeEnd = 20f;
    public const float Wall3Z = 23f;
    public const float Floor4End = 30f;
    public const float BridgeHalfWidth = 0.9f;
    public const float UpperHalfWidth = 4f;
    /// <summary>x of the two ladders on each of the first two walls; the last wall has one in the middle.</summary>
    public const float LadderX = 2.5f;
    public const float GateZ = -6f;
    /// <summary>Climbers hug a ladder this far in front of its wall.</summary>
    public const float ClimbOffset = 0.35f;
    /// <summary>Lean of the ladders into their walls; a climber must walk into a ladder to take it.</summary>
    const float LadderLeanDegrees = 2f;
    /// <summary>Height of the spinning arm above floor 2 and its turn speed.</summary>
    const float ArmHeight = 0.45f;
    public const float ArmDegreesPerSecond = 55f;
    /// <summary>Reach of the arm from its post: it sweeps the middle of the floor but not the ladder tops and feet.</summary>
    public const float ArmLength = 4.6f;
    public static readonly Vector3 ArmPivot = new(0f, G16_Tower.Floor2Y, 5f);
    /// <summary>The lava lake's surface: tiles a side and the side of one (140 m in all).</summary>
    const int LavaTiles = 4;
    const float LavaTile = 35f;
    /// <summary>Width of the lava's deadly volume about the tower.</summary>
    const float LavaZoneWidth = 40f;
    /// <summary>The logs that slide across the upper walls: height above the wall's foot, travel, period.</summary>
    public const float Log2Height = 2.6f, Log3Height = 3f;
    public const float LogPeriod = 4.5f;

    static readonly Material Sand = SceneKit.Mat("G16 Floor1", "#F2C57C", 0.15f);
    static readonly Material Teal = SceneKit.Mat("G16 Floor2", "#45C4B0", 0.2f);
    static readonly Material Rose = SceneKit.Mat("G16 Floor3", "#FF7AA2", 0.2f);
    static readonly Material Gold = SceneKit.Mat("G16 Floor4", "#FFD166", 0.35f);
    static readonly Material Stone = SceneKit.Mat("G16 Stone", "#7E6A8F", 0.1f);
    static readonly Material StoneDark = SceneKit.Mat("G16 StoneDark", "#5E4C70", 0.1f);
    static readonly Material Wood = SceneKit.Mat("G16 Wood", "#C68B59", 0.2f);
    static readonly Material Rail = SceneKit.Mat("G16 Rail", "#F4F1DE", 0.4f);
    static readonly Material Hazard = SceneKit.Mat("G16 Hazard", "#FF3B5C", 0.5f);
    static readonly Material HazardStripe = SceneKit.Mat("G16 HazardStripe", "#2B2F4A", 0.3f);
    static readonly Material GateMat = SceneKit.Mat("G16 Gate", "#3C7BE8", 0.4f);
    static readonly Material Flag = new("G16 Flag", Color.FromHex("#34C759")) { Emission = Color.FromHex("#0E3A18") };
    static readonly Material LavaMat = new("G16 Lava", Color.FromHex("#F03A12")) { Emission = Color.FromHex("#A02008"), Glossiness = 0.7f };
    static readonly Material LavaCrust = new("G16 LavaCrust", Color.FromHex("#FFA51F")) { Emission = Color.FromHex("#E07A10") };

    /// <summary>The places the bots head for.</summary>
    public sealed class TowerMarks
    {
        public readonly Transform[] LadderFoot1 = new Transform[2];
        public readonly Transform[] LadderFoot2 = new Transform[2];
        public Transform LadderFoot3 = null!;
        public Transform Top = null!;

        /// <summary>Entry k is where a bot on floor k heads for (entry 0: a first point past the gate).</summary>
        public Transform[] Waypoints(int lane, float startX)
        {
            var first = new GameObject("BotFirst").Transform;
            first.Position = new Vector3(startX * 0.6f, G16_Tower.Floor1Y, GateZ + 2f);
            return [first, LadderFoot1[lane], LadderFoot2[lane], LadderFoot3, Top];
        }
    }

    static TowerMarks BuildTower()
    {
        var root = new GameObject("Tower").Transform;
        var marks = new TowerMarks();
        float y1 = G16_Tower.Floor1Y, y2 = G16_Tower.Floor2Y, y3 = G16_Tower.Floor3Y, y4 = G16_Tower.Floor4Y;

        Block(root, "Floor1", -HalfWidth, HalfWidth, Floor1Back, Wall1Z, y1, Sand);
        Block(root, "Floor2", -HalfWidth, HalfWidth, Wall1Z, Wall2Z, y2, Teal, frontWall: true);
        Block(root, "Floor3A", -HalfWidth, HalfWidth, Wall2Z, Floor3AEnd, y3, Rose, frontWall: true);
        Block(root, "Floor3B", -UpperHalfWidth, UpperHalfWidth, BridgeEnd, Wall3Z, y3, Rose);
        Block(root, "Floor4", -UpperHalfWidth, UpperHalfWidth, Wall3Z, Floor4End, y4, Gold, frontWall: true);
        BuildBridge(root, y3);

        // side fences on the ground floor, so only the back edge drops into the lava
        foreach (float side in new[] { -1f, 1f })
            Solid(root, "Fence", Rail, new Vector3(side * (HalfWidth - 0.1f), y1 + 0.45f, (Floor1Back + Wall1Z) * 0.5f), new Vector3(0.2f, 0.9f, Wall1Z - Floor1Back));

        for (int lane = 0; lane < 2; lane++)
        {
            float x = lane == 0 ? -LadderX : LadderX;
            marks.LadderFoot1[lane] = Ladder(root, x, Wall1Z, y1, y2);
            marks.LadderFoot2[lane] = Ladder(root, x, Wall2Z, y2, y3);
        }
        marks.LadderFoot3 = Ladder(root, 0f, Wall3Z, y3, y4);
        marks.Top = SceneKit.Pose("Top", new Vector3(0f, y4, 27f), lookAt: new Vector3(0f, y4, 0f));
        BuildSummit(root, y4);

        BuildGate(root, y1);
        Checkpoint(root, "Checkpoint2", new Vector3(-HalfWidth + 0.6f, y2, 2.2f), new Vector3(0f, y2, 2.2f), HalfWidth * 2f);
        Checkpoint(root, "Checkpoint3", new Vector3(-HalfWidth + 0.6f, y3, 12f), new Vector3(0f, y3, 12f), HalfWidth * 2f);
        Checkpoint(root, "Checkpoint4", new Vector3(-UpperHalfWidth + 0.6f, y4, 25f), new Vector3(0f, y4, 25f), UpperHalfWidth * 2f);
        BuildObstacles(root);
        return marks;
    }

    /// <summary>
    /// A block of the tower with its coloured top, and the thin floor volume that tells climbers they stand on it.
    /// Only its top and, when <paramref name="frontWall"/>, its front face are solid: nothing can reach the rest, and
    /// a few thin colliders keep the physics step cheap where one tall block would fill many cells of the contact grid.
    /// </summary>
    static void Block(Transform root, string name, float x0, float x1, float z0, float z1, float top, Material topMat, bool frontWall = false)
    {
        var centre = new Vector3((x0 + x1) * 0.5f, (BlockBottom + top) * 0.5f, (z0 + z1) * 0.5f);
        var size = new Vector3(x1 - x0, top - BlockBottom, z1 - z0);
        // the stone body stops just under the coloured top, so the two never share a face
        SceneKit.Part(name, root, MeshFactory.Box(), Stone, centre - new Vector3(0f, 0.03f, 0f), size - new Vector3(0f, 0.06f, 0f));
        Solid(root, name + "Floor", topMat, new Vector3(centre.X, top - 0.3f, centre.Z), new Vector3(size.X + 0.06f, 0.6f, size.Z + 0.06f));
        if (frontWall)
        {
            var wall = new GameObject(name + "Face");
            wall.Transform.SetParent(root, false);
            wall.Transform.Position = new Vector3(centre.X, (top - 0.6f + G16_Tower.Floor1Y) * 0.5f, z0 + 0.2f);
            wall.Transform.LocalScale = new Vector3(size.X, top - 0.6f - G16_Tower.Floor1Y, 0.4f);
            wall.AddComponent<BoxCollider>();
        }
        // darker bands on the walls read as courses of stone
        for (float y = top - 2.2f; y > BlockBottom + 1f; y -= 2.2f)
            SceneKit.Part(name + "Band", root, MeshFactory.Box(), StoneDark, new Vector3(centre.X, y, centre.Z), new Vector3(size.X + 0.04f, 0.18f, size.Z + 0.04f), castShadows: false);
        // Static volumes are kept clear of the solid pieces and of one another: every overlapping pair would be
        // tested and reported on every physics step for nothing.
        Trigger(root, name + "Ground", G16_Tags.Ground, new Vector3(centre.X, top, centre.Z), new Vector3(0f, 0.25f, 0f), new Vector3(size.X - 0.5f, 0.4f, size.Z - 0.2f));
    }

    static void BuildBridge(Transform root, float y)
    {
        float z = (Floor3AEnd + BridgeEnd) * 0.5f, len = BridgeEnd - Floor3AEnd;
        Solid(root, "Bridge", Wood, new Vector3(0f, y - 0.2f, z), new Vector3(BridgeHalfWidth * 2f, 0.4f, len));
        for (float p = Floor3AEnd + 0.5f; p < BridgeEnd; p += 1.2f)
            SceneKit.Part("Plank", root, MeshFactory.Box(), StoneDark, new Vector3(0f, y + 0.01f, p), new Vector3(BridgeHalfWidth * 2f + 0.1f, 0.04f, 0.12f), castShadows: false);
        foreach (float side in new[] { -1f, 1f })
            SceneKit.Part("Rope", root, MeshFactory.Box(), Rail, new Vector3(side * BridgeHalfWidth, y + 0.9f, z), new Vector3(0.06f, 0.06f, len));
        Trigger(root, "BridgeZone", G16_Tags.Bridge, new Vector3(0f, y, z), new Vector3(0f, 1.05f, 0f), new Vector3(BridgeHalfWidth * 2f, 1.1f, len - 1f));
    }

    /// <summary>
    /// A ladder against the wall at <paramref name="wallZ"/>: rails and rungs, the leaning volume climbers take it by,
    /// and at its top the volume that steps them onto the floor. Returns the spot at its foot bots walk to.
    /// </summary>
    static Transform Ladder(Transform root, float x, float wallZ, float foot, float top)
    {
        float h = top - foot;
        var ladder = new GameObject("Ladder").Transform;
        ladder.SetParent(root, false);
        ladder.Position = new Vector3(x, foot, wallZ);
        foreach (float side in new[] { -0.42f, 0.42f })
            SceneKit.Part("LadderRail", ladder, MeshFactory.Box(), Wood, new Vector3(side, h * 0.5f + 0.3f, -0.12f), new Vector3(0.1f, h + 0.6f, 0.1f));
        for (float r = 0.35f; r < h + 0.3f; r += 0.45f)
            SceneKit.Part("Rung", ladder, MeshFactory.Box(), Rail, new Vector3(0f, r, -0.12f), new Vector3(0.84f, 0.06f, 0.07f), castShadows: false);

        var lean = Rot.Euler(-LadderLeanDegrees, 0f, 0f);
        var up = Vector3.Transform(Vector3.UnitY, lean);
        if (up.Z < 0f) lean = Rot.Euler(LadderLeanDegrees, 0f, 0f);
        var volume = new GameObject("LadderVolume") { Tag = G16_Tags.Ladder, Layer = G16_Layers.Zones };
        volume.Transform.SetParent(root, false);
        volume.Transform.Position = new Vector3(x, foot, wallZ);
        volume.Transform.Rotation = lean;
        // from above the floor volume at its foot to just over the top, leaning clear of the wall
        volume.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, (h + 0.7f) * 0.5f, -0.85f); c.Size = new Vector3(1.1f, h - 0.3f, 1f); });
        volume.AddComponent<G16_LadderLine>(l => { l.climbZ = wallZ - ClimbOffset; l.climbX = x; l.footY = foot; });

        Trigger(root, "LadderTop", G16_Tags.Ground, new Vector3(x, top, wallZ), new Vector3(0f, 1.55f, -0.5f), new Vector3(1.2f, 0.3f, 0.9f));
        var footMark = new GameObject("LadderFoot").Transform;
        footMark.SetParent(root, false);
        footMark.Position = new Vector3(x, foot, wallZ - 0.6f);
        return footMark;
    }

    /// <summary>The top floor: a round podium with a star, and bunting from the corner posts.</summary>
    static void BuildSummit(Transform root, float y)
    {
        SceneKit.Part("Podium", root, MeshFactory.Cylinder(), Rose, new Vector3(0f, y + 0.15f, 28.2f), new Vector3(2.6f, 0.15f, 2.6f));
        SceneKit.Part("PodiumRim", root, MeshFactory.Cylinder(), Rail, new Vector3(0f, y + 0.31f, 28.2f), new Vector3(2.7f, 0.02f, 2.7f), castShadows: false);
        SceneKit.Part("Trophy", root, MeshFactory.Cylinder(), Gold, new Vector3(0f, y + 0.9f, 28.6f), new Vector3(0.35f, 0.5f, 0.35f));
        SceneKit.Part("TrophyCup", root, MeshFactory.Sphere(), Gold, new Vector3(0f, y + 1.55f, 28.6f), new Vector3(0.8f, 0.6f, 0.8f));
        var bunting = new[] { Hazard, Teal, Gold, GateMat };
        foreach (float side in new[] { -1f, 1f })
        {
            SceneKit.Part("CornerPost", root, MeshFactory.Cylinder(), Rail, new Vector3(side * (UpperHalfWidth - 0.3f), y + 1.3f, Floor4End - 0.3f), new Vector3(0.12f, 1.3f, 0.12f));
            for (int i = 0; i < 6; i++)
            {
                float z = Wall3Z + 0.8f + i * 1.05f;
                SceneKit.Part("Pennant", root, MeshFactory.Cone(3), bunting[i % bunting.Length], new Vector3(side * (UpperHalfWidth - 0.05f), y + 0.55f, z),
                    new Vector3(0.35f, 0.45f, 0.06f), Rot.Euler(180f, 90f, 0f), castShadows: false);
            }
        }
    }

    static void BuildGate(Transform root, float y)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            SceneKit.Part("GatePost", root, MeshFactory.Box(), GateMat, new Vector3(side * (HalfWidth - 0.5f), y + 1.9f, GateZ), new Vector3(0.5f, 3.8f, 0.5f));
            SceneKit.Part("GateCap", root, MeshFactory.Sphere(), Gold, new Vector3(side * (HalfWidth - 0.5f), y + 4.0f, GateZ), new Vector3(0.7f));
        }
        // no beam over the gate: the follow camera looks through it at the climbers
        for (int i = -5; i <= 5; i += 2)
            SceneKit.Part("GateStripe", root, MeshFactory.Box(), HazardStripe, new Vector3(i * 0.5f, y + 0.03f, GateZ), new Vector3(0.4f, 0.04f, 0.31f), castShadows: false);
        SceneKit.Part("GateLine", root, MeshFactory.Box(), Hazard, new Vector3(0f, y + 0.02f, GateZ), new Vector3(HalfWidth * 2f - 0.4f, 0.04f, 0.3f), castShadows: false);
        Trigger(root, "GateVolume", G16_Tags.Gate, new Vector3(0f, y, GateZ), new Vector3(0f, 1.75f, 0f), new Vector3(HalfWidth * 2f - 0.5f, 2.5f, 0.6f));
    }

    static void Checkpoint(Transform root, string name, Vector3 flagAt, Vector3 centre, float width)
    {
        SceneKit.Part(name + "Pole", root, MeshFactory.Cylinder(), Rail, flagAt + new Vector3(0f, 1.2f, 0f), new Vector3(0.1f, 1.2f, 0.1f));
        SceneKit.Part(name + "Flag", root, MeshFactory.Box(), Flag, flagAt + new Vector3(0.35f, 2.1f, 0f), new Vector3(0.65f, 0.42f, 0.04f));
        var go = new GameObject(name) { Layer = G16_Layers.Zones };
        go.Transform.SetParent(root, false);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 1.25f, 0f); c.Size = new Vector3(width - 0.5f, 1.5f, 1f); });
        go.AddComponent<G16_Checkpoint>();
    }

    static void BuildObstacles(Transform root)
    {
        // the spinning arm of floor 2
        // the post is only seen: the arm turns inside it, and a solid post would be a contact on every step
        SceneKit.Part("ArmPost", root, MeshFactory.Box(), Hazard, ArmPivot + new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 1.2f, 0.6f));
        var arm = new GameObject("SpinningArm") { Tag = G16_Tags.Obstacle, Layer = G16_Layers.Hazards };
        arm.Transform.SetParent(root, false);
        arm.Transform.Position = ArmPivot + new Vector3(0f, ArmHeight, 0f);
        SceneKit.Part("ArmBar", arm.Transform, MeshFactory.Box(), Hazard, new Vector3(ArmLength * 0.5f, 0f, 0f), new Vector3(ArmLength, 0.35f, 0.35f));
        for (float x = 0.6f; x < ArmLength; x += 1.2f)
            SceneKit.Part("ArmStripe", arm.Transform, MeshFactory.Box(), HazardStripe, new Vector3(x, 0f, 0f), new Vector3(0.35f, 0.36f, 0.36f), castShadows: false);
        // hazards are volumes the climbers meet, moved in the physics step: no body, so nothing is simulated for them
        arm.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(ArmLength * 0.5f, 0f, 0f); c.Size = new Vector3(ArmLength, 0.35f, 0.35f); });
        arm.AddComponent<G16_Obstacle>(o => o.spinDegrees = ArmDegreesPerSecond);

        Log(root, "Log2", new Vector3(0f, G16_Tower.Floor2Y + Log2Height, Wall2Z - 0.45f), HalfWidth - 1.5f, 0f);
        Log(root, "Log3", new Vector3(0f, G16_Tower.Floor3Y + Log3Height, Wall3Z - 0.45f), UpperHalfWidth - 1f, 0.25f);
    }

    static void Log(Transform root, string name, Vector3 at, float travel, float phase)
    {
        var log = new GameObject(name) { Tag = G16_Tags.Obstacle, Layer = G16_Layers.Hazards };
        log.Transform.SetParent(root, false);
        log.Transform.Position = at;
        SceneKit.Part("LogBody", log.Transform, MeshFactory.Cylinder(), Wood, Vector3.Zero, new Vector3(0.55f, 0.8f, 0.55f), Rot.Euler(0f, 0f, 90f));
        SceneKit.Part("LogRing", log.Transform, MeshFactory.Cylinder(), HazardStripe, Vector3.Zero, new Vector3(0.58f, 0.08f, 0.58f), Rot.Euler(0f, 0f, 90f), castShadows: false);
        log.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.6f, 0.5f, 0.5f); });
        log.AddComponent<G16_Obstacle>(o => { o.slideAmplitude = travel; o.slidePeriod = LogPeriod; o.phase = phase; });
    }

    /// <summary>The lava lake: a glowing surface with a crust pattern, bubbles and the deadly volume under it.</summary>
    static Transform BuildLava()
    {
        var lava = new GameObject("Lava") { Tag = G16_Tags.DeadZone, Layer = G16_Layers.Lava };
        lava.Transform.Position = new Vector3(0f, LavaRestY, 8f);
        // The surface is laid in tiles rather than one sheet: drawn nearest first, one sheet under the tower counts as
        // near and is shaded all over before the tower hides most of it; the tiles as a whole come after the tower,
        // and what it covers is never shaded. The tile edges fall on exact values, so the tiles meet without a seam.
        for (int tz = 0; tz < LavaTiles; tz++)
            for (int tx = 0; tx < LavaTiles; tx++)
                SceneKit.Part("LavaSurface", lava.Transform, MeshFactory.Plane(), LavaMat,
                    new Vector3((tx - (LavaTiles - 1) * 0.5f) * LavaTile, 0f, (tz - (LavaTiles - 1) * 0.5f) * LavaTile), new Vector3(LavaTile, 1f, LavaTile), castShadows: false);
        var random = World.Current.Random;
        for (int i = 0; i < 26; i++)
        {
            var p = new Vector3(random.Range(-24f, 24f), 0.02f, random.Range(-28f, 36f));
            SceneKit.Part("Crust", lava.Transform, MeshFactory.Cylinder(10), LavaCrust, p, new Vector3(random.Range(0.6f, 2.2f), 0.02f, random.Range(0.6f, 2.2f)), castShadows: false);
        }
        foreach (var spot in new[] { new Vector3(-9f, 0f, -6f), new Vector3(9f, 0f, 4f), new Vector3(-8f, 0f, 16f), new Vector3(7f, 0f, 24f), new Vector3(0f, 0f, -17f) })
        {
            var bubbles = new GameObject("Bubbles");
            bubbles.Transform.SetParent(lava.Transform, false);
            bubbles.Transform.LocalPosition = spot;
            bubbles.AddComponent<ParticleSystem>(ParticlePresets.LavaBubbles);
        }
        lava.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, -0.4f, 0f); c.Size = new Vector3(LavaZoneWidth, 0.8f, 60f); });
        return lava.Transform;
    }

    static MeshRenderer Solid(Transform root, string name, Material mat, Vector3 centre, Vector3 size)
    {
        var r = SceneKit.Part(name, root, MeshFactory.Box(), mat, centre, size);
        r.GameObject.AddComponent<BoxCollider>();
        return r;
    }

    static void Trigger(Transform root, string name, string tag, Vector3 at, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = G16_Layers.Zones };
        go.Transform.SetParent(root, false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = centre; c.Size = size; });
    }
}
