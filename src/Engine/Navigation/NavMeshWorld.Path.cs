using System.Numerics;

namespace LastStanding.Engine.Navigation;

public sealed partial class NavMeshWorld
{
    /// <summary>How far above a floor a point may be and still stand on it.</summary>
    const float StandTolerance = 0.6f;
    /// <summary>How far around an off-surface start or goal the nearest walkable cell is searched, in metres.</summary>
    const float EndpointSnap = 2.0f;

    float[] _g = [];
    int[] _came = [], _stamp = [];
    int _search;
    readonly PriorityQueue<int, float> _open = new();
    readonly List<int> _nodePath = new();

    bool Walkable(Grid g, int node) => g.Open[node] && !g.Carved[node];

    Vector3 NodePoint(Grid g, int node)
    {
        int col = node / MaxLayers;
        int x = col % g.Width, z = col / g.Width;
        return new Vector3(g.Origin.X + (x + 0.5f) * g.Cell, g.Height[node], g.Origin.Z + (z + 0.5f) * g.Cell);
    }

    bool Column(Grid g, Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - g.Origin.X) / g.Cell);
        z = (int)MathF.Floor((p.Z - g.Origin.Z) / g.Cell);
        return x >= 0 && z >= 0 && x < g.Width && z < g.Depth;
    }

    /// <summary>The walkable node a point stands on (its floor within tolerance below or slightly above), or -1.</summary>
    int NodeAt(Grid g, Vector3 p)
    {
        if (!Column(g, p, out int x, out int z)) return -1;
        int best = -1; float bestGap = float.MaxValue;
        int baseNode = (z * g.Width + x) * MaxLayers;
        for (int l = 0; l < MaxLayers; l++)
        {
            int n = baseNode + l;
            float h = g.Height[n];
            if (float.IsNaN(h) || !Walkable(g, n)) continue;
            float gap = p.Y - h;
            if (gap < -MaxClimb || gap > StandTolerance + AgentHeight * 0.5f) continue;
            if (MathF.Abs(gap) < bestGap) { bestGap = MathF.Abs(gap); best = n; }
        }
        return best;
    }

    /// <summary>The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/> (3D distance).</summary>
    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        EnsureBaked();
        UpdateCarving();
        hit = new NavMeshHit(false, point, float.PositiveInfinity);
        var g = _grid!;
        if (maxDistance < 0 || float.IsNaN(maxDistance)) return false;
        int own = NodeAt(g, point);
        if (own >= 0 && MathF.Abs(point.Y - g.Height[own]) <= maxDistance)
        {
            var onFloor = point with { Y = g.Height[own] };
            hit = new NavMeshHit(true, onFloor, MathF.Abs(point.Y - onFloor.Y));
            return true;
        }
        int reach = (int)MathF.Ceiling(maxDistance / g.Cell) + 1;
        Column(g, point, out int cx, out int cz);
        int x0 = Math.Max(0, cx - reach), x1 = Math.Min(g.Width - 1, cx + reach);
        int z0 = Math.Max(0, cz - reach), z1 = Math.Min(g.Depth - 1, cz + reach);
        float best = maxDistance; Vector3 bestPoint = default; bool found = false;
        // Just inside the cell, so the point found lies on that cell and not on its neighbour's edge.
        float half = g.Cell * 0.499f;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            int baseNode = (z * g.Width + x) * MaxLayers;
            for (int l = 0; l < MaxLayers; l++)
            {
                int n = baseNode + l;
                if (float.IsNaN(g.Height[n]) || !Walkable(g, n)) continue;
                var c = NodePoint(g, n);
                // The nearest point of the cell's square, not just its centre.
                var q = new Vector3(Math.Clamp(point.X, c.X - half, c.X + half), c.Y, Math.Clamp(point.Z, c.Z - half, c.Z + half));
                float dist = Vector3.Distance(q, point);
                if (dist <= best) { best = dist; bestPoint = q; found = true; }
            }
        }
        if (found) hit = new NavMeshHit(true, bestPoint, best);
        return found;
    }

    /// <summary>Whether a point stands on the walkable surface.</summary>
    public bool IsOnSurface(Vector3 point)
    {
        EnsureBaked();
        return NodeAt(_grid!, point) >= 0;
    }

    /// <summary>Plans a path from <paramref name="from"/> to <paramref name="to"/>; false (and an invalid status) when the start is off the surface.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        EnsureBaked();
        UpdateCarving();
        path.ClearCorners();
        var g = _grid!;
        int start = NodeAt(g, from);
        if (start < 0 && SamplePosition(from, out var s, EndpointSnap)) { from = s.Position; start = NodeAt(g, from); }
        if (start < 0) return false;
        var goalPoint = to;
        int goal = NodeAt(g, to);
        bool goalOnSurface = goal >= 0;
        if (!goalOnSurface && SamplePosition(to, out var t, EndpointSnap)) { goalPoint = t.Position; goal = NodeAt(g, goalPoint); }
        var regions = Regions(g);
        bool complete = goal >= 0 && regions[goal] == regions[start];
        if (!complete)
        {
            // Aim for the reachable cell nearest the goal instead of searching the whole surface for it.
            goal = NearestInRegion(g, regions, regions[start], to);
            goalPoint = NodePoint(g, goal);
        }
        path.CornerList.Add(from);
        if (LineOfSight(g, from, goalPoint))
        {
            // In the open the way is the straight line, which is what the search and the smoothing would come to.
            if (Vector3.DistanceSquared(from, goalPoint) > 1e-8f) path.CornerList.Add(goalPoint);
        }
        else if (!SearchUnreachableInFull && TryOutOfReach(g, from, start, goal, out int nearest))
        {
            // what the search would end in: the reachable cell nearest the goal, in sight of the start
            complete = false;
            goalPoint = NodePoint(g, nearest);
            if (Vector3.DistanceSquared(from, goalPoint) > 1e-8f) path.CornerList.Add(goalPoint);
        }
        else
        {
            if (!Search(g, start, goal)) { complete = false; goalPoint = NodePoint(g, _nodePath[^1]); RememberReached(g); }
            Smooth(g, from, goalPoint, path.CornerList);
        }
        path.Status = complete && (goalOnSurface || Vector3.Distance(goalPoint, to) < g.Cell)
            ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    int[] _regions = [];
    int _regionVersion = -1;

    /// <summary>
    /// Connected-area labels of the baked surface, recomputed after each bake. Carving only removes cells, so two
    /// areas apart here can never be joined; areas a carve splits are caught by the search itself.
    /// </summary>
    int[] Regions(Grid g)
    {
        if (_regionVersion == _bakeCount && _regions.Length == g.Nodes) return _regions;
        if (_regions.Length != g.Nodes) _regions = new int[g.Nodes];
        Array.Fill(_regions, -1);
        var queue = new Queue<int>();
        Span<int> around = stackalloc int[8 * MaxLayers];
        int label = 0;
        for (int n = 0; n < g.Nodes; n++)
        {
            if (_regions[n] >= 0 || float.IsNaN(g.Height[n]) || !g.Open[n]) continue;
            _regions[n] = label;
            queue.Enqueue(n);
            while (queue.TryDequeue(out int m))
            {
                int count = Neighbours(g, m, around, ignoreCarving: true);
                for (int i = 0; i < count; i++)
                    if (_regions[around[i]] < 0) { _regions[around[i]] = label; queue.Enqueue(around[i]); }
            }
            label++;
        }
        _regionVersion = _bakeCount;
        return _regions;
    }

    /// <summary>The node of a region nearest to a point, found by widening rings of columns around it.</summary>
    int NearestInRegion(Grid g, int[] regions, int region, Vector3 point)
    {
        Column(g, point, out int cx, out int cz);
        cx = Math.Clamp(cx, 0, g.Width - 1); cz = Math.Clamp(cz, 0, g.Depth - 1);
        int best = -1; float bestD = float.MaxValue;
        int maxRing = Math.Max(g.Width, g.Depth);
        for (int r = 0; r <= maxRing; r++)
        {
            if (best >= 0 && (r - 1) * g.Cell > MathF.Sqrt(bestD)) break;
            for (int dz = -r; dz <= r; dz++)
            for (int dx = -r; dx <= r; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != r) continue;
                int x = cx + dx, z = cz + dz;
                if (x < 0 || z < 0 || x >= g.Width || z >= g.Depth) continue;
                int baseNode = (z * g.Width + x) * MaxLayers;
                for (int l = 0; l < MaxLayers; l++)
                {
                    int n = baseNode + l;
                    if (regions[n] != region || !Walkable(g, n)) continue;
                    float d = Vector3.DistanceSquared(NodePoint(g, n), point);
                    if (d < bestD) { bestD = d; best = n; }
                }
            }
        }
        return best;
    }

    /// <summary>Searches every unreachable goal in full: the reference the shortcut for goals out of reach is checked against.</summary>
    internal bool SearchUnreachableInFull;

    // The cells the last search that failed reached (everything reachable from its start), while the surface is
    // the one it searched: a goal walled off by a carve (a room behind a shut door) fails every search the same way.
    int[] _reachMark = [];
    int _reachId, _reachVersion = -1, _reachBake = -1;
    readonly List<int> _reached = new();

    bool ReachedBefore(int node) => _reachVersion == Version && _reachBake == _bakeCount && _reachMark[node] == _reachId;

    void RememberReached(Grid g)
    {
        if (_reachMark.Length != g.Nodes) { _reachMark = new int[g.Nodes]; _reachId = 0; }
        _reachId++;
        _reached.Clear();
        for (int n = 0; n < g.Nodes; n++)
            if (_stamp[n] == _search) { _reachMark[n] = _reachId; _reached.Add(n); }
        _reachVersion = Version;
        _reachBake = _bakeCount;
    }

    /// <summary>
    /// A search towards a goal outside the cells a failed search reached, from a start inside them, reaches no more
    /// than those cells and fails too, ending in the first of them it opens nearest the goal. When one cell is
    /// strictly nearest, it is reachable from this start and in its sight, that is the answer whatever the order of
    /// the search, and the smoothing of a way in sight is the straight line: no search over the whole area is needed.
    /// </summary>
    bool TryOutOfReach(Grid g, Vector3 from, int start, int goal, out int nearest)
    {
        nearest = -1;
        if (!ReachedBefore(start) || ReachedBefore(goal))
        {
            // The surface changed since (a door turned): a goal the old reach left out from a start it held is
            // most likely still out of reach, and flooding the reach anew costs a fraction of the search that
            // would otherwise find that out.
            if (!(OutsideOldReach(start, goal) && FloodReach(g, start)) || ReachedBefore(goal)) return false;
        }
        int goalCol = goal / MaxLayers;
        int gx = goalCol % g.Width, gz = goalCol / g.Width;
        float best = float.PositiveInfinity;
        bool tie = false;
        foreach (int n in _reached)
        {
            float h = Octile(g, n, gx, gz);
            if (h < best) { best = h; nearest = n; tie = false; }
            else if (h == best) tie = true;
        }
        if (tie || nearest < 0) return false;
        if (!LineOfSight(g, from, NodePoint(g, nearest))) return false;
        // reached from that search's start, so it must be checked from this one
        return Search(g, start, nearest);
    }

    bool OutsideOldReach(int start, int goal) =>
        _reachBake == _bakeCount && _reachVersion != Version && _reachMark[start] == _reachId && _reachMark[goal] != _reachId;

    int[] _floodQueue = [];

    /// <summary>Marks every cell reachable from <paramref name="start"/> on the surface as it is now: the cells a search that fails would open.</summary>
    bool FloodReach(Grid g, int start)
    {
        if (_floodQueue.Length != g.Nodes) _floodQueue = new int[g.Nodes];
        _reachId++;
        _reached.Clear();
        Span<int> neighbours = stackalloc int[8 * MaxLayers];
        int head = 0, tail = 0;
        _floodQueue[tail++] = start;
        _reachMark[start] = _reachId;
        while (head < tail)
        {
            int node = _floodQueue[head++];
            _reached.Add(node);
            int count = Neighbours(g, node, neighbours);
            for (int i = 0; i < count; i++)
            {
                int n = neighbours[i];
                if (_reachMark[n] == _reachId) continue;
                _reachMark[n] = _reachId;
                _floodQueue[tail++] = n;
            }
        }
        _reachVersion = Version;
        return true;
    }

    /// <summary>Slightly overweights the heuristic so ties break towards the goal and fewer cells are opened.</summary>
    const float HeuristicTieBreak = 1.001f;

    /// <summary>A* over the grid (octile distances in cells); fills the node path to the goal, or to the reached node nearest it.</summary>
    bool Search(Grid g, int start, int goal)
    {
        int nodes = g.Nodes;
        if (_g.Length != nodes) { _g = new float[nodes]; _came = new int[nodes]; _stamp = new int[nodes]; _search = 0; }
        _search++;
        _open.Clear();
        int goalCol = goal / MaxLayers;
        int gx = goalCol % g.Width, gz = goalCol / g.Width;
        _g[start] = 0; _came[start] = -1; _stamp[start] = _search;
        _open.Enqueue(start, Octile(g, start, gx, gz));
        int closest = start; float closestH = Octile(g, start, gx, gz);
        Span<int> neighbours = stackalloc int[8 * MaxLayers];
        while (_open.TryDequeue(out int node, out float f))
        {
            if (node == goal) break;
            float gNode = _g[node];
            float hNode = Octile(g, node, gx, gz);
            if (f > gNode + hNode + 1e-3f) continue; // stale entry
            if (hNode < closestH) { closestH = hNode; closest = node; }
            int count = Neighbours(g, node, neighbours);
            int col = node / MaxLayers;
            for (int i = 0; i < count; i++)
            {
                int n = neighbours[i];
                int ncol = n / MaxLayers;
                bool diagonal = ncol - col != 1 && col - ncol != 1 && ncol - col != g.Width && col - ncol != g.Width;
                float cost = gNode + (diagonal ? 1.41421356f : 1f) + MathF.Abs(g.Height[n] - g.Height[node]) / g.Cell;
                if (_stamp[n] == _search && _g[n] <= cost) continue;
                _stamp[n] = _search; _g[n] = cost; _came[n] = node;
                _open.Enqueue(n, cost + Octile(g, n, gx, gz));
            }
        }
        _nodePath.Clear();
        bool reached = _stamp[goal] == _search;
        for (int n = reached ? goal : closest; n >= 0; n = _came[n]) _nodePath.Add(n);
        _nodePath.Reverse();
        return reached;
    }

    static float Octile(Grid g, int node, int gx, int gz)
    {
        int col = node / MaxLayers;
        int dx = Math.Abs(col % g.Width - gx), dz = Math.Abs(col / g.Width - gz);
        return (Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz)) * HeuristicTieBreak;
    }

    int Neighbours(Grid g, int node, Span<int> into, bool ignoreCarving = false)
    {
        int col = node / MaxLayers;
        int x = col % g.Width, z = col / g.Width;
        float h = g.Height[node];
        int count = 0;
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dz == 0) continue;
            int nx = x + dx, nz = z + dz;
            if (nx < 0 || nz < 0 || nx >= g.Width || nz >= g.Depth) continue;
            int m = StepTo(g, nx, nz, h, ignoreCarving);
            if (m < 0) continue;
            // Diagonals only where both straight neighbours are open, so paths never clip a corner.
            if (dx != 0 && dz != 0 && (StepTo(g, x + dx, z, h, ignoreCarving) < 0 || StepTo(g, x, z + dz, h, ignoreCarving) < 0)) continue;
            into[count++] = m;
        }
        return count;
    }

    /// <summary>The walkable node of column (x, z) reachable by a step from height h, or -1.</summary>
    int StepTo(Grid g, int x, int z, float h, bool ignoreCarving = false)
    {
        int baseNode = (z * g.Width + x) * MaxLayers;
        for (int l = 0; l < MaxLayers; l++)
        {
            int n = baseNode + l;
            float nh = g.Height[n];
            if (!float.IsNaN(nh) && MathF.Abs(nh - h) <= MaxClimb && (ignoreCarving ? g.Open[n] : Walkable(g, n))) return n;
        }
        return -1;
    }

    /// <summary>
    /// Keeps only the corners needed: each stays until the straight line to a later cell would leave the surface.
    /// From each corner the straight line to the end is tried first: in the open it is the whole answer, and the
    /// walk along the cells (one line check per cell, each as long as the way so far) is only needed round obstacles.
    /// </summary>
    void Smooth(Grid g, Vector3 from, Vector3 end, List<Vector3> corners)
    {
        var anchor = from;
        bool tryEnd = true;
        for (int i = 1; i < _nodePath.Count; i++)
        {
            if (tryEnd)
            {
                tryEnd = false;
                if (LineOfSight(g, anchor, end)) break;
            }
            var next = i + 1 < _nodePath.Count ? NodePoint(g, _nodePath[i + 1]) : end;
            if (!LineOfSight(g, anchor, next))
            {
                anchor = NodePoint(g, _nodePath[i]);
                corners.Add(anchor);
                tryEnd = true;
            }
        }
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], end) > 1e-8f) corners.Add(end);
    }

    /// <summary>Whether walking straight from a to b stays on walkable cells with climbable steps.</summary>
    internal bool LineOfSight(Vector3 a, Vector3 b) { EnsureBaked(); return LineOfSight(_grid!, a, b); }

    bool LineOfSight(Grid g, Vector3 a, Vector3 b)
    {
        int node = NodeAt(g, a);
        if (node < 0) return false;
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        float len = flat.Length();
        int samples = Math.Max(1, (int)MathF.Ceiling(len / (g.Cell * 0.35f)));
        float h = g.Height[node];
        // The agent's width is already kept from walls by the bake; sample the centre line plus both flanks at a third of a cell.
        var side = len > 1e-6f ? new Vector2(-flat.Y, flat.X) / len * (g.Cell * 0.35f) : Vector2.Zero;
        // Samples come about three to a cell, so each lane mostly asks the same column from the same height as its
        // last sample: that answer is kept rather than worked out again.
        Span<int> lastX = stackalloc int[3], lastZ = stackalloc int[3], lastNode = stackalloc int[3];
        Span<float> lastH = stackalloc float[3];
        lastX.Fill(int.MinValue);
        for (int i = 1; i <= samples; i++)
        {
            float t = (float)i / samples;
            var p = Vector3.Lerp(a, b, t);
            for (int k = -1; k <= 1; k++)
            {
                var q = new Vector3(p.X + side.X * k, h, p.Z + side.Y * k);
                if (!Column(g, q, out int x, out int z)) return false;
                int lane = k + 1;
                int m;
                if (x == lastX[lane] && z == lastZ[lane] && h == lastH[lane]) m = lastNode[lane];
                else
                {
                    m = StepTo(g, x, z, h);
                    lastX[lane] = x; lastZ[lane] = z; lastH[lane] = h; lastNode[lane] = m;
                }
                if (m < 0) return false;
                if (k == 0) { node = m; }
            }
            h = g.Height[node];
        }
        return true;
    }

    /// <summary>Height of the floor under a point reachable from height <paramref name="fromHeight"/>; NaN off the surface.</summary>
    internal float FloorHeight(Vector3 p, float fromHeight, bool ignoreCarving = false)
    {
        var g = _grid!;
        if (!Column(g, p, out int x, out int z)) return float.NaN;
        int n = StepTo(g, x, z, fromHeight, ignoreCarving);
        return n < 0 ? float.NaN : g.Height[n];
    }
}
