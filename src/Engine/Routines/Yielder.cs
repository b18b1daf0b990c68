namespace LastStanding.Engine.Routines;

/// <summary>
/// Cached waits by duration, so a routine that waits in a loop does not make a new wait object every time:
/// <c>yield return Yielder.Get(0.5f)</c>. Main thread only.
/// </summary>
public static class Yielder
{
    static readonly Dictionary<float, WaitSeconds> GameWaits = new();
    static readonly Dictionary<float, WaitRealtime> RealWaits = new();

    /// <summary>A shared wait of <paramref name="seconds"/> game seconds.</summary>
    public static WaitSeconds Get(float seconds)
    {
        if (!GameWaits.TryGetValue(seconds, out var w)) GameWaits[seconds] = w = Wait.Seconds(seconds);
        return w;
    }

    /// <summary>A shared wait of <paramref name="seconds"/> real seconds.</summary>
    public static WaitRealtime GetRealtime(float seconds)
    {
        if (!RealWaits.TryGetValue(seconds, out var w)) RealWaits[seconds] = w = Wait.Realtime(seconds);
        return w;
    }
}
