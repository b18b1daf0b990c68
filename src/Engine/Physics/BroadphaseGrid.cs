namespace LastStanding.Engine.Physics;

/// <summary>
/// The contact step's uniform grid: which colliders (by index) have bounds in which cell. Cells are kept in the
/// order a build from scratch files them in - by their lowest collider index, then by cell coordinates - and each
/// cell's colliders in rising index, so pairs are met (and their events sent) in the same order whether the grid
/// was built afresh or only had a few colliders moved between cells.
/// </summary>
internal sealed class BroadphaseGrid
{
    internal sealed class GridCell
    {
        public int X, Y, Z;
        public readonly List<int> Members = new(4);
    }

    readonly Dictionary<long, GridCell> _byKey = new();
    readonly List<GridCell> _cells = new();
    readonly List<GridCell> _pool = new();
    bool _orderDirty;

    /// <summary>The occupied cells in build order.</summary>
    public IReadOnlyList<GridCell> Cells => _cells;

    static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    static long CellCount((int X0, int Y0, int Z0, int X1, int Y1, int Z1) r) => (long)(r.X1 - r.X0 + 1) * (r.Y1 - r.Y0 + 1) * (r.Z1 - r.Z0 + 1);

    public void Clear()
    {
        foreach (var cell in _cells) { cell.Members.Clear(); _pool.Add(cell); }
        _cells.Clear();
        _byKey.Clear();
        _orderDirty = false;
    }

    /// <summary>
    /// Files a collider into every cell of its range; false (and nothing filed) when the range spans more than
    /// <paramref name="maxCells"/> cells. Colliders must be added in rising index, as a build does.
    /// </summary>
    public bool TryAdd(int index, (int X0, int Y0, int Z0, int X1, int Y1, int Z1) r, int maxCells)
    {
        if (CellCount(r) > maxCells) return false;
        for (int x = r.X0; x <= r.X1; x++)
        for (int y = r.Y0; y <= r.Y1; y++)
        for (int z = r.Z0; z <= r.Z1; z++)
            GetOrAdd(x, y, z).Members.Add(index);
        return true;
    }

    GridCell GetOrAdd(int x, int y, int z)
    {
        ref var cell = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_byKey, Key(x, y, z), out bool exists);
        if (!exists)
        {
            if (_pool.Count > 0) { cell = _pool[^1]; _pool.RemoveAt(_pool.Count - 1); }
            else cell = new GridCell();
            cell.X = x; cell.Y = y; cell.Z = z;
            _cells.Add(cell);
            _orderDirty = true;
        }
        return cell!;
    }

    /// <summary>
    /// Moves colliders from their old ranges to their current ones (<paramref name="ranges"/>). False, with the grid
    /// untouched, when one of them would cross the line between binned and too large to bin: then it must be rebuilt.
    /// </summary>
    public bool TryMove(List<(int Index, (int X0, int Y0, int Z0, int X1, int Y1, int Z1) Old)> moved,
        (int X0, int Y0, int Z0, int X1, int Y1, int Z1)[] ranges, int maxCells)
    {
        foreach (var (index, old) in moved)
            if (CellCount(old) > maxCells != CellCount(ranges[index]) > maxCells) return false;
        _orderDirty = false;
        foreach (var (index, old) in moved)
        {
            var now = ranges[index];
            if (CellCount(now) > maxCells) continue; // a large collider is tested against everything, wherever it is
            for (int x = old.X0; x <= old.X1; x++)
            for (int y = old.Y0; y <= old.Y1; y++)
            for (int z = old.Z0; z <= old.Z1; z++)
                if (!Inside(now, x, y, z)) Remove(index, x, y, z);
            for (int x = now.X0; x <= now.X1; x++)
            for (int y = now.Y0; y <= now.Y1; y++)
            for (int z = now.Z0; z <= now.Z1; z++)
                if (!Inside(old, x, y, z)) Insert(index, x, y, z);
        }
        if (_orderDirty) Reorder();
        return true;
    }

    static bool Inside((int X0, int Y0, int Z0, int X1, int Y1, int Z1) r, int x, int y, int z) =>
        x >= r.X0 && x <= r.X1 && y >= r.Y0 && y <= r.Y1 && z >= r.Z0 && z <= r.Z1;

    void Remove(int index, int x, int y, int z)
    {
        var members = _byKey[Key(x, y, z)].Members;
        int at = members.BinarySearch(index);
        members.RemoveAt(at);
        // an emptied cell leaves the order, and a cell's lowest collider decides its place in it
        if (at == 0) _orderDirty = true;
    }

    void Insert(int index, int x, int y, int z)
    {
        var members = GetOrAdd(x, y, z).Members;
        int at = ~members.BinarySearch(index);
        members.Insert(at, index);
        if (at == 0) _orderDirty = true;
    }

    /// <summary>Drops emptied cells and puts the rest back in build order (few move, so insertion sort).</summary>
    void Reorder()
    {
        int kept = 0;
        for (int k = 0; k < _cells.Count; k++)
        {
            var cell = _cells[k];
            if (cell.Members.Count == 0)
            {
                _byKey.Remove(Key(cell.X, cell.Y, cell.Z));
                _pool.Add(cell);
                continue;
            }
            _cells[kept++] = cell;
        }
        _cells.RemoveRange(kept, _cells.Count - kept);
        for (int k = 1; k < _cells.Count; k++)
        {
            var cell = _cells[k];
            int j = k - 1;
            while (j >= 0 && Before(cell, _cells[j])) { _cells[j + 1] = _cells[j]; j--; }
            _cells[j + 1] = cell;
        }
        _orderDirty = false;
    }

    static bool Before(GridCell a, GridCell b)
    {
        int ma = a.Members[0], mb = b.Members[0];
        if (ma != mb) return ma < mb;
        if (a.X != b.X) return a.X < b.X;
        if (a.Y != b.Y) return a.Y < b.Y;
        return a.Z < b.Z;
    }
}
