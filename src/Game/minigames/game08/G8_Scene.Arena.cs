/*
 * Builds the static surroundings of the chase from primitive meshes, and the armed guards at its
 * corners. BuildArena lays the floor and walls, then hands its wall distance to BuildStands so the
 * seating starts outside them. BuildGuards works on its own: it sets up the bullet pool, then
 * returns the guards to its caller for wiring. Both take their distances from G8_Arena.HalfSize,
 * the same limit that clamps the player's steps, so scenery and movement bounds shift together.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game08;

public static partial class G8_Scene
{
    const float WallHeight = 0.9f;
    /// <summary>
    /// The tile grid does not follow G8_Arena.HalfSize: 10 tiles of 2.1 span 21 units, against a
    /// floor 20 wide. Resizing the arena means changing these two constants as well.
    /// </summary>
    const float Tile = 2.1f;
    const int TilesPerSide = 10;

    static void BuildArena()
    {
        // Half a unit beyond the clamp limit, so with HalfSize 9.5 the walls' inner faces stand at
        // 10 and a player's centre stops 0.5 short of them.
        float edge = G8_Arena.HalfSize + 0.5f;
        var floorA = SceneKit.Mat("FloorA", "#FFD6E7", 0.1f);
        var floorB = SceneKit.Mat("FloorB", "#C9F2EC", 0.1f);
        var ground = SceneKit.Mat("Ground", "#8E7CC3", 0.05f);
        var wall = SceneKit.Mat("Wall", "#FF5C9A", 0.35f);
        var trim = SceneKit.Mat("WallTrim", "#FFFFFF", 0.4f);
        var line = SceneKit.Mat("Line", "#FFFFFF", 0.2f);

        SceneKit.Part("Ground", null, MeshFactory.Box(), ground, new Vector3(0f, -0.08f, 0f), new Vector3(60f, 0.1f, 60f), castShadows: false);
        SceneKit.Part("Floor", null, MeshFactory.Box(), floorA, new Vector3(0f, -0.05f, 0f), new Vector3(edge * 2f, 0.1f, edge * 2f), castShadows: false);
        // Centre of the first tile, so the grid is symmetric about the origin: -9 * 2.1 / 2 =
        // -9.45, and the last centre lands on 9.45. Only squares with an even i + j get a tile;
        // the base floor shows through as the other colour.
        float first = -(TilesPerSide - 1) * Tile * 0.5f;
        for (int i = 0; i < TilesPerSide; i++)
            for (int j = 0; j < TilesPerSide; j++)
                if (((i + j) & 1) == 0)
                    SceneKit.Part("Tile", null, MeshFactory.Box(), floorB, new Vector3(first + i * Tile, 0.002f, first + j * Tile), new Vector3(Tile, 0.01f, Tile), castShadows: false);
        // the painted circle in the middle
        SceneKit.Part("CentreRing", null, MeshFactory.Torus(0.45f, 0.02f, 40, 4), line, new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.3f, 6f), castShadows: false);

        foreach (float side in new[] { -1f, 1f })
        {
            // The extra 0.8 of length carries each wall to the outer faces of its neighbours at
            // 10.4, which closes the corners.
            SceneKit.Part("WallX", null, MeshFactory.Box(), wall, new Vector3(side * (edge + 0.2f), WallHeight * 0.5f, 0f), new Vector3(0.4f, WallHeight, edge * 2f + 0.8f));
            SceneKit.Part("WallZ", null, MeshFactory.Box(), wall, new Vector3(0f, WallHeight * 0.5f, side * (edge + 0.2f)), new Vector3(edge * 2f + 0.8f, WallHeight, 0.4f));
            SceneKit.Part("TrimX", null, MeshFactory.Box(), trim, new Vector3(side * (edge + 0.2f), WallHeight + 0.05f, 0f), new Vector3(0.5f, 0.1f, edge * 2f + 0.9f), castShadows: false);
            SceneKit.Part("TrimZ", null, MeshFactory.Box(), trim, new Vector3(0f, WallHeight + 0.05f, side * (edge + 0.2f)), new Vector3(edge * 2f + 0.9f, 0.1f, 0.5f), castShadows: false);
        }
        BuildStands(edge);
    }

    static void BuildStands(float edge)
    {
        var stand = SceneKit.Mat("Stand", "#6C5CE7", 0.3f);
        var seat = SceneKit.Mat("Seat", "#FFC83A", 0.3f);
        var pillar = SceneKit.Mat("Pillar", "#1FC8B4", 0.4f);
        for (int row = 0; row < 3; row++)
        {
            // Each row is 1.2 deep and sits 1.2 farther out, so rows touch without gaps while
            // rising 0.6: distances 11.6, 12.8, 14 and heights 0.5, 1.1, 1.7. The side at negative
            // z gets no stand.
            float d = edge + 1.6f + row * 1.2f, h = 0.5f + row * 0.6f;
            SceneKit.Part("StandBack", null, MeshFactory.Box(), stand, new Vector3(0f, h * 0.5f, d), new Vector3(edge * 2f + 2f, h, 1.2f));
            SceneKit.Part("SeatsBack", null, MeshFactory.Box(), seat, new Vector3(0f, h + 0.05f, d), new Vector3(edge * 2f + 1.6f, 0.1f, 0.9f), castShadows: false);
            foreach (float side in new[] { -1f, 1f })
            {
                SceneKit.Part("StandSide", null, MeshFactory.Box(), stand, new Vector3(side * d, h * 0.5f, 0f), new Vector3(1.2f, h, edge * 2f + 2f));
                SceneKit.Part("SeatsSide", null, MeshFactory.Box(), seat, new Vector3(side * d, h + 0.05f, 0f), new Vector3(0.9f, 0.1f, edge * 2f + 1.6f), castShadows: false);
            }
        }
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            SceneKit.Part("CornerPillar", null, MeshFactory.Cylinder(10), pillar, new Vector3(x * (edge + 0.4f), 2f, z * (edge + 0.4f)), new Vector3(0.5f, 4f, 0.5f));
    }

    static List<EnemyShooting> BuildGuards()
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.03f; l.Color = Color.FromHex("#FFF27A"); });
        // The template stays inactive so that it is not drawn itself; the pool holds it as its
        // bullet item.
        bullet.SetActive(false);
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = 2; });
        var suit = Color.FromHex("#E2245F");
        var gun = SceneKit.Mat("GuardGun", "#2B2D35", 0.6f);
        var guards = new List<EnemyShooting>();
        // Outside the walls, whose outer faces are at 10.4: the guards stand at 11.1 on both axes,
        // each turned toward the centre.
        float d = G8_Arena.HalfSize + 1.6f;
        foreach (var at in new[] { new Vector3(-d, 0f, d), new Vector3(d, 0f, d), new Vector3(-d, 0f, -d), new Vector3(d, 0f, -d) })
        {
            var parts = ContestantRig.Build(null, "Guard");
            parts.SetTracksuitColor(suit);
            parts.ShowOnlyHair(-1);
            var root = parts.GameObject;
            root.Transform.Position = at;
            root.Transform.Rotation = Rot.LookRotation(Vec.Flat(-at));
            var gunObj = SceneKit.Part("Gun", parts.HandRAttach, MeshFactory.Box(), gun, new Vector3(0f, 0f, 0.12f), new Vector3(0.06f, 0.08f, 0.3f));
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(gunObj.Transform, false);
            // In the gun's local space, where its 0.3 length counts as 1, so 0.5 is the front face
            // of the box.
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            // The GunPlay state reuses the idle clip, so playing it keeps the guard in its idle
            // motion; without that clip the state is not added.
            if (ContestantClips.Get("Idle") is { } idle) parts.Animator.AddState("GunPlay", idle);
            parts.Animator.Play("Idle");
            guards.Add(root.AddComponent<EnemyShooting>(e => { e.enemyAnimator = parts.Animator; e.gunShotPos = muzzle.Transform; }));
        }
        return guards;
    }
}
