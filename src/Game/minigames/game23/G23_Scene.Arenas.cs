/*
 * Builds the level's scenery and gameplay points from simple meshes. Build calls BuildArena once
 * per arena index and BuildClouds once. BuildArena makes the floor, the island under it and the
 * fall triggers, then uses BuildStand, Marker and BuildBridge to fill the G23_Area it returns.
 * Floor tops lie at y = 0. Whatever hangs under an arena's root is placed relative to that arena's
 * centre, while path markers and bridges have no parent and use world coordinates. Edges, stands
 * and bridges are handed over inactive.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game23;

public static partial class G23_Scene
{
    const float FloorThickness = 0.6f;
    /// <summary>
    /// Width of the fall triggers, measured outwards from the floor. It also sets how far two of
    /// them are lengthened to close the corners.
    /// </summary>
    const float EdgeDepth = 1.4f;
    static readonly string[][] TileColours = [["#FF8A65", "#FFCCBC"], ["#4DD0E1", "#B2EBF2"], ["#AED581", "#DCEDC8"]];
    static readonly Material Rock = SceneKit.Mat("G23 Rock", "#8D6E63", 0.1f);
    static readonly Material RockDark = SceneKit.Mat("G23 Rock Dark", "#5D4037", 0.1f);
    static readonly Material Grass = SceneKit.Mat("G23 Grass", "#66BB6A", 0.15f);
    static readonly Material Plank = SceneKit.Mat("G23 Plank", "#FFB74D", 0.25f);
    static readonly Material Rope = SceneKit.Mat("G23 Rope", "#FFFFFF", 0.3f);
    static readonly Material StandBase = SceneKit.Mat("G23 Stand", "#7E57C2", 0.4f);
    static readonly Material Bat = SceneKit.Mat("G23 Bat", "#A1887F", 0.35f);
    static readonly Material Cloud = new("G23 Cloud", Color.White) { Glossiness = 0.05f };

    /// <summary>The weapon every stand offers.</summary>
    public static readonly Data_G15_Weapon BatData = new() { type = G15_WeaponType.BaseballBat, dam_per_hit = 0, attack_range = 1 };

    static G23_Area BuildArena(int index)
    {
        var centre = ArenaCentre(index);
        var root = new GameObject("Arena" + index).Transform;
        root.Position = centre;
        // The remainder keeps the lookup in range should there be more arenas than colour pairs:
        // index 3 would take pair 0 again.
        var colours = TileColours[index % TileColours.Length];
        var floor = SceneKit.Part("Floor", root, MeshFactory.Box(), SceneKit.Mat("G23 Floor" + index, colours[0], 0.25f),
            new Vector3(0f, -FloorThickness * 0.5f, 0f), new Vector3(ArenaHalf * 2f, FloorThickness, ArenaHalf * 2f));
        // The tiles and rock get no collider here. This one travels in area.floor to
        // BakeNavigation, which disables it after baking.
        var floorCollider = floor.GameObject.AddComponent<BoxCollider>();
        // Lighter tiles fill the cells where x + z is even, 8 of 16. A cell is 2.75 wide, so x = 0
        // is centred at -5.5 + 1.375 = -4.125. Tiles rise 0.01 above the floor so the two surfaces
        // do not coincide.
        var light = SceneKit.Mat("G23 Tile" + index, colours[1], 0.25f);
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 4; z++)
                if ((x + z) % 2 == 0)
                    SceneKit.Part("Tile", root, MeshFactory.Box(), light, new Vector3(-ArenaHalf + (x + 0.5f) * ArenaHalf * 0.5f, 0.005f, -ArenaHalf + (z + 0.5f) * ArenaHalf * 0.5f),
                        new Vector3(ArenaHalf * 0.5f, 0.01f, ArenaHalf * 0.5f), castShadows: false);
        // the floating island under the floor
        SceneKit.Part("Turf", root, MeshFactory.Box(), Grass, new Vector3(0f, -FloorThickness - 0.15f, 0f), new Vector3(ArenaHalf * 2f + 0.3f, 0.3f, ArenaHalf * 2f + 0.3f), castShadows: false);
        SceneKit.Part("Rock", root, MeshFactory.Cone(8), Rock, new Vector3(0f, -FloorThickness - 3.3f, 0f), new Vector3(ArenaHalf * 2.2f, 6f, ArenaHalf * 2.2f), Rot.Euler(180f, 22.5f, 0f), castShadows: false);
        SceneKit.Part("RockTip", root, MeshFactory.Cone(6), RockDark, new Vector3(1.2f, -FloorThickness - 6.8f, 0.6f), new Vector3(3f, 3f, 3f), Rot.Euler(180f, 0f, 0f), castShadows: false);

        // the edges: stepping onto one drops the player
        var edges = new GameObject("boxFall");
        edges.Transform.SetParent(root, false);
        // Middle line of each strip: 5.5 + 0.1 + 0.7 = 6.3, so a strip spans 5.6 to 7.0 and starts
        // just clear of the floor's rim. The two strips across Z are 13.8 long instead of 11,
        // which covers the corners.
        float off = ArenaHalf + 0.1f + EdgeDepth * 0.5f;
        foreach (var (at, size) in new[]
        {
            (new Vector3(0f, 1f, off), new Vector3(ArenaHalf * 2f + EdgeDepth * 2f, 2f, EdgeDepth)),
            (new Vector3(0f, 1f, -off), new Vector3(ArenaHalf * 2f + EdgeDepth * 2f, 2f, EdgeDepth)),
            (new Vector3(off, 1f, 0f), new Vector3(EdgeDepth, 2f, ArenaHalf * 2f)),
            (new Vector3(-off, 1f, 0f), new Vector3(EdgeDepth, 2f, ArenaHalf * 2f)),
        })
        {
            var edge = new GameObject("Edge") { Tag = G23_Player.EdgeTag };
            edge.Transform.SetParent(edges.Transform, false);
            edge.Transform.LocalPosition = at;
            edge.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; });
        }
        // The strips run the full side, so those across Z also lie over the bridge's way in and
        // out. They start inactive; while they are on, a crossing passes through a trigger.
        edges.SetActive(false);

        var area = new G23_Area
        {
            playerInitPos = Marker("playerInitPos", root, new Vector3(0f, 0f, -2.5f)),
            boxFall = edges,
            floor = floorCollider,
        };
        foreach (var (x, z) in new[] { (-3.6f, 3.6f), (3.6f, 3.6f), (0f, 4.2f) })
            area.list_weapon_holder.Add(BuildStand(root, new Vector3(x, 0f, z)));
        // These points stay within 3.5 of the middle on both axes, 2 short of the floor's rim at
        // 5.5.
        foreach (var (x, z) in new[] { (-3.5f, -3.5f), (3.5f, -3.5f), (-3.5f, 0.5f), (3.5f, 0.5f), (0f, 2f), (0f, -1f), (-1.8f, 3.2f), (1.8f, -3.2f) })
            area.list_move_point.Add(Marker("movePoint", root, new Vector3(x, 0f, z)));
        foreach (var (x, z) in new[] { (-2.5f, 1.5f), (2.5f, 1.5f), (-1.5f, 3f), (1.5f, 3f), (0f, 0.8f) })
            area.bot_spawn_points.Add(Marker("spawnPoint", root, new Vector3(x, 0f, z)));
        if (index > 0)
        {
            // The path belongs to the arena being entered, so arena 0 gets none here. For arena 1
            // it runs from z = 5.2, just inside the previous floor, over the midpoint at z = 12 to
            // z = 18.8, just inside this one.
            var from = ArenaCentre(index - 1);
            area.posPath =
            [
                Marker("path0", null, from + new Vector3(0f, 0.3f, ArenaHalf - 0.3f)),
                Marker("path1", null, (from + centre) * 0.5f + new Vector3(0f, 0.5f, 0f)),
                Marker("path2", null, centre + new Vector3(0f, 0.3f, -ArenaHalf + 0.3f)),
            ];
        }
        // The bridge belongs to the arena being left, unlike the path; the last arena has nowhere
        // to lead and keeps no bridge.
        if (index < ArenaCount - 1) area.bridge = BuildBridge(centre, ArenaCentre(index + 1));
        return area;
    }

    /// <summary>
    /// With a null parent the local position is also the world position, which the path markers
    /// rely on.
    /// </summary>
    static Transform Marker(string name, Transform? parent, Vector3 local)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    static G23_WeaponHolder BuildStand(Transform arena, Vector3 at)
    {
        var go = new GameObject("WeaponStand");
        go.Transform.SetParent(arena, false);
        go.Transform.LocalPosition = at;
        SceneKit.Part("Base", go.Transform, MeshFactory.Cylinder(14), StandBase, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.9f));
        var model = SceneKit.Part("Bat", go.Transform, MeshFactory.Capsule(), Bat, new Vector3(0f, 1.05f, 0f), new Vector3(0.16f, 0.55f, 0.16f), Rot.Euler(0f, 0f, 20f));
        var weapon = model.GameObject.AddComponent<G23_BaseWeapon>(w => { w.weapon_data = BatData; w.model_mesh_filter = model; });
        var holder = go.AddComponent<G23_WeaponHolder>(h => h.weapon = weapon);
        // Deactivating the stand's root hides base and bat together, so activating that one object
        // brings the whole stand back.
        go.SetActive(false);
        return holder;
    }

    static GameObject BuildBridge(Vector3 from, Vector3 to)
    {
        var bridge = new GameObject("Bridge");
        // Only Z is read from the two centres: the bridge assumes arenas in a row along Z with
        // floors at y = 0. Between arenas 0 and 1 it spans 5.5 to 18.5, rim to rim.
        float z0 = from.Z + ArenaHalf, z1 = to.Z - ArenaHalf;
        int planks = 12;
        float len = (z1 - z0) / planks;
        for (int i = 0; i < planks; i++)
        {
            // Planks sit at the middle of their 1.08 slot and fill 85% of it, leaving gaps. The
            // half sine makes them sag, from about -0.17 at the ends to -0.52 in the middle.
            float z = z0 + len * (i + 0.5f);
            SceneKit.Part("Plank", bridge.Transform, MeshFactory.Box(), Plank, new Vector3(0f, -0.12f - MathF.Sin((i + 0.5f) / planks * MathF.PI) * 0.4f, z),
                new Vector3(2.2f, 0.15f, len * 0.85f));
        }
        foreach (float side in new[] { -1.15f, 1.15f })
            SceneKit.Part("Rope", bridge.Transform, MeshFactory.Box(), Rope, new Vector3(side, 0.6f, (z0 + z1) * 0.5f), new Vector3(0.06f, 0.06f, z1 - z0));
        bridge.SetActive(false);
        return bridge;
    }

    /// <summary>Soft clouds drifting far below the arenas.</summary>
    static void BuildClouds()
    {
        var root = new GameObject("Clouds").Transform;
        // Each entry is x, y, z and size. Centres lie between y = -12 and -20, above DeadZoneY, so
        // a falling fighter passes cloud height before counting as gone.
        var spots = new[] { (-14f, -12f, -6f, 6f), (16f, -14f, 10f, 8f), (-18f, -16f, 30f, 7f), (14f, -12f, 44f, 6f), (-10f, -18f, 56f, 9f), (20f, -20f, 24f, 10f) };
        foreach (var (x, y, z, r) in spots)
        {
            // one puff each: layered puffs fill the screen twice over for the software renderer
            SceneKit.Part("Cloud", root, MeshFactory.Sphere(12, 8), Cloud, new Vector3(x, y, z), new Vector3(r * 1.6f, r * 0.5f, r), castShadows: false);
        }
    }
}
