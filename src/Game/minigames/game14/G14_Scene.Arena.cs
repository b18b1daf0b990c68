using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game14;

public static partial class G14_Scene
{
    /// <summary>Cubes along each side of both floors.</summary>
    public const int FloorSide = 8;
    /// <summary>Distance between cube centres.</summary>
    public const float CubePitch = 2f;
    /// <summary>Width and height of a cube.</summary>
    public const float CubeWidth = 1.84f, CubeHeight = 0.7f;
    /// <summary>Top of the upper floor and of the lower one.</summary>
    public const float UpperTop = 0f, LowerTop = -5f;
    /// <summary>The pit's deadly floor, far below the lower floor.</summary>
    public const float PitTop = -10f;
    /// <summary>Radius and thickness of a start pad.</summary>
    public const float PadRadius = 1.05f, PadHeight = 0.5f;

    static readonly Material[] CubeColors =
    [
        new("G14 Cube Pink", Color.FromHex("#FF6FA5")) { Glossiness = 0.45f },
        new("G14 Cube Mint", Color.FromHex("#4FD8B4")) { Glossiness = 0.45f },
        new("G14 Cube Sun", Color.FromHex("#FFC845")) { Glossiness = 0.45f },
        new("G14 Cube Sky", Color.FromHex("#5AB4FF")) { Glossiness = 0.45f },
    ];
    static readonly Material LowerCube = new("G14 Cube Violet", Color.FromHex("#9B7BFF")) { Glossiness = 0.4f };
    static readonly Material PadTop = new("G14 Pad", Color.FromHex("#FFFFFF")) { Glossiness = 0.5f, Emission = Color.FromHex("#202020") };
    static readonly Material PitFloor = new("G14 Pit", Color.FromHex("#2A1240")) { Glossiness = 0.1f };
    static readonly Material PitGlow = new("G14 Pit Glow", Color.FromHex("#FF3B6B")) { Emission = Color.FromHex("#B01840"), Unlit = true };
    static readonly Material Wall = new("G14 Wall", Color.FromHex("#3B2466")) { Glossiness = 0.2f };
    static readonly Material WallTrim = new("G14 Wall Trim", Color.FromHex("#FFD23F")) { Glossiness = 0.4f, Emission = Color.FromHex("#402f00") };
    static readonly Material Pillar = new("G14 Pillar", Color.FromHex("#F4F1FF")) { Glossiness = 0.35f };

    /// <summary>The arena: two floors of cubes over the pit, the start pads round the upper floor, walls and lamps.</summary>
    /// <summary>Half the side of the square a pad holds a character on: just inside its disc, so nobody stands on thin air at its rim.</summary>
    const float PadStandHalf = PadRadius * 0.8f;
    /// <summary>The pads sit this much lower than the cubes, so where their discs overlap the floor the cubes show.</summary>
    const float PadSink = 0.03f;

    static G14_Enviroment BuildArena(G14_Bot[] bots)
    {
        var arena = new GameObject("G14_Enviroment");
        var upper = BuildFloor(arena.Transform, "FloorUpper", FloorSide, UpperTop, i => CubeColors[i % CubeColors.Length]);
        var lower = BuildFloor(arena.Transform, "FloorLower", FloorSide, LowerTop, _ => LowerCube);
        var pads = BuildPads(arena.Transform);
        var dead = BuildPit(arena.Transform);
        return arena.AddComponent<G14_Enviroment>(e =>
        {
            e.posStarts = pads;
            e.bots = bots;
            e.floors = [upper, lower];
            e.cubePitch = CubePitch;
            e.cubeHalfWidth = CubeWidth * 0.5f;
            e.cubeHalfHeight = CubeHeight * 0.5f;
            e.padHalfWidth = PadStandHalf;
            e.padHalfHeight = PadHeight * 0.5f;
            e.deadZone = dead;
            e.deadZoneTop = PitTop;
        });
    }

    static Transform BuildFloor(Transform parent, string name, int side, float top, Func<int, Material> colorOf)
    {
        var floor = new GameObject(name);
        floor.Transform.SetParent(parent, false);
        float half = (side - 1) * CubePitch * 0.5f;
        for (int row = 0; row < side; row++)
        for (int col = 0; col < side; col++)
        {
            var at = new Vector3(-half + col * CubePitch, top - CubeHeight * 0.5f, -half + row * CubePitch);
            BuildCube(floor.Transform, at, colorOf(row + col * 3 + row / 2));
        }
        return floor.Transform;
    }

    static void BuildCube(Transform parent, Vector3 at, Material material)
    {
        var cube = new GameObject("Cube") { Tag = G14_Bot.GroundTag };
        cube.Transform.SetParent(parent, false);
        cube.Transform.LocalPosition = at;
        var body = SceneKit.Part("Mesh", cube.Transform, CubeMesh, material, Vector3.Zero, new Vector3(CubeWidth, CubeHeight, CubeWidth));
        cube.AddComponent<G14_Cube>(c => { c.mesh = body; c.timeFade = G14_Cube.CubeFadeSeconds; });
    }

    static Mesh CubeMesh => MeshFactory.RoundedBox(Vector3.One, 0.12f, 2);

    /// <summary>Eight pads round the upper floor, touching its edge: one on each side's middle and one at each corner.</summary>
    static G14_Pedestal[] BuildPads(Transform parent)
    {
        float edge = (FloorSide - 1) * CubePitch * 0.5f + CubeWidth * 0.5f;
        // the standing square of each pad meets the floor's edge, so nobody falls between pad and floor
        float side = edge + PadStandHalf;
        float corner = edge + PadStandHalf;
        Vector2[] spots =
        [
            new(0f, -side), new(side, 0f), new(0f, side), new(-side, 0f),
            new(corner, -corner), new(corner, corner), new(-corner, corner), new(-corner, -corner),
        ];
        var pads = new G14_Pedestal[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var pad = new GameObject("PosStart" + i) { Tag = G14_Bot.GroundTag };
            pad.Transform.SetParent(parent, false);
            pad.Transform.LocalPosition = new Vector3(spots[i].X, UpperTop - PadSink - PadHeight * 0.5f, spots[i].Y);
            var mesh = SceneKit.Part("Mesh", pad.Transform, MeshFactory.Cylinder(), PadTop, Vector3.Zero, new Vector3(PadRadius * 2f, PadHeight, PadRadius * 2f));
            pads[i] = pad.AddComponent<G14_Pedestal>(p => p.mesh = mesh);
        }
        return pads;
    }

    /// <summary>The pit: a deadly floor far down with glowing stripes, and dark walls with lamps round it.</summary>
    static GameObject BuildPit(Transform parent)
    {
        var pit = new GameObject("Pit");
        pit.Transform.SetParent(parent, false);
        const float span = 44f;
        var dead = new GameObject("DeadZone") { Tag = G14_Bot.DeadZoneTag };
        dead.Transform.SetParent(pit.Transform, false);
        dead.Transform.LocalPosition = new Vector3(0f, PitTop, 0f);
        SceneKit.Part("PitFloor", pit.Transform, MeshFactory.Box(), PitFloor, new Vector3(0f, PitTop - 0.1f, 0f), new Vector3(span, 0.2f, span), castShadows: false);
        for (int i = -3; i <= 3; i++)
            SceneKit.Part("PitStripe", pit.Transform, MeshFactory.Box(), PitGlow, new Vector3(i * 5f, PitTop + 0.02f, 0f), new Vector3(0.5f, 0.04f, span * 0.8f), castShadows: false);

        // walls round the pit, low enough to leave the floors in view
        float wallAt = span * 0.5f;
        float wallTop = UpperTop - 1.5f, wallBottom = PitTop;
        float wallHeight = wallTop - wallBottom, wallMid = (wallTop + wallBottom) * 0.5f;
        for (int k = 0; k < 4; k++)
        {
            var rot = Rot.Euler(0f, k * 90f, 0f);
            var offset = Vector3.Transform(new Vector3(0f, 0f, wallAt), rot);
            SceneKit.Part("Wall", pit.Transform, MeshFactory.Box(), Wall, offset with { Y = wallMid }, new Vector3(span, wallHeight, 1f), rot, castShadows: false);
            SceneKit.Part("WallTrim", pit.Transform, MeshFactory.Box(), WallTrim, offset with { Y = wallTop + 0.15f }, new Vector3(span + 1f, 0.3f, 1.3f), rot, castShadows: false);
            for (int p = -2; p <= 2; p++)
            {
                var pillarAt = offset + Vector3.Transform(new Vector3(p * 9f, 0f, -0.6f), rot);
                SceneKit.Part("Pillar", pit.Transform, MeshFactory.Cylinder(), Pillar, pillarAt with { Y = wallTop + 1.2f }, new Vector3(0.7f, 2.4f, 0.7f));
                SceneKit.Part("Lamp", pit.Transform, MeshFactory.Sphere(12, 8), PitGlow, pillarAt with { Y = wallTop + 2.7f }, new Vector3(0.8f), castShadows: false);
            }
        }
        return dead;
    }
}
