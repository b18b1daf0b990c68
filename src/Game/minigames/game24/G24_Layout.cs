using System.Numerics;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// Where things stand in the keyed hunt: a walled yard with crate stacks, three key rooms opening onto it (two in
/// the north wall, one in the south), and between the northern rooms the escape door with the corridor and the
/// finish line behind it. Each room's door needs one shape and the room keeps the next shape's key, so a seeker
/// starting with any one key can gather the other two.
/// </summary>
public static class G24_Layout
{
    /// <summary>Half the yard's width (x).</summary>
    public const float YardHalfWidth = 16f;
    /// <summary>South edge of the yard (z).</summary>
    public const float YardSouth = -12f;
    /// <summary>North edge of the yard (z).</summary>
    public const float YardNorth = 16f;
    /// <summary>Depth of a key room behind its wall.</summary>
    public const float RoomDepth = 8f;
    /// <summary>Width of a key room.</summary>
    public const float RoomWidth = 8f;
    /// <summary>Width of every doorway.</summary>
    public const float DoorWidth = 2.4f;
    /// <summary>Height of the walls.</summary>
    public const float WallHeight = 2.2f;
    /// <summary>Thickness of the walls.</summary>
    public const float WallThickness = 0.5f;
    /// <summary>Width of the escape corridor.</summary>
    public const float CorridorWidth = 5f;
    /// <summary>How far the corridor runs past the escape door.</summary>
    public const float CorridorLength = 12f;
    /// <summary>How far past the escape door the finish line lies.</summary>
    public const float FinishDistance = 8f;

    /// <summary>One door in a wall of the yard: its centre, the way into what it closes, its shape.</summary>
    public readonly record struct DoorSpot(Vector3 Center, float FacingDegrees, DoorType Type, KeyType Key, KeyType RoomKey)
    {
        /// <summary>The way through the doorway, away from the yard.</summary>
        public Vector3 Inward => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, FacingDegrees * MathF.PI / 180f));
        /// <summary>A point in the yard just in front of the doorway.</summary>
        public Vector3 Approach => Center - Inward * 2f;
        /// <summary>The middle of the room (or corridor) behind the door.</summary>
        public Vector3 Inside => Center + Inward * (RoomDepth * 0.5f);
    }

    /// <summary>The triangle room's door, in the north wall on the west.</summary>
    public static readonly DoorSpot TriangleRoom = new(new Vector3(-12f, 0f, YardNorth), 0f, DoorType.Normal, KeyType.Triangle, KeyType.Square);
    /// <summary>The circle room's door, in the north wall on the east.</summary>
    public static readonly DoorSpot CircleRoom = new(new Vector3(12f, 0f, YardNorth), 0f, DoorType.Normal, KeyType.Circle, KeyType.Triangle);
    /// <summary>The square room's door, in the south wall.</summary>
    public static readonly DoorSpot SquareRoom = new(new Vector3(0f, 0f, YardSouth), 180f, DoorType.Normal, KeyType.Square, KeyType.Circle);
    /// <summary>The escape door, in the middle of the north wall.</summary>
    public static readonly DoorSpot Escape = new(new Vector3(0f, 0f, YardNorth), 0f, DoorType.Escape, KeyType.None, KeyType.None);

    /// <summary>The three key rooms.</summary>
    public static readonly DoorSpot[] Rooms = [TriangleRoom, CircleRoom, SquareRoom];

    /// <summary>The finish line behind the escape door.</summary>
    public static Vector3 FinishLine => Escape.Center + Vector3.UnitZ * FinishDistance;

    /// <summary>Corners of the box the bots' walkable surface is baked in: the yard, the rooms and the corridor.</summary>
    public static readonly Vector3 BakeMin = new(-YardHalfWidth - 1f, -1f, YardSouth - RoomDepth - 1f);
    public static readonly Vector3 BakeMax = new(YardHalfWidth + 1f, WallHeight + 2f, YardNorth + CorridorLength + 1f);

    /// <summary>Where the player starts: the middle of the yard, a little south.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -2f);

    /// <summary>Crate stacks in the yard: centre and size on the ground.</summary>
    public static readonly (Vector3 Center, Vector2 Size)[] Crates =
    [
        (new Vector3(-8f, 0f, 7f), new Vector2(3f, 2f)),
        (new Vector3(8f, 0f, 7f), new Vector2(3f, 2f)),
        (new Vector3(-9f, 0f, -5f), new Vector2(2f, 3f)),
        (new Vector3(9f, 0f, -5f), new Vector2(2f, 3f)),
        (new Vector3(0f, 0f, 6f), new Vector2(4f, 1.2f)),
        (new Vector3(-4f, 0f, -7.5f), new Vector2(1.5f, 1.5f)),
        (new Vector3(4.5f, 0f, -7f), new Vector2(1.5f, 1.5f)),
    ];

    /// <summary>
    /// Where the bots stand when the scene loads: spread over the yard on a loose grid, clear of the crates and well
    /// away from the player, so the first seconds are a chase and not a cull.
    /// </summary>
    public static IReadOnlyList<Vector3> BotStarts(int count)
    {
        var spots = new List<Vector3>();
        for (float z = YardSouth + 2f; z <= YardNorth - 2f; z += StartSpacing)
            for (float x = -YardHalfWidth + 2f; x <= YardHalfWidth - 2f; x += StartSpacing)
            {
                var p = new Vector3(x + ((int)(z * 7f) % 2) * 0.8f, 0f, z);
                if (Vector3.Distance(p, PlayerStart) < StartClearOfPlayer || InCrate(p)) continue;
                spots.Add(p);
            }
        // every other spot first, so a short list still covers the whole yard
        var ordered = spots.Where((_, i) => i % 2 == 0).Concat(spots.Where((_, i) => i % 2 == 1)).ToList();
        return ordered.Take(count).ToList();
    }

    /// <summary>Distance between neighbouring start spots.</summary>
    const float StartSpacing = 4.5f;
    /// <summary>No bot starts closer to the player than this.</summary>
    const float StartClearOfPlayer = 6f;

    static bool InCrate(Vector3 p)
    {
        foreach (var (center, size) in Crates)
            if (MathF.Abs(p.X - center.X) < size.X * 0.5f + 1f && MathF.Abs(p.Z - center.Z) < size.Y * 0.5f + 1f) return true;
        return false;
    }
}
