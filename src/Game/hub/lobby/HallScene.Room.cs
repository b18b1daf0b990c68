/*
 * Builds the still parts of the hall out of scaled boxes, with a lamp, and lays out the walking
 * routes. BuildRoom calls Bunk for each bed, and both draw through Box, which adds a renderer but
 * no collider. The player is kept inside by the bounds in Hall_Player instead, so moving a wall or
 * bed means checking those numbers too. BuildPaths returns the HallPath array that Build hands to
 * HellBotManager.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Hub.Lobby;

public static partial class HallScene
{
    static readonly Color FloorA = Color.FromHex("#F6C98E"), FloorB = Color.FromHex("#E9A86A");
    static readonly Color BackWall = Color.FromHex("#B9A6FF"), SideWall = Color.FromHex("#FFB8D2");
    static readonly string[] Blankets = ["#3C7BE8", "#34C759", "#FF9F1C", "#8E5BD8", "#1FC8B4", "#F2455B"];

    static void BuildRoom()
    {
        var room = new GameObject("Room");
        var a = new Material("floorA", FloorA) { Glossiness = 0.35f };
        var b = new Material("floorB", FloorB) { Glossiness = 0.35f };
        const float tile = 2f;
        // Eleven tiles of 2 m span x from -11 to 11 and z from -9 to 13, so the last row runs on
        // under the back wall, whose face is at z 12. A centre at y -0.2 and a height of 0.4 put
        // the walking surface at y 0.
        for (int x = 0; x < 11; x++)
            for (int z = 0; z < 11; z++)
                Box("Tile", room.Transform, new Vector3(-RoomHalfWidth + tile * (x + 0.5f), -0.2f, RoomFront + tile * (z + 0.5f)), new Vector3(tile, 0.4f, tile), (x + z) % 2 == 0 ? a : b);

        var back = new Material("backWall", BackWall);
        var side = new Material("sideWall", SideWall);
        var trim = new Material("trim", Color.White) { Glossiness = 0.5f };
        // Half the 0.5 m thickness is added to each wall's position, so the inner faces lie
        // exactly on RoomBack and plus or minus RoomHalfWidth. The extra metre of length closes
        // the corners.
        Box("BackWall", room.Transform, new Vector3(0f, WallHeight * 0.5f, RoomBack + 0.25f), new Vector3(RoomHalfWidth * 2f + 1f, WallHeight, 0.5f), back);
        // The centre z of 1.5 is the midpoint of RoomFront (-9) and RoomBack (12) written as a
        // number, so it must change with them.
        Box("LeftWall", room.Transform, new Vector3(-RoomHalfWidth - 0.25f, WallHeight * 0.5f, 1.5f), new Vector3(0.5f, WallHeight, RoomBack - RoomFront + 1f), side);
        Box("RightWall", room.Transform, new Vector3(RoomHalfWidth + 0.25f, WallHeight * 0.5f, 1.5f), new Vector3(0.5f, WallHeight, RoomBack - RoomFront + 1f), side);
        Box("Skirting", room.Transform, new Vector3(0f, 0.25f, RoomBack - 0.02f), new Vector3(RoomHalfWidth * 2f, 0.5f, 0.1f), trim);

        // bunk beds along both side walls
        for (int i = 0; i < 3; i++)
        {
            // Beds stand at z -4, 1.5 and 7. The left side takes colours 0, 2 and 4 and the right
            // 1, 3 and 5, so each of the six blankets is used once.
            float z = -4f + i * 5.5f;
            Bunk(room.Transform, new Vector3(-RoomHalfWidth + 1.1f, 0f, z), i * 2);
            Bunk(room.Transform, new Vector3(RoomHalfWidth - 1.1f, 0f, z), i * 2 + 1);
        }

        // one soft lamp over the middle of the room
        for (int i = 0; i < 1; i++)
        {
            var lamp = new GameObject("Lamp" + i);
            lamp.Transform.SetParent(room.Transform, false);
            lamp.Transform.Position = new Vector3(0f, 8f, 2f);
            lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFE2B8"); l.Intensity = 0.2f; l.Range = 16f; l.Shadows = LightShadows.None; });
        }
    }

    static void Bunk(Transform parent, Vector3 at, int colour)
    {
        var bed = new GameObject("Bunk");
        bed.Transform.SetParent(parent, false);
        bed.Transform.LocalPosition = at;
        var metal = new Material("bunkFrame", Color.FromHex("#2FB5A5")) { Glossiness = 0.6f };
        var mattress = new Material("mattress", Color.White);
        var blanket = new Material("blanket" + colour, Color.FromHex(Blankets[colour % Blankets.Length]));
        foreach (float dx in new[] { -0.75f, 0.75f })
            foreach (float dz in new[] { -1.9f, 1.9f })
                Box("Post", bed.Transform, new Vector3(dx, 1.6f, dz), new Vector3(0.14f, 3.2f, 0.14f), metal);
        foreach (float y in new[] { 0.55f, 2.2f })
        {
            Box("Mattress", bed.Transform, new Vector3(0f, y, 0f), new Vector3(1.5f, 0.3f, 3.8f), mattress, Meshes.RoundedBox());
            // The blanket rises 0.05 m above the mattress and reaches 0.03 m past each side, so
            // their faces never coincide and flicker.
            Box("Blanket", bed.Transform, new Vector3(0f, y + 0.14f, 0.5f), new Vector3(1.56f, 0.12f, 2.6f), blanket, Meshes.RoundedBox());
            Box("Pillow", bed.Transform, new Vector3(0f, y + 0.2f, -1.45f), new Vector3(1.1f, 0.18f, 0.6f), mattress, Meshes.RoundedBox());
        }
    }

    /// <summary>Round trips over the floor; two of them end in the finish gate, where their walkers leave for the game.</summary>
    static HallPath[] BuildPaths()
    {
        // The first point of a row is the start and the rest become waypoints. A loop repeats its
        // start as its last point, so the next round begins where the last one ended. Rows 7 and 9
        // stop at (0, 0, 11) instead, inside the finish trigger. HellBotManager deals the rows out
        // in order: with 14 bots and 10 rows, bots 10 to 13 share rows 0 to 3.
        var loops = new Vector3[][]
        {
            [new(-6f, 0f, -5f), new(-3f, 0f, 0f), new(-6f, 0f, 5f), new(-7.5f, 0f, 0f), new(-6f, 0f, -5f)],
            [new(6f, 0f, -5f), new(3f, 0f, 0f), new(6f, 0f, 5f), new(7.5f, 0f, 0f), new(6f, 0f, -5f)],
            [new(-2f, 0f, 6f), new(2f, 0f, 8f), new(5f, 0f, 6f), new(2f, 0f, 4f), new(-2f, 0f, 6f)],
            [new(2f, 0f, -6f), new(-2f, 0f, -4f), new(-5f, 0f, -6f), new(-2f, 0f, -7f), new(2f, 0f, -6f)],
            [new(-7f, 0f, 8f), new(-3f, 0f, 3f), new(0f, 0f, 5f), new(-4f, 0f, 9f), new(-7f, 0f, 8f)],
            [new(7f, 0f, 8f), new(4f, 0f, 2f), new(1f, 0f, -1f), new(5f, 0f, -3f), new(7f, 0f, 8f)],
            [new(-4f, 0f, -2f), new(0f, 0f, 2f), new(4f, 0f, -2f), new(0f, 0f, -5f), new(-4f, 0f, -2f)],
            [new(8f, 0f, -6f), new(3f, 0f, 4f), new(1.5f, 0f, 8f), new(0f, 0f, 11f)],
            [new(3f, 0f, 9f), new(-5f, 0f, 7f), new(-7f, 0f, 1f), new(-3f, 0f, -3f), new(3f, 0f, 9f)],
            [new(-8f, 0f, -6f), new(-3f, 0f, 2f), new(-1.5f, 0f, 8f), new(0f, 0f, 11f)],
        };
        var root = new GameObject("Paths");
        var paths = new HallPath[loops.Length];
        for (int i = 0; i < loops.Length; i++)
        {
            var go = new GameObject("Path" + i);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.Position = loops[i][0];
            var points = loops[i].Skip(1).ToArray();
            paths[i] = go.AddComponent<HallPath>(p => p.waypoints = points);
        }
        return paths;
    }
}
