using LastStanding.Services.Analytics;
using LastStanding.Services.Common;
using LastStanding.Services.Network;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Core;

/// <summary>The local services the shell talks to, chosen by the launcher (tests script their own).</summary>
public static class GameServices
{
    public static IScheduler Scheduler { get; set; } = new ManualScheduler();
    public static RemoteConfigService? RemoteConfig { get; set; }
    public static DependencyCheck? Dependencies { get; set; }
    public static NetworkReachability Network { get; set; } = new();
    public static EventSink? Events { get; set; }
    /// <summary>Each level's scripted player plays.</summary>
    public static bool Autoplay { get; set; }
    /// <summary>
    /// The gallery holds the screen it is picturing: the scripted presses of result screens and the hall's scripted
    /// walk wait until it lets go.
    /// </summary>
    public static bool AutoplayHeld { get; set; }

    public static void Reset()
    {
        Scheduler = new ManualScheduler();
        RemoteConfig = null;
        Dependencies = null;
        Network = new NetworkReachability();
        Events = null;
        Autoplay = false;
        AutoplayHeld = false;
    }
}
