namespace LastStanding.Services.Notifications;

/// <summary>A permission request the game polls until it is no longer pending.</summary>
public sealed class PermissionRequest
{
    public PermissionStatus Status { get; internal set; } = PermissionStatus.Pending;
}
