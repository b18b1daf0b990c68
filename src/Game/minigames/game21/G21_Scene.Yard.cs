/*
 * Builds the static scenery of the yard as parts under one "Yard" transform, centred on the origin
 * with the floor's top at y = 0. BuildYard takes half extents from G21_Routes and passes the root,
 * and where needed those extents, to a helper for each group of parts. The floor, the walls and
 * the cell block's distance follow the extents, while the court, lanes and props stand at fixed
 * coordinates, so a change to G21_Routes moves the former and not the latter. Build hands the
 * returned floor collider to the level manager.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game21;

public static partial class G21_Scene
{
    const float WallHeight = 3.6f;
    const float WallThickness = 0.8f;
    const float LineWidth = 0.12f;

    static readonly Material Asphalt = SceneKit.Mat("G21 Asphalt", "#2A2E3B", 0.05f);
    static readonly Material Court = SceneKit.Mat("G21 Court", "#353B4E", 0.05f);
    /// <summary>
    /// The two paints and the window glass carry an emission colour, so they stay visible where no
    /// light falls in the night scene.
    /// </summary>
    static readonly Material Paint = new("G21 Paint", Color.FromHex("#E8E4D0")) { Glossiness = 0.05f, Emission = Color.FromHex("#202020") };
    static readonly Material PaintYellow = new("G21 Paint Yellow", Color.FromHex("#F2C14E")) { Glossiness = 0.05f, Emission = Color.FromHex("#302008") };
    static readonly Material Concrete = SceneKit.Mat("G21 Concrete", "#8C8F9E", 0.1f);
    static readonly Material ConcreteTop = SceneKit.Mat("G21 Concrete Top", "#A9ACBA", 0.1f);
    static readonly Material Wire = SceneKit.Mat("G21 Wire", "#6E7385", 0.7f);
    static readonly Material Brick = SceneKit.Mat("G21 Brick", "#7A4A4A", 0.1f);
    static readonly Material Window = new("G21 Window", Color.FromHex("#FFD36B")) { Emission = Color.FromHex("#C89A30") };
    static readonly Material Bars = SceneKit.Mat("G21 Bars", "#2A2D38", 0.6f);
    static readonly Material Wood = SceneKit.Mat("G21 Bench", "#9C6B3C", 0.2f);
    static readonly Material Metal = SceneKit.Mat("G21 Metal", "#5F6B7A", 0.6f);
    static readonly Material Hoop = SceneKit.Mat("G21 Hoop", "#FF6B2C", 0.4f);
    static readonly Material Tyre = SceneKit.Mat("G21 Tyre", "#1E2028", 0.3f);
    static readonly Material Grass = SceneKit.Mat("G21 Grass", "#24402E", 0.05f);

    /// <summary>The floor, its painted court, the walls with their wire, the cell block behind and a few props.</summary>
    static Collider BuildYard()
    {
        var yard = new GameObject("Yard").Transform;
        // One unit of floor is added beyond the route limits on each side, so the walls' inner
        // faces stand at HalfX + 1 and HalfZ + 1.
        float hx = G21_Routes.HalfX + 1f, hz = G21_Routes.HalfZ + 1f;
        // The grass lies 0.05 below the floor's top, so the asphalt hides it inside the yard and
        // the two surfaces never share a height.
        SceneKit.Part("Outside", yard, MeshFactory.Plane(8), Grass, new Vector3(0f, -0.05f, 0f), new Vector3(120f, 1f, 120f), castShadows: false);
        // Centred at -0.1 and 0.2 thick, the slab spans -0.2 to 0, which puts the walking surface
        // at y = 0.
        var floor = SceneKit.Part("Floor", yard, MeshFactory.Box(), Asphalt, new Vector3(0f, -0.1f, 0f), new Vector3(hx * 2f, 0.2f, hz * 2f), castShadows: false);
        // The size is one because the part's scale already stretches the unit box; giving the real
        // extents here would apply the scale twice.
        var floorCollider = floor.GameObject.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        BuildCourt(yard);
        BuildWalls(yard, hx, hz);
        BuildCellBlock(yard, hz);
        BuildProps(yard);
        return floorCollider;
    }

    static void BuildCourt(Transform yard)
    {
        // Flat layers are stacked by height to avoid flicker between coplanar faces: the court's
        // top is at 0.01, while the painted lines span 0.015 to 0.025.
        SceneKit.Part("Court", yard, MeshFactory.Box(), Court, new Vector3(0f, 0.005f, 0f), new Vector3(14f, 0.01f, 22f), castShadows: false);
        foreach (float x in new[] { -7f, 7f }) SceneKit.Part("SideLine", yard, MeshFactory.Box(), Paint, new Vector3(x, 0.02f, 0f), new Vector3(LineWidth, 0.01f, 22f), castShadows: false);
        foreach (float z in new[] { -11f, 0f, 11f }) SceneKit.Part("EndLine", yard, MeshFactory.Box(), Paint, new Vector3(0f, 0.02f, z), new Vector3(14f, 0.01f, LineWidth), castShadows: false);
        // A ring radius of 0.5 scaled by 5 gives a circle of radius 2.5; the smaller Y scale
        // squashes the tube so that it reads as paint.
        SceneKit.Part("CentreCircle", yard, MeshFactory.Torus(0.5f, 0.006f, 40, 3), Paint, new Vector3(0f, 0.02f, 0f), new Vector3(5f, 0.2f, 5f), castShadows: false);
        // the yellow walking lane round the court, where the prisoners do their rounds
        foreach (float x in new[] { -11.5f, 11.5f }) SceneKit.Part("Lane", yard, MeshFactory.Box(), PaintYellow, new Vector3(x, 0.02f, 0f), new Vector3(LineWidth * 2f, 0.01f, 30f), castShadows: false);
        foreach (float z in new[] { -15.5f, 15.5f }) SceneKit.Part("Lane", yard, MeshFactory.Box(), PaintYellow, new Vector3(0f, 0.02f, z), new Vector3(23f, 0.01f, LineWidth * 2f), castShadows: false);
    }

    static void BuildWalls(Transform yard, float hx, float hz)
    {
        // Each centre is pushed out by half the thickness, so the inner face lies exactly on hx or
        // hz. The side walls run one thickness past hz at both ends to fill the corners, and the
        // end walls fit between them without overlapping.
        var walls = new (Vector3 pos, Vector3 size)[]
        {
            (new Vector3(-hx - WallThickness * 0.5f, WallHeight * 0.5f, 0f), new Vector3(WallThickness, WallHeight, hz * 2f + WallThickness * 2f)),
            (new Vector3(hx + WallThickness * 0.5f, WallHeight * 0.5f, 0f), new Vector3(WallThickness, WallHeight, hz * 2f + WallThickness * 2f)),
            (new Vector3(0f, WallHeight * 0.5f, -hz - WallThickness * 0.5f), new Vector3(hx * 2f, WallHeight, WallThickness)),
            (new Vector3(0f, WallHeight * 0.5f, hz + WallThickness * 0.5f), new Vector3(hx * 2f, WallHeight, WallThickness)),
        };
        foreach (var (pos, size) in walls)
        {
            SceneKit.Part("Wall", yard, MeshFactory.Box(), Concrete, pos, size);
            // The "with" binds before the "+", so the cap is 0.16 high and 0.12 wider than the
            // wall in X and Z, an overhang of 0.06 per side. Its centre is 0.08 above the wall's
            // top, so it spans 3.6 to 3.76.
            SceneKit.Part("WallCap", yard, MeshFactory.Box(), ConcreteTop, pos + new Vector3(0f, WallHeight * 0.5f + 0.08f, 0f), size with { Y = 0.16f } + new Vector3(0.12f, 0f, 0.12f), castShadows: false);
            // the wire roll along the top
            bool alongZ = size.Z > size.X;
            // The longer horizontal side gives the roll's length. The cylinder stands along Y, so
            // its length goes into the Y scale and the rotation then lays it down: about X for a
            // wall along Z, about Z for a wall along X.
            float length = alongZ ? size.Z : size.X;
            SceneKit.Part("Wire", yard, MeshFactory.Cylinder(8), Wire, pos + new Vector3(0f, WallHeight * 0.5f + 0.4f, 0f), new Vector3(0.5f, length, 0.5f),
                alongZ ? Rot.Euler(90f, 0f, 0f) : Rot.Euler(0f, 0f, 90f), castShadows: false);
        }
    }

    /// <summary>The lit cell block beyond the far wall: its windows glow over the dark yard.</summary>
    static void BuildCellBlock(Transform yard, float hz)
    {
        // The block is 6 deep, so its front face is at z - 3, or hz + 2, which leaves 1.2 behind
        // the wall's outer face at hz + 0.8.
        float z = hz + 5f;
        SceneKit.Part("CellBlock", yard, MeshFactory.Box(), Brick, new Vector3(0f, 5f, z), new Vector3(34f, 10f, 6f));
        SceneKit.Part("CellRoof", yard, MeshFactory.Box(), ConcreteTop, new Vector3(0f, 10.2f, z), new Vector3(35f, 0.4f, 6.6f), castShadows: false);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 9; col++)
            {
                // Nine columns 3.5 apart run from x = -14 to 14, and the rows sit at 5.2 and 7.8.
                // The lowest window edge is 4.55, above the wall's cap. At z - 3.02 the pane
                // stands slightly proud of the brick, on the side facing the yard.
                var at = new Vector3(-14f + col * 3.5f, 5.2f + row * 2.6f, z - 3.02f);
                SceneKit.Part("Window", yard, MeshFactory.Box(), Window, at, new Vector3(1.4f, 1.3f, 0.05f), castShadows: false);
                // Three bars at -0.4, 0 and 0.4 across the 1.4 wide pane, moved 0.04 towards the
                // yard so that they show in front of it.
                for (int b = -1; b <= 1; b++)
                    SceneKit.Part("Bar", yard, MeshFactory.Box(), Bars, at + new Vector3(b * 0.4f, 0f, -0.04f), new Vector3(0.07f, 1.3f, 0.05f), castShadows: false);
            }
    }

    static void BuildProps(Transform yard)
    {
        // benches along the side walls
        foreach (var (x, z) in new[] { (-12.6f, -6f), (-12.6f, 6f), (12.6f, -6f), (12.6f, 6f) })
        {
            SceneKit.Part("BenchSeat", yard, MeshFactory.Box(), Wood, new Vector3(x, 0.45f, z), new Vector3(0.6f, 0.12f, 3f));
            foreach (float dz in new[] { -1.2f, 1.2f }) SceneKit.Part("BenchLeg", yard, MeshFactory.Box(), Metal, new Vector3(x, 0.2f, z + dz), new Vector3(0.5f, 0.4f, 0.12f), castShadows: false);
        }
        // the basketball hoops at both ends of the court
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign of side mirrors the whole hoop: the pole stands 1.2 behind the end line at
            // 11, and subtracting side * offset brings board and ring back towards the centre, the
            // ring to 11.65.
            float z = side * 12.2f;
            SceneKit.Part("HoopPole", yard, MeshFactory.Cylinder(8), Metal, new Vector3(0f, 1.6f, z), new Vector3(0.16f, 3.2f, 0.16f));
            SceneKit.Part("Board", yard, MeshFactory.Box(), Paint, new Vector3(0f, 3.3f, z - side * 0.2f), new Vector3(1.8f, 1.1f, 0.08f));
            SceneKit.Part("Ring", yard, MeshFactory.Torus(0.5f, 0.05f, 16, 4), Hoop, new Vector3(0f, 3.0f, z - side * 0.55f), new Vector3(0.55f, 0.55f, 0.55f), castShadows: false);
        }
        // stacked tyres and a weights rack in the corners
        foreach (var (x, z) in new[] { (-12f, -16.5f), (12f, 16.5f) })
            for (int i = 0; i < 3; i++)
                SceneKit.Part("Tyre", yard, MeshFactory.Torus(0.35f, 0.15f, 14, 6), Tyre, new Vector3(x, 0.15f + i * 0.3f, z), new Vector3(1.4f, 1.4f, 1.4f));
        SceneKit.Part("Rack", yard, MeshFactory.Box(), Metal, new Vector3(12f, 0.7f, -16.6f), new Vector3(2.4f, 0.1f, 0.5f));
        foreach (float dx in new[] { -1f, 1f })
            SceneKit.Part("RackLeg", yard, MeshFactory.Box(), Metal, new Vector3(12f + dx, 0.35f, -16.6f), new Vector3(0.1f, 0.7f, 0.5f), castShadows: false);
        // Turned about Z to lie along X, like the plates below; the plates sit at 1.15 either
        // side, inside the bar's half length of 1.3.
        SceneKit.Part("Barbell", yard, MeshFactory.Cylinder(8), Metal, new Vector3(12f, 0.85f, -16.6f), new Vector3(0.06f, 2.6f, 0.06f), Rot.Euler(0f, 0f, 90f), castShadows: false);
        foreach (float dx in new[] { -1.15f, 1.15f })
            SceneKit.Part("Plate", yard, MeshFactory.Cylinder(12), Tyre, new Vector3(12f + dx, 0.85f, -16.6f), new Vector3(0.45f, 0.08f, 0.45f), Rot.Euler(0f, 0f, 90f), castShadows: false);
    }

}
