using System.Numerics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    bool _carveDirty;

    internal void MarkCarveDirty() => _carveDirty = true;

    void UpdateCarving()
    {
        if (_grid is null) return;
        foreach (var o in _obstacles) if (o.Carving && o.HasMovedSinceCarve()) _carveDirty = true;
        if (!_carveDirty) return;
        _carveDirty = false;
        var g = _grid;
        Array.Clear(g.Carved);
        foreach (var o in _obstacles)
        {
            if (!o.Carving) continue;
            o.RememberCarvePose();
            o.Footprint(AgentRadius, out var min, out var max);
            if (!Column(g, min, out int x0, out int z0)) { x0 = Math.Max(0, x0); z0 = Math.Max(0, z0); }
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
        Version++;
    }
}
