using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>A ribbon left behind a moving object for <see cref="TrailTime"/> seconds (thrown balls, dashes).</summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<(Vector3 point, double born)> _points = new();

    /// <summary>Seconds a point stays.</summary>
    public float TrailTime { get; set; } = 0.4f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Smallest move that adds a point.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;
    /// <summary>Stops adding points while false; the existing ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Live points, oldest first, with their age in seconds.</summary>
    public int PointCount => _points.Count;
    public Vector3 GetPoint(int index) => _points[index].point;
    public float GetAge(int index) => (float)(Time.GameTime - _points[index].born);

    public void Clear() => _points.Clear();

    public TrailRenderer() => CastShadows = false;

    protected override void LateUpdate()
    {
        double now = Time.GameTime;
        while (_points.Count > 0 && now - _points[0].born > TrailTime) _points.RemoveAt(0);
        if (!Emitting) return;
        var p = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].point, p) >= MinVertexDistance) _points.Add((p, now));
        else _points[^1] = (p, _points[^1].born);
    }
}
