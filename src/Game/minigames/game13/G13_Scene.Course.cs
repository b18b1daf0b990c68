/*
 * Lays out the park's fixed scenery: ground, ring path, fountain, flowers and trees. BuildCourse
 * hangs it under one "Course" object and places the path and planting from RingRadius, so they
 * follow the ring the group walks. IsNearStation keeps trees out of the arcs where the stations
 * stand. Nothing is handed back to Build, so later steps hold no reference to the scenery.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game13;

public static partial class G13_Scene
{
    static readonly Material Lawn = SceneKit.Mat("G13 Lawn", "#7ED9A0", 0.05f);
    static readonly Material PathMat = SceneKit.Mat("G13 Path", "#FFD9B3", 0.1f);
    static readonly Material PathEdge = SceneKit.Mat("G13 PathEdge", "#FF8FB1", 0.2f);
    static readonly Material Leaf = SceneKit.Mat("G13 Leaf", "#3FA36B", 0.1f);
    static readonly Material Trunk = SceneKit.Mat("G13 Trunk", "#9C6B4A", 0.1f);
    static readonly Material Water = new("G13 Water", Color.FromHex("#58C8F0")) { Glossiness = 0.8f };
    static readonly Material StoneWhite = SceneKit.Mat("G13 StoneWhite", "#F4F1EA", 0.3f);
    static readonly Material[] Flowers =
    [
        SceneKit.Mat("G13 FlowerPink", "#FF6FA5", 0.2f), SceneKit.Mat("G13 FlowerSun", "#FFD23F", 0.2f), SceneKit.Mat("G13 FlowerSky", "#6FB7FF", 0.2f),
    ];

    static void BuildCourse()
    {
        var root = new GameObject("Course").Transform;
        // The centre lies half the thickness down, which puts the top at y = 0, the height the
        // stations measure from.
        var ground = SceneKit.Part("Ground", root, MeshFactory.Box(), Lawn, new Vector3(0f, -0.25f, 0f), new Vector3(70f, 0.5f, 70f));
        ground.GameObject.AddComponent<BoxCollider>();
        // A tube of radius 1.5 squashed to 0.02 of its height leaves a flat band from radius 7.5
        // to 10.5; the two edges sit 0.05 beyond its rims.
        SceneKit.Part("Path", root, MeshFactory.Torus(RingRadius, 1.5f, 56, 6), PathMat, new Vector3(0f, 0.01f, 0f), new Vector3(1f, 0.02f, 1f), castShadows: false);
        SceneKit.Part("PathEdgeOut", root, MeshFactory.Torus(RingRadius + 1.55f, 0.12f, 56, 4), PathEdge, new Vector3(0f, 0.03f, 0f), new Vector3(1f, 0.4f, 1f), castShadows: false);
        SceneKit.Part("PathEdgeIn", root, MeshFactory.Torus(RingRadius - 1.55f, 0.12f, 48, 4), PathEdge, new Vector3(0f, 0.03f, 0f), new Vector3(1f, 0.4f, 1f), castShadows: false);

        // the fountain in the middle, behind the guards
        SceneKit.Part("FountainBasin", root, MeshFactory.Cylinder(), StoneWhite, new Vector3(0f, 0.25f, 0f), new Vector3(3.6f, 0.25f, 3.6f));
        SceneKit.Part("FountainWater", root, MeshFactory.Cylinder(), Water, new Vector3(0f, 0.45f, 0f), new Vector3(3.2f, 0.05f, 3.2f), castShadows: false);
        SceneKit.Part("FountainColumn", root, MeshFactory.Cylinder(), StoneWhite, new Vector3(0f, 1.1f, 0f), new Vector3(0.45f, 0.7f, 0.45f));
        SceneKit.Part("FountainBowl", root, MeshFactory.Sphere(), StoneWhite, new Vector3(0f, 1.85f, 0f), new Vector3(1.3f, 0.35f, 1.3f));

        // The fixed seed gives the same park on each load. Skipped trees draw no numbers, so
        // changing the skip test also moves and resizes the trees after it.
        var random = new System.Random(13);
        // flower beds just inside the path, trees beyond it away from the stations
        for (int k = 0; k < 24; k++)
        {
            float a = k * 15f + 7f;
            var p = Outward(a) * (RingRadius - 2.3f);
            SceneKit.Part("Flower", root, MeshFactory.Sphere(8, 6), Flowers[k % Flowers.Length], p + new Vector3(0f, 0.22f, 0f), new Vector3(0.45f, 0.35f, 0.45f), castShadows: false);
        }
        for (int k = 0; k < 14; k++)
        {
            float a = k * (360f / 14f) + 12f;
            if (IsNearStation(a)) continue;
            float r = RingRadius + 4.5f + (float)random.NextDouble() * 5f;
            var p = Outward(a) * r;
            float h = 1.6f + (float)random.NextDouble() * 1.2f;
            // The trunk is sized by h so that its top, at 0.7h, ends inside the crown centred at
            // 0.9h.
            SceneKit.Part("TreeTrunk", root, MeshFactory.Cylinder(8), Trunk, p + new Vector3(0f, h * 0.35f, 0f), new Vector3(0.3f, h * 0.35f, 0.3f));
            SceneKit.Part("TreeTop", root, MeshFactory.Sphere(10, 8), Leaf, p + new Vector3(0f, h * 0.9f, 0f), new Vector3(h, h * 0.85f, h));
        }
    }

    static bool IsNearStation(float degrees)
    {
        // These repeat StationDegrees; move a station and both lists must change, or trees may
        // grow into its pavilion.
        foreach (float s in new[] { 90f, 180f, 270f })
        {
            // Wraps the difference into -180..180 before taking its size; the + 540 is needed
            // because % keeps a negative sign. For 12° against 270°: -258 + 540 = 282, less 180
            // gives 102, so not near.
            float d = MathF.Abs(((degrees - s) % 360f + 540f) % 360f - 180f);
            if (d < 30f) return true;
        }
        return false;
    }
}
