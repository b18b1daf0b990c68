/*
 * Builds the key rooms, the escape corridor and the doors that close them off from the yard.
 * BuildRooms makes a room and its door for each entry in Rooms, then the corridor, then the escape
 * door, which is handed the corridor's hidden finish line. Rooms are laid out from the doorway's
 * centre and inward direction, while door parts are placed in a frame turned to face the doorway.
 * The walls between doorways belong to the yard, so both sides rely on the same layout positions.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;
using static LastStanding.Game.Minigames.Game24.G24_Layout;

namespace LastStanding.Game.Minigames.Game24;

public static partial class G24_Scene
{
    /// <summary>Local Y angle of an open door: it swings into its room.</summary>
    public const float DoorOpenAngle = -90f;
    const float DoorLeafThickness = 0.18f;
    const float DoorLeafHeight = 2.1f;
    /// <summary>How deep into the yard a door's volume reaches.</summary>
    const float DoorVolumeDepth = 2.8f;

    static readonly Material DoorLeaf = SceneKit.Mat("G24 DoorLeaf", "#5B4B8A", 0.35f);
    static readonly Material EscapeLeaf = SceneKit.Mat("G24 EscapeLeaf", "#2E2A3A", 0.5f);
    static readonly Material Gold = new("G24 Gold", Color.FromHex("#FFC83A")) { Glossiness = 0.8f, Emission = Color.FromHex("#3A2A00") };
    static readonly Material Keypad = SceneKit.Mat("G24 Keypad", "#30343F", 0.6f);
    static readonly Material Finish = new("G24 Finish", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f, Emission = Color.FromHex("#202020") };
    static readonly Material FinishDark = SceneKit.Mat("G24 FinishDark", "#22222A", 0.2f);
    static readonly Material Arch = SceneKit.Mat("G24 Arch", "#2BD96B", 0.4f);

    /// <summary>
    /// Returns the room doors in the order of Rooms, with the escape door last.
    /// </summary>
    static List<G24_Door> BuildRooms()
    {
        var rooms = new GameObject("Rooms").Transform;
        var doors = new List<G24_Door>();
        foreach (var spot in Rooms)
        {
            BuildRoom(rooms, spot);
            doors.Add(BuildDoor(rooms, spot, null));
        }
        // Built before the escape door, which needs the finish line object.
        var winLine = BuildCorridor(rooms);
        doors.Add(BuildDoor(rooms, Escape, winLine));
        return doors;
    }

    /// <summary>A key room behind its doorway: a floor in the key's colour, three walls, the next key on a pedestal.</summary>
    static void BuildRoom(Transform parent, DoorSpot spot)
    {
        var color = G24_KeyLook.ColorOf(spot.Key);
        // Made per room because the tint depends on the key: 55% of the way to white, so pure red
        // would become (1, 0.55, 0.55).
        var floor = new Material("G24 RoomFloor", Color.Lerp(color, Color.White, 0.55f)) { Glossiness = 0.15f };
        var inward = spot.Inward;
        // Inward turned a quarter about the vertical: (0, 0, 1) gives (1, 0, 0). Room sizes hold
        // only if inward is a horizontal unit vector.
        var side = new Vector3(inward.Z, 0f, -inward.X);
        var c = spot.Center;
        float hw = RoomWidth * 0.5f;
        var a = c - side * hw;
        var b = c + side * hw;
        // Minimum and maximum are taken because Floor needs x0 < x1 and z0 < z1. With inward (0,
        // 0, -1) the back corners have the smaller Z and a has the larger X. This fits rooms
        // aligned to the axes only.
        var corners = new[] { a, b, a + inward * RoomDepth, b + inward * RoomDepth };
        Floor("RoomFloor", parent, floor, corners.Min(p => p.X), corners.Max(p => p.X), corners.Min(p => p.Z), corners.Max(p => p.Z));
        // Two sides and the back; the front is closed by the yard's own wall, which leaves the
        // doorway open.
        WallPiece(parent, a, a + inward * RoomDepth);
        WallPiece(parent, b, b + inward * RoomDepth);
        WallPiece(parent, a + inward * RoomDepth, b + inward * RoomDepth);
        // The same point BuildKeys uses for the room's key. The pedestal is centred at 0.2 and 0.4
        // tall, so its top is at the key's base.
        var pedestal = spot.Inside + inward * 1f;
        SceneKit.Part("Pedestal", parent, MeshFactory.Cylinder(16), Gold, pedestal + new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.2f));
    }

    /// <summary>The escape corridor behind the escape door, with the finish line shown once the door opens.</summary>
    static GameObject BuildCorridor(Transform parent)
    {
        // Runs towards positive Z without consulting the inward direction, so the escape door has
        // to sit in the north wall.
        var c = Escape.Center;
        float hw = CorridorWidth * 0.5f;
        Floor("CorridorFloor", parent, SceneKit.Mat("G24 Corridor", "#BFE8C8", 0.1f), c.X - hw, c.X + hw, c.Z, c.Z + CorridorLength);
        WallPiece(parent, new Vector3(c.X - hw, 0f, c.Z), new Vector3(c.X - hw, 0f, c.Z + CorridorLength));
        WallPiece(parent, new Vector3(c.X + hw, 0f, c.Z), new Vector3(c.X + hw, 0f, c.Z + CorridorLength));
        WallPiece(parent, new Vector3(c.X - hw, 0f, c.Z + CorridorLength), new Vector3(c.X + hw, 0f, c.Z + CorridorLength));

        // Groups the tiles, arch and winning volume so that one SetActive shows or hides them
        // together.
        var winLine = new GameObject("winLine");
        winLine.Transform.SetParent(parent, false);
        var line = FinishLine;
        // a chequered strip across the corridor, the arch over it, and the volume that wins
        const int Squares = 8;
        // Tiles are square, so the strip is two tiles deep. A corridor 4 wide would give tiles of
        // 0.5, centred from -1.75 to 1.75 across and at -0.25 and 0.25 along it.
        float square = CorridorWidth / Squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < Squares; i++)
            {
                var m = (i + row) % 2 == 0 ? Finish : FinishDark;
                var tile = SceneKit.Part("FinishTile", winLine.Transform, Box, m,
                    line + new Vector3(-hw + (i + 0.5f) * square, 0.01f, (row - 0.5f) * square), new Vector3(square, 0.02f, square));
                tile.CastShadows = false;
            }
        SceneKit.Part("ArchLeft", winLine.Transform, Box, Arch, line + new Vector3(-hw + 0.3f, 1.5f, 0f), new Vector3(0.3f, 3f, 0.3f));
        SceneKit.Part("ArchRight", winLine.Transform, Box, Arch, line + new Vector3(hw - 0.3f, 1.5f, 0f), new Vector3(0.3f, 3f, 0.3f));
        // Spans heights 2.75 to 3.25, overlapping the post tops, and its ends are flush with the
        // posts' outer faces.
        SceneKit.Part("ArchTop", winLine.Transform, Box, Arch, line + new Vector3(0f, 3f, 0f), new Vector3(CorridorWidth - 0.3f, 0.5f, 0.35f));
        // G24_Player.OnTriggerEnter recognises the finish by this tag.
        var finish = new GameObject("FinishLine") { Tag = BotPlayer.FinishLineTag };
        finish.Transform.SetParent(winLine.Transform, false);
        // Two high and centred at 1.05, so the volume starts 0.05 above the floor.
        finish.Transform.LocalPosition = line + new Vector3(0f, 1f + FloorClearance, 0f);
        finish.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(CorridorWidth, 2f, 0.6f); });
        // While inactive, its trigger cannot be entered, so nobody wins before the object is
        // switched on.
        winLine.SetActive(false);
        return winLine;
    }

    /// <summary>A door in its doorway: the hinge turns, the leaf blocks, the emblem shows the shape, the key pad marks where a bot opens it.</summary>
    static G24_Door BuildDoor(Transform parent, DoorSpot spot, GameObject? winLine)
    {
        // In the frame's space x runs across the doorway and negative z points to the yard, so the
        // offsets below serve doors facing any way.
        var frame = new GameObject(spot.Type == DoorType.Escape ? "EscapeDoor" : "Door" + spot.Key).Transform;
        frame.SetParent(parent, false);
        frame.LocalPosition = spot.Center;
        frame.LocalRotation = Rot.Euler(0f, spot.FacingDegrees, 0f);
        float hw = DoorWidth * 0.5f;

        var hinge = new GameObject("Hinge") { Layer = G24_Layers.DoorVolumes };
        hinge.Transform.SetParent(frame, false);
        // At the doorway's left edge; the leaf is shifted back by half a width, so turning the
        // hinge swings it about that edge.
        hinge.Transform.LocalPosition = new Vector3(-hw, 0f, 0f);
        bool escape = spot.Type == DoorType.Escape;
        var leaf = SceneKit.Part("Leaf", hinge.Transform, Box, escape ? EscapeLeaf : DoorLeaf,
            new Vector3(hw, DoorLeafHeight * 0.5f, 0f), new Vector3(DoorWidth - 0.06f, DoorLeafHeight, DoorLeafThickness));
        leaf.GameObject.AddComponent<BoxCollider>();
        // Cuts the leaf out of the bots' walkable surface, as walls and crates are.
        leaf.GameObject.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        // the shapes on the yard side of the leaf: one for a room, all three for the escape
        var shapes = escape ? new[] { KeyType.Triangle, KeyType.Square, KeyType.Circle } : new[] { spot.Key };
        for (int i = 0; i < shapes.Length; i++)
        {
            // Centred on the leaf at steps of 0.7: a single shape lands on hw, three on hw - 0.7,
            // hw and hw + 0.7.
            float x = hw + (i - (shapes.Length - 1) * 0.5f) * 0.7f;
            var emblem = SceneKit.Part("Emblem", hinge.Transform, G24_KeyLook.Token(shapes[i]), Gold, new Vector3(x, 1.35f, -DoorLeafThickness * 0.5f - 0.06f),
                new Vector3(escape ? 0.8f : 1.3f), castShadows: false);
            // Tints this part only; the Gold material is shared with the frames and pedestals.
            emblem.ColorOverride = G24_KeyLook.ColorOf(shapes[i]);
        }
        // a gold frame round the doorway
        SceneKit.Part("FrameTop", frame, Box, Gold, new Vector3(0f, WallHeight + 0.05f, 0f), new Vector3(DoorWidth + 0.5f, 0.22f, WallThickness + 0.1f));
        // Centred 0.1 outside the opening and 0.2 wide, so the post's inner face meets the
        // doorway's edge and takes nothing from its width.
        SceneKit.Part("FrameLeft", frame, Box, Gold, new Vector3(-hw - 0.1f, WallHeight * 0.5f, 0f), new Vector3(0.2f, WallHeight, WallThickness + 0.1f));
        SceneKit.Part("FrameRight", frame, Box, Gold, new Vector3(hw + 0.1f, WallHeight * 0.5f, 0f), new Vector3(0.2f, WallHeight, WallThickness + 0.1f));

        // Stays null for the escape door, which has no key pad, so users of keyHole have to allow
        // for that.
        Transform? keyHole = null;
        if (!escape)
        {
            SceneKit.Part("Keypad", frame, Box, Keypad, new Vector3(hw + 0.65f, 1.1f, -WallThickness * 0.5f - 0.06f), new Vector3(0.45f, 0.6f, 0.1f));
            var light = SceneKit.Part("KeypadShape", frame, G24_KeyLook.Token(spot.Key), Gold, new Vector3(hw + 0.65f, 1.15f, -WallThickness * 0.5f - 0.14f),
                new Vector3(0.4f), castShadows: false);
            light.ColorOverride = G24_KeyLook.ColorOf(spot.Key);
            keyHole = new GameObject("KeyHole").Transform;
            keyHole.SetParent(frame, false);
            // On the ground 1.1 in front of the wall's middle. A bot stopping within 0.3 of it
            // still stands inside the door's trigger volume.
            keyHole.LocalPosition = new Vector3(hw + 0.65f, 0f, -1.1f);
        }

        return hinge.AddComponent<G24_Door>(d =>
        {
            d.doorType = spot.Type;
            d.keyType = spot.Key;
            d.keyHole = keyHole;
            d.openAngle = DoorOpenAngle;
            // Null for room doors.
            d.winLine = winLine;
            // A second collider beside the leaf's: the leaf blocks, this one only senses.
            hinge.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                // Relative to the hinge, so hw brings it back to the doorway's middle. With the
                // door shut it reaches from 0.3 behind the wall's centre line to 2.5 into the
                // yard, and 1 past the doorway on each side.
                b.Center = new Vector3(hw, 1f + FloorClearance, -DoorVolumeDepth * 0.5f + 0.3f);
                b.Size = new Vector3(DoorWidth + 2f, 2f, DoorVolumeDepth);
            });
        });
    }
}
