using System.Numerics;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>The geometry of the chase: the playable square and the runners' roaming squares.</summary>
public static class G8_Arena
{
    /// <summary>Half the side of the playable square, in world x and z.</summary>
    public const float HalfSize = 9.5f;

    /// <summary>
    /// A step of (dx, dz) from <paramref name="position"/> with any axis that would leave the square dropped, so a
    /// diagonal push against an edge slides along it.
    /// </summary>
    public static (float dx, float dz) ClampStep(Vector3 position, float dx, float dz)
    {
        if (MathF.Abs(position.Z + dz) > HalfSize) dz = 0f;
        if (MathF.Abs(position.X + dx) > HalfSize) dx = 0f;
        return (dx, dz);
    }

    /// <summary>
    /// A point on the edges of a roaming square, kept 1 inside its border: <paramref name="edge"/> 0 and 1 are the
    /// far and near sides, 2 and 3 the left and right; <paramref name="offset"/> runs along the side.
    /// </summary>
    public static Vector3 EdgePoint(Vector3 center, float size, int edge, float offset, float height)
    {
        float h = size * 0.5f - 1f;
        return edge switch
        {
            0 => new Vector3(center.X + offset, height, center.Z + h),
            1 => new Vector3(center.X + offset, height, center.Z - h),
            2 => new Vector3(center.X - h, height, center.Z + offset),
            _ => new Vector3(center.X + h, height, center.Z + offset),
        };
    }
}
