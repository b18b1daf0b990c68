/*
 * Builds the park's ground, hedges, fountain, benches, flower beds and trees from primitive parts
 * under one "Park" transform. BuildPark lays the flat layers and the hedges, then calls a method
 * for each group of props. What should stop a contestant goes through Block, or gets its own
 * collider and carving obstacle as the fountain basin does; other parts are only drawn. Heights
 * are measured from the lawn's top at 0, and positions from the fountain at the centre.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game17;

public static partial class G17_Scene
{
    /// <summary>
    /// Only the solid body of a hedge; the rounded cap reaches up to 1.63.
    /// </summary>
    const float HedgeHeight = 1.4f;
    const float HedgeThickness = 0.9f;
    /// <summary>
    /// Sizes the basin, the water and the path ring together. Hedge rows and benches have fixed
    /// positions, so check them when this grows.
    /// </summary>
    const float FountainRadius = 2f;

    static readonly Material Lawn = SceneKit.Mat("G17 Lawn", "#8BD36A", 0.05f);
    static readonly Material LawnStripe = SceneKit.Mat("G17 LawnStripe", "#7CC45C", 0.05f);
    static readonly Material Meadow = SceneKit.Mat("G17 Meadow", "#6FBF55", 0.05f);
    static readonly Material Path = SceneKit.Mat("G17 Path", "#D6BF8E", 0.1f);
    static readonly Material Hedge = SceneKit.Mat("G17 Hedge", "#2F9E55", 0.1f);
    static readonly Material HedgeTop = SceneKit.Mat("G17 HedgeTop", "#46B866", 0.1f);
    static readonly Material Stone = SceneKit.Mat("G17 Stone", "#D9DEE8", 0.3f);
    /// <summary>
    /// Made directly instead of through SceneKit.Mat, because it sets an emission as well as the
    /// gloss.
    /// </summary>
    static readonly Material Water = new("G17 Water", Color.FromHex("#4FC3F7")) { Glossiness = 0.9f, Emission = Color.FromHex("#0A2A40") };
    static readonly Material Wood = SceneKit.Mat("G17 Wood", "#B9773A", 0.2f);
    static readonly Material Flower = SceneKit.Mat("G17 Flower", "#FF6FA8", 0.2f);
    static readonly Material FlowerYellow = SceneKit.Mat("G17 FlowerYellow", "#FFD23F", 0.2f);
    static readonly Material Trunk = SceneKit.Mat("G17 Trunk", "#7A5232", 0.05f);
    static readonly Material Leaves = SceneKit.Mat("G17 Leaves", "#3E9E4A", 0.05f);

    static Mesh Box => MeshFactory.Box();

    /// <summary>Hedge rows inside the park: centre and size on the ground.</summary>
    static readonly (Vector3 Center, Vector2 Size)[] HedgeRows =
    [
        (new Vector3(-8f, 0f, 7f), new Vector2(5f, HedgeThickness)),
        (new Vector3(8f, 0f, 7f), new Vector2(5f, HedgeThickness)),
        (new Vector3(-8f, 0f, -7f), new Vector2(5f, HedgeThickness)),
        (new Vector3(8f, 0f, -7f), new Vector2(5f, HedgeThickness)),
        (new Vector3(-10.5f, 0f, 0f), new Vector2(HedgeThickness, 5f)),
        (new Vector3(10.5f, 0f, 0f), new Vector2(HedgeThickness, 5f)),
        (new Vector3(0f, 0f, 11f), new Vector2(4f, HedgeThickness)),
        (new Vector3(0f, 0f, -11f), new Vector2(4f, HedgeThickness)),
    ];

    /// <summary>Something solid: drawn, blocking the player and cut out of the bots' walkable surface.</summary>
    static GameObject Block(string name, Transform? parent, Material material, Vector3 center, Vector3 size, Mesh? mesh = null)
    {
        // The centre is relative to the parent, so a block under a turned bench turns with it. The
        // height counts from the middle of the block: a caller that wants it to stand on the lawn
        // passes half its height as Y.
        var go = SceneKit.Part(name, parent, mesh ?? Box, material, center, size).GameObject;
        // Collider and obstacle do separate jobs: the first stops the player's capsule, the second
        // cuts the hole that bot routes go round. With only one of them, player and bots would
        // disagree about what is solid.
        go.AddComponent<BoxCollider>();
        go.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        return go;
    }

    /// <summary>
    /// Takes a centre on the ground and a footprint, where size.X runs along X and size.Y along Z.
    /// </summary>
    static void HedgeBlock(Transform parent, Vector3 center, Vector2 size)
    {
        var s = new Vector3(size.X, HedgeHeight, size.Y);
        Block("Hedge", parent, Hedge, center + new Vector3(0f, HedgeHeight * 0.5f, 0f), s);
        // The cap is drawn only. It spans heights 1.33 to 1.63, sinking 0.07 into the body so no
        // gap shows, and overhangs it by 0.05 on each side.
        var top = SceneKit.Part("HedgeTop", parent, MeshFactory.RoundedBox(), HedgeTop, center + new Vector3(0f, HedgeHeight + 0.08f, 0f), new Vector3(size.X + 0.1f, 0.3f, size.Y + 0.1f));
        top.CastShadows = false;
    }

    static void BuildPark()
    {
        var park = new GameObject("Park").Transform;
        // Backdrop beyond the hedge, without a collider. Its top lies at -0.25, well below the
        // lawn's, so the two surfaces never coincide.
        var meadow = SceneKit.Part("Meadow", park, Box, Meadow, new Vector3(0f, -0.35f, 0f), new Vector3(140f, 0.2f, 140f));
        meadow.CastShadows = false;
        // Centre -0.15 and thickness 0.3 put the top exactly at 0, the height the contestants
        // start on.
        var lawn = SceneKit.Part("Lawn", park, Box, Lawn, new Vector3(0f, -0.15f, 0f), new Vector3(HalfSize * 2f, 0.3f, HalfSize * 2f));
        lawn.CastShadows = false;
        // The only collider among the ground layers; stripes and paths are too thin to need one.
        lawn.GameObject.AddComponent<BoxCollider>();
        // mown stripes and the stone paths: a cross and a ring round the fountain
        for (int i = 0; i < 6; i++)
        {
            // Centres run from -12.5 to 12.5 in steps of 5, each stripe 2.5 wide, so lawn and
            // stripe alternate evenly. The flat layers are stacked by their tops to avoid flicker
            // between them: stripes 0.006, paths 0.011, ring 0.013.
            var stripe = SceneKit.Part("Stripe", park, Box, LawnStripe, new Vector3(-HalfSize + 2.5f + i * 5f, 0.003f, 0f), new Vector3(2.5f, 0.006f, HalfSize * 2f));
            stripe.CastShadows = false;
        }
        foreach (var (size, at) in new[] { (new Vector3(2.2f, 0.01f, HalfSize * 2f), Vector3.Zero), (new Vector3(HalfSize * 2f, 0.01f, 2.2f), Vector3.Zero) })
        {
            var path = SceneKit.Part("Path", park, Box, Path, at + new Vector3(0f, 0.006f, 0f), size);
            path.CastShadows = false;
        }
        // 6.6 across against the basin's 4, which leaves a walkway 1.3 wide all round.
        var ring = SceneKit.Part("PathRing", park, MeshFactory.Cylinder(28), Path, new Vector3(0f, 0.008f, 0f), new Vector3(FountainRadius * 2f + 2.6f, 0.01f, FountainRadius * 2f + 2.6f));
        ring.CastShadows = false;

        // the hedge round the park, and the rows inside it
        float h = HalfSize + HedgeThickness * 0.5f;
        // h is 15.45, so the inner faces stand right on the lawn's edge at 15. These two hedges
        // are 31.8 long and fill the corners; the other two are 30 long and fit between them
        // without overlap.
        HedgeBlock(park, new Vector3(0f, 0f, h), new Vector2(HalfSize * 2f + HedgeThickness * 2f, HedgeThickness));
        HedgeBlock(park, new Vector3(0f, 0f, -h), new Vector2(HalfSize * 2f + HedgeThickness * 2f, HedgeThickness));
        HedgeBlock(park, new Vector3(h, 0f, 0f), new Vector2(HedgeThickness, HalfSize * 2f));
        HedgeBlock(park, new Vector3(-h, 0f, 0f), new Vector2(HedgeThickness, HalfSize * 2f));
        foreach (var (center, size) in HedgeRows) HedgeBlock(park, center, size);

        BuildFountain(park);
        BuildBenches(park);
        BuildTrees(park);
    }

    static void BuildFountain(Transform park)
    {
        var basin = SceneKit.Part("Basin", park, MeshFactory.Cylinder(24), Stone, new Vector3(0f, 0.3f, 0f), new Vector3(FountainRadius * 2f, 0.6f, FountainRadius * 2f)).GameObject;
        // Radius and height are in the part's own units, before its scale: 0.5 times the width of
        // 4 gives the real radius of 2. The obstacle below must keep the same numbers, or bots and
        // player would meet different edges.
        basin.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 1f; });
        basin.AddComponent<NavMeshObstacle>(o => { o.Carve = true; o.Shape = NavMeshObstacleShape.Capsule; o.Radius = 0.5f; o.Height = 1f; });
        // Spans 0.55 to 0.61, just above the basin's top at 0.6, and is 0.2 narrower all round,
        // which leaves a stone rim showing.
        var water = SceneKit.Part("Water", park, MeshFactory.Cylinder(24), Water, new Vector3(0f, 0.58f, 0f), new Vector3(FountainRadius * 1.8f, 0.06f, FountainRadius * 1.8f));
        water.CastShadows = false;
        // Column, bowl and jet overlap slightly in height, and all stay within the basin's
        // footprint, whose collider already keeps contestants away.
        SceneKit.Part("Column", park, MeshFactory.Cylinder(12), Stone, new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 1.2f, 0.5f));
        SceneKit.Part("Bowl", park, MeshFactory.Cylinder(16), Stone, new Vector3(0f, 1.75f, 0f), new Vector3(1.4f, 0.2f, 1.4f));
        var jet = SceneKit.Part("Jet", park, MeshFactory.Sphere(10, 6), Water, new Vector3(0f, 2.05f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        jet.CastShadows = false;
    }

    static void BuildBenches(Transform park)
    {
        // Position and yaw. The back sits at local Z 0.28, so yaw 0 on the north side and 180 on
        // the south both turn it to the outer hedge, with the seat facing the park.
        var spots = new[] { (new Vector3(-5f, 0f, 13.5f), 0f), (new Vector3(5f, 0f, 13.5f), 0f), (new Vector3(-5f, 0f, -13.5f), 180f), (new Vector3(5f, 0f, -13.5f), 180f) };
        foreach (var (at, yaw) in spots)
        {
            var bench = new GameObject("Bench").Transform;
            bench.SetParent(park, false);
            bench.LocalPosition = at;
            bench.LocalRotation = Rot.Euler(0f, yaw, 0f);
            // The seat alone is solid; back and legs are drawn only.
            Block("Seat", bench, Wood, new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.12f, 0.6f));
            SceneKit.Part("Back", bench, Box, Wood, new Vector3(0f, 0.8f, 0.28f), new Vector3(2.2f, 0.5f, 0.08f));
            SceneKit.Part("LegL", bench, Box, Stone, new Vector3(-0.9f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.5f));
            SceneKit.Part("LegR", bench, Box, Stone, new Vector3(0.9f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.5f));
        }
        // flower beds at the path ends
        foreach (var at in new[] { new Vector3(-13f, 0f, 13f), new Vector3(13f, 0f, 13f), new Vector3(-13f, 0f, -13f), new Vector3(13f, 0f, -13f) })
        {
            Block("Bed", park, Wood, at + new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0.4f, 2f));
            for (int i = 0; i < 4; i++)
            {
                // Integer division makes a two by two grid: i % 2 picks the X side and i / 2 the Z
                // side, so i = 1 gives (0.45, -0.45). Colour follows i % 2 too, so blooms on the
                // same X side match.
                var off = new Vector3((i % 2 - 0.5f) * 0.9f, 0.55f, (i / 2 - 0.5f) * 0.9f);
                var bloom = SceneKit.Part("Bloom", park, MeshFactory.Sphere(8, 5), i % 2 == 0 ? Flower : FlowerYellow, at + off, new Vector3(0.6f));
                bloom.CastShadows = false;
            }
        }
    }

    static void BuildTrees(Transform park)
    {
        // none on the south side: the follow camera looks north over that edge
        var spots = new[]
        {
            new Vector3(-19f, 0f, -10f), new Vector3(-20f, 0f, 3f), new Vector3(-19f, 0f, 15f), new Vector3(19f, 0f, -12f), new Vector3(20f, 0f, 2f),
            new Vector3(19f, 0f, 14f), new Vector3(-8f, 0f, 19.5f), new Vector3(7f, 0f, 20f),
        };
        int n = 0;
        foreach (var p in spots)
        {
            // Sizes cycle 1, 1.25, 1.5 through the list. Heights scale along with the parts, so
            // each trunk starts at 0 and the leaves, from 1.4 s up, always cover its top at 1.8 s.
            float s = 1f + (n++ % 3) * 0.25f;
            // Trees have no collider or obstacle: every spot lies beyond the outer hedge, out of
            // reach.
            SceneKit.Part("Trunk", park, MeshFactory.Cylinder(8), Trunk, p + new Vector3(0f, 0.9f * s, 0f), new Vector3(0.5f, 1.8f, 0.5f) * s);
            SceneKit.Part("Leaves", park, MeshFactory.Sphere(10, 7), Leaves, p + new Vector3(0f, 2.6f * s, 0f), new Vector3(2.6f, 2.4f, 2.6f) * s);
        }
    }
}
