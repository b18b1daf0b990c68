namespace LastStanding.Services.RemoteConfig;

/// <summary>Answer of the dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
