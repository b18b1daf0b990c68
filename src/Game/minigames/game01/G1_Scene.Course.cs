/*
 * Builds the set the race runs through: ground, track, painted lines, flagged walls, finish arch,
 * hills and the trigger that marks the win. BuildCourse is the entry point; it works out the
 * course's length and middle, lays the flat parts itself, then passes its Course transform to
 * BuildWalls, BuildFinish and BuildHills. Positions follow from the shared constants for the
 * width, the two lines and the ends of the course, so moving one of those shifts the parts that
 * depend on it.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    const float WallHeight = 2.4f;
    const float WallThickness = 0.6f;
    /// <summary>
    /// Serves both as the step between flagpoles and as the divisor that picks each flag's colour.
    /// </summary>
    const float FlagSpacing = 10f;

    static readonly Material Sand = new("G1 Sand", Color.FromHex("#D9935A")) { Glossiness = 0.05f };
    static readonly Material SandLane = new("G1 Lane", Color.FromHex("#C27B42")) { Glossiness = 0.05f };
    static readonly Material Grass = new("G1 Grass", Color.FromHex("#5DC46A"));
    static readonly Material WallPink = new("G1 Wall", Color.FromHex("#F2508F")) { Glossiness = 0.25f };
    /// <summary>
    /// Used beyond the walls too: the arch stripes, the guard towers' trim and the rim of the
    /// boss's pedestal share it.
    /// </summary>
    static readonly Material WallTrim = new("G1 Trim", Color.FromHex("#FFFFFF")) { Glossiness = 0.4f };
    static readonly Material StartPaint = new("G1 Start", Color.FromHex("#FFFFFF")) { Emission = Color.FromHex("#303030") };
    static readonly Material FinishPaint = new("G1 Finish", Color.FromHex("#FF3B5C")) { Emission = Color.FromHex("#401018") };
    static readonly Material ArchRed = new("G1 Arch", Color.FromHex("#FF3B5C")) { Glossiness = 0.4f };
    static readonly Material ArchYellow = new("G1 Banner", Color.FromHex("#FFD23F")) { Glossiness = 0.3f };
    static readonly Material FlagTeal = new("G1 Flag A", Color.FromHex("#2EC4B6"));
    static readonly Material FlagSun = new("G1 Flag B", Color.FromHex("#FFB627"));
    static readonly Material Pole = new("G1 Pole", Color.FromHex("#5B5F97"));
    static readonly Material HillNear = new("G1 Hill Near", Color.FromHex("#7BCF8A"));
    static readonly Material HillFar = new("G1 Hill Far", Color.FromHex("#A8DCC0"));

    /// <summary>Distant hills beyond the boss: centre X, distance past the course end, radius, height; the haze softens them.</summary>
    static readonly (float x, float z, float radius, float height, bool far)[] Hills =
    [
        (-34f, 30f, 26f, 9f, true), (8f, 44f, 34f, 12f, true), (46f, 34f, 28f, 10f, true),
        (-16f, 16f, 18f, 6f, false), (24f, 20f, 20f, 6.5f, false), (-52f, 12f, 16f, 5f, false), (58f, 14f, 18f, 5.5f, false),
    ];

    static void BuildCourse()
    {
        // Stays at the origin, unturned and unscaled, so the children's local positions can be
        // read as course coordinates.
        var course = new GameObject("Course").Transform;
        // Parts are placed by their centre, so a full-length one needs both values: from -9 to 112
        // the length is 121 and the middle 51.5.
        float length = CourseEndZ - CourseBackZ, midZ = (CourseEndZ + CourseBackZ) * 0.5f;

        var ground = SceneKit.Part("Grass", course, MeshFactory.Plane(12), Grass, new Vector3(0f, -0.02f, midZ), new Vector3(220f, 1f, 260f), castShadows: false);
        ground.ReceiveShadows = true;
        // The flat parts are stacked in thin layers so that their top faces don't coincide and
        // flicker: grass at -0.02, track at 0, lanes at 0.01, paint at 0.02.
        SceneKit.Part("Track", course, Box, Sand, new Vector3(0f, -0.1f, midZ), new Vector3(HalfWidth * 2f + 0.4f, 0.2f, length), castShadows: false);
        foreach (float x in new[] { -HalfWidth / 2f, HalfWidth / 2f })
            SceneKit.Part("Lane", course, Box, SandLane, new Vector3(x, 0.005f, midZ), new Vector3(0.25f, 0.01f, length), castShadows: false);

        // the painted lines
        SceneKit.Part("StartLine", course, Box, StartPaint, new Vector3(0f, 0.01f, StartLineZ), new Vector3(HalfWidth * 2f, 0.02f, 0.5f), castShadows: false);
        // Sixteen tiles, each 1 wide with centres from -7.5 to 7.5, exactly fill the 16 units
        // between the walls' inner limits of -HalfWidth and HalfWidth. The count is a literal, so
        // it has to follow that constant.
        for (int i = 0; i < 16; i++)
        {
            float x = -HalfWidth + 0.5f + i;
            SceneKit.Part("FinishTile", course, Box, i % 2 == 0 ? FinishPaint : StartPaint, new Vector3(x, 0.01f, FinishLineZ), new Vector3(1f, 0.02f, 0.9f), castShadows: false);
        }
        var start = new GameObject("StartLabel");
        start.Transform.SetParent(course, false);
        start.Transform.LocalPosition = new Vector3(0f, 0.4f, StartLineZ + 1.2f);
        start.AddComponent<TextLabel>(l => { l.Text = "START"; l.Size = 0.5f; l.Color = Color.White; l.OutlineColor = Color.FromHex("#C0506A"); });

        BuildWalls(course, length, midZ);
        BuildFinish(course);
        BuildHills(course);
    }

    /// <summary>Rolling hills half sunk into the ground, so the far end reads as a horizon under the sky gradient.</summary>
    static void BuildHills(Transform course)
    {
        var mesh = MeshFactory.Sphere(24, 14);
        foreach (var (x, z, radius, height, far) in Hills)
        {
            // Radius and height are doubled because the sphere is one unit across, and the centre
            // lies just below the ground, so the upper half shows. The entry (8, 44, 34, 12)
            // becomes a dome at z = 156, 68 wide, 40.8 deep and rising to 11.8.
            var hill = SceneKit.Part("Hill", course, mesh, far ? HillFar : HillNear, new Vector3(x, -0.2f, CourseEndZ + z), new Vector3(radius * 2f, height * 2f, radius * 1.2f), castShadows: false);
            hill.ReceiveShadows = false;
        }
    }

    static void BuildWalls(Transform course, float length, float midZ)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Gives 8.5 on either side; with a thickness of 0.6 the inner face lies at 8.2, flush
            // with the edge of the track.
            float x = side * (HalfWidth + WallThickness * 0.5f + 0.2f);
            SceneKit.Part("Wall", course, MeshFactory.RoundedBox(), WallPink, new Vector3(x, WallHeight * 0.5f, midZ), new Vector3(WallThickness, WallHeight, length));
            SceneKit.Part("WallTrim", course, Box, WallTrim, new Vector3(x, WallHeight + 0.06f, midZ), new Vector3(WallThickness + 0.12f, 0.12f, length), castShadows: false);
            // Poles stand at z = 0, 10 and so on up to 80, nine per wall; the strict comparison
            // leaves out 90, where the arch stands.
            for (float z = StartLineZ; z < FinishLineZ; z += FlagSpacing)
            {
                SceneKit.Part("FlagPole", course, MeshFactory.Cylinder(8), Pole, new Vector3(x, WallHeight + 0.8f, z), new Vector3(0.08f, 1.6f, 0.08f), castShadows: false);
                // The quotient is the pole's index, so colours alternate from teal at z = 0 and
                // match across the course.
                var mat = ((int)(z / FlagSpacing) % 2 == 0) ? FlagTeal : FlagSun;
                SceneKit.Part("Flag", course, MeshFactory.Wedge(), mat, new Vector3(x - side * 0.35f, WallHeight + 1.3f, z), new Vector3(0.05f, 0.5f, 0.7f), Rot.Euler(new Vector3(0f, 90f, 90f)), castShadows: false);
            }
        }
    }

    static void BuildFinish(Transform course)
    {
        float postX = HalfWidth + 0.5f, height = 6f;
        foreach (float side in new[] { -1f, 1f })
        {
            SceneKit.Part("ArchPost", course, MeshFactory.RoundedBox(), ArchRed, new Vector3(side * postX, height * 0.5f, FinishLineZ), new Vector3(0.7f, height, 0.7f));
            // Stripes are 0.74 wide on a 0.7 post, so they stand out 0.02 on each face instead of
            // fighting with its surface.
            for (int i = 0; i < 4; i++)
                SceneKit.Part("ArchStripe", course, Box, WallTrim, new Vector3(side * postX, 0.8f + i * 1.2f, FinishLineZ), new Vector3(0.74f, 0.25f, 0.74f), castShadows: false);
        }
        SceneKit.Part("ArchBanner", course, MeshFactory.RoundedBox(), ArchYellow, new Vector3(0f, height + 0.3f, FinishLineZ), new Vector3(postX * 2f + 0.7f, 0.9f, 0.4f));
        var label = new GameObject("FinishLabel");
        label.Transform.SetParent(course, false);
        // The banner's near face is at z = 89.8, so the text at 89.65 floats just in front of it
        // on the runners' side.
        label.Transform.LocalPosition = new Vector3(0f, height + 0.3f, FinishLineZ - 0.35f);
        label.AddComponent<TextLabel>(l => { l.Text = "FINISH"; l.Size = 0.65f; l.Color = Color.FromHex("#FF3B5C"); l.OutlineColor = Color.White; });

        // crossing this is the win; characters carry trigger capsules, so a trigger box is enough
        var line = new GameObject("FinishLine") { Tag = BotPlayer.FinishLineTag };
        line.Transform.SetParent(course, false);
        // With a depth of 1 the box spans z = 90 to 91, its front face on the finish line. It
        // reaches from the ground to y = 3 and 9 to each side, past the walls' inner faces at 8.2,
        // so it leaves no gap at the edges.
        line.Transform.LocalPosition = new Vector3(0f, 1.5f, FinishLineZ + 0.5f);
        line.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(HalfWidth * 2f + 2f, 3f, 1f); });
    }
}
