namespace LastStanding.Services.Notifications;

/// <summary>One reminder in the schedule. The fire time carries the player's local offset.</summary>
public sealed record ScheduledNotification(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    DateTimeOffset FireTime,
    string SmallIcon = "",
    string LargeIcon = "",
    bool ShowTimestamp = true);
