/*
 * Lays out the course from start to finish: road and scenery, the waiting contestants, and the
 * obstacles, enemies and end trigger along the way. The tables of positions at the top drive the
 * builders, and the script properties read the same tables, so moving an entry changes both the
 * scene and what the scripted player is told. BuildFreeContestants and BuildHazards add their
 * characters to the road list supplied by the caller, while spinners, pads and the end trigger are
 * plain scene objects. The crowd travels towards larger z, so whatever faces it is turned to
 * negative z.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game06;

public static partial class G6_Scene
{
    /// <summary>Length of the route; its end trigger sends the crowd to the battle.</summary>
    public const float RouteLength = 140f;
    /// <summary>Half the road's width.</summary>
    public const float RoadHalfWidth = 4.2f;
    /// <summary>World z of the two gates.</summary>
    public static readonly float[] GateZ = [58f, 98f];

    /// <summary>Free contestants: (x, z, how many) of each cluster waiting on the road.</summary>
    static readonly (float x, float z, int count)[] FreeClusters =
    [
        (-1.6f, 12f, 4), (1.8f, 22f, 5), (-2f, 33f, 6), (2f, 36f, 3), (0f, 66f, 8), (2f, 76f, 6), (-1.5f, 106f, 8), (1.5f, 116f, 6), (0f, 126f, 5),
    ];
    /// <summary>Spinning bars: (x, z).</summary>
    static readonly (float x, float z)[] Spinners = [(2.6f, 27f), (-2.6f, 46f), (-2.6f, 84f), (2.6f, 121f)];
    /// <summary>Jump pads: (x, z).</summary>
    static readonly (float x, float z)[] JumpPads = [(0f, 41f), (-2f, 110f)];
    /// <summary>Route enemies: (x, z).</summary>
    static readonly (float x, float z)[] RouteEnemies = [(0f, 51f), (0.8f, 51.5f), (-2.2f, 88f), (2.2f, 89f), (0f, 131f)];

    /// <summary>Where the waiting contestants stand (the scripted player steers by them).</summary>
    internal static IEnumerable<(float x, float z, int count)> FreeClustersForScript => FreeClusters;
    /// <summary>Where the spinning bars and the route enemies stand.</summary>
    internal static IEnumerable<(float x, float z)> HazardsForScript => Spinners.Concat(RouteEnemies);

    /// <summary>
    /// The bar is centred on its post and reaches 1.4 to each side. A spinner at x 2.6 therefore
    /// covers about 1.2 to 4, and the rest of the road stays passable; a longer bar or a post
    /// nearer the middle narrows that gap.
    /// </summary>
    const float SpinnerLength = 2.8f;
    const float PadSize = 2.2f;

    static readonly Material Road = new("G6 Road", Color.FromHex("#B7A7FF")) { Glossiness = 0.2f };
    static readonly Material RoadB = new("G6 Road B", Color.FromHex("#A493F5")) { Glossiness = 0.2f };
    /// <summary>
    /// Also used for every second curb, the arrows on the jump pads and the tips of the spinning
    /// bars, so a new colour shows on those too.
    /// </summary>
    static readonly Material Stripe = new("G6 Stripe", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material Curb = new("G6 Curb", Color.FromHex("#FF6FA3")) { Glossiness = 0.3f };
    static readonly Material Grass = new("G6 Grass", Color.FromHex("#7BD65A")) { Glossiness = 0.05f };
    static readonly Material Steel = new("G6 Steel", Color.FromHex("#C9D1DC")) { Glossiness = 0.85f };
    static readonly Material Danger = new("G6 Danger", Color.FromHex("#FF4A3D")) { Glossiness = 0.5f };
    static readonly Material Pad = new("G6 Pad", Color.FromHex("#2FD3FF")) { Glossiness = 0.6f, Emission = Color.FromHex("#0A3A48") };
    static readonly Material PadRim = new("G6 Pad Rim", Color.FromHex("#FFD23F")) { Glossiness = 0.5f };
    static readonly Material Tree = new("G6 Tree", Color.FromHex("#3FAF5A")) { Glossiness = 0.1f };
    static readonly Material Trunk = new("G6 Trunk", Color.FromHex("#8A5A33")) { Glossiness = 0.1f };

    static void BuildRoad(Transform root)
    {
        const float tile = 10f;
        // The meadow lies beside the road and beyond its end, not under it: a software renderer pays for every pixel drawn twice.
        const float meadowEdge = 35f, roadEdge = RoadHalfWidth + 0.4f;
        // The far edge of the last tile: -10 + (14 + 2) * 10 = 150. The tile count is repeated in
        // the loop below and must match, or the road would overlap the meadow or leave a gap
        // before it.
        float roadEnd = -tile + ((int)(RouteLength / tile) + 2) * tile;
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part("Grass", root, MeshFactory.Box(), Grass, new Vector3(s * (roadEdge + meadowEdge) * 0.5f, -0.3f, 80f), new Vector3(meadowEdge - roadEdge, 0.4f, 230f), castShadows: false);
        // Closes the strip between the two side meadows, from the road's end at 150 to their own
        // end at 80 + 115 = 195.
        SceneKit.Part("Grass", root, MeshFactory.Box(), Grass, new Vector3(0f, -0.3f, (roadEnd + 195f) * 0.5f), new Vector3(roadEdge * 2f, 0.4f, 195f - roadEnd), castShadows: false);
        for (int i = 0; i < (int)(RouteLength / tile) + 2; i++)
        {
            float z = -tile * 0.5f + i * tile;
            SceneKit.Part("Road", root, MeshFactory.Box(), i % 2 == 0 ? Road : RoadB, new Vector3(0f, -0.1f, z), new Vector3(RoadHalfWidth * 2f, 0.2f, tile), castShadows: false);
            // The stripe's top is 0.015 above the road, enough to keep the two surfaces from
            // flickering. It covers 4.5 of each 10-unit tile, which gives a dashed line.
            SceneKit.Part("Stripe", root, MeshFactory.Box(), Stripe, new Vector3(0f, 0.005f, z), new Vector3(0.18f, 0.02f, tile * 0.45f), castShadows: false);
            for (int s = -1; s <= 1; s += 2)
                SceneKit.Part("Curb", root, MeshFactory.Box(), i % 2 == 0 ? Curb : Stripe, new Vector3(s * (RoadHalfWidth + 0.2f), 0.1f, z), new Vector3(0.4f, 0.4f, tile), castShadows: false);
        }
        for (int i = 0; i < 16; i++)
        {
            // Trees alternate sides every 11 units from z -4 to 161. The distance from the road
            // cycles through 7.2, 8.8 and 10.4, so the pattern only repeats after six trees.
            float z = -4f + i * 11f, side = i % 2 == 0 ? -1f : 1f;
            float x = side * (RoadHalfWidth + 3f + (i % 3) * 1.6f);
            SceneKit.Part("Trunk", root, MeshFactory.Cylinder(8), Trunk, new Vector3(x, 0.7f, z), new Vector3(0.4f, 1.4f, 0.4f));
            SceneKit.Part("Crown", root, MeshFactory.Sphere(10, 7), Tree, new Vector3(x, 2.1f, z), new Vector3(2.1f, 2f, 2.1f));
            SceneKit.Part("Crown", root, MeshFactory.Sphere(10, 7), Tree, new Vector3(-x * 1.1f, 1.6f, z + 5f), new Vector3(1.6f, 1.5f, 1.6f));
        }
    }

    /// <summary>The free contestants waiting in small groups; they join when a member touches them.</summary>
    static void BuildFreeContestants(Transform root, List<Characters.Character> road)
    {
        foreach (var (x, z, count) in FreeClusters)
            for (int i = 0; i < count; i++)
            {
                // Fills rows of three around the cluster's x, 0.75 apart, with each further row
                // 0.8 deeper. For the cluster (-1.6, 12, 4) the first row stands at x -2.35, -1.6
                // and -0.85, and the fourth contestant at (-2.35, 12.8). The spacing must stay
                // above twice BodyRadius, 0.48, for the trigger bodies not to touch.
                var p = new Vector3(x + (i % 3 - 1) * 0.75f, 0f, z + (i / 3) * 0.8f);
                // Ally derives the crowd colour from this position, so moving a cluster can also
                // change the colours its contestants are given. The root serves as both parent and
                // origin.
                var free = Ally(root, p, root, FreeSuit);
                free.Transform.LocalRotation = Rot.Euler(0f, 180f, 0f);
                // With at most eight contestants in a cluster, no pose occurs twice within it.
                free.PlayAnim("Posing" + (i % 9));
                road.Add(free);
            }
    }

    /// <summary>
    /// Places everything the crowd runs into, each recognised by a tag from G6_Ally on the object
    /// that holds the collider. Only the enemies are characters, so only they go into the road
    /// list.
    /// </summary>
    static void BuildHazards(Transform root, List<Characters.Character> road)
    {
        foreach (var (x, z) in Spinners) Spinner(root, new Vector3(x, 0f, z));
        foreach (var (x, z) in JumpPads)
        {
            var pad = new GameObject("JumpPad") { Tag = G6_Ally.JumpTag };
            pad.Transform.SetParent(root, false);
            pad.Transform.LocalPosition = new Vector3(x, 0f, z);
            SceneKit.Part("Rim", pad.Transform, MeshFactory.Cylinder(20), PadRim, new Vector3(0f, 0.06f, 0f), new Vector3(PadSize + 0.3f, 0.12f, PadSize + 0.3f), castShadows: false);
            SceneKit.Part("Spring", pad.Transform, MeshFactory.Cylinder(20), Pad, new Vector3(0f, 0.13f, 0f), new Vector3(PadSize, 0.1f, PadSize), castShadows: false);
            SceneKit.Part("Arrow", pad.Transform, MeshFactory.Cone(4), Stripe, new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.05f, 0.8f), castShadows: false);
            // The trigger is a square as wide as the spring's disc, reaching from the ground to
            // 0.6, so its corners extend past the round pad.
            pad.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(PadSize, 0.6f, PadSize); c.Center = new Vector3(0f, 0.3f, 0f); });
        }
        foreach (var (x, z) in RouteEnemies)
        {
            var enemy = Fighter(root, new Vector3(x, 0f, z), EnemySuit, helmet: false, G6_Ally.EnemyTag);
            enemy.PlayAnim("FightIdle");
            road.Add(enemy);
        }
        var end = new GameObject("DeadZone") { Tag = G6_Ally.DeadZoneTag };
        end.Transform.SetParent(root, false);
        // Centred on z 138, two units before the route's end, so the crowd meets it while still
        // travelling. At 12.6 wide it reaches past both curbs, and members at the edge cannot slip
        // by.
        end.Transform.LocalPosition = new Vector3(0f, 0f, RouteLength - 2f);
        end.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RoadHalfWidth * 3f, 3f, 1f); c.Center = new Vector3(0f, 1.5f, 0f); });
    }

    /// <summary>A post with a long bar turning over the road; the bar kills members it sweeps.</summary>
    static void Spinner(Transform root, Vector3 at)
    {
        var post = new GameObject("Spinner");
        post.Transform.SetParent(root, false);
        post.Transform.LocalPosition = at;
        SceneKit.Part("Base", post.Transform, MeshFactory.Cylinder(14), Steel, new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.9f));
        SceneKit.Part("Post", post.Transform, MeshFactory.Cylinder(10), Steel, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
        // Tag, collider and G6_Spin all sit on the bar, so post and base stay still while blade,
        // tips and trigger turn as one. The trigger covers heights 0.4 to 1.
        var bar = new GameObject("Bar") { Tag = G6_Ally.ObstacleTag };
        bar.Transform.SetParent(post.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        SceneKit.Part("Blade", bar.Transform, MeshFactory.Box(), Danger, Vector3.Zero, new Vector3(SpinnerLength, 0.3f, 0.3f));
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part("Tip", bar.Transform, MeshFactory.Sphere(10, 6), Stripe, new Vector3(s * SpinnerLength * 0.5f, 0f, 0f), new Vector3(0.42f, 0.42f, 0.42f));
        bar.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(SpinnerLength, 0.6f, 0.4f); });
        bar.AddComponent<G6_Spin>();
    }
}
