using LastStanding.Engine.Core;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Core;

/// <summary>Starts the configuration and analytics services: with network, checks their dependencies once.</summary>
public sealed class FireBaseRemote : Behaviour
{
    /// <summary>The services reported their dependencies available; no configuration or event before that.</summary>
    public static bool initialized;

    protected override void Awake()
    {
        var check = GameServices.Dependencies;
        if (!GameServices.Network.IsReachable || initialized || check is null) return;
        check.CheckAndFixDependenciesAsync(status =>
        {
            if (status == DependencyStatus.Available) initialized = true;
            else Engine.Logging.Log.Error("Could not resolve all remote service dependencies: " + status);
        });
    }
}
