/*
 * Builds the fixed scenery of the crossing: the sand pit, the boardwalk in two stretches with the
 * gap between them, the bots' start deck, the finish and the walls. BuildCourse makes the "Course"
 * root and passes its transform to the helpers, which hang their parts on it. Walking surfaces
 * have their top at y = 0 and the sand lies at PitY, which has to be negative because supports use
 * -PitY as a height. Course positions come from shared constants of the class, so the gap and the
 * finish move with them, while the start deck, podium and walls use fixed numbers.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game22;

public static partial class G22_Scene
{
    /// <summary>
    /// Decks are centred half of this below zero, so a thicker deck grows downwards and the walking
    /// height stays at 0.
    /// </summary>
    const float DeckThickness = 0.35f;
    /// <summary>
    /// The longest a plank may be; BuildWalk shortens it to fit a whole number of planks.
    /// </summary>
    const float PlankLength = 1.2f;

    /// <summary>
    /// These materials are shared by the parts that use them, so changing one at run time recolours
    /// all of those parts together.
    /// </summary>
    static readonly Material Sand = SceneKit.Mat("G22 Sand", "#F0A860", 0.05f);
    static readonly Material SandDark = SceneKit.Mat("G22 Sand Ring", "#D9874A", 0.05f);
    static readonly Material PlankA = SceneKit.Mat("G22 Plank A", "#4FC3E8", 0.25f);
    static readonly Material PlankB = SceneKit.Mat("G22 Plank B", "#7FD8F2", 0.25f);
    static readonly Material Trim = SceneKit.Mat("G22 Trim", "#FFFFFF", 0.4f);
    static readonly Material Pillar = SceneKit.Mat("G22 Pillar", "#8E6CEF", 0.3f);
    static readonly Material DeckPink = SceneKit.Mat("G22 Deck", "#FF7AA8", 0.3f);
    static readonly Material GapRed = new("G22 Gap Edge", Color.FromHex("#FF3B5C")) { Emission = Color.FromHex("#3A0A12") };
    static readonly Material FinishWhite = new("G22 Finish A", Color.White) { Emission = Color.FromHex("#303030") };
    static readonly Material FinishDark = SceneKit.Mat("G22 Finish B", "#2B2F4A", 0.2f);
    static readonly Material ArchYellow = SceneKit.Mat("G22 Arch", "#FFD23F", 0.4f);
    static readonly Material Podium = SceneKit.Mat("G22 Podium", "#FFB627", 0.35f);
    static readonly Material Wall = SceneKit.Mat("G22 Wall", "#F06292", 0.2f);
    static readonly Material WallTop = SceneKit.Mat("G22 Wall Top", "#FFE082", 0.3f);

    static void BuildCourse()
    {
        var course = new GameObject("Course").Transform;
        var pit = SceneKit.Part("Pit", course, MeshFactory.Plane(8), Sand, new Vector3(0f, PitY, 0f), new Vector3(60f, 1f, 70f), castShadows: false);
        // The sand casts no shadow but has to receive them, as it lies under everything else.
        pit.ReceiveShadows = true;
        // the rope's sweep is painted on the sand, so the danger zone reads from above
        // a thin ring, not stacked discs: the software renderer pays for every layer drawn over the screen
        SceneKit.Part("SweepRing", course, MeshFactory.Torus(0.5f, 0.02f, 48, 4), SandDark, new Vector3(RopePivot.X, PitY + 0.01f, RopePivot.Z),
            new Vector3(RopeLength * 2f, 0.05f, RopeLength * 2f), castShadows: false);

        // The gap is simply the stretch from GapStartZ to GapEndZ that neither call covers.
        BuildWalk(course, WalkBackZ, GapStartZ);
        BuildWalk(course, GapEndZ, WalkEndZ);
        // red edges warn of the gap
        SceneKit.Part("GapEdgeNear", course, MeshFactory.Box(), GapRed, new Vector3(0f, 0.01f, GapStartZ - 0.15f), new Vector3(HalfWidth * 2f, 0.03f, 0.3f), castShadows: false);
        // Each strip is 0.3 deep and centred 0.15 from the edge, so it ends flush with the gap and
        // lies wholly on the planks, its top 0.025 above them.
        SceneKit.Part("GapEdgeFar", course, MeshFactory.Box(), GapRed, new Vector3(0f, 0.01f, GapEndZ + 0.15f), new Vector3(HalfWidth * 2f, 0.03f, 0.3f), castShadows: false);

        // the bots' start deck beside the boardwalk
        SceneKit.Part("StartDeck", course, MeshFactory.RoundedBox(), DeckPink, new Vector3(3.4f, -DeckThickness * 0.5f, -18.5f), new Vector3(3.8f, DeckThickness, 5f));
        // Centred at half the pit depth with height -PitY, the leg reaches from the sand up into
        // the deck.
        SceneKit.Part("StartDeckLeg", course, MeshFactory.Cylinder(), Pillar, new Vector3(3.4f, PitY * 0.5f, -18.5f), new Vector3(0.7f, -PitY, 0.7f));

        BuildFinish(course);
        BuildWalls(course);
    }

    /// <summary>
    /// Lays one straight stretch of planks, rails and pillars between two z values; toZ must be
    /// greater than fromZ, or the plank count and length make no sense.
    /// </summary>
    static void BuildWalk(Transform course, float fromZ, float toZ)
    {
        // Rounding up and then dividing again makes equal planks that fill the stretch exactly. A
        // stretch of 10 gives 8.33, so 9 planks of about 1.11 each.
        int planks = (int)MathF.Ceiling((toZ - fromZ) / PlankLength);
        float len = (toZ - fromZ) / planks;
        for (int i = 0; i < planks; i++)
        {
            float z = fromZ + len * (i + 0.5f);
            // The plank is drawn at 96% of its share, leaving a thin dark joint to the next one.
            SceneKit.Part("Plank", course, MeshFactory.Box(), i % 2 == 0 ? PlankA : PlankB, new Vector3(0f, -DeckThickness * 0.5f, z),
                new Vector3(HalfWidth * 2f, DeckThickness, len * 0.96f));
        }
        // The rail's inner face touches the deck's side, and its top stands 0.03 above the planks.
        foreach (float side in new[] { -1f, 1f })
            SceneKit.Part("Rail", course, MeshFactory.Box(), Trim, new Vector3(side * (HalfWidth + 0.06f), -0.08f, (fromZ + toZ) * 0.5f),
                new Vector3(0.12f, 0.22f, toZ - fromZ));
        // Pillar pairs stand every 5 units, starting 1.5 in and stopping short of the last 0.5. A
        // stretch of 12 gets pairs at 1.5 and 6.5. Their height and centre put the foot on the
        // sand and the top against the underside of the deck.
        for (float z = fromZ + 1.5f; z < toZ - 0.5f; z += 5f)
            foreach (float side in new[] { -1f, 1f })
                SceneKit.Part("Pillar", course, MeshFactory.Cylinder(10), Pillar, new Vector3(side * (HalfWidth - 0.3f), PitY * 0.5f - DeckThickness * 0.5f, z),
                    new Vector3(0.45f, -PitY - DeckThickness, 0.45f));
    }

    static void BuildFinish(Transform course)
    {
        // Six tiles of 0.5 make a strip 3 wide from the left edge, so a different HalfWidth needs
        // a different tile count.
        for (int i = 0; i < 6; i++)
            SceneKit.Part("FinishTile", course, MeshFactory.Box(), i % 2 == 0 ? FinishWhite : FinishDark,
                new Vector3(-HalfWidth + 0.25f + i * 0.5f, 0.01f, FinishZ), new Vector3(0.5f, 0.02f, 0.6f), castShadows: false);
        // The posts are 3.2 high and centred at 1.6, so they start at walking height, just outside
        // the deck.
        foreach (float side in new[] { -1f, 1f })
            SceneKit.Part("ArchPost", course, MeshFactory.Cylinder(12), ArchYellow, new Vector3(side * (HalfWidth + 0.3f), 1.6f, FinishZ), new Vector3(0.35f, 3.2f, 0.35f));
        // The banner's underside is at 2.95, below the post tops at 3.2, so they join without a
        // seam.
        SceneKit.Part("ArchBanner", course, MeshFactory.RoundedBox(), GapRed, new Vector3(0f, 3.3f, FinishZ), new Vector3(HalfWidth * 2f + 1.2f, 0.7f, 0.25f));
        var label = new GameObject("FinishLabel");
        label.Transform.SetParent(course, false);
        // The banner is 0.25 deep, so 0.2 towards the start puts the text just in front of its
        // face instead of inside it.
        label.Transform.LocalPosition = new Vector3(0f, 3.3f, FinishZ - 0.2f);
        label.AddComponent<TextLabel>(t => { t.Text = "FINISH"; t.Size = 0.5f; t.Color = Color.White; });

        // the podium past the finish where the winners dance
        SceneKit.Part("Podium", course, MeshFactory.Cylinder(28), Podium, new Vector3(0f, -0.2f, 19.5f), new Vector3(6f, 0.4f, 5f));
    }

    /// <summary>Low painted walls round the pit, so the scene ends in colour rather than in sand.</summary>
    static void BuildWalls(Transform course)
    {
        // Walls stand on three sides only, with none behind the start. The side walls are front -
        // back = 55 long.
        const float x = 24f, back = -28f, front = 27f, h = 2.6f;
        SceneKit.Part("WallLeft", course, MeshFactory.Box(), Wall, new Vector3(-x, PitY + h * 0.5f, 0f), new Vector3(0.8f, h, front - back));
        SceneKit.Part("WallRight", course, MeshFactory.Box(), Wall, new Vector3(x, PitY + h * 0.5f, 0f), new Vector3(0.8f, h, front - back));
        SceneKit.Part("WallFront", course, MeshFactory.Box(), Wall, new Vector3(0f, PitY + h * 0.5f, front), new Vector3(x * 2f, h, 0.8f));
        // The caps are 0.2 wider than the walls, and the front one is 1 longer than the distance
        // between the side walls, so it reaches their caps' outer edges and closes the corners.
        foreach (var (px, pz, sx, sz) in new[] { (-x, 0f, 1f, front - back), (x, 0f, 1f, front - back), (0f, front, x * 2f + 1f, 1f) })
            SceneKit.Part("WallTop", course, MeshFactory.Box(), WallTop, new Vector3(px, PitY + h + 0.1f, pz), new Vector3(sx, 0.2f, sz), castShadows: false);
    }
}
