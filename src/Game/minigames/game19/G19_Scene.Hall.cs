/*
 * Builds the fixed parts of the mingle hall: the floor and outer wall, the turning platform and
 * the ring of rooms. Sizes derive from shared constants, so a changed radius or room size carries
 * through to meshes and colliders alike. The colliders are returned with the objects, which lets
 * the caller set up physics between them. The platform leaves here stopped, with its riding
 * volumes off; G19_LevelManager.ToggleWheel switches both together. Player and level then work
 * through tags and triggers: the riding volumes parent the player to the platform, and the room
 * volumes mark it as inside.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game19;

public static partial class G19_Scene
{
    const float WallHeight = 2.2f;
    const float WallThickness = 0.3f;
    /// <summary>
    /// Must stay below RoomSize plus two wall thicknesses, or the wall pieces beside the door get
    /// no width.
    /// </summary>
    const float DoorWidth = 1.8f;
    public const string PlatformState = "Turn";

    static readonly Material Floor = SceneKit.Mat("G19 Floor", "#E88BB5", 0.15f);
    static readonly Material FloorRing = SceneKit.Mat("G19 Floor Ring", "#C2185B", 0.15f);
    static readonly Material Outer = SceneKit.Mat("G19 Outer", "#5E35B1", 0.2f);
    static readonly Material OuterTop = SceneKit.Mat("G19 Outer Top", "#FFD54F", 0.4f);
    static readonly Material PlatformBase = SceneKit.Mat("G19 Platform", "#FFF3E0", 0.35f);
    static readonly Material PlatformRim = SceneKit.Mat("G19 Platform Rim", "#FFB300", 0.5f);
    static readonly Material Mark = new("G19 Mark", Color.White) { Glossiness = 0.1f };
    /// <summary>
    /// Indexed by room number without wrapping, so it needs at least RoomCount entries.
    /// </summary>
    static readonly string[] RoomColours = ["#EF5350", "#FFA726", "#FFEE58", "#66BB6A", "#26C6DA", "#42A5F5", "#7E57C2", "#EC407A", "#8D6E63", "#26A69A"];
    static readonly string[] SliceColours = ["#FF80AB", "#80DEEA", "#FFF59D", "#B39DDB"];

    /// <summary>
    /// Returns the floor's collider, the only one added here; the outer wall pieces are given none.
    /// </summary>
    static Collider BuildHall()
    {
        var hall = new GameObject("Hall").Transform;
        // One unit thick and centred at -0.5, so the walking surface is at height 0.
        var floor = SceneKit.Part("Floor", hall, MeshFactory.Box(), Floor, new Vector3(0f, -0.5f, 0f), new Vector3(HallRadius * 2f + 4f, 1f, HallRadius * 2f + 4f), castShadows: false);
        floor.ReceiveShadows = true;
        var ground = floor.GameObject.AddComponent<BoxCollider>();
        // a thin ring round the platform rather than stacked discs (every layer over the screen costs a software renderer)
        SceneKit.Part("FloorRing", hall, MeshFactory.Torus(0.5f, 0.025f, 40, 4), FloorRing, new Vector3(0f, 0.01f, 0f), new Vector3(PlatformRadius * 2f + 1.8f, 0.05f, PlatformRadius * 2f + 1.8f), castShadows: false);
        // the hall's outer wall: segments round the ring, behind the rooms
        const int segments = 20;
        for (int i = 0; i < segments; i++)
        {
            // The half step puts each segment's centre between two multiples of 18 degrees, the
            // first at 9.
            float a = (i + 0.5f) * MathF.PI * 2f / segments;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (HallRadius + 0.6f);
            // Facing outwards turns the segment's local X along the ring, which is the direction
            // its width is measured in.
            var rot = Rot.LookRotation(at);
            // The arc per segment plus 0.1 closes the seams. On a ring of radius 10 the arc is
            // 3.14, flat pieces need about 3.17 to meet, and this gives 3.24.
            float width = 2f * MathF.PI * (HallRadius + 0.6f) / segments + 0.1f;
            SceneKit.Part("OuterWall", hall, MeshFactory.Box(), Outer, at + new Vector3(0f, 1.6f, 0f), new Vector3(width, 3.2f, 0.6f), rot);
            SceneKit.Part("OuterTop", hall, MeshFactory.Box(), OuterTop, at + new Vector3(0f, 3.25f, 0f), new Vector3(width, 0.15f, 0.7f), rot, castShadows: false);
        }
        return ground;
    }

    /// <summary>The turning platform: a striped disc with a gold rim, its animator and its riding volumes.</summary>
    static (Transform platform, Animator wheel, GameObject belts, List<Collider> beltVolumes) BuildPlatform()
    {
        var go = new GameObject("Platform");
        var t = go.Transform;
        SceneKit.Part("Disc", t, MeshFactory.Cylinder(40), PlatformBase, new Vector3(0f, 0.06f, 0f), new Vector3(PlatformRadius * 2f, 0.12f, PlatformRadius * 2f), castShadows: false);
        SceneKit.Part("Rim", t, MeshFactory.Torus(0.5f, 0.02f, 40, 6), PlatformRim, new Vector3(0f, 0.12f, 0f), new Vector3(PlatformRadius * 2f, 1f, PlatformRadius * 2f), castShadows: false);
        // Each bar crosses the whole disc, so eight bars at 22.5 degree steps cover the half turn
        // and show as sixteen arms. Their top, at 0.13, is just above the disc's 0.12.
        for (int i = 0; i < 8; i++)
            SceneKit.Part("Slice", t, MeshFactory.Box(), SceneKit.Mat("G19 Slice" + i % 4, SliceColours[i % 4], 0.3f), new Vector3(0f, 0.125f, 0f),
                new Vector3(0.5f, 0.01f, PlatformRadius * 1.9f), Rot.Euler(0f, i * 22.5f, 0f), castShadows: false);
        SceneKit.Part("Hub", t, MeshFactory.Cylinder(20), PlatformRim, new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.25f, 1.2f));

        var clip = new TransformClip(PlatformState, PlatformTurnSeconds, loop: true);
        clip.Rotate(TransformClip.Self, 0f, 0f, 0f, 0f);
        clip.Rotate(TransformClip.Self, PlatformTurnSeconds * 0.5f, 0f, 180f, 0f);
        // Ending at 360 rather than 0 keeps the turn in one direction, and the loop restarts at
        // the same pose.
        clip.Rotate(TransformClip.Self, PlatformTurnSeconds, 0f, 360f, 0f);
        clip.Linear();
        var anim = go.AddComponent<Animator>();
        anim.AddState(PlatformState, clip);
        anim.Play(PlatformState);
        // The state is already chosen, so enabling the animator is enough to start the turn.
        anim.Enabled = false;

        // four squares turned against each other make a near-round riding volume
        var belts = new GameObject("wheelCollider");
        belts.Transform.SetParent(t, false);
        // The side of a square whose corners lie on the platform's rim: half its diagonal is
        // PlatformRadius. The four squares together reach between about 0.85 of the radius and the
        // full radius, and never past the rim.
        float side = PlatformRadius * MathF.Sqrt(2f);
        var volumes = new List<Collider>();
        for (int i = 0; i < 4; i++)
        {
            var belt = new GameObject("Belt") { Tag = G19_Player.ConveyorTag, Layer = G19_Layers.Belts };
            belt.Transform.SetParent(belts.Transform, false);
            belt.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            belt.Transform.LocalRotation = Rot.Euler(0f, i * 22.5f, 0f);
            // The squares overlap, so the player is often in several at once; G19_Player counts
            // them, boarding on the first entry and stepping off on the last exit. The height runs
            // from 0.2 to 2.0, clear of the floor.
            volumes.Add(belt.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(side, 1.8f, side); }));
        }
        // Switching these off raises no exit events, so ToggleWheel calls the player's
        // LeavePlatform first.
        belts.SetActive(false);
        return (t, anim, belts, volumes);
    }

    /// <summary>The rooms, and each room's walls (in room order).</summary>
    static (G19_AreaMingle[] rooms, List<Collider>[] walls) BuildRooms()
    {
        var rooms = new G19_AreaMingle[RoomCount];
        var walls = new List<Collider>[RoomCount];
        // Distance from the room's centre to the middle of a wall's thickness, which leaves the
        // full RoomSize free inside.
        float half = RoomSize * 0.5f + WallThickness * 0.5f;
        // Width of each wall piece beside the door. With a room size of 3 it is (3 + 0.6 - 1.8) /
        // 2 = 0.9; each piece then runs from 0.9 to 1.8 off the centre line, leaving a 1.8
        // opening.
        float front = (RoomSize + WallThickness * 2f - DoorWidth) * 0.5f;
        for (int i = 0; i < RoomCount; i++)
        {
            var (pos, rot) = RoomPose(i);
            var room = new GameObject("Room" + i);
            room.Transform.Position = pos;
            room.Transform.Rotation = rot;
            var t = room.Transform;
            var wall = SceneKit.Mat("G19 Room" + i, RoomColours[i], 0.3f);
            var own = walls[i] = new List<Collider>();
            // The back wall is on local +Z and the door on -Z, so the room's rotation decides
            // where the door faces. The list holds back, left, right, then the two door pieces.
            own.Add(Wall(t, wall, new Vector3(0f, WallHeight * 0.5f, half), new Vector3(RoomSize + WallThickness * 2f, WallHeight, WallThickness)));
            own.Add(Wall(t, wall, new Vector3(-half, WallHeight * 0.5f, 0f), new Vector3(WallThickness, WallHeight, RoomSize + WallThickness * 2f)));
            own.Add(Wall(t, wall, new Vector3(half, WallHeight * 0.5f, 0f), new Vector3(WallThickness, WallHeight, RoomSize + WallThickness * 2f)));
            foreach (float s in new[] { -1f, 1f })
                own.Add(Wall(t, wall, new Vector3(s * (half - front * 0.5f + WallThickness * 0.5f), WallHeight * 0.5f, -half), new Vector3(front, WallHeight, WallThickness)));
            // Rests on the wall tops at 2.2 and bridges the door, above anyone walking through.
            SceneKit.Part("Lintel", t, MeshFactory.Box(), OuterTop, new Vector3(0f, WallHeight + 0.1f, -half), new Vector3(RoomSize + WallThickness * 2f + 0.1f, 0.2f, WallThickness + 0.1f), castShadows: false);
            var mark = SceneKit.Part("FloorMark", t, MeshFactory.Box(), Mark, new Vector3(0f, 0.02f, 0f), new Vector3(RoomSize - 0.3f, 0.02f, RoomSize - 0.3f), castShadows: false);

            var label = new GameObject("Count");
            label.Transform.SetParent(t, false);
            label.Transform.LocalPosition = new Vector3(0f, WallHeight + 0.9f, -half);
            var text = label.AddComponent<TextLabel>(l => { l.Size = 0.7f; l.Color = Color.White; });

            // one volume per room, clear of its walls and floor (a trigger touching level geometry is checked
            // against it every step): it counts the people in the room, and the player knows a room by its tag
            var volume = new GameObject("RoomVolume") { Tag = G19_Player.GateTag, Layer = G19_Layers.Rooms };
            volume.Transform.SetParent(t, false);
            volume.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            // Leaves 0.05 to the walls on each side and 0.2 above the floor.
            volume.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(RoomSize - 0.1f, 1.8f, RoomSize - 0.1f); });
            // The component sits on the volume, so its Transform is the volume's centre, from
            // which the level manager measures the nearest rooms and places the marker.
            rooms[i] = volume.AddComponent<G19_AreaMingle>(a => { a.areaTextMesh = text; a.areaSpriteRenderer = mark; });
        }
        return (rooms, walls);
    }

    /// <summary>
    /// Adds one solid wall in the room's local space and returns its collider for the room's list.
    /// </summary>
    static Collider Wall(Transform room, Material material, Vector3 at, Vector3 size)
    {
        var w = SceneKit.Part("Wall", room, MeshFactory.Box(), material, at, size);
        return w.GameObject.AddComponent<BoxCollider>();
    }
}
