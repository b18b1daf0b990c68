/*
 * Builds the three playable stations: a table of card pairs, a paper tile to flip and a stone to
 * throw at a target. Each station builder finds its centre from StationDegrees, puts up a
 * Pavilion, makes the props, then creates the game component and gives it a camera pose and the
 * interface object it uses. Props and games refer to each other, so some links can be set only
 * after both exist. The builders need the G13_UIManager from BuildInterface with its controls
 * already filled in. The tile and stone stations also hand their rigidbodies to
 * SimulateOnlyWhilePlayed.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game13;

public static partial class G13_Scene
{
    /// <summary>The stations stand at a quarter, a half and three quarters of the path.</summary>
    public static readonly float[] StationDegrees = [90f, 180f, 270f];
    /// <summary>Pairs on the card table, and its places (two rows of three).</summary>
    public const int CardPairs = 3;
    /// <summary>
    /// Steps between card centres, in the holder's plane. A card is 0.5 by 0.68, so the gaps are
    /// 0.12 and 0.1; smaller steps soon make neighbours and their colliders overlap.
    /// </summary>
    public const float CardSpacingX = 0.62f, CardSpacingY = 0.78f;
    /// <summary>How far the stone's lane runs to the target, along the world's −z.</summary>
    public const float LaneLength = 6f;
    /// <summary>The stone's throw: one push of the station's strength times the stone's, over a physics step.</summary>
    public const float StoneStationForce = 190f;
    /// <summary>
    /// The mass sets the launch speed together with the force: 190 × 1 on a mass of 0.5 accelerates
    /// at 380, so each 0.01 s of the push adds 3.8 to the speed. Retune both together.
    /// </summary>
    public const float StoneMass = 0.5f;

    static readonly Material TableMat = SceneKit.Mat("G13 Table", "#B07A52", 0.3f);
    static readonly Material ClothMat = SceneKit.Mat("G13 Cloth", "#2F9E6E", 0.05f);
    static readonly Material CardFace = SceneKit.Mat("G13 CardFace", "#FFFDF5", 0.3f);
    static readonly Material CardBack = SceneKit.Mat("G13 CardBack", "#FF4D8D", 0.3f);
    static readonly Material CardBackMark = SceneKit.Mat("G13 CardBackMark", "#FFE3EE", 0.3f);
    static readonly Material[] SymbolMats =
    [
        SceneKit.Mat("G13 SymbolRed", "#F2455B", 0.3f), SceneKit.Mat("G13 SymbolTeal", "#1FC8B4", 0.3f), SceneKit.Mat("G13 SymbolGold", "#FFB020", 0.3f),
    ];
    static readonly Material HintMat = new("G13 Hint", Color.FromHex("#FFE14D")) { Emission = Color.FromHex("#806A10"), Unlit = true };
    static readonly Material RugMat = SceneKit.Mat("G13 Rug", "#6C5CE7", 0.1f);
    static readonly Material TileBlue = SceneKit.Mat("G13 TileBlue", "#3C7BE8", 0.25f);
    static readonly Material TileRed = SceneKit.Mat("G13 TileRed", "#F2455B", 0.25f);
    static readonly Material TileFold = SceneKit.Mat("G13 TileFold", "#FFFFFF", 0.25f);
    static readonly Material LaneMat = SceneKit.Mat("G13 Lane", "#E9D8B4", 0.1f);
    static readonly Material BoardMat = SceneKit.Mat("G13 Board", "#8E5BD8", 0.3f);
    static readonly Material BoardRing = SceneKit.Mat("G13 BoardRing", "#FFFFFF", 0.3f);
    static readonly Material StoneMat = SceneKit.Mat("G13 Stone", "#7A819C", 0.5f);
    static readonly Material[] RoofMats = [SceneKit.Mat("G13 RoofPink", "#FF6FA5", 0.2f), SceneKit.Mat("G13 RoofSun", "#FFC83A", 0.2f), SceneKit.Mat("G13 RoofSky", "#4FA8FF", 0.2f)];

    /// <summary>
    /// Lies 9 + 3.4 = 12.4 from the park's middle, at y = 0. The index must be 0 to 2, the range of
    /// StationDegrees.
    /// </summary>
    static Vector3 StationCentre(int index) => OnRing(StationDegrees[index]) + Outward(StationDegrees[index]) * StationOut;

    /// <summary>The camera over the group's shoulders at a station, looking out at it.</summary>
    static Transform StationCamera(int index, Vector3 lookAt, float height = 4.6f, float back = 1.8f)
    {
        // A positive back moves the camera from the path towards the park's middle; zero leaves it
        // right above the path, 3.4 short of the station's centre. The pose's name counts from 1,
        // so index 1 gives camStation2.
        float a = StationDegrees[index];
        var from = OnRing(a) - Outward(a) * back + new Vector3(0f, height, 0f);
        return SceneKit.Pose($"camStation{index + 1}", from, lookAt: lookAt);
    }

    static void Pavilion(int index, Vector3 centre)
    {
        var root = new GameObject($"Pavilion{index + 1}").Transform;
        // Only the position is set, so the posts stay square to the world's axes whichever way the
        // station faces.
        root.Position = centre;
        foreach (var (x, z) in new[] { (-1.8f, -1.8f), (1.8f, -1.8f), (-1.8f, 1.8f), (1.8f, 1.8f) })
            SceneKit.Part("Post", root, MeshFactory.Cylinder(8), StoneWhite, new Vector3(x, 1.8f, z), new Vector3(0.16f, 1.8f, 0.16f));
        // high and narrow enough that the station camera looks under its rim
        SceneKit.Part("Roof", root, MeshFactory.Cone(8), RoofMats[index % RoofMats.Length], new Vector3(0f, 4.2f, 0f), new Vector3(4.6f, 1.2f, 4.6f));
    }

    // ---- cards -------------------------------------------------------------------------------------------------

    static G13_FlipCardGame BuildCardStation(G13_UIManager ui)
    {
        var centre = StationCentre(0);
        var outward = Outward(StationDegrees[0]);
        var facing = Rot.LookRotation(-outward, Vec.Up); // the station's +z looks back at the group
        Pavilion(0, centre);
        var station = new GameObject("CardStation");
        station.Transform.Position = centre;
        station.Transform.Rotation = facing;

        var table = new GameObject("Table");
        table.Transform.SetParent(station.Transform, false);
        SceneKit.Part("TableTop", table.Transform, MeshFactory.Box(), TableMat, new Vector3(0f, 0.85f, 0f), new Vector3(2.4f, 0.1f, 1.9f));
        SceneKit.Part("TableCloth", table.Transform, MeshFactory.Box(), ClothMat, new Vector3(0f, 0.905f, 0f), new Vector3(2.1f, 0.02f, 1.7f), castShadows: false);
        foreach (var (x, z) in new[] { (-1.05f, -0.8f), (1.05f, -0.8f), (-1.05f, 0.8f), (1.05f, 0.8f) })
            SceneKit.Part("TableLeg", table.Transform, MeshFactory.Box(), TableMat, new Vector3(x, 0.42f, z), new Vector3(0.1f, 0.84f, 0.1f));

        // the holder's +z is the table's up, so a card's lift is along its local z
        var holder = new GameObject("CardHolder");
        holder.Transform.SetParent(table.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, 0.92f, 0f);
        // With local z turned up, local y runs along the table's -z, away from the group. Row 0
        // therefore lies nearest the group and row 1 behind it.
        holder.Transform.LocalRotation = Rot.LookRotation(Vec.Up, Vector3.UnitZ * -1f);

        // The game is made before the cards because each card stores a reference to it. The holder
        // hangs under tableGame, so switching the table off takes the cards with it.
        var game = station.AddComponent<G13_FlipCardGame>(g => { g.tableGame = table; g.totalPairs = CardPairs; });
        for (int i = 0; i < CardPairs * 2; i++)
        {
            // Three columns and two centred rows: i = 4 gives column 1, row 1, at (0, 0.39). The
            // layout is fixed for six cards; a fourth pair would open a third row at y = 1.17,
            // past the cloth's edge at 0.85.
            int col = i % 3, row = i / 3;
            var place = new GameObject($"CardPlace{i}").Transform;
            place.SetParent(holder.Transform, false);
            place.LocalPosition = new Vector3((col - 1) * CardSpacingX, (row - 0.5f) * CardSpacingY, 0f);
            game.cardTransforms.Add(place);
            // cards[i] starts at cardTransforms[i], both in the holder's space. Types go in by
            // twos (0, 0, 1, 1, 2, 2), so pairs are neighbours in the list at this point. The
            // first two cards, the pair of type 0, get a hint marker.
            game.cards.Add(BuildCard(holder.Transform, place.LocalPosition, i / 2, game, hint: i < 2));
        }
        // over the table from the group's side, just outside the pavilion's roof and looking in under its rim
        game.camTrans = SceneKit.Pose("camStation1", centre - outward * 2.6f + new Vector3(0f, 3.4f, 0f), lookAt: centre + new Vector3(0f, 0.9f, 0f) + outward * 0.15f);
        game.uiObj = ui.cardsHint;
        return game;
    }

    static G13_Card BuildCard(Transform holder, Vector3 at, int type, G13_FlipCardGame game, bool hint)
    {
        var go = new GameObject($"Card{type}");
        go.Transform.SetParent(holder, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rot.Euler(G13_Card.FaceDownEuler);
        // The card's face is its local +z side and its back the -z side. The body fills z from
        // 0.0025 to 0.0375, the symbol stands out beyond it and the back lies behind it, so
        // FaceDownEuler must agree with this order.
        var body = SceneKit.Part("CardBody", go.Transform, MeshFactory.RoundedBox(), CardFace, new Vector3(0f, 0f, 0.02f), new Vector3(0.5f, 0.68f, 0.035f));
        var back = SceneKit.Part("CardBack", go.Transform, MeshFactory.Box(), CardBack, new Vector3(0f, 0f, 0.0f), new Vector3(0.44f, 0.62f, 0.01f), castShadows: false);
        SceneKit.Part("CardBackMark", go.Transform, MeshFactory.Torus(0.1f, 0.025f, 12, 4), CardBackMark, new Vector3(0f, 0f, -0.007f), new Vector3(1f, 1f, 0.2f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        // Shape and colour together mark a type. There are three of each: a type 3 would fall to
        // the last shape and wrap round to the first colour.
        var symbol = type switch
        {
            0 => MeshFactory.Sphere(12, 8),
            1 => MeshFactory.Cone(3),
            _ => MeshFactory.Cylinder(5),
        };
        var sym = SceneKit.Part("Symbol", go.Transform, symbol, SymbolMats[type % SymbolMats.Length], new Vector3(0f, 0f, 0.045f),
            // the cone and the prism stand on their y axis: flattened along it, then turned to lie on the face
            type == 0 ? new Vector3(0.26f, 0.26f, 0.02f) : new Vector3(0.3f, 0.02f, 0.3f), type == 0 ? null : Rot.Euler(90f, 0f, 0f), castShadows: false);
        // One box covers body, back and most of the symbol, from z = -0.01 to 0.05. It sits on the
        // card's root object, beside the G13_Card component, and turns with the card.
        go.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, 0f, 0.02f); c.Size = new Vector3(0.5f, 0.68f, 0.06f); });
        GameObject? marker = null;
        if (hint)
        {
            marker = new GameObject("Hint");
            // Parented to the holder and not to the card, so that flipping the card does not swing
            // the marker under the table. For the same reason it does not follow a card that is
            // moved.
            marker.Transform.SetParent(holder, false);
            marker.Transform.LocalPosition = at + new Vector3(0f, 0f, 0.35f);
            // The quarter turn lays the cone's axis along the holder's -z, so the tip points down
            // at the card.
            SceneKit.Part("HintCone", marker.Transform, MeshFactory.Cone(8), HintMat, Vector3.Zero, new Vector3(0.14f, 0.2f, 0.14f), Rot.Euler(-90f, 0f, 0f), castShadows: false);
            marker.SetActive(false);
        }
        return go.AddComponent<G13_Card>(c =>
        {
            c.cardType = type;
            c.game = game;
            c.tutorial = marker;
            c.highlightRenderers.Add(body);
            c.highlightRenderers.Add(back);
            c.highlightRenderers.Add(sym);
        });
    }

    // ---- tiles -------------------------------------------------------------------------------------------------

    static G13_DdakjiGame BuildTileStation(G13_UIManager ui)
    {
        // The floor tile is built first, then the tile to drop, then the game that needs both; the
        // links back to the game come last.
        var centre = StationCentre(1);
        var outward = Outward(StationDegrees[1]);
        Pavilion(1, centre);
        SceneKit.Part("Rug", null, MeshFactory.Cylinder(), RugMat, centre + new Vector3(0f, 0.015f, 0f), new Vector3(3.2f, 0.015f, 3.2f), castShadows: false);

        var station = new GameObject("TileStation");
        station.Transform.Position = centre;
        station.Transform.Rotation = Rot.LookRotation(-outward, Vec.Up);

        // The tile is 0.12 thick, so a centre at 0.07 starts it 0.01 above the ground's collider.
        // It has no parent and moves freely in world space.
        var floorTile = Tile("FloorTile", TileBlue, centre + new Vector3(0f, 0.07f, 0f), station.Transform.Rotation);
        var paperBody = floorTile.AddComponent<Rigidbody>(b => b.Mass = 1.5f);
        var paper = floorTile.AddComponent<G13_Paper>(p => p._rb = paperBody);

        var dropPoint = new GameObject("DropPoint");
        dropPoint.Transform.SetParent(station.Transform, false);
        dropPoint.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        // This pose is a placeholder: after SetParent the local position becomes HoldPosition, and
        // the identity rotation makes the tile take the station's facing.
        var dropped = Tile("DroppedTile", TileRed, Vector3.Zero, Quaternion.Identity);
        dropped.Tag = G13_Paper.DroppedTag;
        dropped.Transform.SetParent(dropPoint.Transform, false);
        dropped.Transform.LocalPosition = G13_DdakjiGame.HoldPosition;
        // Kinematic, so gravity does not pull the tile off its hold position before the game lets
        // it go.
        var droppedBody = dropped.AddComponent<Rigidbody>(b => { b.Mass = 1f; b.IsKinematic = true; });
        dropped.AddComponent<G13_DroppedTile>(d => d.paper = paper);
        dropped.SetActive(false);

        var game = station.AddComponent<G13_DdakjiGame>(g => { g.paperThrowRb = droppedBody; g.paper = paper; g.ui = ui.tileUi; });
        // The paper and the tile controls existed before the game, so they get their reference to
        // it here.
        paper.game = game;
        ui.tileUi!.game = game;
        game.camTrans = StationCamera(1, centre + new Vector3(0f, 0.3f, 0f), height: 3.3f, back: 0f);
        // Both bodies must already exist when they are registered; a new moving prop at this
        // station needs adding to the call.
        game.SimulateOnlyWhilePlayed(paperBody, droppedBody);
        game.uiObj = ui.tileUi.GameObject;
        return game;
    }

    /// <summary>A folded paper tile: a thin square with a crossed fold on top.</summary>
    static GameObject Tile(string name, Material mat, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        SceneKit.Part("TileBody", go.Transform, MeshFactory.Box(), mat, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f));
        // The fold's top is at 0.067, just above the body's at 0.06, so the two surfaces do not
        // flicker. Its length of 0.92 stays inside the body's diagonal of about 0.99.
        SceneKit.Part("FoldA", go.Transform, MeshFactory.Box(), TileFold, new Vector3(0f, 0.062f, 0f), new Vector3(0.92f, 0.01f, 0.05f), Rot.Euler(0f, 45f, 0f), castShadows: false);
        SceneKit.Part("FoldB", go.Transform, MeshFactory.Box(), TileFold, new Vector3(0f, 0.062f, 0f), new Vector3(0.92f, 0.01f, 0.05f), Rot.Euler(0f, -45f, 0f), castShadows: false);
        // Matches the body and leaves out the folds, so the tile has flat faces to land on either
        // way up.
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f, 0.12f, 0.7f));
        return go;
    }

    // ---- stone -------------------------------------------------------------------------------------------------

    static G13_StoneGame BuildStoneStation(G13_UIManager ui)
    {
        var centre = StationCentre(2);
        // Shifted 1.2 along z so that the roof covers the stone's end of the lane, where the stone
        // lies 2.4 from the centre, and leaves the target in the open.
        Pavilion(2, centre + new Vector3(0f, 0f, 1.2f));
        // the throw goes along the world's −z (an upright arrow), so the lane runs that way from the stone
        var stoneAt = centre + new Vector3(0f, 0f, 2.4f);
        var targetAt = stoneAt - new Vector3(0f, 0f, LaneLength);
        // Centred between stone and target and 2 longer than the throw, so the strip runs on 1
        // past each of them.
        SceneKit.Part("Lane", null, MeshFactory.Box(), LaneMat, (stoneAt + targetAt) * 0.5f + new Vector3(0f, 0.01f, 0f), new Vector3(2.2f, 0.02f, LaneLength + 2f), castShadows: false);
        // a low kerb round the lane's far end: a stone that misses stops there
        foreach (var (pos, size) in new[]
                 {
                     (targetAt + new Vector3(0f, 0.2f, -1.6f), new Vector3(4.6f, 0.4f, 0.3f)),
                     (targetAt + new Vector3(-2.3f, 0.2f, 1.2f), new Vector3(0.3f, 0.4f, 5.6f)),
                     (targetAt + new Vector3(2.3f, 0.2f, 1.2f), new Vector3(0.3f, 0.4f, 5.6f)),
                 })
        {
            // The three kerbs form a U open towards the stone. The sides reach from 1.6 behind the
            // target to 4 in front of it, which leaves the first 2 of the 6 units of lane without
            // a kerb.
            var kerb = SceneKit.Part("Kerb", null, MeshFactory.Box(), StoneWhite, pos, size);
            kerb.GameObject.AddComponent<BoxCollider>();
        }

        var graves = new GameObject("Target") { Tag = G13_StoneGame.TargetTag };
        // The origin is the target's foot, not its middle: the board is 1.3 high with its centre
        // 0.65 up local z. Turning this object therefore tips the board about its lower edge.
        graves.Transform.Position = targetAt;
        graves.Transform.Rotation = Rot.Euler(G13_StoneGame.RestEuler);
        // built in its resting turn: local z is up
        SceneKit.Part("Board", graves.Transform, MeshFactory.Box(), BoardMat, new Vector3(0f, 0f, 0.65f), new Vector3(1.3f, 0.22f, 1.3f));
        // The board's faces lie at -0.11 and 0.11 on local y, so 0.12 sets the marks just proud of
        // each side.
        foreach (float face in new[] { -0.12f, 0.12f })
        {
            SceneKit.Part("Bullseye", graves.Transform, MeshFactory.Torus(0.35f, 0.07f, 20, 4), BoardRing, new Vector3(0f, face, 0.7f), new Vector3(1f, 0.4f, 1f), castShadows: false);
            SceneKit.Part("BullseyeDot", graves.Transform, MeshFactory.Cylinder(12), BoardRing, new Vector3(0f, face, 0.7f), new Vector3(0.22f, 0.02f, 0.22f), castShadows: false);
        }
        graves.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, 0f, 0.65f); c.Size = new Vector3(1.3f, 0.22f, 1.3f); });
        // Kinematic, so the stone's hit cannot push the board by itself; any fall has to be driven
        // by code.
        graves.AddComponent<Rigidbody>(b => b.IsKinematic = true);

        var stoneGo = new GameObject("Stone");
        // The height equals the collider's radius, so the stone starts just touching the ground.
        stoneGo.Transform.Position = stoneAt + new Vector3(0f, 0.15f, 0f);
        stoneGo.Transform.Rotation = Rot.Euler(G13_StoneGame.RestEuler);
        SceneKit.Part("StoneBody", stoneGo.Transform, MeshFactory.Sphere(12, 8), StoneMat, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.2f));
        // Kinematic keeps the stone still until the throw, and a force has no effect on it while
        // that is set. Drag and angular drag slow its flight and spin afterwards.
        var stoneBody = stoneGo.AddComponent<Rigidbody>(b => { b.Mass = StoneMass; b.IsKinematic = true; b.Drag = 0.25f; b.AngularDrag = 0.5f; });
        stoneGo.AddComponent<SphereCollider>(c => c.Radius = 0.15f);
        // A factor on the station's force, so 1 leaves StoneStationForce as it is.
        var stone = stoneGo.AddComponent<G13_Stone>(s => { s._rb = stoneBody; s.force = 1f; });

        var game = new GameObject("StoneStation").AddComponent<G13_StoneGame>(g =>
        {
            g.stone = stone;
            g.graves = graves;
            g.force = StoneStationForce;
            g.ui = ui.stoneUi;
        });
        // Stone and controls were made before the game, so the links back are completed here.
        stone.game = game;
        ui.stoneUi!.game = game;
        game.SimulateOnlyWhilePlayed(stoneBody, graves.GetComponent<Rigidbody>()!);
        // Stands 3.4 behind the stone and looks straight down the lane, so that up the screen is
        // the way the stone flies. The arrow in the stone controls relies on this; a camera set to
        // one side would make it point wrong.
        game.camTrans = SceneKit.Pose("camStation3", stoneAt + new Vector3(0f, 2.4f, 3.4f), lookAt: targetAt + new Vector3(0f, 0.3f, 0f));
        game.uiObj = ui.stoneUi.GameObject;
        return game;
    }
}
