using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a mask to
/// clip), with inertia after release and elastic edges. Runs on real time so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How fast a stretched edge pulls back (seconds to settle, roughly).</summary>
    public const float DefaultElasticity = 0.1f;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public const float DefaultDecelerationRate = 0.135f;
    /// <summary>Canvas units scrolled per mouse wheel notch.</summary>
    public const float DefaultScrollSensitivity = 60f;
    const float StopSpeed = 1f;
    const float VelocitySmoothing = 10f;

    Vector2 _pointerStart, _contentStart, _prevPosition, _velocity;
    bool _dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window (this object's rectangle when unset).</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    public float Elasticity { get; set; } = DefaultElasticity;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;
    public float ScrollSensitivity { get; set; } = DefaultScrollSensitivity;
    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    RectTransform View => Viewport ?? RectTransform.Of(GameObject);

    /// <summary>Vertical position: 1 shows the top of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(vertical: true, whenItFits: 1f);
        set => SetNormalizedPosition(vertical: true, value);
    }

    /// <summary>Horizontal position: 0 shows the left of the content, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(vertical: false, whenItFits: 0f);
        set => SetNormalizedPosition(vertical: false, value);
    }

    /// <summary>The view's and the content's lower edges on one axis, and how far the content can scroll there.</summary>
    (float ViewMin, float ContentMin, float Range) Span(RectTransform content, bool vertical)
    {
        Rect v = View.Rect, c = content.Rect;
        return vertical ? (v.YMin, c.YMin, c.Height - v.Height) : (v.XMin, c.XMin, c.Width - v.Width);
    }

    float GetNormalizedPosition(bool vertical, float whenItFits)
    {
        if (Content is null) return whenItFits;
        var (viewMin, contentMin, range) = Span(Content, vertical);
        return range <= 0 ? whenItFits : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);
    }

    void SetNormalizedPosition(bool vertical, float value)
    {
        if (Content is null) return;
        var (viewMin, contentMin, range) = Span(Content, vertical);
        if (range <= 0) return;
        float want = viewMin - Math.Clamp(value, 0f, 1f) * range;
        float shift = want - contentMin;
        Content.AnchoredPosition += vertical ? new Vector2(0, shift) : new Vector2(shift, 0);
    }

    /// <summary>How far the content must move to sit back inside the edges.</summary>
    public Vector2 ComputeOffset(Vector2 delta)
    {
        if (Content is null || MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Rect v = View.Rect, c = Content.Rect;
        c = new Rect(c.X + delta.X, c.Y + delta.Y, c.Width, c.Height);
        var off = Vector2.Zero;
        if (Horizontal)
        {
            if (c.Width <= v.Width) off.X = v.XMin - c.XMin;
            else if (c.XMin > v.XMin) off.X = v.XMin - c.XMin;
            else if (c.XMax < v.XMax) off.X = v.XMax - c.XMax;
        }
        if (Vertical)
        {
            if (c.Height <= v.Height) off.Y = v.YMax - c.YMax;
            else if (c.YMax < v.YMax) off.Y = v.YMax - c.YMax;
            else if (c.YMin > v.YMin) off.Y = v.YMin - c.YMin;
        }
        return off;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !View.ScreenToLocal(eventData.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _prevPosition = _contentStart;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !View.ScreenToLocal(eventData.Position, out var local)) return;
        var delta = local - _pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var pos = _contentStart + delta;
        var off = ComputeOffset(pos - Content.AnchoredPosition);
        pos += off;
        if (MovementType == ScrollMovement.Elastic)
        {
            var size = View.Rect.Size;
            if (off.X != 0) pos.X -= RubberDelta(off.X, size.X);
            if (off.Y != 0) pos.Y -= RubberDelta(off.Y, size.Y);
        }
        SetPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var d = Vertical ? new Vector2(0, -eventData.ScrollDelta) : new Vector2(eventData.ScrollDelta, 0);
        var pos = Content.AnchoredPosition + d * ScrollSensitivity;
        pos += ComputeOffset(pos - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetPosition(pos);
    }

    /// <summary>How far past the edge a drag of <paramref name="overStretching"/> shows: less and less as it grows.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    void SetPosition(Vector2 pos)
    {
        if (Content is null || pos == Content.AnchoredPosition) return;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        var off = ComputeOffset(Vector2.Zero);
        if (!_dragging)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? off.X : off.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    p = Mathematics.Mathf.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < StopSpeed && MathF.Abs(o) < 0.5f) { p += o; v = 0; }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < StopSpeed) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                var o2 = ComputeOffset(pos - Content.AnchoredPosition);
                pos += o2;
                if (o2.X != 0) _velocity.X = 0;
                if (o2.Y != 0) _velocity.Y = 0;
            }
            SetPosition(pos);
        }
        else if (Inertia)
        {
            var now = (pos - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, now, MathF.Min(1f, dt * VelocitySmoothing));
        }
        _prevPosition = Content.AnchoredPosition;
    }
}
