using LastStanding.Engine.Core;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Core;

/// <summary>Starts the configuration and analytics services: with network, checks their dependencies once.</summary>
public sealed class FireBaseRemote : Behaviour
{
    /// <summary>The services reported their dependencies available; no configuration or event before that.</summary>
    public static bool initialized;

    /// <summary>Logged once when the game starts without network.</summary>
    public const string OfflineNotice = "No network at launch: no remote configuration or analytics this run; the stored switches apply.";

    protected override void Awake()
    {
        var check = GameServices.Dependencies;
        if (initialized || check is null) return;
        if (!GameServices.Network.IsReachable)
        {
            // The one trace of an offline launch: without it a run with stale switches looks like a broken fetch.
            Engine.Logging.Log.Warning(OfflineNotice);
            return;
        }
        check.CheckAndFixDependenciesAsync(status =>
        {
            if (status == DependencyStatus.Available) initialized = true;
            else Engine.Logging.Log.Error("Could not resolve all remote service dependencies: " + status);
        });
    }
}
