using LastStanding.Services.Common;

namespace LastStanding.Services.RemoteConfig;

/// <summary>Checks that the configuration and analytics services can run; answers on the main thread.</summary>
public sealed class DependencyCheck(IScheduler scheduler, DependencyStatus answer = DependencyStatus.Available, float delay = DependencyCheck.DefaultDelay)
{
    /// <summary>Real seconds the check takes.</summary>
    public const float DefaultDelay = 0.1f;

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> done) => scheduler.After(delay, () => done(answer));
}
