/*
 * Builds the 3D world of the shape bridge: six rows of four tiles, the beams that carry them, a
 * start and a finish platform, and a floor far below. Everything runs along +Z from the layout
 * constants, with walkable surfaces at y = 0, so the parts meet only while they are derived from
 * the same constants. BuildBoard makes the rows, each row makes its tiles, and the finished arrays
 * are handed to the G10_Board that runs play. The materials are static and shared between parts,
 * while plain blocks go through Block, which places them in world or parent space.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game10;

public static partial class G10_Scene
{
    /// <summary>Rows of tiles from start to finish.</summary>
    public const int RowCount = 6;
    /// <summary>Tiles in a row (at least the three that carry shapes).</summary>
    public const int TilesPerRow = 4;
    /// <summary>Distance between row centres, and between tile centres within a row.</summary>
    public const float RowPitch = 2.3f, TilePitch = 1.85f;
    /// <summary>Centre of the first row.</summary>
    public const float FirstRowZ = 2.2f;
    /// <summary>
    /// Must stay below both pitches, or tiles would overlap: 1.85 − 1.6 leaves 0.25 between
    /// neighbours in a row, and 2.3 − 1.6 leaves 0.7 between rows.
    /// </summary>
    public const float TileSize = 1.6f, TileThickness = 0.12f;
    /// <summary>The ground far below the bridge.</summary>
    public const float FloorY = -14f;
    /// <summary>
    /// At 4.4 the decks reach past the beams, whose centres lie 3.775 from the middle.
    /// </summary>
    const float PlatformHalfWidth = 4.4f, PlatformThickness = 1f;
    const float StartDepth = 6f, FinishDepth = 7f;
    const float BeamWidth = 0.22f, BeamHeight = 0.3f;

    /// <summary>
    /// Rows count from 0, so the last lies RowCount − 1 pitches on: 2.2 + 5 × 2.3 = 13.7.
    /// </summary>
    public static float LastRowZ => FirstRowZ + (RowCount - 1) * RowPitch;
    /// <summary>Where the winner lands on the finish platform.</summary>
    public static float FinishPointZ => LastRowZ + RowPitch * 0.5f + FinishDepth * 0.5f + FinishPointOffset;
    /// <summary>
    /// Shared by FinishPointZ and the finishPoint object, so the two agree. Negative means towards
    /// the bridge: the platform's centre is at 18.35 and the landing at 17.75, short of the arch.
    /// </summary>
    const float FinishPointOffset = -0.6f;

    // the tiles are drawn solid: see-through tiles cost the window more than they add to the look
    static readonly Material Glass = new("G10 Glass", new Color(0.25f, 0.62f, 0.9f, 1f)) { Glossiness = 0.9f };
    static readonly Material LitGlass = new("G10 Lit Glass", new Color(0.3f, 0.8f, 1f, 1f)) { Glossiness = 0.9f, Emission = Color.FromHex("#12506A") };
    /// <summary>
    /// Partly see-through, so the solid glass beneath still shows when the overlay lies on it.
    /// </summary>
    static readonly Material Overlay = new("G10 Overlay", new Color(1f, 0.35f, 0.85f, 0.75f)) { Transparent = true, Emission = Color.FromHex("#8C1E6E"), Glossiness = 0.8f };
    static readonly Material Frame = new("G10 Frame", Color.FromHex("#FFFFFF")) { Glossiness = 0.6f, Emission = Color.FromHex("#303040") };
    static readonly Material ShapePaint = new("G10 Shape", Color.FromHex("#FFFFFF")) { Emission = Color.FromHex("#9A9A9A"), Glossiness = 0.3f };
    static readonly Material Beam = new("G10 Beam", Color.FromHex("#6C4BFF")) { Glossiness = 0.55f };
    static readonly Material BeamTrim = new("G10 Beam Trim", Color.FromHex("#FFD23F")) { Glossiness = 0.4f, Emission = Color.FromHex("#403000") };
    static readonly Material StartDeck = new("G10 Start Deck", Color.FromHex("#2EC4B6")) { Glossiness = 0.25f };
    static readonly Material FinishDeck = new("G10 Finish Deck", Color.FromHex("#FF5C8A")) { Glossiness = 0.3f };
    static readonly Material Stripe = new("G10 Stripe", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material Pillar = new("G10 Pillar", Color.FromHex("#E8E4FF")) { Glossiness = 0.35f };
    static readonly Material FloorA = new("G10 Floor A", Color.FromHex("#3D2C8D")) { Glossiness = 0.1f };
    static readonly Material FloorB = new("G10 Floor B", Color.FromHex("#2A1F66")) { Glossiness = 0.1f };

    /// <summary>The meshes of the three shapes: circle, triangle, square.</summary>
    static Mesh[] ShapeMeshes() => [MeshFactory.Cylinder(28), MeshFactory.Cylinder(3), MeshFactory.Box()];

    /// <summary>
    /// Row order is play order: the board steps through tileLines from index 0, so the row nearest
    /// the start has to come first.
    /// </summary>
    static G10_Board BuildBoard(out GameObject tutorialText)
    {
        var bridge = new GameObject("G10_Board");
        var rows = new G10_TileLine[RowCount];
        for (int i = 0; i < RowCount; i++) rows[i] = BuildRow(bridge.Transform, i);
        BuildBeams(bridge.Transform);
        tutorialText = new GameObject("tutorialText");
        tutorialText.Transform.SetParent(bridge.Transform, false);
        tutorialText.Transform.LocalPosition = new Vector3(0f, 2.4f, FirstRowZ + 0.6f);
        tutorialText.AddComponent<TextLabel>(t => { t.Text = "WATCH THE ORDER!"; t.Size = 0.6f; t.Color = Color.FromHex("#FFD23F"); t.OutlineColor = Color.FromHex("#2A1F66"); });
        // Hidden at first; the board turns it on once its rows have hidden, just before it
        // presents the first one.
        tutorialText.SetActive(false);
        // Made once and kept by the board, because ShapeOf finds a shape's number by looking up
        // the mesh in this same array.
        var meshes = ShapeMeshes();
        // A lambda can't capture an out parameter, so the board's setup uses this local copy.
        var text = tutorialText;
        return bridge.AddComponent<G10_Board>(b => { b.tileLines = rows; b.meshShape = meshes; b.tutorialText = text; });
    }

    static G10_TileLine BuildRow(Transform parent, int index)
    {
        var row = new GameObject("TileLine" + index);
        row.Transform.SetParent(parent, false);
        row.Transform.LocalPosition = new Vector3(0f, 0f, FirstRowZ + index * RowPitch);
        var tiles = new G10_Step[TilesPerRow];
        for (int i = 0; i < TilesPerRow; i++)
            tiles[i] = BuildTile(row.Transform, (i - (TilesPerRow - 1) * 0.5f) * TilePitch);
        // One emitter serves the whole row. It is created at the row's centre and handed over by
        // its Transform, so it can be moved to a particular tile.
        var shatter = new GameObject("glassBreak");
        shatter.Transform.SetParent(row.Transform, false);
        shatter.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.GlassShards(p);
            // The preset's own bursts are dropped first, so that the single burst of 60 shards is
            // not added on top of them.
            p.Bursts.Clear();
            p.Bursts.Add(new ParticleBurst(0f, 60));
            p.BoxSize = new Vector3(TileSize, 0.05f, TileSize);
            p.StartSize = new Vector2(0.1f, 0.24f);
            p.StartColorA = new Color(0.5f, 0.9f, 1f, 0.9f);
            p.StartColorB = new Color(1f, 0.7f, 0.95f, 0.95f);
            p.Lifetime = new Vector2(1.2f, 2f);
            p.PlayOnAwake = false;
        });
        shatter.SetActive(false);
        return row.AddComponent<G10_TileLine>(l => { l.steps = tiles; l.glassBreak = shatter.Transform; });
    }

    static G10_Step BuildTile(Transform row, float x)
    {
        var tile = new GameObject("Step");
        tile.Transform.SetParent(row, false);
        tile.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var slab = new Vector3(TileSize, TileThickness, TileSize);
        // Half a thickness down puts the slab's top face exactly at the tile's origin, y = 0,
        // level with the decks.
        var below = new Vector3(0f, -TileThickness * 0.5f, 0f);
        var glass = SceneKit.Part("glass", tile.Transform, GlassMesh, Glass, below, slab, castShadows: false).GameObject;
        var lit = SceneKit.Part("lightGlass", tile.Transform, GlassMesh, LitGlass, below, slab, castShadows: false).GameObject;
        // Plain and lit glass fill the same space, so just one should be active at a time; a tile
        // starts with the lit one.
        glass.SetActive(false);
        // Spans y −0.18 to −0.12, directly under the slab, and sticks out 0.04 on each side as a
        // rim.
        var frame = SceneKit.Part("frame", tile.Transform, MeshFactory.Box(), Frame, new Vector3(0f, -TileThickness - 0.03f, 0f),
            new Vector3(TileSize + 0.08f, 0.06f, TileSize + 0.08f), castShadows: false).GameObject;
        // Its top is at 0.015, slightly above the glass, since coplanar faces would flicker. The
        // shape above rises to 0.06 and so stays visible through it.
        var overlay = SceneKit.Part("colorGlass", tile.Transform, GlassMesh, Overlay, new Vector3(0f, 0.005f, 0f),
            new Vector3(TileSize * 0.96f, 0.02f, TileSize * 0.96f), castShadows: false).GameObject;
        overlay.SetActive(false);
        var shape = SceneKit.Part("shape", tile.Transform, MeshFactory.Box(), ShapePaint, new Vector3(0f, 0.03f, 0f),
            new Vector3(TileSize * 0.55f, 0.06f, TileSize * 0.55f), castShadows: false);
        shape.GameObject.SetActive(false);
        return tile.AddComponent<G10_Step>(s =>
        {
            s.glass = glass;
            s.lightGlass = lit;
            // The order matters to code that indexes this array: the frame at 0 starts visible,
            // the overlay at 1 starts hidden.
            s.colorGlass = [frame, overlay];
            s.shapeMeshRenderer = shape;
        });
    }

    /// <summary>
    /// One unit in size, so the scale given to a part is its real size.
    /// </summary>
    static Mesh GlassMesh => MeshFactory.RoundedBox(Vector3.One, 0.03f, 2);

    /// <summary>Beams under both sides of the rows and a cross bar between every two rows.</summary>
    static void BuildBeams(Transform parent)
    {
        // From the middle to the outer tile's edge plus 0.2 of clearance: 2.775 + 0.8 + 0.2 =
        // 3.775. That keeps the rails clear of the tile frames, which end at 3.615.
        float half = (TilesPerRow - 1) * 0.5f * TilePitch + TileSize * 0.5f + 0.2f;
        // Half a pitch beyond the first and last rows, z 1.05 to 14.85, which is where the two
        // platforms begin.
        float start = FirstRowZ - RowPitch * 0.5f, end = LastRowZ + RowPitch * 0.5f;
        float length = end - start, mid = (start + end) * 0.5f;
        // Puts the beam's top at −0.18, the underside of the tile frames, so the frames rest level
        // with it.
        float y = -TileThickness - BeamHeight * 0.5f - 0.06f;
        foreach (float x in new[] { -half, half })
        {
            Block(parent, "Beam", new Vector3(x, y, mid), new Vector3(BeamWidth, BeamHeight, length), Beam);
            Block(parent, "Rail", new Vector3(x, y + BeamHeight * 0.5f + 0.03f, mid), new Vector3(BeamWidth * 0.8f, 0.06f, length), BeamTrim);
        }
        // The inclusive bound gives RowCount + 1 bars: one before each row and one after the last,
        // from z 1.05 to 14.85.
        for (int i = 0; i <= RowCount; i++)
            Block(parent, "CrossBar", new Vector3(0f, y, FirstRowZ + (i - 0.5f) * RowPitch), new Vector3(half * 2f, BeamHeight * 0.7f, BeamWidth), Beam);
    }

    static void BuildStartPlatform()
    {
        var deck = new GameObject("StartPlatform");
        // Placed so that its front edge meets the beams: the centre at −1.95 plus half the depth
        // gives 1.05.
        deck.Transform.Position = new Vector3(0f, 0f, FirstRowZ - RowPitch * 0.5f - StartDepth * 0.5f);
        Deck(deck.Transform, StartDepth, StartDeck);
        Block(deck.Transform, "StartLine", new Vector3(0f, 0.01f, StartDepth * 0.5f - 0.3f), new Vector3(PlatformHalfWidth * 2f, 0.03f, 0.25f), Stripe, local: true);
        Support(deck.Transform);
    }

    static Transform BuildFinishPlatform()
    {
        var deck = new GameObject("FinishPlatform");
        deck.Transform.Position = new Vector3(0f, 0f, LastRowZ + RowPitch * 0.5f + FinishDepth * 0.5f);
        Deck(deck.Transform, FinishDepth, FinishDeck);
        float lineZ = -FinishDepth * 0.5f + 0.35f;
        for (int i = 0; i < 10; i++)
        {
            // Ten squares of 0.88 fill the full width of 8.8. Odd ones shift 0.3 further on, so
            // the white squares touch only at corners and the deck shows between them.
            float x = -PlatformHalfWidth + (i + 0.5f) * PlatformHalfWidth * 0.2f;
            Block(deck.Transform, "Checker", new Vector3(x, 0.01f, lineZ + (i % 2) * 0.3f), new Vector3(PlatformHalfWidth * 0.2f, 0.03f, 0.3f), Stripe, local: true);
        }
        const float height = 4f, halfWidth = 3.6f, archZ = 1.8f;
        Block(deck.Transform, "ArchLeft", new Vector3(-halfWidth, height * 0.5f, archZ), new Vector3(0.45f, height, 0.45f), Beam, local: true);
        Block(deck.Transform, "ArchRight", new Vector3(halfWidth, height * 0.5f, archZ), new Vector3(0.45f, height, 0.45f), Beam, local: true);
        Block(deck.Transform, "ArchTop", new Vector3(0f, height, archZ), new Vector3(halfWidth * 2f + 0.45f, 0.9f, 0.5f), BeamTrim, local: true);
        var label = new GameObject("FinishLabel");
        label.Transform.SetParent(deck.Transform, false);
        // The bar's near face is at 1.55, so 1.5 keeps the text just in front of it, on the side
        // the player comes from.
        label.Transform.LocalPosition = new Vector3(0f, height, archZ - 0.3f);
        label.AddComponent<TextLabel>(t => { t.Text = "FINISH"; t.Size = 1f; t.Color = Color.FromHex("#6C4BFF"); t.OutlineColor = Color.White; });
        Support(deck.Transform);
        var point = new GameObject("finishPoint");
        point.Transform.SetParent(deck.Transform, false);
        point.Transform.LocalPosition = new Vector3(0f, 0f, FinishPointOffset);
        return point.Transform;
    }

    /// <summary>
    /// The top face lies at the deck's own y = 0; the trim below it ends at −1.3, where Support
    /// starts the pillar.
    /// </summary>
    static void Deck(Transform deck, float depth, Material top)
    {
        Block(deck, "Deck", new Vector3(0f, -PlatformThickness * 0.5f, 0f), new Vector3(PlatformHalfWidth * 2f, PlatformThickness, depth), top, local: true, rounded: true);
        Block(deck, "Trim", new Vector3(0f, -PlatformThickness - 0.15f, 0f), new Vector3(PlatformHalfWidth * 2f - 0.3f, 0.3f, depth - 0.3f), BeamTrim, local: true);
    }

    static void Support(Transform deck)
    {
        // FloorY is a world height used here as a local one, so the pillar meets the floor only
        // while the deck stands at y = 0: from −1.3 down 12.7 to −14.
        float top = -PlatformThickness - 0.3f, height = top - FloorY;
        SceneKit.Part("Pillar", deck, MeshFactory.Cylinder(20), Pillar, new Vector3(0f, top - height * 0.5f, 0f), new Vector3(1.8f, height, 1.8f));
    }

    /// <summary>A checkered floor far below, with glowing strips.</summary>
    static void BuildFloor()
    {
        // The floor is centred across the bridge but shifted along it: z runs from −28 to 52,
        // around a course that ends near 22.
        const int tiles = 10;
        const float tile = 8f;
        var floor = new GameObject("Floor");
        for (int x = 0; x < tiles; x++)
            for (int z = 0; z < tiles; z++)
                Block(floor.Transform, "FloorTile", new Vector3((x - (tiles - 1) * 0.5f) * tile, FloorY - 0.25f, (z - 3) * tile),
                    new Vector3(tile, 0.5f, tile), (x + z) % 2 == 0 ? FloorA : FloorB);
    }

    /// <summary>
    /// Position is in world space unless local is set. Parts of a platform need local, because the
    /// deck has already been moved: the start line's z of 2.7 would otherwise land among the first
    /// row's tiles instead of at 0.75.
    /// </summary>
    static void Block(Transform parent, string name, Vector3 position, Vector3 size, Material material, bool local = false, bool rounded = false)
    {
        var part = SceneKit.Part(name, parent, rounded ? MeshFactory.RoundedBox(Vector3.One, 0.04f, 2) : MeshFactory.Box(), material, Vector3.Zero, size);
        if (local) part.Transform.LocalPosition = position; else part.Transform.Position = position;
    }
}
