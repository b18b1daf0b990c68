using System.Numerics;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// Walks through the maze's own cells: one breadth-first sweep from a cell gives the number of cells to every other
/// path cell and the way back from each. The maze is a few hundred cells, so a sweep costs next to nothing, where a
/// search over the fine walkable grid opens tens of thousands of nodes.
/// </summary>
public sealed class G18_MazeWalk
{
    readonly int[] _steps = new int[G18_Scene.Width * G18_Scene.Depth];
    readonly int[] _cameFrom = new int[G18_Scene.Width * G18_Scene.Depth];
    readonly Queue<int> _queue = new();
    int _from = -1;

    /// <summary>The path cell a point of the floor lies in, or the nearest path cell next to it.</summary>
    public static (int Col, int Row) CellOf(Vector3 p)
    {
        int col = (int)MathF.Round(p.X / G18_Scene.CellSize + (G18_Scene.Width - 1) * 0.5f);
        int row = (int)MathF.Round(p.Z / G18_Scene.CellSize + (G18_Scene.Depth - 1) * 0.5f);
        if (G18_Scene.IsPath(col, row)) return (col, row);
        // on a hedge's edge: the open neighbour whose centre is nearest
        (int, int) best = (col, row);
        float bestD = float.MaxValue;
        foreach (var (dc, dr) in Sides)
        {
            if (!G18_Scene.IsPath(col + dc, row + dr)) continue;
            float d = Vector3.DistanceSquared(G18_Scene.CellCentre((col + dc, row + dr)), p);
            if (d < bestD) { bestD = d; best = (col + dc, row + dr); }
        }
        return best;
    }

    static readonly (int, int)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    static int Index((int Col, int Row) c) => c.Row * G18_Scene.Width + c.Col;

    /// <summary>Sweeps the maze from <paramref name="start"/>.</summary>
    public void From((int Col, int Row) start)
    {
        Array.Fill(_steps, -1);
        _queue.Clear();
        _from = Index(start);
        if (!G18_Scene.IsPath(start.Col, start.Row)) return;
        _steps[_from] = 0;
        _cameFrom[_from] = -1;
        _queue.Enqueue(_from);
        while (_queue.TryDequeue(out int at))
        {
            int col = at % G18_Scene.Width, row = at / G18_Scene.Width;
            foreach (var (dc, dr) in Sides)
            {
                int c = col + dc, r = row + dr;
                if (!G18_Scene.IsPath(c, r)) continue;
                int next = Index((c, r));
                if (_steps[next] >= 0) continue;
                _steps[next] = _steps[at] + 1;
                _cameFrom[next] = at;
                _queue.Enqueue(next);
            }
        }
    }

    /// <summary>Cells from the last sweep's start to <paramref name="cell"/>, or -1 when it cannot be reached.</summary>
    public int Steps((int Col, int Row) cell) =>
        G18_Scene.IsPath(cell.Col, cell.Row) ? _steps[Index(cell)] : -1;

    /// <summary>
    /// The centres of the cells from the last sweep's start to <paramref name="cell"/>, the start's own first;
    /// false (and nothing added) when it cannot be reached.
    /// </summary>
    public bool Route((int Col, int Row) cell, List<Vector3> into)
    {
        into.Clear();
        if (Steps(cell) < 0) return false;
        for (int at = Index(cell); at >= 0; at = _cameFrom[at])
        {
            into.Add(G18_Scene.CellCentre((at % G18_Scene.Width, at / G18_Scene.Width)));
            if (at == _from) break;
        }
        into.Reverse();
        return true;
    }
}
