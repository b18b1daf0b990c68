namespace LastStanding.Services.Common;

/// <summary>A scheduler stepped by hand; tests and the headless game advance it.</summary>
public sealed class ManualScheduler : IScheduler
{
    readonly List<(double at, long order, Action action)> _queue = new();
    long _order;

    public double Now { get; private set; }
    public int Pending => _queue.Count;

    public void After(float realSeconds, Action action)
    {
        lock (_queue) _queue.Add((Now + Math.Max(0f, realSeconds), _order++, action));
    }

    /// <summary>Moves time on and runs what came due, in due order.</summary>
    public void Advance(double seconds)
    {
        double target = Now + seconds;
        while (true)
        {
            (double at, long order, Action action) next;
            lock (_queue)
            {
                if (_queue.Count == 0) break;
                next = _queue.MinBy(q => (q.at, q.order));
                if (next.at > target) break;
                _queue.Remove(next);
            }
            Now = Math.Max(Now, next.at);
            next.action();
        }
        Now = target;
    }
}
