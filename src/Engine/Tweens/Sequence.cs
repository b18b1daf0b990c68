namespace LastStanding.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> after what is there, <see cref="Join"/> alongside
/// the last appended, <see cref="Insert"/> at a time. A sequence loops, pauses and is killed as one tween; the
/// tweens inside it run on the sequence's clock, whatever their own update settings say. Incremental loops
/// play as restarts.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> _children = new();
    readonly List<float> _childStarts = new();
    readonly List<(float at, Action call)> _callbacks = new();
    float _lastAppendStart;
    double _lastTime = -1.0;
    int _lastLoop;

    internal Sequence(TweenRunner? runner) : base(runner, 0f) { }

    /// <summary>Adds <paramref name="tween"/> to start when everything before it has ended.</summary>
    public Sequence Append(Tween tween) => InsertAt(Duration, tween, true);

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended or inserted tween.</summary>
    public Sequence Join(Tween tween) => InsertAt(_lastAppendStart, tween, true);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => InsertAt(Math.Max(0f, time), tween, true);

    /// <summary>Adds a gap of <paramref name="seconds"/>.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Calls <paramref name="action"/> when the timeline reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _callbacks.Add((Math.Max(0f, time), action));
        if (time > Duration) Duration = time;
        return this;
    }

    Sequence InsertAt(float start, Tween tween, bool remember)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent is not null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (tween.HasStarted) throw new InvalidOperationException("A tween that already started cannot join a sequence.");
        tween.Parent = this;
        _children.Add(tween);
        _childStarts.Add(start);
        if (remember) _lastAppendStart = start;
        float end = start + tween.TotalLength;
        if (end > Duration) Duration = end;
        return this;
    }

    private protected override void Begin() { }

    private protected override void Render(float position, int loop)
    {
        double time = (double)position * Duration;
        if (loop != _lastLoop)
        {
            // A new round: finish the old one where it ended, then rewind or turn around.
            bool wasBackwards = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            MoveTo(wasBackwards ? 0.0 : Duration);
            if (LoopType != LoopType.Yoyo) { Rewind(); _lastTime = -1.0; }
            _lastLoop = loop;
        }
        MoveTo(time);
    }

    /// <summary>Moves the timeline to <paramref name="time"/>, firing callbacks it passes in its direction.</summary>
    void MoveTo(double time)
    {
        double from = _lastTime;
        if (time >= from)
        {
            for (int i = 0; i < _children.Count; i++) Show(i, time, forward: true);
            for (int i = 0; i < _callbacks.Count; i++)
            {
                var (at, call) = _callbacks[i];
                if (at > from && at <= time) call();
            }
        }
        else
        {
            for (int i = _children.Count - 1; i >= 0; i--) Show(i, time, forward: false);
            for (int i = _callbacks.Count - 1; i >= 0; i--)
            {
                var (at, call) = _callbacks[i];
                if (at < from && at >= time) call();
            }
        }
        _lastTime = time;
    }

    void Show(int i, double time, bool forward)
    {
        var child = _children[i];
        if (child.TargetGone) return;
        double local = time - _childStarts[i];
        if (!child.HasStarted && local < child.Delay) return;
        bool wasAtEnd = child.CompletedLoops >= Math.Max(1, child.Loops) && child.Loops >= 0;
        bool atEnd = child.GoTo(Math.Min(local, child.TotalLength));
        if (forward && atEnd && !wasAtEnd) child.NotifyCompletedInSequence();
    }

    void Rewind()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
            if (_children[i].HasStarted) _children[i].GoTo(0.0);
    }

    private protected override void OnKilled()
    {
        foreach (var c in _children) c.KillQuietly();
    }
}
