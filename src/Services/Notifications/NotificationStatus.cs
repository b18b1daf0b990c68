namespace LastStanding.Services.Notifications;

/// <summary>Where a notification with a given id stands.</summary>
public enum NotificationStatus
{
    Unknown,
    Scheduled,
    Delivered,
}
