/*
 * Builds the static world of the heart run from constants and the Sections table, and returns what
 * the level needs later. BuildCourse walks the table once, placing a row of hearts and then a
 * puncher or barrier per section, then adds the hint, finish, ring and stands under one root at
 * the origin. Build copies the hearts, obstacles and fight places from the returned Course to the
 * level manager. G11_Player depends on the same constants: it clamps its x to MinX and MaxX and
 * tells triggers apart by the tags set here.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game11;

public static partial class G11_Scene
{
    /// <summary>Tag of the obstacles that knock the runner aside.</summary>
    public const string ObstacleTag = "Respawn";
    /// <summary>Tag of the finish trigger.</summary>
    public const string FinishTag = "FinishLine";
    /// <summary>Lateral limits of the runway (world x).</summary>
    public const float MinX = -2.4f, MaxX = 2.4f;
    /// <summary>World z of the finish line; the run starts at the origin.</summary>
    public const float FinishZ = 162f;
    /// <summary>World z of the ring's centre.</summary>
    public const float RingZ = FinishZ + 10f;
    /// <summary>Height of the ring's floor.</summary>
    public const float RingFloorY = 0.35f;
    /// <summary>Centres of the three lanes.</summary>
    public static readonly float[] Lanes = [-1.7f, 0f, 1.7f];
    /// <summary>First section of hearts and obstacles, and the gap between sections.</summary>
    public const float FirstSectionZ = 14f, SectionPitch = 10f;
    /// <summary>Hearts in one row, and their spacing along z.</summary>
    public const int HeartsPerRow = 3;
    /// <summary>
    /// A row runs from one pitch before its section's z to one pitch after, so section 0 has hearts
    /// at 12.2, 14 and 15.8. Hearts are needed to finish: 162 units at RunSpeed 6 take 27 seconds
    /// and drain 27 health, while the runner starts with 25.
    /// </summary>
    public const float HeartPitch = 1.8f;

    /// <summary>Per section: the lane of its hearts and the lane of its obstacle (−1: a wide barrier over two lanes).</summary>
    static readonly (int hearts, int obstacle)[] Sections =
    [
        (1, 0), (0, 2), (2, 1), (1, -1), (0, 1), (2, 0), (1, 2), (0, -1), (2, 1), (1, 0), (2, -1), (0, 2), (1, 0),
    ];

    /// <summary>
    /// Wider than the 4.8 units between MinX and MaxX, so the runner's centre stays at least 0.8
    /// from the edge of the track.
    /// </summary>
    const float RunwayWidth = 6.4f;
    /// <summary>
    /// Side of the square ring; its near edge lies at z 168, 6 units past the finish line.
    /// </summary>
    const float RingSize = 8f;
    const float HeartHeight = 0.9f;
    /// <summary>
    /// Scales both the look and the reach of a heart: the parts use 0.55 of it (0.44) and the
    /// trigger radius 0.7 of it (0.56).
    /// </summary>
    const float HeartSize = 0.8f;

    /// <summary>
    /// These materials are shared instances, so a change to one shows on each part that uses it:
    /// Curb also colours the puncher cuffs, the finish poles and the middle ropes, and CurbRed the
    /// finish banner.
    /// </summary>
    static readonly Material TrackA = new("G11 Track A", Color.FromHex("#4FB3FF")) { Glossiness = 0.25f };
    static readonly Material TrackB = new("G11 Track B", Color.FromHex("#3B8FE0")) { Glossiness = 0.25f };
    static readonly Material Curb = new("G11 Curb", Color.FromHex("#FFFFFF")) { Glossiness = 0.3f };
    static readonly Material CurbRed = new("G11 Curb Red", Color.FromHex("#FF4F6A")) { Glossiness = 0.3f };
    static readonly Material Ground = new("G11 Ground", Color.FromHex("#8EDB6A")) { Glossiness = 0.05f };
    static readonly Material HeartRed = new("G11 Heart", Color.FromHex("#FF2E63")) { Glossiness = 0.85f, Emission = Color.FromHex("#4A0015") };
    static readonly Material Pad = new("G11 Pad", Color.FromHex("#FFB800")) { Glossiness = 0.4f };
    static readonly Material Glove = new("G11 Glove", Color.FromHex("#E8202A")) { Glossiness = 0.7f };
    static readonly Material Post = new("G11 Post", Color.FromHex("#5B5F73")) { Glossiness = 0.5f };
    static readonly Material RingMat = new("G11 Ring", Color.FromHex("#F4F1EA")) { Glossiness = 0.15f };
    static readonly Material RingSkirt = new("G11 Ring Skirt", Color.FromHex("#2C3E8F")) { Glossiness = 0.2f };
    static readonly Material RopeRed = new("G11 Rope Red", Color.FromHex("#FF3B3B")) { Glossiness = 0.4f };
    static readonly Material RopeBlue = new("G11 Rope Blue", Color.FromHex("#2F6BFF")) { Glossiness = 0.4f };
    static readonly Material FinishA = new("G11 Finish A", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material FinishB = new("G11 Finish B", Color.FromHex("#222222")) { Glossiness = 0.2f };
    static readonly Material Stand = new("G11 Stand", Color.FromHex("#B58CFF")) { Glossiness = 0.2f };
    static readonly Material StandB = new("G11 Stand B", Color.FromHex("#8A63E8")) { Glossiness = 0.2f };

    /// <summary>What the course hands to the level: its hearts, obstacles and the fight places.</summary>
    internal sealed class Course
    {
        /// <summary>
        /// Filled in running order, three per section, 39 for the present table. The heart on the
        /// hint sign is not among them.
        /// </summary>
        public readonly List<GameObject> Hearts = new();
        /// <summary>
        /// One entry per puncher, so a wide barrier adds two; the present table gives 16.
        /// </summary>
        public readonly List<GameObject> Obstacles = new();
        /// <summary>
        /// Null until BuildRing sets them, so read them only from the Course that BuildCourse
        /// returns.
        /// </summary>
        public Transform FightPos = null!, FightPosNpc = null!;
        public GameObject Finish = null!;
    }

    static Course BuildCourse()
    {
        // Root and the Hearts parent both stay at the origin unrotated, so the local positions
        // given below are also world positions.
        var course = new Course();
        var root = new GameObject("Course").Transform;
        BuildRunway(root);
        var spin = new GameObject("Hearts");
        spin.Transform.SetParent(root, false);
        for (int s = 0; s < Sections.Length; s++)
        {
            // Sections start at z 14, 24, 34 and so on; the last of the 13 is at 134, which leaves
            // a clear stretch before the finish at 162.
            float z = FirstSectionZ + s * SectionPitch;
            var (heartLane, obstacleLane) = Sections[s];
            // Subtracting one pitch centres the row only for three hearts; another HeartsPerRow
            // needs another offset here.
            for (int h = 0; h < HeartsPerRow; h++)
                course.Hearts.Add(BuildHeart(spin.Transform, new Vector3(Lanes[heartLane], HeartHeight, z - HeartPitch + h * HeartPitch)));
            // Obstacles stand halfway to the next section: for section 0 at z 19, between its last
            // heart at 15.8 and the next row's first at 22.2.
            float oz = z + SectionPitch * 0.5f;
            if (obstacleLane >= 0) course.Obstacles.Add(BuildPuncher(root, new Vector3(Lanes[obstacleLane], 0f, oz)));
            else
            {
                // A wide barrier over two lanes, leaving the lane of the next hearts free.
                int free = Sections[(s + 1) % Sections.Length].hearts;
                // Example: section 3 is a barrier and section 4 has its hearts in lane 0, so
                // punchers go to lanes 1 and 2. The modulo above keeps the lookup in range should
                // the last section be a barrier.
                for (int l = 0; l < Lanes.Length; l++)
                    if (l != free) course.Obstacles.Add(BuildPuncher(root, new Vector3(Lanes[l], 0f, oz)));
            }
        }
        // Must follow the loop, because ConvertAll makes a new list from the hearts present at
        // this moment; hearts added later would not be in it.
        spin.AddComponent<G11_Spinner>(sp => sp.items = course.Hearts.ConvertAll(h => h.Transform));
        BuildHint(root);
        course.Finish = BuildFinish(root);
        BuildRing(root, course);
        BuildStands(root);
        return course;
    }

    /// <summary>
    /// Lays two meadow strips and a row of track tiles with curbs; the tops of the tiles are at y
    /// 0, the height the runner moves at.
    /// </summary>
    static void BuildRunway(Transform root)
    {
        // The meadow lies beside the runway, not under it: a software renderer pays for every pixel drawn twice.
        const float meadowEdge = 40f, roadEdge = RunwayWidth * 0.5f + 0.5f;
        // Each strip spans x 3.7 to 40 on its side, centre 21.85 and width 36.3, starting exactly
        // where the curb ends. Along z it reaches from -40 to 212, past both ends of the track.
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part("Ground", root, MeshFactory.Box(), Ground, new Vector3(s * (roadEdge + meadowEdge) * 0.5f, -0.35f, RingZ * 0.5f),
                new Vector3(meadowEdge - roadEdge, 0.5f, RingZ + 80f), castShadows: false);
        const float tile = 6f;
        // 162 / 6 gives 27 tiles to the finish line; the three extra cover one tile behind the
        // start and two beyond the finish.
        int tiles = (int)(FinishZ / tile) + 3;
        for (int i = 0; i < tiles; i++)
        {
            // The first tile is centred at z -3 and the last at 171, so the track ends at 174,
            // beneath the ring, and leaves no gap before it.
            float z = -tile + i * tile + tile * 0.5f;
            Block(root, "Track", new Vector3(0f, -0.1f, z), new Vector3(RunwayWidth, 0.2f, tile), i % 2 == 0 ? TrackA : TrackB, shadows: false);
            for (int s = -1; s <= 1; s += 2)
                Block(root, "Curb", new Vector3(s * (RunwayWidth * 0.5f + 0.25f), 0.05f, z), new Vector3(0.5f, 0.3f, tile), i % 2 == 0 ? Curb : CurbRed);
        }
    }

    /// <summary>
    /// Makes one heart with its trigger. The tag alone does not mark a pickup: the runner also asks
    /// the level's IsHeart before it takes the heart.
    /// </summary>
    static GameObject BuildHeart(Transform parent, Vector3 at)
    {
        var heart = new GameObject("Heart") { Tag = Tags.Player };
        heart.Transform.SetParent(parent, false);
        heart.Transform.LocalPosition = at;
        var sphere = MeshFactory.Sphere(12, 8);
        float r = HeartSize * 0.55f;
        SceneKit.Part("LobeL", heart.Transform, sphere, HeartRed, new Vector3(-r * 0.5f, r * 0.35f, 0f), new Vector3(r * 1.1f, r * 1.1f, r * 0.9f));
        SceneKit.Part("LobeR", heart.Transform, sphere, HeartRed, new Vector3(r * 0.5f, r * 0.35f, 0f), new Vector3(r * 1.1f, r * 1.1f, r * 0.9f));
        // Turned upside down so that the cone's point forms the lower tip of the heart.
        SceneKit.Part("Tip", heart.Transform, MeshFactory.Cone(12), HeartRed, new Vector3(0f, -r * 0.35f, 0f), new Vector3(r * 1.85f, r * 1.2f, r * 0.88f), Rot.Euler(180f, 0f, 0f));
        heart.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = HeartSize * 0.7f; });
        return heart;
    }

    /// <summary>A padded post with a glove aimed at the runner; it faces −Z so a hit knocks the runner aside.</summary>
    static GameObject BuildPuncher(Transform parent, Vector3 at)
    {
        // The tag has to sit on the object that carries the collider, since the runner checks the
        // tag of the collider's own GameObject.
        var go = new GameObject("Puncher") { Tag = ObstacleTag };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        // HitObstacle picks the knock side from this forward. With forward -Z, a runner slightly
        // left of the post is pushed further left and one to the right further right; without the
        // turn it would be pushed across the post instead.
        go.Transform.LocalRotation = Rot.Euler(0f, 180f, 0f);
        SceneKit.Part("Base", go.Transform, MeshFactory.Cylinder(14), Post, new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 1.2f));
        SceneKit.Part("Pad", go.Transform, MeshFactory.Cylinder(14), Pad, new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 1.5f, 0.8f));
        SceneKit.Part("Band", go.Transform, MeshFactory.Cylinder(14), Glove, new Vector3(0f, 1.2f, 0f), new Vector3(0.84f, 0.16f, 0.84f));
        SceneKit.Part("Glove", go.Transform, MeshFactory.Sphere(12, 8), Glove, new Vector3(0f, 1.1f, 0.62f), new Vector3(0.62f, 0.55f, 0.7f));
        SceneKit.Part("Thumb", go.Transform, MeshFactory.Sphere(10, 6), Glove, new Vector3(0.26f, 1.22f, 0.6f), new Vector3(0.2f, 0.25f, 0.3f));
        SceneKit.Part("Cuff", go.Transform, MeshFactory.Cylinder(12), Curb, new Vector3(0f, 1.1f, 0.28f), new Vector3(0.46f, 0.14f, 0.46f), Rot.Euler(90f, 0f, 0f));
        // The trigger is 1.1 wide on lanes 1.7 apart, so a neighbouring lane stays passable. The
        // local z offset of 0.1 shifts it towards the glove, which is the side the runner comes
        // from.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.1f, 1.8f, 0.9f); c.Center = new Vector3(0f, 0.9f, 0.1f); });
        return go;
    }

    /// <summary>Where the floating hint over the runway stands; it goes once the runner passes under it.</summary>
    public const float HintZ = 7f;

    /// <summary>A floating "HEARTS = HEALTH" sign over the start of the runway, gone once the runner passes under it.</summary>
    static void BuildHint(Transform root)
    {
        // The trigger and G11_Tutorial sit on the zone and the sign is a child, so the sign can be
        // switched off while the zone stays active. At z 7 the runner meets it before the first
        // heart at 12.2.
        var zone = new GameObject("HintZone");
        zone.Transform.SetParent(root, false);
        zone.Transform.LocalPosition = new Vector3(0f, 0f, HintZ);
        var sign = new GameObject("Hint");
        sign.Transform.SetParent(zone.Transform, false);
        sign.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        sign.AddComponent<Engine.Rendering.Effects.TextLabel>(t => { t.Text = "HEARTS = HEALTH"; t.Size = 0.36f; t.Color = Color.FromHex("#FFE04A"); });
        // This heart is decoration: its collider is switched off and it is not added to
        // course.Hearts.
        BuildHeart(sign.Transform, new Vector3(0f, 0.7f, 0f)).GetComponent<SphereCollider>()!.Enabled = false;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RunwayWidth, 2f, 0.5f); c.Center = new Vector3(0f, 1f, 0f); });
        zone.AddComponent<G11_Tutorial>(t => t.hint = sign);
    }

    /// <summary>
    /// Builds the chequered line, the arch and the trigger whose tag makes the runner call
    /// EnterFightMode.
    /// </summary>
    static GameObject BuildFinish(Transform root)
    {
        var finish = new GameObject("FinishLine") { Tag = FinishTag };
        finish.Transform.SetParent(root, false);
        finish.Transform.LocalPosition = new Vector3(0f, 0f, FinishZ);
        const int squares = 8;
        float w = RunwayWidth / squares;
        // Two rows of eight squares, each 0.8 wide; their tops lie at y 0.025, just above the
        // track, so the two surfaces do not coincide.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
                Block(finish.Transform, "Check", new Vector3(-RunwayWidth * 0.5f + w * (i + 0.5f), 0.01f, (row - 0.5f) * w), new Vector3(w, 0.03f, w), (i + row) % 2 == 0 ? FinishA : FinishB, shadows: false);
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part("Pole", finish.Transform, MeshFactory.Cylinder(10), Curb, new Vector3(s * (RunwayWidth * 0.5f + 0.4f), 1.75f, 0f), new Vector3(0.25f, 3.5f, 0.25f));
        Block(finish.Transform, "Banner", new Vector3(0f, 3.3f, 0f), new Vector3(RunwayWidth + 0.8f, 0.7f, 0.12f), CurbRed);
        // At 8.4 wide it reaches well past the runner's limits of ±2.4, so the line cannot be
        // passed at the side.
        finish.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RunwayWidth + 2f, 3f, 0.6f); c.Center = new Vector3(0f, 1.5f, 0f); });
        return finish;
    }

    /// <summary>
    /// Positions here are relative to the ring's centre on the ground. It also sets the two fight
    /// places on the course.
    /// </summary>
    static void BuildRing(Transform root, Course course)
    {
        var ring = new GameObject("Ring").Transform;
        ring.SetParent(root, false);
        ring.LocalPosition = new Vector3(0f, 0f, RingZ);
        // The floor is 0.2 thick and centred 0.1 below RingFloorY, so its top is exactly the
        // height the fighters stand at; the skirt fills the 0.15 from the ground to its underside.
        Block(ring, "Floor", new Vector3(0f, RingFloorY - 0.1f, 0f), new Vector3(RingSize, 0.2f, RingSize), RingMat);
        Block(ring, "Skirt", new Vector3(0f, (RingFloorY - 0.2f) * 0.5f, 0f), new Vector3(RingSize + 0.1f, RingFloorY - 0.2f, RingSize + 0.1f), RingSkirt);
        // Posts and ropes stand 0.2 inside the edge, at 3.8 from the centre.
        float h = RingSize * 0.5f - 0.2f;
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                SceneKit.Part("Corner", ring, MeshFactory.Cylinder(10), x == z ? RopeRed : RopeBlue, new Vector3(x * h, RingFloorY + 0.8f, z * h), new Vector3(0.22f, 1.6f, 0.22f));
        // Ropes hang at 0.5, 0.95 and 1.4 above the floor on three sides; the side towards the
        // runway stays open for the runner to walk in.
        for (int k = 0; k < 3; k++)
        {
            float y = RingFloorY + 0.5f + k * 0.45f;
            var mat = k == 1 ? Curb : RopeRed;
            Block(ring, "RopeL", new Vector3(-h, y, 0f), new Vector3(0.06f, 0.06f, h * 2f), mat, shadows: false);
            Block(ring, "RopeR", new Vector3(h, y, 0f), new Vector3(0.06f, 0.06f, h * 2f), mat, shadows: false);
            Block(ring, "RopeB", new Vector3(0f, y, h), new Vector3(h * 2f, 0.06f, 0.06f), mat, shadows: false);
        }
        // The fighters stand 2.2 apart and face each other. The runner's yaw of 0 agrees with
        // ReadyToFight, which ends on the identity rotation.
        course.FightPos = Marker(ring, "fightPos", new Vector3(0f, RingFloorY, -1.1f), 0f);
        course.FightPosNpc = Marker(ring, "fightPosNPC", new Vector3(0f, RingFloorY, 1.1f), 180f);
    }

    static void BuildStands(Transform root)
    {
        // Each step is 1 higher than the one before while its centre rises by 0.5, so all of them
        // rest on y 0 with tops at 0.8, 1.8 and 2.8.
        for (int s = -1; s <= 1; s += 2)
            for (int step = 0; step < 3; step++)
                Block(root, "Stand", new Vector3(s * (RingSize * 0.5f + 2.5f + step * 1.2f), 0.4f + step * 0.5f, RingZ), new Vector3(1.2f, 0.8f + step * 1f, RingSize + 4f), step % 2 == 0 ? Stand : StandB);
    }

    /// <summary>
    /// An empty object that only carries a position and a yaw in degrees, both relative to the
    /// parent.
    /// </summary>
    static Transform Marker(Transform parent, string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rot.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>
    /// An unrotated box; the position is its centre, so a block resting on a surface needs half its
    /// height added.
    /// </summary>
    static MeshRenderer Block(Transform parent, string name, Vector3 at, Vector3 size, Material material, bool shadows = true) =>
        SceneKit.Part(name, parent, MeshFactory.Box(), material, at, size, null, shadows);
}
