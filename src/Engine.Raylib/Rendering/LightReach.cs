using System.Numerics;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// Whether a point or spot light can reach a bounding sphere. Every light a draw takes is paid for at every pixel
/// it covers, so each batch is given only the lights that can touch it.
/// </summary>
public static class LightReach
{
    /// <param name="positionRange">The light's position and range.</param>
    /// <param name="directionCos">For a spot, its direction and the cosine of half its cone; a cosine under −1 marks a point light.</param>
    public static bool Touches(Vector4 positionRange, Vector4 directionCos, Vector3 center, float radius)
    {
        var apex = new Vector3(positionRange.X, positionRange.Y, positionRange.Z);
        float range = positionRange.W;
        var d = center - apex;
        float reach = range + radius;
        if (d.LengthSquared() > reach * reach) return false;
        float cosHalf = directionCos.W;
        // Point lights, and cones wider than a half-space, are bounded by their range alone.
        if (cosHalf <= 0f) return true;
        var dir = new Vector3(directionCos.X, directionCos.Y, directionCos.Z);
        float along = Vector3.Dot(d, dir);
        float across = (d - dir * along).Length();
        float sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - cosHalf * cosHalf));
        // In the plane through the axis and the centre: the distance to the cone's side where the centre faces
        // the side, to the apex where it lies behind it. Inside the cone the side distance is negative.
        float toSide = across * cosHalf - along * sinHalf;
        float alongSide = along * cosHalf + across * sinHalf;
        return (alongSide >= 0f ? toSide : d.Length()) <= radius;
    }
}
