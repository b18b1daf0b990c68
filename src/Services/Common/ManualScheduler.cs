namespace LastStanding.Services.Common;

/// <summary>A scheduler stepped by hand; tests and the headless game advance it.</summary>
public sealed class ManualScheduler : IScheduler
{
    readonly List<(double at, long order, Action action)> _queue = new();
    long _order;
    /// <summary>When the first queued action comes due; lets a frame with nothing due skip the lock.</summary>
    double _earliest = double.PositiveInfinity;

    public double Now { get; private set; }
    public int Pending => _queue.Count;

    public void After(float realSeconds, Action action)
    {
        lock (_queue)
        {
            double at = Now + Math.Max(0f, realSeconds);
            _queue.Add((at, _order++, action));
            if (at < _earliest) _earliest = at;
        }
    }

    /// <summary>Moves time on and runs what came due, in due order.</summary>
    public void Advance(double seconds)
    {
        double target = Now + seconds;
        while (Volatile.Read(ref _earliest) <= target)
        {
            (double at, long order, Action action) next;
            lock (_queue)
            {
                if (_queue.Count == 0) break;
                int first = 0;
                for (int i = 1; i < _queue.Count; i++)
                {
                    var q = _queue[i];
                    var f = _queue[first];
                    if (q.at < f.at || (q.at == f.at && q.order < f.order)) first = i;
                }
                next = _queue[first];
                if (next.at > target) break;
                _queue.RemoveAt(first);
                _earliest = double.PositiveInfinity;
                foreach (var q in _queue) if (q.at < _earliest) _earliest = q.at;
            }
            Now = Math.Max(Now, next.at);
            next.action();
        }
        Now = target;
    }
}
