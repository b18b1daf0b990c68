namespace LastStanding.Services.Update;

/// <summary>What an update check found.</summary>
public sealed record AppUpdateInfo(bool UpdateAvailable, string AvailableVersion);
