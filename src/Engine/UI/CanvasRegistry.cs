using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>The world's enabled canvases, and the late-frame layout pass of layout groups.</summary>
public sealed class CanvasRegistry : IWorldService
{
    /// <summary>Layout runs after behaviours' LateUpdate so positions set this frame are laid out before drawing.</summary>
    public const int LayoutOrder = 500;

    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _sorted = new();
    readonly List<ILayoutController> _layouts = new();
    int _next;

    public void Attach(World world)
    {
        world.AddPhase(WorldPhase.LateUpdate, LayoutOrder, RunLayout);
    }

    internal void Add(Canvas c) { if (!_canvases.Contains(c)) { c.RegistrationIndex = _next++; _canvases.Add(c); } }
    internal void Remove(Canvas c) { _canvases.Remove(c); }
    internal void AddLayout(ILayoutController l) { if (!_layouts.Contains(l)) _layouts.Add(l); }
    internal void RemoveLayout(ILayoutController l) => _layouts.Remove(l);

    /// <summary>Root canvases in drawing order: world space, then camera space, then overlay, each by sorting order.</summary>
    public IReadOnlyList<Canvas> InDrawOrder()
    {
        _sorted.Clear();
        foreach (var c in _canvases) if (c.IsActiveAndEnabled && c.IsRootCanvas) _sorted.Add(c);
        _sorted.Sort(static (a, b) =>
        {
            int r = Rank(a.RenderMode).CompareTo(Rank(b.RenderMode));
            if (r != 0) return r;
            r = a.SortingOrder.CompareTo(b.SortingOrder);
            return r != 0 ? r : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
        });
        return _sorted;
    }

    static int Rank(RenderMode m) => m switch { RenderMode.WorldSpace => 0, RenderMode.ScreenSpaceCamera => 1, _ => 2 };

    /// <summary>Lays out every active layout group now (children before the fitters that size their parents).</summary>
    public void RunLayout()
    {
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < _layouts.Count; i++)
                if (_layouts[i] is Behaviour { IsActiveAndEnabled: true }) _layouts[i].ApplyLayout();
    }

}
