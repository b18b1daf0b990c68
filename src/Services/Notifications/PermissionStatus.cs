namespace LastStanding.Services.Notifications;

/// <summary>The player's answer to the notification permission request.</summary>
public enum PermissionStatus
{
    Pending,
    Allowed,
    Denied,
}
