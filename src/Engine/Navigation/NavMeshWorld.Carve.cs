using System.Numerics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    bool _carveDirty;

    /// <summary>Ground-plane box (x, z) the latest surface change touched; everything when <see cref="_changeEverywhere"/>.</summary>
    Vector2 _changeMin, _changeMax;
    bool _changeEverywhere = true;

    internal void MarkCarveDirty() => _carveDirty = true;

    /// <summary>Whether the latest surface change (the one that made <see cref="Version"/>) could touch the box.</summary>
    internal bool LastChangeTouches(int sinceVersion, Vector2 min, Vector2 max)
    {
        if (sinceVersion != Version - 1 || _changeEverywhere) return true;
        return min.X <= _changeMax.X && max.X >= _changeMin.X && min.Y <= _changeMax.Y && max.Y >= _changeMin.Y;
    }

    void UpdateCarving()
    {
        if (_grid is null) return;
        bool everywhere = _carveDirty;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        bool moved = false;
        foreach (var o in _obstacles)
        {
            if (!o.Carving || !o.HasMovedSinceCarve()) continue;
            moved = true;
            o.Footprint(AgentRadius, out var min, out var max);
            lo = Vector2.Min(lo, Vector2.Min(new Vector2(min.X, min.Z), o.CarvedMin));
            hi = Vector2.Max(hi, Vector2.Max(new Vector2(max.X, max.Z), o.CarvedMax));
        }
        if (!everywhere && !moved) return;
        _carveDirty = false;
        var g = _grid;
        Array.Clear(g.Carved);
        foreach (var o in _obstacles)
        {
            if (!o.Carving) continue;
            o.Footprint(AgentRadius, out var min, out var max);
            o.RememberCarvePose(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
            Column(g, min, out int x0, out int z0);
            Column(g, max, out int x1, out int z1);
            x1 = Math.Min(g.Width - 1, x1); z1 = Math.Min(g.Depth - 1, z1);
            for (int z = Math.Max(0, z0); z <= z1; z++)
            for (int x = Math.Max(0, x0); x <= x1; x++)
            {
                var p = new Vector3(g.Origin.X + (x + 0.5f) * g.Cell, 0, g.Origin.Z + (z + 0.5f) * g.Cell);
                int baseNode = (z * g.Width + x) * MaxLayers;
                for (int l = 0; l < MaxLayers; l++)
                {
                    int n = baseNode + l;
                    float h = g.Height[n];
                    if (float.IsNaN(h)) continue;
                    if (o.Blocks(p with { Y = h }, AgentRadius, AgentHeight)) g.Carved[n] = true;
                }
            }
        }
        _changeEverywhere = everywhere;
        _changeMin = lo; _changeMax = hi;
        Version++;
    }
}
