/*
 * Turns each frame's pointer input into handler calls on the objects under the pointer. Process
 * takes the front hit, stores it in the shared Pointer data, then handles press or hold, release
 * and scroll in that order. UpdateHover and TrackDrag compare this frame with what earlier frames
 * left in _hovered and Pointer, so they send events only when something changed. Execute calls the
 * handlers of one object, while ExecuteHierarchy first climbs the parents with FindHandler to
 * choose that object.
 */
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

public sealed partial class EventSystem
{
    void Process()
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        // Hit testing walks every canvas; a frame without a press, a release, a held pointer, a scroll or hover
        // tracking sends nothing, so it only answers IsPointerOverInterface, and only if someone asks.
        bool idle = !input.PointerDown && !input.PointerHeld && !input.PointerUp && input.ScrollDelta == 0 && !HoverWithoutPress && _hovered.Count == 0;
        if (!Enabled || idle)
        {
            // The skipped hit test is left for the first read of IsPointerOverInterface, which
            // runs it and clears this flag.
            _overInterfaceStale = true;
            if (!Enabled) return;
            Pointer.Delta = input.PointerDelta;
            Pointer.Position = pos;
            Pointer.ScrollDelta = 0;
            return;
        }
        RaycastAll(pos, _hits);
        _overInterfaceStale = false;
        _overInterface = false;
        foreach (var h in _hits) if (h.Layer == Layers.UI) { _overInterface = true; break; }

        var top = _hits.Count > 0 ? _hits[0] : default;
        var topGo = top.IsValid ? top.GameObject : null;
        var e = Pointer;
        e.Delta = input.PointerDelta;
        e.Position = pos;
        e.CurrentRaycast = top;
        e.PointerEnter = topGo;
        e.ScrollDelta = input.ScrollDelta;

        if (input.PointerDown)
        {
            // Hover comes first so that an object is entered before it gets the press.
            UpdateHover(topGo);
            PointerDownStartedOverInterface = IsPointerOverInterface;
            e.PressPosition = pos;
            e.PressRaycast = top;
            e.EligibleForClick = true;
            e.Dragging = false;
            var pressed = ExecuteHierarchy<IPointerDownHandler>(topGo, static (h, d) => h.OnPointerDown(d));
            // An object that handles only clicks still has to be remembered as pressed, or the
            // release would find no press to match.
            e.PointerPress = pressed ?? FindHandler<IPointerClickHandler>(topGo);
            e.PointerDrag = FindHandler<IDragHandler>(topGo);
        }
        else if (input.PointerHeld)
        {
            UpdateHover(topGo);
            TrackDrag(e, pos);
        }

        // Not an else branch, so a press and release in the same frame still give down, up and
        // click.
        if (input.PointerUp)
        {
            if (e.PointerPress is { IsAlive: true } press)
            {
                Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                var clickTarget = FindHandler<IPointerClickHandler>(topGo);
                // Clicks only when the nearest click handler under the release is the object
                // stored at the press; a release elsewhere sends just the up.
                if (e.EligibleForClick && clickTarget == press)
                    Execute<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
            }
            if (e.Dragging && e.PointerDrag is { IsAlive: true } drag)
                Execute<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
            e.PointerPress = null;
            e.PointerDrag = null;
            e.Dragging = false;
            e.EligibleForClick = false;
            // A null target empties the hover list, sending the exits.
            UpdateHover(HoverWithoutPress ? topGo : null);
        }
        else if (!input.PointerHeld && !input.PointerDown && HoverWithoutPress)
        {
            UpdateHover(topGo);
        }

        if (input.ScrollDelta != 0 && topGo is not null)
            ExecuteHierarchy<IScrollHandler>(topGo, static (h, d) => h.OnScroll(d));
    }

    void TrackDrag(PointerEventData e, System.Numerics.Vector2 pos)
    {
        if (e.PointerDrag is not { IsAlive: true } drag) return;
        // Distance is measured from the press, not per frame, so slow movement adds up: with a
        // threshold of 12, an offset of (9, 8) is about 12.04 and starts the drag.
        if (!e.Dragging && (pos - e.PressPosition).Length() >= DragThreshold)
        {
            e.Dragging = true;
            Execute<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            // A drag that belongs to a scroll view takes the press away from the button under the finger.
            if (e.PointerPress is { IsAlive: true } press && press != drag)
            {
                Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                e.PointerPress = null;
            }
            // Also stops the click when the dragged object is itself the pressed one.
            e.EligibleForClick = false;
        }
        if (e.Dragging && e.Delta != System.Numerics.Vector2.Zero)
            Execute<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    void UpdateHover(GameObject? target)
    {
        // The hover set is the target and all its parents, so moving between two children of one
        // panel sends that panel neither exit nor enter.
        _newHover.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) _newHover.Add(t.GameObject);
        for (int i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_newHover.Contains(old) && old.IsAlive) Execute<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        }
        for (int i = 0; i < _newHover.Count; i++)
        {
            var n = _newHover[i];
            if (!_hovered.Contains(n)) Execute<IPointerEnterHandler>(n, static (h, d) => h.OnPointerEnter(d));
        }
        _hovered.Clear();
        _hovered.AddRange(_newHover);
    }

    /// <summary>Calls a handler interface on every enabled behaviour of an object; returns whether any got it.</summary>
    bool Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        bool any = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T h && comps[i] is Behaviour { IsActiveAndEnabled: true })
            {
                any = true;
                // A throwing handler is logged and the rest still run, so one failure does not cut
                // off the release clean-up in Process.
                try { call(h, Pointer); }
                catch (Exception ex) { Logging.Log.Exception(ex, $"{go.Name} pointer handler"); }
            }
        }
        return any;
    }

    /// <summary>Sends to the nearest object at or above <paramref name="go"/> that handles the event; returns it.</summary>
    GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(go);
        if (target is not null) Execute(target, call);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with an enabled handler of the event.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i] is Behaviour { IsActiveAndEnabled: true }) return t.GameObject;
        }
        return null;
    }
}
