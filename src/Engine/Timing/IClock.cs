namespace LastStanding.Engine.Timing;

/// <summary>Source of real elapsed seconds; the host owns one and the engine never reads a system clock itself.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Now { get; }
}
