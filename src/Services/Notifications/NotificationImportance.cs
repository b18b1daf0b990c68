namespace LastStanding.Services.Notifications;

/// <summary>How insistently a channel's notifications appear; the numbers are the platform's levels.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
