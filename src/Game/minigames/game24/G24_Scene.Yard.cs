using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;
using static LastStanding.Game.Minigames.Game24.G24_Layout;

namespace LastStanding.Game.Minigames.Game24;

public static partial class G24_Scene
{
    const float FloorThickness = 0.3f;
    const float CrateHeight = 1.3f;
    const float WallCap = 0.12f;

    static readonly Material Grass = SceneKit.Mat("G24 Grass", "#7CCB5E", 0.05f);
    static readonly Material YardFloor = SceneKit.Mat("G24 Yard", "#D8BE92", 0.1f);
    static readonly Material YardTile = SceneKit.Mat("G24 YardTile", "#C9A878", 0.1f);
    /// <summary>Edge of a paving tile of the yard.</summary>
    const float TileSize = 4f;
    static readonly Material Paint = SceneKit.Mat("G24 Paint", "#FFFFFF", 0.1f);
    static readonly Material WallBody = SceneKit.Mat("G24 Wall", "#F48FB1", 0.2f);
    static readonly Material WallTop = SceneKit.Mat("G24 WallTop", "#FFF4E8", 0.3f);
    static readonly Material CrateWood = SceneKit.Mat("G24 Crate", "#D9913F", 0.15f);
    static readonly Material CrateBand = SceneKit.Mat("G24 CrateBand", "#8A5424", 0.2f);
    static readonly Material Barrel = SceneKit.Mat("G24 Barrel", "#3FA7D6", 0.5f);
    static readonly Material TreeLeaves = SceneKit.Mat("G24 Leaves", "#3E9E4A", 0.05f);
    static readonly Material TreeTrunk = SceneKit.Mat("G24 Trunk", "#7A5232", 0.05f);

    static Mesh Box => MeshFactory.Box();

    /// <summary>Something solid: drawn, blocking the player and cut out of the bots' walkable surface.</summary>
    static GameObject Block(string name, Transform? parent, Material material, Vector3 center, Vector3 size, Mesh? mesh = null)
    {
        var part = SceneKit.Part(name, parent, mesh ?? Box, material, center, size);
        var go = part.GameObject;
        go.AddComponent<BoxCollider>();
        go.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        return go;
    }

    /// <summary>
    /// A walkable floor slab whose top is at height 0. Its collider sits a hair lower: a solid whose top is exactly at
    /// 0 also fills the contact pass's row of cells above it, doubling the cells it is sorted into at every step.
    /// </summary>
    static void Floor(string name, Transform parent, Material material, float x0, float x1, float z0, float z1)
    {
        var part = SceneKit.Part(name, parent, Box, material, new Vector3((x0 + x1) * 0.5f, -FloorThickness * 0.5f, (z0 + z1) * 0.5f),
            new Vector3(x1 - x0, FloorThickness, z1 - z0));
        part.CastShadows = false;
        part.GameObject.AddComponent<BoxCollider>(b => b.Center = new Vector3(0f, -FloorColliderDrop / FloorThickness, 0f));
    }

    /// <summary>How far the floors' colliders sit below their slabs' tops (2 mm: nothing to see).</summary>
    const float FloorColliderDrop = 0.002f;

    /// <summary>A wall along x at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, open at each doorway centre.</summary>
    static void WallAlongX(Transform parent, float z, float x0, float x1, params float[] doorways)
    {
        float start = x0;
        foreach (float d in doorways.Order())
        {
            WallPiece(parent, new Vector3(start, 0f, z), new Vector3(d - DoorWidth * 0.5f, 0f, z));
            start = d + DoorWidth * 0.5f;
        }
        WallPiece(parent, new Vector3(start, 0f, z), new Vector3(x1, 0f, z));
    }

    /// <summary>A wall along z at <paramref name="x"/>.</summary>
    static void WallAlongZ(Transform parent, float x, float z0, float z1) => WallPiece(parent, new Vector3(x, 0f, z0), new Vector3(x, 0f, z1));

    static void WallPiece(Transform parent, Vector3 from, Vector3 to)
    {
        var span = to - from;
        float length = span.Length();
        if (length < 0.05f) return;
        bool alongX = MathF.Abs(span.X) > MathF.Abs(span.Z);
        // pieces overlap at the corners by half a thickness so no gap shows
        var size = alongX ? new Vector3(length + WallThickness, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length + WallThickness);
        var mid = (from + to) * 0.5f;
        Block("Wall", parent, WallBody, mid + new Vector3(0f, WallHeight * 0.5f, 0f), size);
        var cap = SceneKit.Part("WallCap", parent, Box, WallTop, mid + new Vector3(0f, WallHeight + WallCap * 0.5f, 0f), size with { Y = WallCap } + new Vector3(0.12f, 0f, 0.12f));
        cap.CastShadows = false;
    }

    static void BuildYard()
    {
        var yard = new GameObject("Yard").Transform;
        var ground = SceneKit.Part("Grass", yard, Box, Grass, new Vector3(0f, -0.35f, 4f), new Vector3(140f, 0.2f, 140f));
        ground.CastShadows = false;
        Floor("YardFloor", yard, YardFloor, -YardHalfWidth, YardHalfWidth, YardSouth, YardNorth);
        BuildPaving(yard);
        BuildMarkings(yard);

        WallAlongX(yard, YardNorth, -YardHalfWidth, YardHalfWidth, TriangleRoom.Center.X, Escape.Center.X, CircleRoom.Center.X);
        WallAlongX(yard, YardSouth, -YardHalfWidth, YardHalfWidth, SquareRoom.Center.X);
        WallAlongZ(yard, -YardHalfWidth, YardSouth, YardNorth);
        WallAlongZ(yard, YardHalfWidth, YardSouth, YardNorth);

        int n = 0;
        foreach (var (center, size) in Crates) CrateStack(yard, center, size, n++);
        BuildTrees(yard);
    }

    /// <summary>Every other paving tile a shade darker, so the yard reads as a paved court from above.</summary>
    static void BuildPaving(Transform yard)
    {
        int across = (int)(YardHalfWidth * 2f / TileSize), along = (int)((YardNorth - YardSouth) / TileSize);
        for (int i = 0; i < across; i++)
            for (int j = 0; j < along; j++)
            {
                if ((i + j) % 2 == 0) continue;
                var at = new Vector3(-YardHalfWidth + (i + 0.5f) * TileSize, 0.004f, YardSouth + (j + 0.5f) * TileSize);
                var tile = SceneKit.Part("Tile", yard, Box, YardTile, at, new Vector3(TileSize, 0.008f, TileSize));
                tile.CastShadows = false;
            }
    }

    /// <summary>Painted lines on the yard: a centre ring and lanes towards each door.</summary>
    static void BuildMarkings(Transform yard)
    {
        var ring = SceneKit.Part("CentreRing", yard, MeshFactory.Torus(0.45f, 0.02f, 32, 4), Paint, new Vector3(0f, 0.01f, 2f), new Vector3(9f, 0.2f, 9f));
        ring.CastShadows = false;
        foreach (var spot in new[] { TriangleRoom, CircleRoom, SquareRoom, Escape })
        {
            var pad = SceneKit.Part("DoorPad", yard, Box, Paint, spot.Center - spot.Inward * 1.6f + new Vector3(0f, 0.005f, 0f), new Vector3(3.2f, 0.02f, 0.12f),
                Rot.Euler(0f, spot.FacingDegrees, 0f));
            pad.CastShadows = false;
        }
    }

    static void CrateStack(Transform yard, Vector3 center, Vector2 size, int index)
    {
        var stack = new GameObject("Crates").Transform;
        stack.SetParent(yard, false);
        stack.LocalPosition = center;
        Block("Crate", stack, CrateWood, new Vector3(0f, CrateHeight * 0.5f, 0f), new Vector3(size.X, CrateHeight, size.Y));
        var band = SceneKit.Part("Band", stack, Box, CrateBand, new Vector3(0f, CrateHeight * 0.5f, 0f), new Vector3(size.X + 0.04f, 0.16f, size.Y + 0.04f));
        band.CastShadows = false;
        // a smaller crate on every other stack, a barrel beside the rest
        if (index % 2 == 0)
        {
            var top = SceneKit.Part("TopCrate", stack, Box, CrateWood, new Vector3(size.X * 0.2f, CrateHeight + 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f),
                Rot.Euler(0f, 20f + index * 11f, 0f));
            top.CastShadows = true;
        }
        else
        {
            SceneKit.Part("Barrel", stack, MeshFactory.Cylinder(12), Barrel, new Vector3(0f, CrateHeight + 0.45f, size.Y * 0.15f), new Vector3(0.7f, 0.9f, 0.7f));
        }
    }

    /// <summary>Round trees on the grass outside the walls (none on the south side, where the follow camera looks in from).</summary>
    static void BuildTrees(Transform yard)
    {
        var spots = new[]
        {
            new Vector3(-21f, 0f, -8f), new Vector3(-22f, 0f, 4f), new Vector3(-20f, 0f, 15f), new Vector3(21f, 0f, -6f),
            new Vector3(22f, 0f, 6f), new Vector3(20f, 0f, 27f), new Vector3(-19f, 0f, 28f),
        };
        int i = 0;
        foreach (var p in spots)
        {
            float s = 1f + (i++ % 3) * 0.25f;
            SceneKit.Part("Trunk", yard, MeshFactory.Cylinder(8), TreeTrunk, p + new Vector3(0f, 0.9f * s, 0f), new Vector3(0.5f, 1.8f, 0.5f) * s);
            SceneKit.Part("Leaves", yard, MeshFactory.Sphere(10, 7), TreeLeaves, p + new Vector3(0f, 2.6f * s, 0f), new Vector3(2.6f, 2.4f, 2.6f) * s);
        }
    }
}
