using System.Diagnostics;

namespace LastStanding.Engine.Timing;

/// <summary>Monotonic wall clock for the windowed host.</summary>
public sealed class SystemClock : IClock
{
    readonly long _start = Stopwatch.GetTimestamp();
    public double Now => (Stopwatch.GetTimestamp() - _start) / (double)Stopwatch.Frequency;
}
