/*
 * Builds the fixed scenery of the glass bridge in code: rows of paired panes, beams and pylons,
 * the two platforms and the floor below. BuildBridge makes the rows in crossing order and hands
 * them to a G2_GameRound, along with a finishEnd marker. The finish platform is built around its
 * own origin, and G2_LevelManager.SetUpBridge later moves it onto that marker. Pane tops and deck
 * tops share the height y = 0, so heights here are measured from the walking surface, and
 * box-shaped pieces go through Block, which settles whether a position is local or world.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Data;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game02;

public static partial class G2_Scene
{
    const float PaneThickness = 0.08f;
    const float BeamHalfSpan = 2.05f;
    const float BeamWidth = 0.22f, BeamHeight = 0.34f;
    const float PlatformHalfWidth = 4.6f;
    const float PlatformThickness = 1.2f;
    const float StartPlatformDepth = 8f;
    /// <summary>
    /// Used both for the finish deck and for the finishEnd marker, so that the deck's near edge
    /// still meets the bridge when the depth changes.
    /// </summary>
    const float FinishPlatformDepth = 9f;
    const float PillarRadius = 0.9f;

    static readonly Material Glass = new("G2 Glass", new Color(0.66f, 0.66f, 0.66f, 0.66f)) { Transparent = true, Glossiness = 1f };
    static readonly Material Beam = new("G2 Beam", Color.FromHex("#FF4F7B")) { Glossiness = 0.55f };
    static readonly Material BeamTrim = new("G2 Beam Trim", Color.FromHex("#FFFFFF")) { Glossiness = 0.4f };
    static readonly Material StartDeck = new("G2 Start Deck", Color.FromHex("#8C7BFF")) { Glossiness = 0.25f };
    static readonly Material FinishDeck = new("G2 Finish Deck", Color.FromHex("#FFC53D")) { Glossiness = 0.3f };
    static readonly Material Stripe = new("G2 Stripe", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material Pillar = new("G2 Pillar", Color.FromHex("#FFFFFF")) { Glossiness = 0.35f };

    /// <summary>The rows with their panes and shatter effects, the steel beams under them and the round that owns them.</summary>
    static G2_GameRound BuildBridge(out Transform finishEnd)
    {
        var bridge = new GameObject("G2_GameRound");
        var rows = new G2_StepGlass[RowCount];
        // Array order must follow the bridge, because G2_GameRound uses its step counter directly
        // as an index into these rows.
        for (int i = 0; i < RowCount; i++) rows[i] = BuildRow(bridge.Transform, i);
        BuildBeams(bridge.Transform);
        var end = new GameObject("finishEnd");
        end.Transform.SetParent(bridge.Transform, false);
        // Marks the centre of the finish deck, not its edge: the beams end half a pitch past the
        // last row, and half the deck's depth (4.5) beyond that puts its near edge right at their
        // end.
        end.Transform.LocalPosition = new Vector3(0f, 0f, LastRowZ + RowPitch * 0.5f + FinishPlatformDepth * 0.5f);
        finishEnd = end.Transform;
        return bridge.AddComponent<G2_GameRound>(r => { r.stepGlasses = rows; r.finishEnd = end.Transform; });
    }

    /// <summary>
    /// Builds one row, with its origin midway between the two panes. The pane order is a contract
    /// with G2_LevelManager, where RightSide is 0 and LeftSide is 1; swapping the panes would make
    /// a tap pick the opposite side.
    /// </summary>
    static G2_StepGlass BuildRow(Transform parent, int index)
    {
        var row = new GameObject("StepGlass" + index);
        row.Transform.SetParent(parent, false);
        row.Transform.LocalPosition = new Vector3(0f, 0f, FirstRowZ + index * RowPitch);
        // pane 0 is on the right as the camera looks along +Z, pane 1 on the left
        var panes = new[] { BuildPane(row.Transform, "StepRight", PaneOffsetX), BuildPane(row.Transform, "StepLeft", -PaneOffsetX) };
        var shatter = new GameObject("grassBreak");
        shatter.Transform.SetParent(row.Transform, false);
        shatter.AddComponent<ParticleSystem>(p =>
        {
            // The preset goes first so that the settings below override it; its bursts are cleared
            // so that only the single burst of 70 shards at time 0 remains.
            ParticlePresets.GlassShards(p);
            p.Bursts.Clear();
            p.Bursts.Add(new ParticleBurst(0f, 70));
            p.BoxSize = new Vector3(PaneSize, 0.05f, PaneSize);
            p.StartSize = new Vector2(0.1f, 0.26f);
            p.StartColorA = new Color(0.45f, 0.9f, 1f, 0.9f);
            p.StartColorB = new Color(0.85f, 1f, 1f, 0.95f);
            p.Lifetime = new Vector2(1.2f, 2f);
            p.PlayOnAwake = false;
        });
        // Left inactive and not set to play on awake, so no shards fly while the scene is being
        // set up.
        shatter.SetActive(false);
        return row.AddComponent<G2_StepGlass>(s => { s.steps = panes; s.grassBreak = shatter; });
    }

    static G2_Step BuildPane(Transform row, string name, float x)
    {
        var pane = new GameObject(name);
        pane.Transform.SetParent(row, false);
        pane.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var glass = new GameObject("Glass");
        glass.Transform.SetParent(pane.Transform, false);
        // Lowered by half its thickness (0.04) so that the glass's top face lies at the pane's own
        // height, where jumpers land. Offset and scale sit on this child, which keeps the pane's
        // transform unscaled.
        glass.Transform.LocalPosition = new Vector3(0f, -PaneThickness * 0.5f, 0f);
        glass.Transform.LocalScale = new Vector3(PaneSize, PaneThickness, PaneSize);
        var renderer = glass.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.RoundedBox(Vector3.One, 0.02f, 2);
            r.SharedMaterial = Glass;
            // The colour is set on the renderer because the panes share one Glass material;
            // changing the material would recolour them together.
            r.ColorOverride = Consts.GlassColor;
            r.CastShadows = false;
        });
        return pane.AddComponent<G2_Step>(s => s.objectRender = renderer);
    }

    /// <summary>Three long beams under the panes' edges and a cross bar between every two rows.</summary>
    static void BuildBeams(Transform parent)
    {
        float start = FirstRowZ - RowPitch * 0.5f, end = LastRowZ + RowPitch * 0.5f;
        float length = end - start, mid = (start + end) * 0.5f;
        // Puts the beams' top face against the panes' underside: -0.08 - 0.17 gives a centre of
        // -0.25, so a beam reaches from -0.42 up to -0.08.
        float y = -PaneThickness - BeamHeight * 0.5f;
        foreach (float x in new[] { -BeamHalfSpan, 0f, BeamHalfSpan })
            Block(parent, "Beam", new Vector3(x, y, mid), new Vector3(BeamWidth, BeamHeight, length), Beam);
        foreach (float x in new[] { -BeamHalfSpan, BeamHalfSpan })
            Block(parent, "Rail", new Vector3(x, 0.02f, mid), new Vector3(BeamWidth * 0.8f, 0.06f, length), BeamTrim);
        // pylons at both ends of the bridge, standing on the floor far below
        const float pylonTop = 2.6f;
        foreach (float z in new[] { start, end })
            foreach (float x in new[] { -BeamHalfSpan - 0.35f, BeamHalfSpan + 0.35f })
            {
                // Centre and height both come from the top and the floor, so the pylon spans
                // exactly that gap. At x = 2.4 its inner face is at 2.15, just inside the beam's
                // outer face at 2.16, which leaves no slit.
                Block(parent, "Pylon", new Vector3(x, (pylonTop + FloorY) * 0.5f, z), new Vector3(0.5f, pylonTop - FloorY, 0.5f), Beam);
                Block(parent, "PylonCap", new Vector3(x, pylonTop + 0.15f, z), new Vector3(0.7f, 0.3f, 0.7f), BeamTrim);
            }
        // Runs to RowCount inclusive, one bar more than there are rows: the half-pitch shift puts
        // the first bar before row 0 and the last one behind the final row.
        for (int i = 0; i <= RowCount; i++)
        {
            float z = FirstRowZ + (i - 0.5f) * RowPitch;
            Block(parent, "CrossBar", new Vector3(0f, y, z), new Vector3(BeamHalfSpan * 2f + BeamWidth, BeamHeight * 0.8f, BeamWidth), Beam);
        }
    }

    static void BuildStartPlatform()
    {
        float front = FirstRowZ - RowPitch * 0.5f;
        var deck = new GameObject("StartPlatform");
        // Set before the pieces are added; half the depth back from the beams' start makes the
        // front edge meet them.
        deck.Transform.Position = new Vector3(0f, 0f, front - StartPlatformDepth * 0.5f);
        Deck(deck.Transform, StartPlatformDepth, StartDeck);
        Block(deck.Transform, "StartLine", new Vector3(0f, 0.01f, StartPlatformDepth * 0.5f - 0.35f), new Vector3(PlatformHalfWidth * 2f, 0.03f, 0.3f), Stripe, local: true);
        Support(deck.Transform);
    }

    /// <summary>The finish platform; the level moves it to the end of the bridge at set-up.</summary>
    static Transform BuildFinishPlatform()
    {
        var deck = new GameObject("endMap");
        Deck(deck.Transform, FinishPlatformDepth, FinishDeck);
        float lineZ = -FinishPlatformDepth * 0.5f + 0.35f;
        for (int i = 0; i < 10; i++)
        {
            // Ten tiles of 0.92 fill the deck's width of 9.2, with centres from -4.14 to 4.14; odd
            // tiles sit 0.3 further back, which gives the checker pattern.
            float x = -PlatformHalfWidth + (i + 0.5f) * PlatformHalfWidth * 0.2f;
            Block(deck.Transform, "Checker", new Vector3(x, 0.01f, lineZ + (i % 2) * 0.3f), new Vector3(PlatformHalfWidth * 0.2f, 0.03f, 0.3f), Stripe, local: true);
        }
        BuildArch(deck.Transform, FinishPlatformDepth * 0.5f - 1.2f);
        Support(deck.Transform);
        return deck.Transform;
    }

    static void BuildArch(Transform deck, float z)
    {
        const float height = 4.2f, halfWidth = 3.8f;
        Block(deck, "ArchLeft", new Vector3(-halfWidth, height * 0.5f, z), new Vector3(0.45f, height, 0.45f), Beam, local: true);
        Block(deck, "ArchRight", new Vector3(halfWidth, height * 0.5f, z), new Vector3(0.45f, height, 0.45f), Beam, local: true);
        Block(deck, "ArchTop", new Vector3(0f, height, z), new Vector3(halfWidth * 2f + 0.45f, 0.9f, 0.5f), BeamTrim, local: true);
        var label = new GameObject("FinishLabel");
        label.Transform.SetParent(deck, false);
        // The top bar is 0.5 deep, so its near face is at z - 0.25; the label hangs 0.05 in front
        // of it, towards the arriving player.
        label.Transform.LocalPosition = new Vector3(0f, height, z - 0.3f);
        label.AddComponent<TextLabel>(t => { t.Text = "FINISH"; t.Size = 1.1f; t.Color = Color.FromHex("#FF4F7B"); t.OutlineColor = Color.White; });
    }

    static void Deck(Transform deck, float depth, Material top)
    {
        Block(deck, "Deck", new Vector3(0f, -PlatformThickness * 0.5f, 0f), new Vector3(PlatformHalfWidth * 2f, PlatformThickness, depth), top, local: true, rounded: true);
        Block(deck, "Trim", new Vector3(0f, -PlatformThickness - 0.15f, 0f), new Vector3(PlatformHalfWidth * 2f - 0.3f, 0.3f, depth - 0.3f), BeamTrim, local: true);
    }

    /// <summary>A tall pillar from the deck down to the floor.</summary>
    static void Support(Transform deck)
    {
        // The underside of the trim that Deck adds: 1.2 of deck plus 0.3 of trim. FloorY is used
        // here as a local height, so the pillar meets the floor only while the deck stands at y =
        // 0.
        float top = -PlatformThickness - 0.3f;
        float height = top - FloorY;
        var p = new GameObject("Pillar");
        p.Transform.SetParent(deck, false);
        p.Transform.LocalPosition = new Vector3(0f, top - height * 0.5f, 0f);
        p.Transform.LocalScale = new Vector3(PillarRadius * 2f, height, PillarRadius * 2f);
        p.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.Cylinder(24); r.SharedMaterial = Pillar; });
    }

    /// <summary>A checkered floor far below.</summary>
    static void BuildFloor()
    {
        var a = new Material("G2 Floor A", Color.FromHex("#FFB077")) { Glossiness = 0.1f };
        var b = new Material("G2 Floor B", Color.FromHex("#F4935A")) { Glossiness = 0.1f };
        const int tiles = 14;
        const float tile = 6f;
        var floor = new GameObject("Floor");
        for (int x = 0; x < tiles; x++)
            for (int z = 0; z < tiles; z++)
                Block(floor.Transform, "FloorTile", new Vector3((x - (tiles - 1) * 0.5f) * tile, FloorY - 0.25f, (z - 3) * tile),
                    new Vector3(tile, 0.5f, tile), (x + z) % 2 == 0 ? a : b);
    }

    static void Block(Transform parent, string name, Vector3 position, Vector3 size, Material material, bool local = false, bool rounded = false)
    {
        var piece = SceneKit.Part(name, parent, rounded ? MeshFactory.RoundedBox(Vector3.One, 0.04f, 2) : MeshFactory.Box(), material, position, size, castShadows: true);
        if (!local) piece.Transform.Position = position;
    }
}
