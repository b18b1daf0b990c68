using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>
/// Sends the primary pointer to interface elements each frame before anything updates: hit test over every canvas
/// (front canvas and front element first), then enter/exit, down, up, click (on release over the element that got
/// the press), and begin-drag/drag/end-drag. Touch rules apply to the mouse too: an element is entered when the press
/// lands on it and exited after the release, so hovering alone raises nothing unless <see cref="HoverWithoutPress"/>.
/// </summary>
public sealed partial class EventSystem : IWorldService
{
    /// <summary>Runs first in the early phase so behaviours see this frame's interface state.</summary>
    public const int PhaseOrder = -1000;
    /// <summary>Screen pixels the pointer must travel before a press turns into a drag.</summary>
    public const float DefaultDragThreshold = 12f;

    readonly List<UiNode> _nodes = new();
    readonly List<RaycastResult> _hits = new();
    readonly List<GameObject> _hovered = new();
    readonly List<GameObject> _newHover = new();
    World _world = null!;

    /// <summary>The event system of the current world.</summary>
    public static EventSystem Current => World.Current.GetService<EventSystem>();

    /// <summary>When false, no pointer events are sent (ray casts still answer).</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Layers whose graphics the pointer can hit.</summary>
    public LayerMask RaycastMask { get; set; } = LayerMask.Everything;
    public float DragThreshold { get; set; } = DefaultDragThreshold;
    /// <summary>Raise enter/exit while the mouse merely hovers (desktop style) instead of only with a press.</summary>
    public bool HoverWithoutPress { get; set; }
    /// <summary>The primary pointer's event data.</summary>
    public PointerEventData Pointer { get; } = new();
    /// <summary>Whether the pointer is over an element on the interface layer this frame.</summary>
    public bool IsPointerOverInterface
    {
        get
        {
            if (_overInterfaceStale)
            {
                _overInterfaceStale = false;
                _overInterface = IsOverLayer(_world.Input.PointerPosition, Layers.UI);
            }
            return _overInterface;
        }
    }

    bool _overInterface, _overInterfaceStale;
    /// <summary>Whether the current (or last) press began over the interface.</summary>
    public bool PointerDownStartedOverInterface { get; private set; }

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.EarlyUpdate, PhaseOrder, Process);
    }

    /// <summary>All interface graphics under a screen point, front to back.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPosition)
    {
        var list = new List<RaycastResult>();
        RaycastAll(screenPosition, list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> with the graphics under a screen point, front to back.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = _world.GetService<CanvasRegistry>().InDrawOrder();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            if (!canvas.ScreenToCanvas(screenPosition, out var p)) continue;
            UiTree.Collect(canvas, _nodes);
            for (int i = _nodes.Count - 1; i >= 0; i--)
            {
                var n = _nodes[i];
                var g = n.Graphic;
                if (!g.RaycastTarget || !n.BlocksRaycasts || !g.GameObject.ActiveInHierarchy) continue;
                if (!RaycastMask.Contains(g.GameObject.Layer)) continue;
                if (!UiTree.Hits(n, p)) continue;
                results.Add(new RaycastResult(g.GameObject, g, canvas, screenPosition, results.Count));
            }
        }
    }

    /// <summary>Whether any hit under the current pointer lies on the interface layer.</summary>
    public bool IsPointerOverGameObject() => IsOverLayer(_world.Input.PointerPosition, Layers.UI);

    /// <summary>Whether any hit under a screen point lies on a layer.</summary>
    public bool IsOverLayer(Vector2 screenPosition, int layer)
    {
        RaycastAll(screenPosition, _hits);
        foreach (var h in _hits) if (h.Layer == layer) return true;
        return false;
    }
}
