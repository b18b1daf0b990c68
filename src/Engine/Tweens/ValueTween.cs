namespace LastStanding.Engine.Tweens;

/// <summary>Moves one value from its start (read when the tween starts) to an end value through a getter and setter.</summary>
internal sealed class ValueTween<T, TOps> : Tween where T : struct where TOps : struct, IValueOps<T>
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly T _endArgument;
    readonly Func<T, T, T>? _resolveEnd;
    T _from, _to;

    /// <param name="resolveEnd">Turns the start and end values into the end used when the tween starts (look-at, shortest turn).</param>
    public ValueTween(TweenRunner? runner, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, T>? resolveEnd = null)
        : base(runner, duration)
    {
        _getter = getter;
        _setter = setter;
        _endArgument = end;
        _resolveEnd = resolveEnd;
    }

    public T StartValue => _from;
    public T EndValue => _to;

    private protected override void Begin()
    {
        _from = _getter();
        _to = IsRelative ? TOps.Add(_from, _endArgument) : _endArgument;
        if (_resolveEnd is not null) _to = _resolveEnd(_from, _to);
    }

    private protected override float MeasureDistance() => TOps.Distance(_from, _to);

    private protected override void Render(float position, int loop)
    {
        float e = EaseValue(position);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            T offset = TOps.Scale(TOps.Sub(_to, _from), loop);
            _setter(TOps.Lerp(TOps.Add(_from, offset), TOps.Add(_to, offset), e));
        }
        else _setter(TOps.Lerp(_from, _to, e));
    }
}
