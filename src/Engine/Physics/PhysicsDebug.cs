using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Physics;

/// <summary>
/// Line segments describing colliders and navigation paths, for a debug overlay the renderer may draw.
/// While <see cref="Enabled"/> is set, the list is rebuilt every frame after LateUpdate (collider bounds, then agent paths).
/// </summary>
public sealed class PhysicsDebug
{
    readonly List<(Vector3 from, Vector3 to, Color color)> _lines = new();

    /// <summary>Whether anything should be collected at all.</summary>
    public bool Enabled { get; set; }

    /// <summary>The lines gathered since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<(Vector3 from, Vector3 to, Color color)> Lines => _lines;

    /// <summary>Drops every line.</summary>
    public void Clear() => _lines.Clear();

    /// <summary>Adds one line.</summary>
    public void Line(Vector3 from, Vector3 to, Color color) { if (Enabled) _lines.Add((from, to, color)); }

    /// <summary>Adds a polyline through the points.</summary>
    public void Path(IReadOnlyList<Vector3> points, Color color)
    {
        for (int i = 0; i + 1 < points.Count; i++) Line(points[i], points[i + 1], color);
    }

    /// <summary>Adds the bounds of every collider of a physics world.</summary>
    public void Colliders(PhysicsWorld world, Color solid, Color trigger)
    {
        if (!Enabled) return;
        foreach (var c in world.Colliders) Box(c.BoundsMin, c.BoundsMax, c.IsTrigger ? trigger : solid);
    }

    /// <summary>Adds the twelve edges of an axis-aligned box.</summary>
    public void Box(Vector3 min, Vector3 max, Color color)
    {
        Span<Vector3> p = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++) p[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        ReadOnlySpan<int> edges = [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];
        for (int i = 0; i < edges.Length; i += 2) Line(p[edges[i]], p[edges[i + 1]], color);
    }
}
