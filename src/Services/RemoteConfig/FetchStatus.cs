namespace LastStanding.Services.RemoteConfig;

/// <summary>Outcome of the last configuration fetch.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
