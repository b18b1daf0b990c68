using System.Numerics;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// The yard's fixed routes: where each searchlight sweeps and where each prisoner runs. Every route is a closed loop
/// that starts and ends on its first point, where its owner is placed before play.
/// </summary>
public static class G21_Routes
{
    /// <summary>Half the yard's width (X) and depth (Z) inside the walls.</summary>
    public const float HalfX = 13f, HalfZ = 17f;

    /// <summary>Routes of the four searchlights: two sweep the ends of the yard, two zigzag down its sides, so no spot stays dark for long.</summary>
    public static readonly Vector3[][] Lights =
    [
        Loop((-10f, -15f), (10f, -15f), (10f, -6f), (-10f, -6f)),
        Loop((10f, 15f), (-10f, 15f), (-10f, 6f), (10f, 6f)),
        Loop((-11f, -12f), (-2f, 12f), (-11f, 12f), (-2f, -12f)),
        Loop((11f, 12f), (2f, -12f), (11f, -12f), (2f, 12f)),
    ];

    /// <summary>Circuits of the nine prisoners, of different sizes and places so the runners cross each other.</summary>
    public static readonly Vector3[][] Prisoners =
    [
        Loop((-11f, -15f), (-4f, -15f), (-4f, -8f), (-11f, -8f)),
        Loop((4f, -15f), (11f, -15f), (11f, -8f), (4f, -8f)),
        Loop((-11f, 8f), (-4f, 8f), (-4f, 15f), (-11f, 15f)),
        Loop((4f, 8f), (11f, 8f), (11f, 15f), (4f, 15f)),
        Loop((-6f, -5f), (6f, -5f), (6f, 5f), (-6f, 5f)),
        Loop((0f, -12f), (8f, 0f), (0f, 12f), (-8f, 0f)),
        Loop((-12f, -2f), (-12f, 12f), (-7f, 2f), (-7f, -12f)),
        Loop((12f, 2f), (12f, -12f), (7f, -2f), (7f, 12f)),
        Loop((-3f, -3f), (3f, -3f), (3f, 3f), (-3f, 3f)),
    ];

    /// <summary>A loop on the ground through the given (x, z) points, back to the first.</summary>
    static Vector3[] Loop(params (float x, float z)[] points)
    {
        var loop = new Vector3[points.Length + 1];
        for (int i = 0; i < points.Length; i++) loop[i] = new Vector3(points[i].x, 0f, points[i].z);
        loop[^1] = loop[0];
        return loop;
    }

    /// <summary>The waypoints after the start point (the path tween begins where its owner stands).</summary>
    public static Vector3[] Waypoints(Vector3[] loop) => loop[1..];
}
