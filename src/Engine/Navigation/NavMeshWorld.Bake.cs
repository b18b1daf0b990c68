using System.Numerics;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Physics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    /// <summary>Vertical gap between a floor hit and the next downward probe of the same column.</summary>
    const float ProbeSkip = 0.05f;

    sealed class Grid
    {
        public int Width, Depth;
        public Vector3 Origin;
        public float Cell;
        public float[] Height = [];      // per node; NaN where there is no floor
        public bool[] Open = [];          // walkable as baked
        public bool[] Carved = [];        // blocked by a carving obstacle
        public int Nodes => Width * Depth * MaxLayers;
    }

    Grid? _grid;

    /// <summary>Bakes the walkable surface inside the box from <paramref name="min"/> to <paramref name="max"/> from static solid colliders.</summary>
    public void Bake(Vector3 min, Vector3 max)
    {
        if (CellSize <= 0) throw new ArgumentOutOfRangeException(nameof(CellSize), $"Navigation cell size must be positive (got {CellSize}).");
        var physics = World.GetService<PhysicsWorld>();
        var statics = physics.Colliders.Where(IsLevelGeometry).ToList();
        int w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        int d = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / CellSize));
        var g = new Grid { Width = w, Depth = d, Origin = min, Cell = CellSize };
        g.Height = new float[g.Nodes]; Array.Fill(g.Height, float.NaN);
        g.Open = new bool[g.Nodes];
        g.Carved = new bool[g.Nodes];
        float cosSlope = MathF.Cos(MaxSlope * MathF.PI / 180f);
        var shapes = new List<(Collider c, WorldShape s)>();
        foreach (var c in statics) { c.Refresh(); shapes.Add((c, c.Shape)); }

        for (int z = 0; z < d; z++)
        for (int x = 0; x < w; x++)
        {
            var px = min.X + (x + 0.5f) * CellSize;
            var pz = min.Z + (z + 0.5f) * CellSize;
            float y = max.Y;
            int layer = 0;
            while (layer < MaxLayers && y > min.Y - 0.01f)
            {
                var origin = new Vector3(px, y, pz);
                float best = y - min.Y + 0.01f; Vector3 normal = Vector3.UnitY; bool hit = false;
                foreach (var (_, s) in shapes)
                {
                    if (s.Max.X < px || s.Min.X > px || s.Max.Z < pz || s.Min.Z > pz || s.Min.Y > y) continue;
                    if (Geometry.Raycast(s, origin, -Vector3.UnitY, best, 0, out float t, out var n) && t <= best) { best = t; normal = n; hit = true; }
                }
                if (!hit) break;
                if (best <= 0f) { y -= AgentHeight * 0.5f; continue; }
                float h = y - best;
                int node = ((z * w) + x) * MaxLayers + layer;
                g.Height[node] = h;
                g.Open[node] = normal.Y >= cosSlope && HasClearance(shapes, new Vector3(px, h, pz));
                layer++;
                y = h - ProbeSkip;
            }
        }
        _grid = g;
        _carveDirty = true;
        Version++;
        Log.Debug($"Navigation surface baked: {w}×{d} cells of {CellSize} m.");
    }

    /// <summary>Bakes again over the same bounds (after level geometry changed).</summary>
    public void Rebake()
    {
        if (_grid is null) { EnsureBaked(); return; }
        var g = _grid;
        _grid = null;
        Bake(g.Origin, g.Origin + new Vector3(g.Width * g.Cell, 0, g.Depth * g.Cell) with { Y = HighestPoint(g) });
    }

    float HighestPoint(Grid g)
    {
        float top = g.Origin.Y;
        foreach (var c in World.GetService<PhysicsWorld>().Colliders) if (IsLevelGeometry(c)) top = MathF.Max(top, c.BoundsMax.Y);
        return top + AgentHeight;
    }

    bool HasClearance(List<(Collider c, WorldShape s)> shapes, Vector3 floor)
    {
        float r = AgentRadius;
        var a = floor + new Vector3(0, MaxClimb + r, 0);
        var b = floor + new Vector3(0, MathF.Max(MaxClimb + r, AgentHeight - r), 0);
        var probe = WorldShape.Segment(a, b, r);
        foreach (var (_, s) in shapes)
            if (probe.BoundsOverlap(s) && Geometry.Overlap(probe, s, out _, out _)) return false;
        return true;
    }

    /// <summary>Solid colliders that belong to the level: no body, no trigger, nothing that walks or carves.</summary>
    internal bool IsLevelGeometry(Collider c) =>
        !c.IsTrigger && c.AttachedRigidbody is null && c is not CharacterController
        && GeometryMask.Contains(c.GameObject.Layer)
        && c.GetComponent<NavMeshObstacle>() is null && c.GetComponent<NavMeshAgent>() is null;
}
