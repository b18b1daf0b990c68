/*
 * Turns static level colliders into a grid of columns, each holding up to MaxLayers floor heights
 * with a flag for whether an agent can stand there. Bake drops a ray down each column, takes a
 * floor from each usable hit, and tests slope and headroom using the shapes BakeBuckets returns
 * for that spot. The finished grid is published only at the end, with the counters and flags that
 * make carving, region labels and path queries drop what they derived from the previous surface.
 * Rebake repeats this over the same ground area with a freshly measured top.
 */
using System.Numerics;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Physics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    /// <summary>Vertical gap between a floor hit and the next downward probe of the same column.</summary>
    const float ProbeSkip = 0.05f;

    /// <summary>
    /// Nodes lie in flat arrays, row by row, with the MaxLayers slots of a column side by side, so
    /// node / MaxLayers gives back the column.
    /// </summary>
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
    int _bakeCount;

    /// <summary>Bakes the walkable surface inside the box from <paramref name="min"/> to <paramref name="max"/> from static solid colliders.</summary>
    public void Bake(Vector3 min, Vector3 max)
    {
        if (CellSize <= 0) throw new ArgumentOutOfRangeException(nameof(CellSize), $"Navigation cell size must be positive (got {CellSize}).");
        var physics = World.GetService<PhysicsWorld>();
        var statics = physics.Colliders.Where(IsLevelGeometry).ToList();
        // Rounds up so a partial cell at the far edge is still covered: 10.1 m at 0.25 m cells
        // gives 41 columns.
        int w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        int d = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / CellSize));
        var g = new Grid { Width = w, Depth = d, Origin = min, Cell = CellSize };
        // Zero is a valid height, so empty slots need NaN; the path and carving code skips a slot
        // on that test.
        g.Height = new float[g.Nodes]; Array.Fill(g.Height, float.NaN);
        g.Open = new bool[g.Nodes];
        g.Carved = new bool[g.Nodes];
        float cosSlope = MathF.Cos(MaxSlope * MathF.PI / 180f);
        var all = new List<(Collider c, WorldShape s)>();
        foreach (var c in statics) { c.Refresh(); all.Add((c, c.Shape)); }
        var buckets = new BakeBuckets(min, max, all, AgentRadius + CellSize);

        for (int z = 0; z < d; z++)
        for (int x = 0; x < w; x++)
        {
            var px = min.X + (x + 0.5f) * CellSize;
            var pz = min.Z + (z + 0.5f) * CellSize;
            var shapes = buckets.Near(px, pz);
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
                // A hit at no distance yields no floor height, so the probe moves down half an
                // agent and retries without using up a layer.
                if (best <= 0f) { y -= AgentHeight * 0.5f; continue; }
                float h = y - best;
                int node = ((z * w) + x) * MaxLayers + layer;
                g.Height[node] = h;
                // The normal's Y is the cosine of the slope: a 45° limit accepts 0.707 and above.
                // A floor that fails still takes a layer, stored as closed.
                g.Open[node] = normal.Y >= cosSlope && HasClearance(shapes, new Vector3(px, h, pz));
                layer++;
                y = h - ProbeSkip;
            }
        }
        _grid = g;
        _bakedFor = World.Scenes.ActiveScene;
        // The new grid starts with no holes, so every carving obstacle must be cut again before
        // the next path query.
        _carveDirty = true;
        _changeEverywhere = true;
        // Region labels and remembered search reach are keyed to this count, so raising it
        // discards them.
        _bakeCount++;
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

    /// <summary>
    /// The grid keeps only its lower corner, so the top is measured anew; the added agent height
    /// starts probes above the tallest level collider.
    /// </summary>
    float HighestPoint(Grid g)
    {
        float top = g.Origin.Y;
        foreach (var c in World.GetService<PhysicsWorld>().Colliders) if (IsLevelGeometry(c)) top = MathF.Max(top, c.BoundsMax.Y);
        return top + AgentHeight;
    }

    /// <summary>Static shapes binned by ground area, so each column tests only the shapes around it.</summary>
    sealed class BakeBuckets
    {
        const float Size = 4f;
        readonly List<(Collider c, WorldShape s)>[] _bins;
        readonly int _w, _d;
        readonly Vector3 _min;

        public BakeBuckets(Vector3 min, Vector3 max, List<(Collider c, WorldShape s)> shapes, float margin)
        {
            _min = min;
            _w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / Size));
            _d = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / Size));
            _bins = new List<(Collider, WorldShape)>[_w * _d];
            for (int i = 0; i < _bins.Length; i++) _bins[i] = new();
            foreach (var item in shapes)
            {
                // Grown by a margin so the clearance probe (agent radius) still sees shapes just across a bin edge.
                var (x0, z0) = Bin(item.s.Min.X - margin, item.s.Min.Z - margin);
                // A shape joins each bin it spans: with a 0.75 m margin, one from 3.5 to 5 m lands
                // in bins 0 and 1. Clamping puts shapes beyond the box in edge bins.
                var (x1, z1) = Bin(item.s.Max.X + margin, item.s.Max.Z + margin);
                for (int z = z0; z <= z1; z++) for (int x = x0; x <= x1; x++) _bins[z * _w + x].Add(item);
            }
        }

        (int, int) Bin(float x, float z) =>
            (Math.Clamp((int)MathF.Floor((x - _min.X) / Size), 0, _w - 1), Math.Clamp((int)MathF.Floor((z - _min.Z) / Size), 0, _d - 1));

        public List<(Collider c, WorldShape s)> Near(float x, float z) { var (bx, bz) = Bin(x, z); return _bins[bz * _w + bx]; }
    }

    bool HasClearance(List<(Collider c, WorldShape s)> shapes, Vector3 floor)
    {
        float r = AgentRadius;
        // The capsule's underside sits MaxClimb above the floor, so anything low enough to step
        // over does not block.
        var a = floor + new Vector3(0, MaxClimb + r, 0);
        // Never below the lower centre: when the agent is too short for a full capsule, the probe
        // shrinks to a sphere.
        var b = floor + new Vector3(0, MathF.Max(MaxClimb + r, AgentHeight - r), 0);
        var probe = WorldShape.Segment(a, b, r);
        foreach (var (_, s) in shapes)
            if (probe.BoundsOverlap(s) && Geometry.Overlap(probe, s, out _, out _)) return false;
        return true;
    }

    /// <summary>Solid colliders that belong to the level: no body, no trigger, nothing that walks or carves.</summary>
    internal bool IsLevelGeometry(Collider c) =>
        !c.IsTrigger && !c.Degenerate && c.AttachedRigidbody is null && c is not CharacterController
        && GeometryMask.Contains(c.GameObject.Layer)
        && c.GetComponent<NavMeshObstacle>() is null && c.GetComponent<NavMeshAgent>() is null;
}
