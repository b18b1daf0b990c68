/*
 * Builds the solid part of the level: two platforms facing each other across a gap along z, the
 * pit with its trigger volume, the backdrop, the rope and the teams. The player's side is at
 * negative z and the opponents' at positive z, and platforms, rope halves and teams are mirrored
 * by a side factor of -1 or 1. Rope, broken rope and contestants hang under the same path
 * transform, so moving it shifts them together while the platforms stay put. GapHalf, FirstHold
 * and HoldSpacing tie the pieces to each other, so a change to one of them moves several.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game03;

public static partial class G3_Scene
{
    /// <summary>
    /// The seven edge stripes are one unit wide and fill a PlatformWidth of 7 exactly; a new width
    /// needs a new stripe count in the loop.
    /// </summary>
    const float PlatformLength = 12f, PlatformWidth = 7f, PitDepth = 9f;
    /// <summary>Where the first contestant of a team holds the rope, and the spacing along it.</summary>
    const float FirstHold = 3.4f, HoldSpacing = 1.15f;
    /// <summary>
    /// RopeHalfLength must reach past the last contestant, who stands at 3.4 + 4 * 1.15 = 8.0.
    /// </summary>
    const float RopeHeight = 1.0f, RopeHalfLength = 10.5f;

    static void BuildPlatforms()
    {
        var blue = SceneKit.Mat("PlayerSide", "#3C8BFF", 0.3f);
        var blueTop = SceneKit.Mat("PlayerTop", "#9CC8FF", 0.2f);
        var red = SceneKit.Mat("OpponentSide", "#FF3D7F", 0.3f);
        var redTop = SceneKit.Mat("OpponentTop", "#FFB0CB", 0.2f);
        var stripeA = SceneKit.Mat("StripeA", "#FFD23F", 0.3f);
        var stripeB = SceneKit.Mat("StripeB", "#2B2F4A", 0.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Centre of the platform: 1.6 + 6 = 7.6 from the middle, so it runs from 1.6 to 13.6
            // and its inner edge is the edge of the gap.
            float mid = side * (GapHalf + PlatformLength * 0.5f);
            bool mine = side < 0f;
            // Sunk by half its height so that its top lies at y = 0, the level the contestants are
            // placed on.
            SceneKit.Part("Platform", null, MeshFactory.Box(), mine ? blue : red, new Vector3(0f, -PitDepth * 0.5f, mid), new Vector3(PlatformWidth, PitDepth, PlatformLength));
            SceneKit.Part("PlatformTop", null, MeshFactory.Box(), mine ? blueTop : redTop, new Vector3(0f, 0.01f, mid), new Vector3(PlatformWidth - 0.3f, 0.02f, PlatformLength - 0.3f), castShadows: false);
            // warning stripes along the edge of the drop
            for (int i = 0; i < 7; i++)
                SceneKit.Part("EdgeStripe", null, MeshFactory.Box(), (i & 1) == 0 ? stripeA : stripeB,
                    new Vector3(-PlatformWidth * 0.5f + 0.5f + i, 0.025f, side * (GapHalf + 0.3f)), new Vector3(1f, 0.02f, 0.6f), castShadows: false);
        }
        // the pit: a glowing floor far below, and the volume that takes whoever slides into the gap
        var glow = new Material("PitGlow", Color.FromHex("#FF6A3D")) { Emission = Color.FromHex("#B8331A"), Glossiness = 0.1f };
        SceneKit.Part("PitFloor", null, MeshFactory.Box(), glow, new Vector3(0f, -PitDepth, 0f), new Vector3(40f, 0.2f, 40f), castShadows: false);
        // Contact is recognised by this tag, so it has to stay the constant that G3_Character
        // declares.
        var dead = new GameObject("DeadZone") { Tag = G3_Character.DeadZoneTag };
        dead.Transform.Position = new Vector3(0f, -1f, 0f);
        // Along z the volume is 2 * 1.6 - 0.6 = 2.6 deep, ending 0.3 short of either platform
        // edge, so it covers the gap and not the ground beside it. It spans y from -3 to 1. As a
        // trigger it reports contact without blocking the fall.
        dead.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(PlatformWidth + 1f, 4f, GapHalf * 2f - 0.6f); });
        var light = new GameObject("PitLight");
        light.Transform.Position = new Vector3(0f, -4f, 0f);
        light.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF7A45"); l.Intensity = 0.6f; l.Range = 9f; l.Shadows = LightShadows.None; });
    }

    static void BuildBackdrop()
    {
        var wall = SceneKit.Mat("Backdrop", "#B59CFF", 0.1f);
        var shapeA = SceneKit.Mat("ShapeA", "#FFD23F", 0.3f);
        var shapeB = SceneKit.Mat("ShapeB", "#1FC8B4", 0.3f);
        var shapeC = SceneKit.Mat("ShapeC", "#FF6FAE", 0.3f);
        // The wall's front face is at x = -11.8; the shapes are centred at -11.7 so they stand out
        // from it instead of being buried.
        SceneKit.Part("Backdrop", null, MeshFactory.Box(), wall, new Vector3(-12f, 1f, 0f), new Vector3(0.4f, 24f, 44f));
        SceneKit.Part("Circle", null, MeshFactory.Cylinder(28), shapeA, new Vector3(-11.7f, 6f, -7f), new Vector3(4f, 0.1f, 4f), Rot.Euler(0f, 0f, 90f), castShadows: false);
        // A cylinder with three sides serves as the triangle; the turn about z lays its flat face
        // against the wall, as for the circle.
        SceneKit.Part("Triangle", null, MeshFactory.Cylinder(3), shapeB, new Vector3(-11.7f, 6f, 0f), new Vector3(4.4f, 0.1f, 4.4f), Rot.Euler(0f, 90f, 90f), castShadows: false);
        SceneKit.Part("Square", null, MeshFactory.Box(), shapeC, new Vector3(-11.7f, 6f, 7f), new Vector3(0.1f, 3.2f, 3.2f), castShadows: false);
    }

    /// <summary>The rope with its marker, and its two broken halves hanging down into the gap (hidden until it breaks).</summary>
    static (GameObject rope, GameObject ropeBreak) BuildRope(Transform path)
    {
        var hemp = SceneKit.Mat("Rope", "#D8B27A", 0.15f);
        var flag = new Material("Marker", Color.FromHex("#F2455B")) { Emission = Color.FromHex("#400A12"), Glossiness = 0.3f };
        var rope = new GameObject("rope");
        rope.Transform.SetParent(path, false);
        // The cylinder mesh spans two units along y, so the y scale is half the length wanted:
        // 10.5 gives a rope 21 long. The quarter turn about x lays it along z.
        SceneKit.Part("RopeBody", rope.Transform, MeshFactory.Cylinder(8), hemp, new Vector3(0f, RopeHeight, 0f), new Vector3(0.09f, RopeHalfLength, 0.09f), Rot.Euler(90f, 0f, 0f));
        SceneKit.Part("Marker", rope.Transform, MeshFactory.Box(), flag, new Vector3(0f, RopeHeight - 0.3f, 0f), new Vector3(0.05f, 0.55f, 0.4f));
        SceneKit.Part("MarkerKnot", rope.Transform, MeshFactory.Sphere(10, 6), flag, new Vector3(0f, RopeHeight, 0f), new Vector3(0.2f, 0.2f, 0.2f));

        // A sibling of the whole rope under the same path, so the halves appear wherever the pull
        // has carried the rope.
        var broken = new GameObject("ropeBreak");
        broken.Transform.SetParent(path, false);
        foreach (float side in new[] { -1f, 1f })
        {
            // each half runs from its team's front hands down over the edge into the gap
            var from = new Vector3(0f, RopeHeight, side * (FirstHold - 0.3f));
            // Ends 0.3 inside the gap and below platform level; for the player's side that is z =
            // -1.3, from a start at z = -3.1.
            var to = new Vector3(0f, -0.9f, side * (GapHalf - 0.3f));
            var along = to - from;
            // Placed at the midpoint, scaled to half the distance and turned from the mesh's
            // upright axis onto the line. The normalising needs the two ends to differ.
            SceneKit.Part("Half", broken.Transform, MeshFactory.Cylinder(8), hemp, (from + to) * 0.5f, new Vector3(0.09f, along.Length() * 0.5f, 0.09f),
                Rot.FromToRotation(Vector3.UnitY, Vector3.Normalize(along)));
            // The part still in the team's hands: centred 6.4 out with a half length of 3.3, it
            // starts at 3.1, where the hanging half begins, and ends at 9.7.
            SceneKit.Part("Tail", broken.Transform, MeshFactory.Cylinder(8), hemp, new Vector3(0f, RopeHeight, side * (FirstHold + 3f)), new Vector3(0.09f, 3.3f, 0.09f), Rot.Euler(90f, 0f, 0f));
        }
        broken.SetActive(false);
        return (rope, broken);
    }

    static G3_TeamManager BuildTeam(Transform path, string name, bool isBot)
    {
        var go = new GameObject(name);
        var team = go.AddComponent<G3_TeamManager>(t => t.isBot = isBot);
        float side = isBot ? 1f : -1f;
        var members = new G3_Character[TeamSize];
        for (int i = 0; i < TeamSize; i++)
        {
            // Even places stand at x = 0.32 and odd ones at -0.32, alternating across the rope,
            // while z steps outward: 3.4, 4.55, 5.7, 6.85, 8.0.
            var at = new Vector3((i & 1) == 0 ? 0.32f : -0.32f, 0f, side * (FirstHold + i * HoldSpacing));
            // Created without initialising; Init comes later through the team's OnInitLevel. Bibs
            // run 101 to 193 for players and 300 to 368 for opponents, so no number repeats.
            var c = ContestantFactory.CreateBot<G3_Character>(path, at, init: false, bibNumber: isBot ? 300 + i * 17 : 101 + i * 23);
            c.Transform.LocalPosition = at;
            // each faces the other team, holding the rope on its side
            c.Transform.LocalRotation = Rot.Euler(0f, isBot ? 180f : 0f, 0f);
            members[i] = c;
        }
        // Order matters: index 0 is nearest the gap, and Build takes the last of the player's
        // team, the one farthest back, as the player.
        team._characters = members;
        return team;
    }
}
