using System.Numerics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    bool _carveDirty;

    /// <summary>Ground-plane box (x, z) the latest surface change touched; everything when <see cref="_changeEverywhere"/>.</summary>
    Vector2 _changeMin, _changeMax;
    bool _changeEverywhere = true;

    /// <summary>Re-cuts every obstacle over the whole surface on each change: the reference the cut around moved obstacles is checked against.</summary>
    internal bool RecarveEverywhere;

    /// <summary>The carved flags of the baked surface (null before a bake), for checks.</summary>
    internal bool[]? CarvedCells => _grid?.Carved;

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
        if (everywhere || RecarveEverywhere) CarveAll();
        else CarveAroundMoved();
        _changeEverywhere = everywhere;
        _changeMin = lo; _changeMax = hi;
        Version++;
    }

    void CarveAll()
    {
        var g = _grid!;
        Array.Clear(g.Carved);
        foreach (var o in _obstacles)
        {
            if (!o.Carving) continue;
            o.Footprint(AgentRadius, out var min, out var max);
            o.RememberCarvePose(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
            Cut(g, o, min, max, 0, 0, g.Width - 1, g.Depth - 1);
        }
    }

    /// <summary>
    /// Most obstacles (walls, crates) never move: a change re-cuts only the columns of every obstacle whose pose
    /// changed since its last cut, past the move threshold or not (a full re-cut would take each at its pose now),
    /// from what each obstacle over those columns blocks. Cells elsewhere keep what the full re-cut would give them.
    /// </summary>
    void CarveAroundMoved()
    {
        var g = _grid!;
        int rx0 = int.MaxValue, rz0 = int.MaxValue, rx1 = int.MinValue, rz1 = int.MinValue;
        void Grow(Vector3 min, Vector3 max)
        {
            Column(g, min, out int x0, out int z0);
            Column(g, max, out int x1, out int z1);
            rx0 = Math.Min(rx0, x0); rz0 = Math.Min(rz0, z0); rx1 = Math.Max(rx1, x1); rz1 = Math.Max(rz1, z1);
        }
        foreach (var o in _obstacles)
        {
            if (!o.Carving || !o.PoseChangedSinceCut) continue;
            Grow(new Vector3(o.CarvedMin.X, 0, o.CarvedMin.Y), new Vector3(o.CarvedMax.X, 0, o.CarvedMax.Y));
            o.Footprint(AgentRadius, out var min, out var max);
            Grow(min, max);
        }
        rx0 = Math.Max(0, rx0); rz0 = Math.Max(0, rz0);
        rx1 = Math.Min(g.Width - 1, rx1); rz1 = Math.Min(g.Depth - 1, rz1);
        for (int z = rz0; z <= rz1; z++)
            Array.Clear(g.Carved, (z * g.Width + rx0) * MaxLayers, Math.Max(0, rx1 - rx0 + 1) * MaxLayers);
        foreach (var o in _obstacles)
        {
            if (!o.Carving) continue;
            Vector3 min, max;
            if (o.PoseChangedSinceCut)
            {
                o.Footprint(AgentRadius, out min, out max);
                o.RememberCarvePose(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
            }
            else
            {
                // still where it was cut: its footprint is the one remembered
                min = new Vector3(o.CarvedMin.X, 0, o.CarvedMin.Y);
                max = new Vector3(o.CarvedMax.X, 0, o.CarvedMax.Y);
            }
            Cut(g, o, min, max, rx0, rz0, rx1, rz1);
        }
    }

    /// <summary>Marks the cells of the footprint's columns inside the given column box that the obstacle blocks.</summary>
    void Cut(Grid g, NavMeshObstacle o, Vector3 min, Vector3 max, int bx0, int bz0, int bx1, int bz1)
    {
        Column(g, min, out int x0, out int z0);
        Column(g, max, out int x1, out int z1);
        x1 = Math.Min(Math.Min(g.Width - 1, x1), bx1); z1 = Math.Min(Math.Min(g.Depth - 1, z1), bz1);
        for (int z = Math.Max(Math.Max(0, z0), bz0); z <= z1; z++)
        for (int x = Math.Max(Math.Max(0, x0), bx0); x <= x1; x++)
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
}
