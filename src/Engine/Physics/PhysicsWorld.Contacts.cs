using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Edge of a broadphase grid cell in metres.</summary>
    public const float BroadphaseCellSize = 4f;
    /// <summary>Colliders spanning more cells than this are tested against everything instead of being binned.</summary>
    const int MaxCellsPerCollider = 64;
    /// <summary>How far apart solid shapes may be and still count as touching (resting bodies hover this close).</summary>
    const float ContactMargin = 0.03f;

    sealed class PairState
    {
        public Collider A = null!, B = null!;
        public bool Trigger;
        public int SeenStep;
        public Vector3 Normal, Point;
    }

    readonly Dictionary<long, PairState> _pairs = new();
    readonly List<int> _large = new();
    /// <summary>Whether the collider at an index is one of <see cref="_large"/>.</summary>
    bool[] _largeFlags = Array.Empty<bool>();
    readonly HashSet<long> _tested = new();
    readonly List<PairState> _exits = new();
    readonly List<(PairState pair, bool enter)> _events = new();
    int _stepIndex;

    /// <summary>The last narrow-phase answer of a pair, valid while neither shape changes.</summary>
    struct NarrowAnswer
    {
        public int StampA, StampB, SerialA, Step;
        public float Margin;
        public bool Hit;
        public Vector3 Normal, Point;
    }

    /// <summary>How often answers of pairs that stopped meeting are swept out, in steps.</summary>
    const int NarrowSweepSteps = 64;
    readonly Dictionary<long, NarrowAnswer> _narrow = new();
    readonly List<long> _narrowStale = new();
    bool[] _still = Array.Empty<bool>();

    static bool Interesting(Collider c) => c.IsTrigger || c.Body is not null || c is CharacterController;

    /// <summary>Each collider's cells (lowest and highest corner), by collider index.</summary>
    (int X0, int Y0, int Z0, int X1, int Y1, int Z1)[] _cellRanges = Array.Empty<(int, int, int, int, int, int)>();
    /// <summary>Each collider's bounds as its cells were worked out, by collider index.</summary>
    Vector3[] _boundsMin = Array.Empty<Vector3>(), _boundsMax = Array.Empty<Vector3>();
    /// <summary>The collider list's version the grid and the cell ranges describe (−1: never built).</summary>
    int _gridCollidersVersion = -1;

    readonly BroadphaseGrid _grid = new();
    /// <summary>Builds the grid afresh on every step: the reference the grid moved in place is checked against.</summary>
    internal bool RebuildGridEveryStep;
    readonly List<(int Index, (int X0, int Y0, int Z0, int X1, int Y1, int Z1) Old)> _movedCells = new();

    /// <summary>
    /// Files every collider into the cells its bounds cover. A collider whose shape did not change keeps its cells;
    /// when only a few colliders crossed into other cells (walkers leaving their 4 m cells), just those are moved in
    /// the grid, which keeps its cells in the order a fresh build would give them; a changed collider list builds
    /// the grid afresh.
    /// </summary>
    void BuildGrid()
    {
        int n = _colliders.Count;
        if (_interesting.Length < n)
        {
            _interesting = new bool[Math.Max(16, n * 2)];
            _still = new bool[_interesting.Length];
        }
        if (_cellRanges.Length < n)
        {
            Array.Resize(ref _cellRanges, Math.Max(16, n * 2));
            Array.Resize(ref _boundsMin, _cellRanges.Length);
            Array.Resize(ref _boundsMax, _cellRanges.Length);
        }
        bool sameList = _gridCollidersVersion == _collidersVersion && !RebuildGridEveryStep;
        _movedCells.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.Refresh();
            _interesting[i] = Interesting(c);
            bool still = c.ContactStamp == c.ShapeStamp;
            _still[i] = still;
            c.ContactStamp = c.ShapeStamp;
            // an unchanged shape covers the cells it covered
            if (sameList && still) continue;
            _boundsMin[i] = c.Shape.Min;
            _boundsMax[i] = c.Shape.Max;
            var (x0, y0, z0) = Cell(c.Shape.Min);
            var (x1, y1, z1) = Cell(c.Shape.Max);
            var range = (x0, y0, z0, x1, y1, z1);
            if (sameList && _cellRanges[i] != range) _movedCells.Add((i, _cellRanges[i]));
            _cellRanges[i] = range;
        }
        if (!sameList)
        {
            _gridCollidersVersion = _collidersVersion;
            RebuildGrid(n);
        }
        else if (_movedCells.Count > 0 && !_grid.TryMove(_movedCells, _cellRanges, MaxCellsPerCollider)) RebuildGrid(n);
    }

    void RebuildGrid(int n)
    {
        _grid.Clear();
        _large.Clear();
        if (_largeFlags.Length < n) _largeFlags = new bool[_cellRanges.Length];
        for (int i = 0; i < n; i++)
        {
            _largeFlags[i] = !_grid.TryAdd(i, _cellRanges[i], MaxCellsPerCollider);
            if (_largeFlags[i]) _large.Add(i);
        }
    }

    static (int, int, int) Cell(Vector3 p) =>
        ((int)MathF.Floor(p.X / BroadphaseCellSize), (int)MathF.Floor(p.Y / BroadphaseCellSize), (int)MathF.Floor(p.Z / BroadphaseCellSize));

    void UpdateContacts()
    {
        _stepIndex++;
        BuildGrid();
        _tested.Clear();
        _events.Clear();
        var cells = _grid.Cells;
        for (int k = 0; k < cells.Count; k++) if (cells[k].Members.Count > 1) TestCell(cells[k].Members);
        foreach (int big in _large)
            for (int j = 0; j < _colliders.Count; j++)
            {
                if (j == big) continue;
                // a binned collider meets the large one only here, so a pair whose bounds are apart is dropped
                // before any bookkeeping; two large ones meet in both orders and keep the mark-first test
                if (!_largeFlags[j] && !Near(big, j)) continue;
                TestPair(big, j, inCell: false);
            }

        _exits.Clear();
        foreach (var p in _pairs.Values)
            if (p.SeenStep != _stepIndex) _exits.Add(p);
        foreach (var p in _exits) _pairs.Remove(PairKey(SerialOf(p.A), SerialOf(p.B)));

        // Events go out after the bookkeeping so handlers may enable, disable or destroy freely.
        foreach (var (pair, enter) in _events) Send(pair, enter ? EventKind.Enter : EventKind.Stay);
        foreach (var p in _exits) Send(p, EventKind.Exit);
        if (_stepIndex % NarrowSweepSteps == 0) SweepNarrow();
    }

    /// <summary>
    /// Level geometry and resting triggers keep meeting in the same way step after step (a big area trigger over
    /// the walls, a volume over the floor): while neither shape has changed, the last answer of the pair stands, so
    /// only pairs where something moved pay for the exact test.
    /// </summary>
    bool Overlap(int i, int j, long key, int serialA, Collider a, Collider b, float margin, out Vector3 normal, out Vector3 point)
    {
        if (!_still[i] || !_still[j])
        {
            var moved = margin > 0 ? Inflate(a.Shape, margin) : a.Shape;
            return Geometry.Overlap(moved, b.Shape, out normal, out point);
        }
        ref var answer = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_narrow, key, out bool known);
        if (!known || answer.StampA != a.ShapeStamp || answer.StampB != b.ShapeStamp || answer.SerialA != serialA || answer.Margin != margin)
        {
            var inflated = margin > 0 ? Inflate(a.Shape, margin) : a.Shape;
            answer.Hit = Geometry.Overlap(inflated, b.Shape, out answer.Normal, out answer.Point);
            answer.StampA = a.ShapeStamp; answer.StampB = b.ShapeStamp; answer.SerialA = serialA; answer.Margin = margin;
        }
        answer.Step = _stepIndex;
        normal = answer.Normal; point = answer.Point;
        return answer.Hit;
    }

    void SweepNarrow()
    {
        _narrowStale.Clear();
        foreach (var (key, answer) in _narrow)
            if (_stepIndex - answer.Step >= NarrowSweepSteps) _narrowStale.Add(key);
        foreach (long key in _narrowStale) _narrow.Remove(key);
    }

    /// <summary>Positions of a cell's interesting colliders, reused from cell to cell.</summary>
    int[] _interestingAt = Array.Empty<int>();
    bool[] _interesting = Array.Empty<bool>();

    /// <summary>
    /// Tests every pair of a cell in order. A pair of two plain static colliders can never touch anything worth
    /// reporting, so a plain collider is paired only with the interesting ones after it: the same pairs are tested in
    /// the same order, without walking the many static-static pairs of a crowded cell.
    /// </summary>
    void TestCell(List<int> members)
    {
        var list = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(members);
        int count = list.Length;
        if (_interestingAt.Length < count) _interestingAt = new int[Math.Max(16, count * 2)];
        var at = _interestingAt;
        int interesting = 0;
        for (int k = 0; k < count; k++) if (_interesting[list[k]]) at[interesting++] = k;
        // a cell of plain colliders only (walls meeting walls) has no pair worth a test
        if (interesting == 0) return;
        int next = 0;
        for (int i = 0; i < count; i++)
        {
            while (next < interesting && at[next] <= i) next++;
            int a = list[i];
            if (_interesting[a])
            {
                for (int j = i + 1; j < count; j++)
                    if (Near(a, list[j])) TestPair(a, list[j]);
            }
            else
                for (int q = next; q < interesting; q++)
                    if (Near(a, list[at[q]])) TestPair(a, list[at[q]]);
        }
    }

    /// <summary>
    /// Whether two colliders' bounds come within the widest pair margin: most pairs of a cell are far apart, and this
    /// answers from the bounds kept with the grid before the pair test reads either collider.
    /// </summary>
    bool Near(int i, int j)
    {
        ref var minA = ref _boundsMin[i]; ref var maxA = ref _boundsMax[i];
        ref var minB = ref _boundsMin[j]; ref var maxB = ref _boundsMax[j];
        return minA.X - ContactMargin <= maxB.X && maxA.X + ContactMargin >= minB.X &&
            minA.Y - ContactMargin <= maxB.Y && maxA.Y + ContactMargin >= minB.Y &&
            minA.Z - ContactMargin <= maxB.Z && maxA.Z + ContactMargin >= minB.Z;
    }

    void TestPair(int i, int j, bool inCell = true)
    {
        var a = _colliders[i]; var b = _colliders[j];
        bool trigger = a.IsTrigger || b.IsTrigger;
        float margin = trigger ? 0f : ContactMargin;
        // Most pairs sharing a cell are far apart: there the bounds test comes first, as none of the rules or the
        // bookkeeping can make a pair whose bounds are apart touch. A cell always pairs two colliders in the same
        // order, so skipping the mark changes nothing; a large collider meets another large one in both orders, so
        // it is marked first as before.
        if (inCell && !a.Shape.BoundsOverlap(b.Shape, margin)) return;
        if (!Interesting(a) && !Interesting(b)) return;
        if (a.Degenerate || b.Degenerate) return;
        if (!trigger && a.Body is null && b.Body is null) return;
        // Layers that never meet settle the pair before it is marked: the answer is the same in either order, so a
        // quiet pair costs no set insert.
        if (!GetLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) return;
        int sa = SerialOf(a), sb = SerialOf(b);
        long key = PairKey(sa, sb);
        if (!_tested.Add(key)) return;
        if (!CanInteract(a, b)) return;
        if (!trigger && a.Body is not null && b.Body is not null && a.Body.IsKinematic && b.Body.IsKinematic) return;
        if (!inCell && !a.Shape.BoundsOverlap(b.Shape, margin)) return;
        if (!Overlap(i, j, key, sa, a, b, margin, out var normal, out var point)) return;
        if (_pairs.TryGetValue(key, out var state))
        {
            state.SeenStep = _stepIndex;
            _events.Add((state, false));
            state.Normal = normal; state.Point = point;
            return;
        }
        state = new PairState { A = a, B = b, Trigger = trigger, SeenStep = _stepIndex, Normal = normal, Point = point };
        _pairs[key] = state;
        _events.Add((state, true));
    }

    static WorldShape Inflate(in WorldShape s, float m) => s.Kind switch
    {
        ShapeKind.Sphere or ShapeKind.Capsule => WorldShape.Segment(s.A, s.B, s.Radius + m) with { Kind = s.Kind },
        ShapeKind.Box => WorldShape.Box(s.Center, s.HalfExtents + new Vector3(m), s.Rotation),
        _ => s,
    };

    void DropPairsOf(Collider c)
    {
        // Deliberately silent: a collider switched off (or destroyed) inside a trigger sends no exit event.
        List<long>? drop = null;
        foreach (var (key, p) in _pairs)
            if (p.A == c || p.B == c) (drop ??= new()).Add(key);
        if (drop is null) return;
        foreach (var k in drop) _pairs.Remove(k);
    }

    enum EventKind { Enter, Stay, Exit }

    void Send(PairState p, EventKind kind)
    {
        // A handler earlier in this step may have switched one side off; it then hears nothing more.
        if (!p.A.Registered || !p.B.Registered) return;
        if (p.Trigger)
        {
            DeliverTrigger(p.A, p.B, kind);
            DeliverTrigger(p.B, p.A, kind);
        }
        else
        {
            var relative = (p.A.Body?.Velocity ?? Vector3.Zero) - (p.B.Body?.Velocity ?? Vector3.Zero);
            DeliverCollision(p.A, new Collision(p.B, p.Point, p.Normal, relative), kind);
            DeliverCollision(p.B, new Collision(p.A, p.Point, -p.Normal, -relative), kind);
        }
    }

    // Delivery walks the receivers directly rather than through a callback: stay events go out for every touching
    // pair on every step, and a closure holding the contact was garbage on each of them.

    static void DeliverTrigger(Collider self, Collider other, EventKind kind)
    {
        if (!self.IsAlive) return;
        TriggerTo(self.GameObject, other, kind);
        var body = self.Body;
        if (body is not null && body.IsAlive && body.GameObject != self.GameObject) TriggerTo(body.GameObject, other, kind);
    }

    static void DeliverCollision(Collider self, in Collision c, EventKind kind)
    {
        if (!self.IsAlive) return;
        CollisionTo(self.GameObject, c, kind);
        var body = self.Body;
        if (body is not null && body.IsAlive && body.GameObject != self.GameObject) CollisionTo(body.GameObject, c, kind);
    }

    const byte TriggerStayListener = 1, CollisionStayListener = 2;

    /// <summary>
    /// Whether any component of the object listens to a stay event. Stays go out for every touching pair on every
    /// step, and most objects (a wall, a floor, a volume that only counts entries) listen to none.
    /// </summary>
    static bool HearsStay(GameObject obj, byte kind)
    {
        if (obj.StayListenersVersion != obj.ComponentsVersion)
        {
            byte found = 0;
            foreach (var c in obj.ComponentList)
            {
                if (c is ITriggerStay) found |= TriggerStayListener;
                if (c is ICollisionStay) found |= CollisionStayListener;
            }
            obj.StayListeners = found;
            obj.StayListenersVersion = obj.ComponentsVersion;
        }
        return (obj.StayListeners & kind) != 0;
    }

    /// <summary>Every enabled behaviour on the object that handles this kind of trigger event.</summary>
    static void TriggerTo(GameObject obj, Collider other, EventKind kind)
    {
        if (kind == EventKind.Stay && !HearsStay(obj, TriggerStayListener)) return;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Enter: (b as ITriggerEnter)?.OnTriggerEnter(other); break;
                    case EventKind.Stay: (b as ITriggerStay)?.OnTriggerStay(other); break;
                    default: (b as ITriggerExit)?.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Logging.Log.Exception(e, b.ToString()); }
        }
    }

    /// <summary>Every enabled behaviour on the object that handles this kind of collision event.</summary>
    static void CollisionTo(GameObject obj, in Collision c, EventKind kind)
    {
        if (kind == EventKind.Stay && !HearsStay(obj, CollisionStayListener)) return;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Enter: (b as ICollisionEnter)?.OnCollisionEnter(c); break;
                    case EventKind.Stay: (b as ICollisionStay)?.OnCollisionStay(c); break;
                    default: (b as ICollisionExit)?.OnCollisionExit(c); break;
                }
            }
            catch (Exception e) { Logging.Log.Exception(e, b.ToString()); }
        }
    }
}
