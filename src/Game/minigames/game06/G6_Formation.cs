using System.Numerics;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The ring formation of the crowd: member 0 in the middle, then rings around it, each holding twice as many
/// places as the one before at a radius one step larger.
/// </summary>
public static class G6_Formation
{
    /// <summary>Places in the first ring.</summary>
    public const int BaseChildCircle = 8;
    /// <summary>Radius step from ring to ring.</summary>
    public const float OffsetCircle = 0.85f;
    /// <summary>A full turn in radians.</summary>
    public const float FullCircleAngle = 6.2831855f;

    /// <summary>Local place of member <paramref name="index"/> in a crowd of any size.</summary>
    public static Vector3 Place(int index, int baseChildCircle = BaseChildCircle, float offsetCircle = OffsetCircle)
    {
        if (index <= 0) return Vector3.Zero;
        int i = index - 1, ring = 0, size = baseChildCircle;
        while (i >= size)
        {
            i -= size;
            size *= 2;
            ring++;
        }
        float r = offsetCircle * (ring + 1);
        float angle = i * FullCircleAngle / size;
        return new Vector3(r * MathF.Cos(angle), 0f, r * MathF.Sin(angle));
    }
}
