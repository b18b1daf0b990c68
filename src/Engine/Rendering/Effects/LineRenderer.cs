using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>A polyline of constant width (bullet tracers, aiming guides); points are world or local to the object.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> _positions = new();

    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    /// <summary>Drawn at full brightness, ignoring lights (tracers glow).</summary>
    public bool Unlit { get; set; } = true;
    /// <summary>True: positions are world points; false: they move with the object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Replaces the points.</summary>
    public void SetPositions(params Vector3[] points) { _positions.Clear(); _positions.AddRange(points); }
    public void SetPosition(int index, Vector3 point) => _positions[index] = point;

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    public LineRenderer() => CastShadows = false;
}
