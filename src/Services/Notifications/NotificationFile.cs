namespace LastStanding.Services.Notifications;

/// <summary>What notifications.json keeps: the channels, the permission answer and the schedule.</summary>
internal sealed class NotificationFile
{
    public List<NotificationChannel> Channels { get; set; } = new();
    public PermissionStatus Permission { get; set; } = PermissionStatus.Pending;
    public List<ScheduledNotification> Notifications { get; set; } = new();
}
