using System.Numerics;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>Places of the grouped friends in rings around the player, filled in the order they joined.</summary>
public static class G5_Formation
{
    /// <summary>A full turn in radians.</summary>
    public const float FullCircleAngle = 6.2831855f;

    /// <summary>
    /// The offset of the friend at <paramref name="index"/>: the first ring holds <paramref name="baseChildCircle"/>
    /// places at radius <paramref name="offsetCircle"/>; each next ring twice as many, one <paramref name="offsetCircle"/> further out.
    /// </summary>
    public static Vector3 Offset(int index, int baseChildCircle, float offsetCircle)
    {
        int places = Math.Max(1, baseChildCircle);
        float radius = offsetCircle;
        while (index >= places)
        {
            index -= places;
            places *= 2;
            radius += offsetCircle;
        }
        float theta = index * FullCircleAngle / places;
        return new Vector3(radius * MathF.Cos(theta), 0f, radius * MathF.Sin(theta));
    }
}
