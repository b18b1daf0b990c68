using LastStanding.Engine.Routines;

namespace LastStanding.Game.Core;

/// <summary>Cached game-time waits, so routines that wait every second allocate nothing per wait.</summary>
public static class Yielder
{
    static readonly Dictionary<float, WaitSeconds> timeInterval = new();

    /// <summary>The shared wait of <paramref name="time"/> seconds of game time.</summary>
    public static WaitSeconds Get(float time)
    {
        if (!timeInterval.TryGetValue(time, out var wait))
            timeInterval[time] = wait = Wait.Seconds(time);
        return wait;
    }

    /// <summary>A new, uncached wait.</summary>
    public static WaitSeconds WaitForSeconds(float time) => Wait.Seconds(time);
}
